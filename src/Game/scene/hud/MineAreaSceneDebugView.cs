using System.Globalization;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.MineScene;

/// <summary>The developer's simulation speed, in builds that have the label.</summary>
public class MineAreaSceneDebugView
{
    /// <summary>Set by the scene in debug builds only; release builds have no label to write.</summary>
    public UILabel? SimulationSpeed;

    public void ApplySimulationSpeed(int speed)
    {
        if (SimulationSpeed != null)
        {
            SimulationSpeed.Text = string.Format(CultureInfo.InvariantCulture, "X{0}", speed);
        }
    }
}
