namespace TorvaneMine.Platform.Rendering;

/// <summary>A rectangle of the virtual canvas (y up): its lower-left corner and its size.</summary>
public readonly record struct CanvasRect(float X, float Y, float Width, float Height)
{
    public float Left => X;

    public float Right => X + Width;

    public float Bottom => Y;

    public float Top => Y + Height;

    public static CanvasRect FromCenter(float centerX, float centerY, float width, float height) =>
        new(centerX - width / 2, centerY - height / 2, width, height);

    public bool Contains(float x, float y) => x >= Left && x <= Right && y >= Bottom && y <= Top;

    /// <summary>The two share some area; an empty rectangle overlaps nothing.</summary>
    public bool Overlaps(CanvasRect other) =>
        Width > 0 && Height > 0 && other.Width >= 0 && other.Height >= 0
        && other.Right >= Left && other.Left <= Right && other.Top >= Bottom && other.Bottom <= Top;

    public CanvasRect Intersect(CanvasRect other)
    {
        var left = Math.Max(Left, other.Left);
        var bottom = Math.Max(Bottom, other.Bottom);
        var right = Math.Min(Right, other.Right);
        var top = Math.Min(Top, other.Top);
        return new CanvasRect(left, bottom, Math.Max(0, right - left), Math.Max(0, top - bottom));
    }
}
