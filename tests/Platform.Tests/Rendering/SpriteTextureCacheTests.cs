using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Tests.Rendering;

public class SpriteTextureCacheTests
{
    private sealed class CountingUploader : ISpriteTextureUploader<int>
    {
        public List<string> Uploaded { get; } = [];

        public List<int> Released { get; } = [];

        public int Upload(SpriteImage image)
        {
            Uploaded.Add(image.Name);
            return Uploaded.Count;
        }

        public void Release(int texture) => Released.Add(texture);
    }

    [Fact]
    public void Uploads_each_name_once_and_releases_all_on_dispose()
    {
        var uploader = new CountingUploader();
        var cache = new SpriteTextureCache<int>(new SpriteAtlas(TestSprites.Catalog(), _ => { }), uploader);

        var a = cache.Get("star");
        var again = cache.Get("star");
        var missing = cache.Get("not_a_sprite");
        cache.Dispose();

        Assert.Equal(a.Texture, again.Texture);
        Assert.Equal(64, a.Image.Width);
        Assert.True(missing.Image.IsPlaceholder);
        Assert.Equal(["star", "not_a_sprite"], uploader.Uploaded);
        Assert.Equal([1, 2], uploader.Released.Order());
    }
}
