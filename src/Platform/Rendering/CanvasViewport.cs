using System.Numerics;

namespace TorvaneMine.Platform.Rendering;

/// <summary>
/// Fits the virtual portrait canvas (720 x 1280 units, origin at its centre, y up) into a window
/// of the given pixel size, scaled evenly and letterboxed.
/// </summary>
public readonly record struct CanvasViewport
{
    public const float CanvasWidth = 720f;
    public const float CanvasHeight = 1280f;

    public CanvasViewport(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Scale = Math.Min(WindowWidth / CanvasWidth, WindowHeight / CanvasHeight);
        OffsetX = (WindowWidth - CanvasWidth * Scale) / 2f;
        OffsetY = (WindowHeight - CanvasHeight * Scale) / 2f;
    }

    public int WindowWidth { get; }

    public int WindowHeight { get; }

    /// <summary>Pixels per canvas unit.</summary>
    public float Scale { get; }

    public float OffsetX { get; }

    public float OffsetY { get; }

    public Vector2 ToPixels(Vector2 canvas) =>
        new(OffsetX + (canvas.X + CanvasWidth / 2) * Scale, OffsetY + (CanvasHeight / 2 - canvas.Y) * Scale);

    public Vector2 ToCanvas(Vector2 pixels) =>
        new((pixels.X - OffsetX) / Scale - CanvasWidth / 2, CanvasHeight / 2 - (pixels.Y - OffsetY) / Scale);

    /// <summary>The canvas area the whole window shows, letterbox bands included.</summary>
    public CanvasRect WindowArea
    {
        get
        {
            var topLeft = ToCanvas(Vector2.Zero);
            var bottomRight = ToCanvas(new Vector2(WindowWidth, WindowHeight));
            return new CanvasRect(topLeft.X, bottomRight.Y, bottomRight.X - topLeft.X, topLeft.Y - bottomRight.Y);
        }
    }

    /// <summary>The pixel rectangle of a canvas rectangle: top-left corner and size, y down.</summary>
    public (float X, float Y, float Width, float Height) ToPixels(CanvasRect rect)
    {
        var topLeft = ToPixels(new Vector2(rect.Left, rect.Top));
        return (topLeft.X, topLeft.Y, rect.Width * Scale, rect.Height * Scale);
    }
}
