/*
 * Stands in for a drawing renderer by turning each draw into a DrawCall in a list instead of
 * touching a window. BeginFrame empties the list and the clip stack, the drawing methods append
 * through Record, which stamps the innermost clip, and EndFrame checks that clips were balanced
 * and counts the frame. Nothing is culled, so draws outside the viewport or clip are recorded too.
 * Sprites are still painted by the atlas and cached, but their textures hold only size and name.
 */
using System.Drawing;
using System.Numerics;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Rendering;

/// <summary>Renderer of headless runs: keeps the draw calls of the last frame for tests to read.</summary>
public sealed class RecordingRenderer : IRenderer, IDisposable
{
    private readonly List<DrawCall> calls = [];
    private readonly Stack<CanvasRect> clips = new();
    private readonly SpriteTextureCache<ITexture> sprites;

    /// <param name="atlas">Where sprite pixels come from; by default an empty one, so every sprite is a placeholder.</param>
    public RecordingRenderer(SpriteAtlas? atlas = null)
    {
        Atlas = atlas ?? new SpriteAtlas(new SpriteCatalog(), Log.Warning);
        // The texture keeps the sprite's name, which is how DrawTexture can later report which
        // sprite was drawn.
        sprites = new SpriteTextureCache<ITexture>(Atlas, new SpriteUploader(image => new RecordedTexture(image.Width, image.Height, image.Name)));
    }

    public CanvasViewport Viewport { get; private set; } = new(540, 960);

    public SpriteAtlas Atlas { get; }

    /// <summary>
    /// A live view of the list: the next BeginFrame empties it, so copy it to compare frames.
    /// </summary>
    public IReadOnlyList<DrawCall> Calls => calls;

    public int FramesDrawn { get; private set; }

    public void BeginFrame(CanvasViewport viewport)
    {
        Viewport = viewport;
        calls.Clear();
        clips.Clear();
    }

    public void EndFrame()
    {
        // Throwing before the count rises means FramesDrawn covers only balanced frames; the next
        // BeginFrame drops the leftover clips.
        if (clips.Count > 0)
        {
            throw new InvalidOperationException($"{clips.Count} clip(s) pushed and not popped this frame");
        }
        FramesDrawn++;
    }

    public void Clear(Rgba color) => Record(new DrawCall(nameof(Clear), color));

    public void FillRect(CanvasRect rect, Rgba color) => Record(new DrawCall(nameof(FillRect), color, rect));

    public void OutlineRect(CanvasRect rect, float thickness, Rgba color) =>
        Record(new DrawCall(nameof(OutlineRect), color, rect, Size: thickness));

    public void Line(Vector2 from, Vector2 to, float thickness, Rgba color) =>
        Record(new DrawCall(nameof(Line), color, From: from, To: to, Size: thickness));

    public void FillCircle(Vector2 center, float radius, Rgba color) =>
        Record(new DrawCall(nameof(FillCircle), color, From: center, Size: radius));

    public void OutlineCircle(Vector2 center, float radius, Rgba color) =>
        Record(new DrawCall(nameof(OutlineCircle), color, From: center, Size: radius));

    public void Text(string text, Vector2 topLeft, float size, Rgba color) =>
        Record(new DrawCall(nameof(Text), color, From: topLeft, Size: size, Text: text));

    /// <summary>
    /// One call holds both colours, the top one in the slot plain text uses, with no split into
    /// bands.
    /// </summary>
    public void Text(string text, Vector2 topLeft, float size, Rgba top, Rgba bottom) =>
        Record(new DrawCall(nameof(Text), top, From: topLeft, Size: size, Text: text, Bottom: bottom));

    /// <summary>A fixed-pitch estimate, so layouts are stable in tests.</summary>
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.55f, size);

    public ITexture CreateTexture(int width, int height, ReadOnlySpan<Rgba> pixels)
    {
        if (pixels.Length != width * height)
        {
            throw new ArgumentException($"{pixels.Length} pixels do not fill {width} x {height}", nameof(pixels));
        }
        return new RecordedTexture(width, height, null);
    }

    /// <summary>
    /// The source rectangle is not kept. Size carries the texture's width, and Text the sprite
    /// name, which is null for a texture from CreateTexture.
    /// </summary>
    public void DrawTexture(ITexture texture, Rectangle source, CanvasRect destination, Rgba tint, float rotation = 0) =>
        Record(new DrawCall(nameof(DrawTexture), tint, destination, Size: texture.Width, Text: (texture as RecordedTexture)?.Name, Rotation: rotation));

    public (SpriteImage Image, ITexture Texture) GetSprite(string name) => sprites.Get(name);

    /// <summary>
    /// Stores the intersection with the enclosing clip, so the top entry alone is the effective
    /// area: 0 to 100 then 50 to 150 across leaves 50 to 100.
    /// </summary>
    public void PushClip(CanvasRect rect) => clips.Push(clips.Count == 0 ? rect : clips.Peek().Intersect(rect));

    public void PopClip()
    {
        if (!clips.TryPop(out _))
        {
            throw new InvalidOperationException("No clip to pop");
        }
    }

    private void Record(DrawCall call) => calls.Add(clips.Count == 0 ? call : call with { Clip = clips.Peek() });

    public void Dispose() => sprites.Dispose();

    private sealed class RecordedTexture(int width, int height, string? name) : ITexture
    {
        public int Width { get; } = width;

        public int Height { get; } = height;

        public string? Name { get; } = name;

        public void Dispose()
        {
        }
    }
}
