using System.Drawing;
using System.Numerics;

namespace TorvaneMine.Platform.Rendering;

/// <summary>
/// Drawing in canvas units (origin at the centre, y up). Sizes and thicknesses are canvas units too;
/// the renderer scales them into the window.
/// </summary>
public interface IRenderer
{
    CanvasViewport Viewport { get; }

    /// <summary>The painted sprites <see cref="GetSprite"/> draws from, and their catalogue.</summary>
    SpriteAtlas Atlas { get; }

    void BeginFrame(CanvasViewport viewport);
    void EndFrame();
    void Clear(Rgba color);
    void FillRect(CanvasRect rect, Rgba color);
    void OutlineRect(CanvasRect rect, float thickness, Rgba color);
    void Line(Vector2 from, Vector2 to, float thickness, Rgba color);
    void FillCircle(Vector2 center, float radius, Rgba color);
    void OutlineCircle(Vector2 center, float radius, Rgba color);

    /// <summary>Draws one line of text whose box has its top-left corner at <paramref name="topLeft"/>.</summary>
    void Text(string text, Vector2 topLeft, float size, Rgba color);

    /// <summary>One line of text shaded from <paramref name="top"/> at its top to <paramref name="bottom"/> at its foot.</summary>
    void Text(string text, Vector2 topLeft, float size, Rgba top, Rgba bottom);

    Vector2 MeasureText(string text, float size);

    /// <summary>Makes a texture from rows of pixels, top row first.</summary>
    ITexture CreateTexture(int width, int height, ReadOnlySpan<Rgba> pixels);

    /// <summary>
    /// Draws the <paramref name="source"/> pixels of a texture (y down) into a canvas rectangle, turned by
    /// <paramref name="rotation"/> degrees (counter-clockwise) about its centre. A source reaching past the
    /// texture's edge repeats the texture.
    /// </summary>
    void DrawTexture(ITexture texture, Rectangle source, CanvasRect destination, Rgba tint, float rotation = 0);

    /// <summary>The named atlas sprite as a texture, painted and uploaded the first time it is asked for.</summary>
    (SpriteImage Image, ITexture Texture) GetSprite(string name);

    /// <summary>Limits drawing to a rectangle, inside any clip already pushed.</summary>
    void PushClip(CanvasRect rect);

    void PopClip();
}
