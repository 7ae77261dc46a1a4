using TorvaneMine.Platform.Engine;

namespace TorvaneMine.UI;

/// <summary>Keeps its world height equal to a target's.</summary>
public sealed class SyncPositionY : Component
{
    public SceneObject? target;

    protected override void LateUpdate()
    {
        if (target != null)
        {
            Transform.SetY(target.Transform.Position.Y);
        }
    }
}
