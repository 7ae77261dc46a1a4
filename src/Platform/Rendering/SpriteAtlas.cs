namespace TorvaneMine.Platform.Rendering;

/// <summary>
/// Paints catalogue sprites on first use and keeps their pixels. An unknown name gets a magenta and
/// black checker, so it shows on screen, and is reported once rather than every frame.
/// </summary>
public sealed class SpriteAtlas
{
    private const int PlaceholderSize = 32;

    private readonly Dictionary<string, SpriteImage> painted = new(StringComparer.Ordinal);
    private readonly Action<string> log;

    public SpriteAtlas(Action<string>? log = null)
    {
        this.log = log ?? (message => Console.Error.WriteLine(message));
    }

    /// <summary>True when the catalogue has a painter for the name.</summary>
    public static bool Has(string name) => SpriteCatalog.TryGet(name, out _);

    public SpriteImage Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (painted.TryGetValue(name, out var image))
            return image;
        image = SpriteCatalog.TryGet(name, out var recipe) ? Paint(name, recipe) : Placeholder(name);
        painted.Add(name, image);
        return image;
    }

    private static SpriteImage Paint(string name, SpriteRecipe recipe)
    {
        var canvas = new PixelCanvas(recipe.Width, recipe.Height);
        recipe.Paint(canvas);
        return new SpriteImage(name, canvas.Width, canvas.Height, canvas.Pixels, recipe.Border, isPlaceholder: false);
    }

    private SpriteImage Placeholder(string name)
    {
        log($"Sprite '{name}' is not in the atlas; drawing a placeholder.");
        var canvas = new PixelCanvas(PlaceholderSize, PlaceholderSize);
        var magenta = new Rgba(255, 0, 255);
        for (int y = 0; y < PlaceholderSize; y++)
            for (int x = 0; x < PlaceholderSize; x++)
                canvas.SetPixel(x, y, ((x / 8) + (y / 8)) % 2 == 0 ? magenta : Rgba.Black);
        return new SpriteImage(name, PlaceholderSize, PlaceholderSize, canvas.Pixels, SpriteBorder.None, isPlaceholder: true);
    }
}
