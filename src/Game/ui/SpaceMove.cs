using TorvaneMine.Platform.Engine;

namespace TorvaneMine.UI;

/// <summary>Follows a target's height at a scaled distance: y = (target's local y − DefaultY) × ConvertY.</summary>
public sealed class SpaceMove : Component
{
    public float DefaultY;
    public float ConvertY;
    public SceneObject? Target;

    protected override void LateUpdate()
    {
        if (Target != null)
        {
            Transform.SetLocalY((Target.Transform.LocalPosition.Y - DefaultY) * ConvertY);
        }
    }
}
