using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>A barrier whose timer can be started: its cost, red while it cannot be paid, and the whole wait.</summary>
public class BarrierSlotPurchasableView
{
    public required SceneObject Root;
    public required ZuLabel Cost;
    public required ZuLabel Time;

    public void Apply(BarrierSlotData data)
    {
        Root.SetActive(data.State == BarrierSlotState.PURCHASABLE);
        Cost.Text = data.CostStrCashed;
        Cost.Color = data.IsPurchasable ? Rgba.White : new Rgba(255, 0, 0);
        Time.Text = data.DisplayTime;
    }
}
