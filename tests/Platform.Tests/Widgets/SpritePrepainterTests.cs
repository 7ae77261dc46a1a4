/*
 * Checks that SpritePrepainter paints sprites ahead of their first use, within a time budget for
 * each frame. Counted builds a catalog whose recipes write their name to the painted list when
 * they run, so the list shows which sprites were painted and in what order. Each test builds its
 * own host because the catalog has to be handed over at construction.
 */
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Platform.Tests.Widgets;

public sealed class SpritePrepainterTests
{
    private readonly List<string> painted = [];

    [Fact]
    public void With_no_time_to_spare_it_paints_one_sprite_a_frame_then_reports_and_leaves()
    {
        using var host = new HeadlessHost(sprites: Counted("a", "b", "c"));
        var prepainter = SpritePrepainter.Begin(host.Scene, ["a", "b", "c"]);
        // With no budget a frame still paints one sprite, so the work always moves on.
        prepainter.BudgetMilliseconds = 0;
        var done = 0;
        prepainter.OnDone = () => done++;

        host.Frames(2);
        Assert.Equal(["a", "b"], painted);
        Assert.Equal(0, done);
        host.Frames(2);

        Assert.Equal(["a", "b", "c"], painted);
        Assert.Equal(1, done);
        Assert.True(prepainter.IsDone);
        // The prepainter lives on a scene object with its type's name, which is gone once the work
        // is done.
        Assert.Null(host.Scene.Find(nameof(SpritePrepainter)));
    }

    [Fact]
    public void A_sprite_painted_ahead_is_not_painted_again_when_it_is_first_drawn()
    {
        using var host = new HeadlessHost(sprites: Counted("a", "b"));
        SpritePrepainter.Begin(host.Scene, ["a", "b"]).BudgetMilliseconds = 1000;
        host.Frames(1);
        Assert.Equal(["a", "b"], painted);

        var sprite = new SceneObject("shown").AddComponent<UISprite>();
        sprite.SpriteName = "b";
        host.Frames(1);

        Assert.Equal(["a", "b"], painted);
        // Without this check the unchanged list could also mean that the sprite was not drawn at
        // all.
        Assert.Contains(host.Renderer.Calls, c => c.Text == "b");
    }

    private SpriteCatalog Counted(params string[] names)
    {
        var catalog = new SpriteCatalog();
        foreach (var name in names)
        {
            catalog.Add(name, new SpriteRecipe(4, 4, c =>
            {
                // Runs when the sprite is painted, not when it is added to the catalog.
                painted.Add(name);
                c.Clear(Rgba.White);
            }));
        }
        return catalog;
    }
}
