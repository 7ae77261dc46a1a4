using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.MineScene;

/// <summary>The cab's cable: runs from the cab's roof up to the head frame's wheel, however deep the cab rides.</summary>
public class ElevatorCable : Component
{
    // The wheel turns this far above the top floor; the cable leaves the cab this far above its floor.
    private const float WheelHeight = 214f;
    private const float RoofHeight = 150f;

    public UIWidget? Cable;

    protected override void LateUpdate()
    {
        if (Cable != null && SceneObject.Parent is { } cab)
        {
            Cable.Height = (int)MathF.Max(0f, WheelHeight - RoofHeight - cab.Transform.LocalPosition.Y);
        }
    }
}
