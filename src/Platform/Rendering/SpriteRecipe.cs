namespace TorvaneMine.Platform.Rendering;

/// <summary>How to paint one named sprite: its natural size, its slice border and the painter.</summary>
public sealed record SpriteRecipe(int Width, int Height, Action<PixelCanvas> Paint)
{
    public SpriteBorder Border { get; init; } = SpriteBorder.None;
}
