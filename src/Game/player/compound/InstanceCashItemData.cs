using Table;
using User;

namespace Compound;

/// <summary>An instant-cash item of the catalogue and how many of it the player holds.</summary>
public class InstanceCashItemData
{
    public CommonInstanceCash InstanceCashItem;
    public UserInstanceCashItem UserInstanceCashItem;

    public InstanceCashItemData(CommonInstanceCash instanceCashItem, UserInstanceCashItem userInstanceCashItem)
    {
        InstanceCashItem = instanceCashItem;
        UserInstanceCashItem = userInstanceCashItem;
    }
}
