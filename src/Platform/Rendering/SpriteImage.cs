namespace TorvaneMine.Platform.Rendering;

/// <summary>The painted pixels of one atlas sprite, ready to upload as a texture.</summary>
public sealed class SpriteImage
{
    public SpriteImage(string name, int width, int height, byte[] pixels, SpriteBorder border, bool isPlaceholder)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"Sprite '{name}' has {pixels.Length} bytes for {width}x{height} pixels.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        Border = border;
        IsPlaceholder = isPlaceholder;
    }

    private SpriteImage(SpriteImage painted)
    {
        Name = painted.Name;
        Width = painted.Width;
        Height = painted.Height;
        Pixels = [];
        Border = painted.Border;
        IsPlaceholder = painted.IsPlaceholder;
    }

    public string Name { get; }

    /// <summary>The natural size in pixels: what "make pixel perfect" sizes a sprite widget to.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>Rows top to bottom, four bytes (R, G, B, A) per pixel, straight alpha; none once uploaded.</summary>
    public byte[] Pixels { get; }

    public SpriteBorder Border { get; }

    /// <summary>True when the name was unknown and this is the stand-in pattern.</summary>
    public bool IsPlaceholder { get; }

    /// <summary>The same sprite's size and border without its pixels, for keeping once they are in a texture.</summary>
    public SpriteImage WithoutPixels() => Pixels.Length == 0 ? this : new SpriteImage(this);
}
