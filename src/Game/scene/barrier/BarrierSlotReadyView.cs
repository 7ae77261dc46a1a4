using TorvaneMine.Platform.Engine;

namespace TorvaneMine.MineScene;

/// <summary>A barrier whose time is up, waiting to be taken.</summary>
public class BarrierSlotReadyView
{
    public required SceneObject Root;

    public void Apply(BarrierSlotData data) => Root.SetActive(data.State == BarrierSlotState.READY);
}
