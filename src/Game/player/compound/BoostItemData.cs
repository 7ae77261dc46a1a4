using Table;
using User;

namespace Compound;

/// <summary>A boost item of the catalogue and how many of it the player holds.</summary>
public class BoostItemData
{
    public CommonBoost BoostItem;
    public UserBoostItem UserBoostItem;

    public BoostItemData(CommonBoost boostItem, UserBoostItem userBoostItem)
    {
        BoostItem = boostItem;
        UserBoostItem = userBoostItem;
    }
}
