namespace TorvaneMine.Platform.Rendering;

/// <summary>
/// One texture per sprite name, uploaded the first time the name is drawn and kept until disposed; the
/// painted pixels are dropped once uploaded.
/// The renderer owns one of these; the atlas does the painting and its own placeholder reporting.
/// </summary>
public sealed class SpriteTextureCache<TTexture> : IDisposable
{
    private readonly SpriteAtlas atlas;
    private readonly ISpriteTextureUploader<TTexture> uploader;
    private readonly Dictionary<string, (SpriteImage Image, TTexture Texture)> textures = new(StringComparer.Ordinal);

    public SpriteTextureCache(SpriteAtlas atlas, ISpriteTextureUploader<TTexture> uploader)
    {
        this.atlas = atlas;
        this.uploader = uploader;
    }

    /// <summary>The texture of the named sprite and the image it came from (size, slice border).</summary>
    public (SpriteImage Image, TTexture Texture) Get(string name)
    {
        if (!textures.TryGetValue(name, out var entry))
        {
            var image = atlas.Take(name);
            entry = (image.WithoutPixels(), uploader.Upload(image));
            textures.Add(name, entry);
        }
        return entry;
    }

    public void Dispose()
    {
        foreach (var (_, texture) in textures.Values)
            uploader.Release(texture);
        textures.Clear();
    }
}
