using Compound;
using DefineStruct;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>A storage label of the elevator held by the scene's view; the elevator frame shows its own.</summary>
public class MineAreaSceneUDCenterView
{
    /// <summary>No template sets it: the label shown is the elevator frame's own.</summary>
    public ZuLabel? StorageAmount;

    public void ApplyUDCenterStorage(UndergroundDeliveryCenterData udCenterData)
    {
        if (StorageAmount != null && udCenterData.UserUndergroundDeliveryCenter is { Level: > 0 } row)
        {
            StorageAmount.Text = row.Storage.ToUIString();
        }
    }
}
