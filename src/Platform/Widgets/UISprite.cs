using System.Drawing;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Widgets;

/// <summary>A picture from the sprite atlas, tinted by its colour. Without a name it draws nothing.</summary>
public class UISprite : UIWidget
{
    private SpriteLookup sprite;

    /// <summary>The atlas the name belongs to, as the art configurations name it; every name lives in one painted atlas.</summary>
    public string? Atlas { get; set; }

    public string? SpriteName { get; set; }

    public SpriteType Type { get; set; }

    /// <summary>Sizes the widget to the sprite's pixel size in the atlas (one pixel per canvas unit).</summary>
    public override void MakePixelPerfect()
    {
        if (!string.IsNullOrEmpty(SpriteName) && SceneObject.Scene.Host.Renderer.Atlas.Catalog.TryGet(SpriteName, out var recipe))
        {
            Width = recipe.Width;
            Height = recipe.Height;
        }
    }

    protected override void DrawContent(IRenderer renderer, float alpha)
    {
        if (string.IsNullOrEmpty(SpriteName))
        {
            return;
        }
        var (image, texture) = sprite.Get(renderer, SpriteName);
        var tint = Faded(Color, alpha);
        var (center, size, rotation) = DrawPlacement();
        if (Type == SpriteType.Sliced && image.Border != SpriteBorder.None && rotation == 0)
        {
            DrawSliced(renderer, image, texture, CanvasRect.FromCenter(center.X, center.Y, size.X, size.Y), tint);
            return;
        }
        var source = new Rectangle(
            (int)MathF.Round(DrawRegion.X * image.Width),
            (int)MathF.Round((1 - DrawRegion.W) * image.Height),
            (int)MathF.Round((DrawRegion.Z - DrawRegion.X) * image.Width),
            (int)MathF.Round((DrawRegion.W - DrawRegion.Y) * image.Height));
        renderer.DrawTexture(texture, source, CanvasRect.FromCenter(center.X, center.Y, size.X, size.Y), tint, rotation);
    }

    // Corners keep their pixel size (shrunk evenly when the widget is smaller than the borders), edges stretch one way, the middle both.
    private static void DrawSliced(IRenderer renderer, SpriteImage image, ITexture texture, CanvasRect dest, Rgba tint)
    {
        var b = image.Border;
        var fitX = Math.Min(1f, dest.Width / Math.Max(1, b.Left + b.Right));
        var fitY = Math.Min(1f, dest.Height / Math.Max(1, b.Top + b.Bottom));
        Span<float> srcX = [0, b.Left, image.Width - b.Right, image.Width];
        Span<float> srcY = [0, b.Top, image.Height - b.Bottom, image.Height];
        Span<float> dstX = [dest.Left, dest.Left + b.Left * fitX, dest.Right - b.Right * fitX, dest.Right];
        Span<float> dstY = [dest.Top, dest.Top - b.Top * fitY, dest.Bottom + b.Bottom * fitY, dest.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var sw = srcX[col + 1] - srcX[col];
                var sh = srcY[row + 1] - srcY[row];
                var dw = dstX[col + 1] - dstX[col];
                var dh = dstY[row] - dstY[row + 1];
                if (sw <= 0 || sh <= 0 || dw <= 0 || dh <= 0)
                {
                    continue;
                }
                renderer.DrawTexture(
                    texture,
                    new Rectangle((int)srcX[col], (int)srcY[row], (int)sw, (int)sh),
                    new CanvasRect(dstX[col], dstY[row + 1], dw, dh),
                    tint);
            }
        }
    }
}
