using System.Drawing;
using System.Numerics;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Widgets;

/// <summary>
/// A whole texture stretched over the widget. The UV rectangle picks the part shown (fractions of the
/// texture, y up); a rectangle reaching past the texture repeats it, which is how moving textures scroll.
/// </summary>
public class UITexture : UIWidget
{
    private SpriteLookup sprite;

    /// <summary>The name of the painted texture, as the art configurations name it.</summary>
    public string? MainTexture { get; set; }

    /// <summary>Left, bottom, width and height of the shown part, as fractions of the texture.</summary>
    public Vector4 UVRect { get; set; } = new(0, 0, 1, 1);

    protected override void DrawContent(IRenderer renderer, float alpha)
    {
        if (string.IsNullOrEmpty(MainTexture))
        {
            return;
        }
        var (image, texture) = sprite.Get(renderer, MainTexture);
        var (center, size, rotation) = DrawPlacement();
        var u = UVRect.X + DrawRegion.X * UVRect.Z;
        var v = UVRect.Y + DrawRegion.Y * UVRect.W;
        var uw = (DrawRegion.Z - DrawRegion.X) * UVRect.Z;
        var vh = (DrawRegion.W - DrawRegion.Y) * UVRect.W;
        var source = new Rectangle(
            (int)MathF.Round(u * image.Width),
            (int)MathF.Round((1 - v - vh) * image.Height),
            (int)MathF.Round(uw * image.Width),
            (int)MathF.Round(vh * image.Height));
        renderer.DrawTexture(texture, source, CanvasRect.FromCenter(center.X, center.Y, size.X, size.Y), Faded(Color, alpha), rotation);
    }
}
