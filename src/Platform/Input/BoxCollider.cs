using System.Numerics;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Input;

/// <summary>
/// Makes its object take pointer input inside a box of its local space. Of several under the
/// pointer, the highest <see cref="Depth"/> wins, then the one later in scene order.
/// </summary>
public sealed class BoxCollider : Component, IPointerTarget
{
    private int depth;

    public Vector2 Size { get; set; } = new(100, 100);

    public Vector2 Center { get; set; }

    public int Depth
    {
        get => depth;
        set => SetOrderDepth(ref depth, value);
    }

    public bool Contains(Vector2 canvasPoint)
    {
        var local = Transform.InverseTransformPoint(new Vector3(canvasPoint, 0));
        return Math.Abs(local.X - Center.X) <= Size.X / 2 && Math.Abs(local.Y - Center.Y) <= Size.Y / 2;
    }
}
