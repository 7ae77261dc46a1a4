using System.Numerics;
using Raylib_cs;
using TorvaneMine.Platform.Engine;
using Rectangle = System.Drawing.Rectangle;

namespace TorvaneMine.Platform.Rendering;

/// <summary>
/// Draws through raylib into the open window; needs the window to exist first. A draw wholly outside the
/// window or the current clip is dropped here, so the mine's rows scrolled out of view cost no GPU work.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    // Bands of a shaded text; each is drawn through its own scissor strip in its own colour.
    private const int GradientBands = 6;

    private readonly Stack<CanvasRect> clips = new();
    private readonly Font font;
    private readonly bool ownsFont;
    private readonly float spacingPerSize;
    private readonly SpriteTextureCache<ITexture> sprites;

    // The canvas area a draw can still reach: the window, cut to the innermost clip.
    private CanvasRect visible;

    // The scissor the clips ask for and the one raylib has: a change flushes raylib's batch, so it is made
    // only when a draw needs it, and panels that share a clip or draw nothing cost none.
    private PixelScissor? wantedScissor;
    private PixelScissor? appliedScissor;

    /// <param name="fontPath">A TTF or OTF file, or none for raylib's built-in font.</param>
    /// <param name="atlas">Where sprite pixels come from; by default an empty one, so every sprite is a placeholder.</param>
    public RaylibRenderer(string? fontPath, SpriteAtlas? atlas = null)
        : this(FontSheet.Prepare(fontPath), atlas)
    {
    }

    /// <param name="font">The font's glyphs, rasterised ahead; none for raylib's built-in font.</param>
    /// <param name="atlas">Where sprite pixels come from; by default an empty one, so every sprite is a placeholder.</param>
    public RaylibRenderer(FontSheet? font, SpriteAtlas? atlas)
    {
        Atlas = atlas ?? new SpriteAtlas(new SpriteCatalog(), Log.Warning);
        sprites = new SpriteTextureCache<ITexture>(
            Atlas,
            new SpriteUploader(image => CreateTexture(image.Width, image.Height, SpriteUploader.PixelsOf(image))));
        if (font != null)
        {
            var loaded = font.Upload();
            if (loaded.Texture.Id != 0 && loaded.GlyphCount > 0)
            {
                Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
                FontGlyphs.WidenNoBreakSpace(loaded);
                this.font = loaded;
                ownsFont = true;
                spacingPerSize = 0f;
                return;
            }
            Raylib.UnloadFont(loaded);
        }
        this.font = Raylib.GetFontDefault();
        spacingPerSize = 0.1f;
    }

    public CanvasViewport Viewport { get; private set; } = new(540, 960);

    public SpriteAtlas Atlas { get; }

    public void BeginFrame(CanvasViewport viewport)
    {
        Viewport = viewport;
        clips.Clear();
        visible = viewport.WindowArea;
        wantedScissor = null;
        appliedScissor = null;
        Raylib.BeginDrawing();
    }

    public void EndFrame()
    {
        clips.Clear();
        wantedScissor = null;
        SyncScissor();
        Raylib.EndDrawing();
    }

    public void Clear(Rgba color)
    {
        SyncScissor();
        Raylib.ClearBackground(ToColor(color));
    }

    public void FillRect(CanvasRect rect, Rgba color)
    {
        if (visible.Overlaps(rect))
        {
            SyncScissor();
            Raylib.DrawRectangleRec(ToPixelRect(rect), ToColor(color));
        }
    }

    public void OutlineRect(CanvasRect rect, float thickness, Rgba color)
    {
        if (visible.Overlaps(rect))
        {
            SyncScissor();
            Raylib.DrawRectangleLinesEx(ToPixelRect(rect), Math.Max(1f, thickness * Viewport.Scale), ToColor(color));
        }
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Rgba color)
    {
        var min = Vector2.Min(from, to) - new Vector2(thickness);
        var max = Vector2.Max(from, to) + new Vector2(thickness);
        if (visible.Overlaps(new CanvasRect(min.X, min.Y, max.X - min.X, max.Y - min.Y)))
        {
            SyncScissor();
            Raylib.DrawLineEx(Viewport.ToPixels(from), Viewport.ToPixels(to), Math.Max(1f, thickness * Viewport.Scale), ToColor(color));
        }
    }

    public void FillCircle(Vector2 center, float radius, Rgba color)
    {
        if (visible.Overlaps(CanvasRect.FromCenter(center.X, center.Y, 2 * radius, 2 * radius)))
        {
            SyncScissor();
            Raylib.DrawCircleV(Viewport.ToPixels(center), radius * Viewport.Scale, ToColor(color));
        }
    }

    public void OutlineCircle(Vector2 center, float radius, Rgba color)
    {
        if (visible.Overlaps(CanvasRect.FromCenter(center.X, center.Y, 2 * radius + 2, 2 * radius + 2)))
        {
            SyncScissor();
            Raylib.DrawCircleLinesV(Viewport.ToPixels(center), radius * Viewport.Scale, ToColor(color));
        }
    }

    public void Text(string text, Vector2 topLeft, float size, Rgba color)
    {
        // Text runs right from its corner and down by about its size a line; its width is not measured
        // here, so a text is dropped only when it lies wholly above, below or right of what shows.
        var height = 2 * size * (1 + text.AsSpan().Count('\n'));
        if (topLeft.X > visible.Right || !visible.Overlaps(new CanvasRect(topLeft.X, topLeft.Y - height, 0, height)))
        {
            return;
        }
        SyncScissor();
        var pixels = size * Viewport.Scale;
        Raylib.DrawTextEx(font, text, Viewport.ToPixels(topLeft), pixels, pixels * spacingPerSize, ToColor(color));
    }

    public void Text(string text, Vector2 topLeft, float size, Rgba top, Rgba bottom)
    {
        if (top == bottom)
        {
            Text(text, topLeft, size, top);
            return;
        }
        var band = size / GradientBands;
        for (var i = 0; i < GradientBands; i++)
        {
            var strip = new CanvasRect(topLeft.X - size, topLeft.Y - (i + 1) * band, MeasureText(text, size).X + 2 * size, band);
            PushClip(strip);
            Text(text, topLeft, size, top.Lerp(bottom, (i + 0.5f) / GradientBands));
            PopClip();
        }
    }

    public Vector2 MeasureText(string text, float size)
    {
        var pixels = Math.Max(1f, size * Viewport.Scale);
        return Raylib.MeasureTextEx(font, text, pixels, pixels * spacingPerSize) / Viewport.Scale;
    }

    public ITexture CreateTexture(int width, int height, ReadOnlySpan<Rgba> pixels)
    {
        if (pixels.Length != width * height)
        {
            throw new ArgumentException($"{pixels.Length} pixels do not fill {width} x {height}", nameof(pixels));
        }
        var image = Raylib.GenImageColor(width, height, Color.Blank);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.UpdateTexture(texture, pixels);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new RaylibTexture(texture);
    }

    public void DrawTexture(ITexture texture, Rectangle source, CanvasRect destination, Rgba tint, float rotation = 0)
    {
        var raylibTexture = texture as RaylibTexture ?? throw new ArgumentException("Texture was not made by this renderer", nameof(texture));
        // Turned about its centre, the drawing stays within the circle through its corners.
        var diagonal = MathF.Sqrt(destination.Width * destination.Width + destination.Height * destination.Height);
        var reach = rotation == 0 ? destination
            : CanvasRect.FromCenter(destination.X + destination.Width / 2, destination.Y + destination.Height / 2, diagonal, diagonal);
        if (!visible.Overlaps(reach))
        {
            return;
        }
        SyncScissor();
        var pixels = ToPixelRect(destination);
        var origin = new Vector2(pixels.Width / 2, pixels.Height / 2);
        // Raylib turns about the origin point of the destination and clockwise on a y-down screen.
        Raylib.DrawTexturePro(
            raylibTexture.Texture,
            new Raylib_cs.Rectangle(source.X, source.Y, source.Width, source.Height),
            new Raylib_cs.Rectangle(pixels.X + origin.X, pixels.Y + origin.Y, pixels.Width, pixels.Height),
            origin,
            -rotation,
            ToColor(tint));
    }

    public (SpriteImage Image, ITexture Texture) GetSprite(string name) => sprites.Get(name);

    public void PushClip(CanvasRect rect)
    {
        var clip = clips.Count == 0 ? rect : clips.Peek().Intersect(rect);
        clips.Push(clip);
        visible = Viewport.WindowArea.Intersect(clip);
        ApplyClip(clip);
    }

    public void PopClip()
    {
        if (!clips.TryPop(out _))
        {
            throw new InvalidOperationException("No clip to pop");
        }
        if (clips.Count == 0)
        {
            visible = Viewport.WindowArea;
            wantedScissor = null;
        }
        else
        {
            visible = Viewport.WindowArea.Intersect(clips.Peek());
            ApplyClip(clips.Peek());
        }
    }

    public void Dispose()
    {
        sprites.Dispose();
        if (ownsFont)
        {
            Raylib.UnloadFont(font);
        }
    }

    private void ApplyClip(CanvasRect clip)
    {
        var (x, y, w, h) = Viewport.ToPixels(clip);
        wantedScissor = new PixelScissor((int)MathF.Floor(x), (int)MathF.Floor(y), (int)MathF.Ceiling(w), (int)MathF.Ceiling(h));
    }

    private void SyncScissor()
    {
        if (wantedScissor == appliedScissor)
        {
            return;
        }
        if (wantedScissor is { } s)
        {
            Raylib.BeginScissorMode(s.X, s.Y, s.Width, s.Height);
        }
        else
        {
            Raylib.EndScissorMode();
        }
        appliedScissor = wantedScissor;
    }

    private Raylib_cs.Rectangle ToPixelRect(CanvasRect rect)
    {
        var (x, y, w, h) = Viewport.ToPixels(rect);
        return new Raylib_cs.Rectangle(x, y, w, h);
    }

    private static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);

    private readonly record struct PixelScissor(int X, int Y, int Width, int Height);

    private sealed class RaylibTexture(Texture2D texture) : ITexture
    {
        public Texture2D Texture { get; } = texture;

        public int Width => Texture.Width;

        public int Height => Texture.Height;

        public void Dispose() => Raylib.UnloadTexture(Texture);
    }
}
