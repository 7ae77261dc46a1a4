/*
 * Checks that the texture cache uploads a sprite once per name, shares the texture between
 * requests and releases its textures on Dispose. A counting uploader stands in for the graphics
 * side and uses plain integers as textures.
 */
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Tests.Rendering;

public class SpriteTextureCacheTests
{
    private sealed class CountingUploader : ISpriteTextureUploader<int>
    {
        public List<string> Uploaded { get; } = [];

        public List<int> UploadedBytes { get; } = [];

        public List<int> Released { get; } = [];

        public int Upload(SpriteImage image)
        {
            Uploaded.Add(image.Name);
            UploadedBytes.Add(image.Pixels.Length);
            // The count after adding serves as the handle, so textures are numbered 1, 2 and so
            // on.
            return Uploaded.Count;
        }

        public void Release(int texture) => Released.Add(texture);
    }

    [Fact]
    public void Uploads_each_name_once_and_releases_all_on_dispose()
    {
        var uploader = new CountingUploader();
        var atlas = new SpriteAtlas(TestSprites.Catalog(), _ => { });
        var cache = new SpriteTextureCache<int>(atlas, uploader);

        var a = cache.Get("star");
        var again = cache.Get("star");
        var missing = cache.Get("not_a_sprite");
        cache.Dispose();

        Assert.Equal(a.Texture, again.Texture);
        Assert.Equal(64, a.Image.Width);
        Assert.True(missing.Image.IsPlaceholder);
        Assert.Equal(["star", "not_a_sprite"], uploader.Uploaded);
        // Sorted first, so the order of release is left open. The placeholder has its own texture
        // and must be released too.
        Assert.Equal([1, 2], uploader.Released.Order());
        // The pixels went to the texture; neither the cache nor the atlas keeps them, only the size.
        Assert.Equal([64 * 64 * 4, 32 * 32 * 4], uploader.UploadedBytes);
        // The lengths above had to be noted during Upload, because the image's pixels are gone
        // afterwards.
        Assert.Empty(a.Image.Pixels);
        Assert.Empty(atlas.Get("star").Pixels);
        Assert.Equal(64, atlas.Get("star").Height);
    }
}
