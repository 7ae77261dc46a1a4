/*
 * Checks that the atlas paints a sprite on first request and then hands back the same image, also
 * when threads compete for it. Names missing from the catalog get a magenta placeholder, which is
 * kept in the same way so that the log gets one entry per name.
 */
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Tests.Rendering;

public class SpriteAtlasTests
{
    [Fact]
    public void Unknown_name_paints_a_placeholder_and_is_logged_once()
    {
        var logged = new List<string>();
        var atlas = new SpriteAtlas(TestSprites.Catalog(), logged.Add);

        var first = atlas.Get("no_such_sprite");
        var second = atlas.Get("no_such_sprite");

        Assert.True(first.IsPlaceholder);
        Assert.Same(first, second);
        Assert.Contains("no_such_sprite", Assert.Single(logged));
        Assert.Equal((255, 0, 255, 255), (first.Pixels[0], first.Pixels[1], first.Pixels[2], first.Pixels[3]));
        Assert.False(atlas.Catalog.Has("no_such_sprite"));
    }

    [Fact]
    public void A_sprite_is_painted_once()
    {
        var atlas = new SpriteAtlas(TestSprites.Catalog());

        Assert.Same(atlas.Get("star"), atlas.Get("star"));
    }

    [Fact]
    public async Task Painted_ahead_on_many_threads_while_asked_for_on_another_each_sprite_is_painted_once()
    {
        var catalog = new SpriteCatalog();
        var paints = new int[40];
        for (int i = 0; i < paints.Length; i++)
        {
            // The recipe runs after the loop has moved on, so it needs its own copy of the index.
            int index = i;
            catalog.Add($"s{i}", new SpriteRecipe(64, 64, canvas =>
            {
                Interlocked.Increment(ref paints[index]);
                // Stretches each paint so that the two sides are likely to want the same sprite at
                // once.
                Thread.Sleep(2);
                canvas.SetPixel(0, 0, Rgba.White);
            }));
        }
        var atlas = new SpriteAtlas(catalog);
        var names = catalog.Names.ToList();

        var ahead = Task.Run(() => atlas.PaintAhead(names));
        // Asking in reverse makes the two sides meet midway. AsEnumerable picks the LINQ Reverse;
        // the list's own would reorder names while the other task reads it.
        var asked = names.AsEnumerable().Reverse().Select(atlas.Get).ToList();
        await ahead;

        Assert.All(paints, count => Assert.Equal(1, count));
        Assert.Equal(asked, names.AsEnumerable().Reverse().Select(atlas.Get));
    }
}
