using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>A barrier whose timer can be started: its cost, red while it cannot be paid, and the whole wait.</summary>
public class BarrierSlotPurchasableView
{
    public SceneObject? Root;
    public ZuLabel? Cost;
    public ZuLabel? Time;

    public void Apply(BarrierSlotData data)
    {
        Root?.SetActive(data.State == BarrierSlotState.PURCHASABLE);
        if (Cost != null)
        {
            Cost.Text = data.CostStrCashed;
            Cost.Color = data.IsPurchasable ? Rgba.White : new Rgba(255, 0, 0);
        }
        if (Time != null)
        {
            Time.Text = data.DisplayTime;
        }
    }
}
