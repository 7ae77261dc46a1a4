using Table;
using User;

namespace Compound;

/// <summary>A chest item of the catalogue and how many of it the player holds.</summary>
public class ChestItemData
{
    public CommonChest ChestItem;
    public UserChestItem UserChestItem;

    public ChestItemData(CommonChest chestItem, UserChestItem userChestItem)
    {
        ChestItem = chestItem;
        UserChestItem = userChestItem;
    }
}
