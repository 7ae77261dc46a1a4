using System.Collections.Concurrent;

namespace TorvaneMine.Platform.Rendering;

/// <summary>
/// Paints the sprites of its catalogue on first use and keeps their pixels until a renderer takes them. An unknown name gets a magenta
/// and black checker, so it shows on screen, and is reported once rather than every frame. Sprites may be
/// asked for from several threads: each is painted once, and a second asker waits for that painting.
/// </summary>
public sealed class SpriteAtlas
{
    private const int PlaceholderSize = 32;

    private readonly ConcurrentDictionary<string, Lazy<SpriteImage>> painted = new(StringComparer.Ordinal);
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
        return painted.GetOrAdd(name, static (key, atlas) => new Lazy<SpriteImage>(() => atlas.Make(key)), this).Value;
    }

    /// <summary>
    /// The painted sprite for uploading: the atlas keeps only its size and border from now on, so the pixels
    /// live in the texture alone. A later <see cref="Get"/> of the name, such as a paint-ahead that comes
    /// late, gets the sprite without pixels and paints nothing.
    /// </summary>
    public SpriteImage Take(string name)
    {
        var image = Get(name);
        painted[name] = new Lazy<SpriteImage>(image.WithoutPixels());
        return image;
    }

    /// <summary>Paints the named sprites now, on worker threads side by side; returns when all are painted.</summary>
    public void PaintAhead(IEnumerable<string> names) => Parallel.ForEach(names, name => Get(name));

    private SpriteImage Make(string name) => Catalog.TryGet(name, out var recipe) ? Paint(name, recipe) : Placeholder(name);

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
