namespace TorvaneMine.Platform.Rendering;

/// <summary>How a shape is coloured: one colour, or a gradient across the shape's bounds.</summary>
public readonly struct Fill
{
    private readonly Rgba from;
    private readonly Rgba to;
    private readonly GradientDirection direction;

    private Fill(Rgba from, Rgba to, GradientDirection direction)
    {
        this.from = from;
        this.to = to;
        this.direction = direction;
    }

    public static Fill Solid(Rgba colour) => new(colour, colour, GradientDirection.None);

    /// <summary>From <paramref name="top"/> at the shape's top edge to <paramref name="bottom"/> at its bottom.</summary>
    public static Fill Vertical(Rgba top, Rgba bottom) => new(top, bottom, GradientDirection.Vertical);

    /// <summary>From <paramref name="left"/> at the shape's left edge to <paramref name="right"/> at its right.</summary>
    public static Fill Horizontal(Rgba left, Rgba right) => new(left, right, GradientDirection.Horizontal);

    public static implicit operator Fill(Rgba colour) => Solid(colour);

    /// <summary>True when the colour changes along a row, so it is worked out per pixel rather than per row.</summary>
    internal bool VariesAlongRows => direction == GradientDirection.Horizontal;

    internal Rgba At(float x, float y, float left, float top, float right, float bottom) => direction switch
    {
        GradientDirection.Vertical => from.Lerp(to, bottom > top ? (y - top) / (bottom - top) : 0f),
        GradientDirection.Horizontal => from.Lerp(to, right > left ? (x - left) / (right - left) : 0f),
        _ => from,
    };

    private enum GradientDirection
    {
        None,
        Vertical,
        Horizontal,
    }
}
