namespace TorvaneMine.Platform.Rendering;

/// <summary>
/// The edge widths, in pixels, that stay unscaled when a sprite is stretched (nine-slice);
/// all zero for a sprite that is only ever drawn whole.
/// </summary>
public readonly record struct SpriteBorder(int Left, int Top, int Right, int Bottom)
{
    public static readonly SpriteBorder None;

    public static SpriteBorder All(int width) => new(width, width, width, width);
}
