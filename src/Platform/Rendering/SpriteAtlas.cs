namespace TorvaneMine.Platform.Rendering;

/// <summary>
/// Paints the sprites of its catalogue on first use and keeps their pixels. An unknown name gets a magenta
/// and black checker, so it shows on screen, and is reported once rather than every frame.
/// </summary>
public sealed class SpriteAtlas
{
    private const int PlaceholderSize = 32;

    private readonly Dictionary<string, SpriteImage> painted = new(StringComparer.Ordinal);
    private readonly Action<string> log;

    public SpriteAtlas(SpriteCatalog catalog, Action<string>? log = null)
    {
        Catalog = catalog;
        this.log = log ?? (message => Console.Error.WriteLine(message));
    }

    /// <summary>The names and painters this atlas paints from.</summary>
    public SpriteCatalog Catalog { get; }

    public SpriteImage Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (painted.TryGetValue(name, out var image))
            return image;
        image = Catalog.TryGet(name, out var recipe) ? Paint(name, recipe) : Placeholder(name);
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
