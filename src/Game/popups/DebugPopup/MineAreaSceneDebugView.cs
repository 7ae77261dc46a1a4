using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Popups;

/// <summary>The scene's developer label of the simulation speed, present only in builds that have it.</summary>
public sealed class MineAreaSceneDebugView
{
    public UILabel? SimulationSpeed;

    public void ApplySimulationSpeed(int speed)
    {
        if (SimulationSpeed != null)
        {
            SimulationSpeed.Text = $"X{speed}";
        }
    }
}
