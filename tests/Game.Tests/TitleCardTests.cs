/*
 * Draws one headless frame of the title card and checks the recorded draw calls for its texts, at
 * least ten distinct colours and its vertical reach.
 */
using TorvaneMine.Art;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Game.Tests;

public sealed class TitleCardTests
{
    [Fact]
    public void The_title_card_draws_the_name_and_the_loading_line_over_a_many_coloured_picture_that_covers_the_canvas()
    {
        using var host = new HeadlessHost(scene => new SceneObject("Cover", scene).AddComponent<TitleCard>(), sprites: GameSprites.Catalog);
        host.Frames(1);
        var calls = host.Renderer.Calls;

        Assert.Contains(calls, c => c.Kind == "Text" && c.Text == TitleCard.Title);
        Assert.Contains(calls, c => c.Kind == "Text" && c.Text == TitleCard.LoadingText);
        Assert.True(calls.Select(c => c.Color).Distinct().Count() >= 10);
        // The fills are taken together: the highest top and lowest bottom may belong to different
        // rectangles, spanning y from 640 down to -640.
        var fills = calls.Where(c => c.Kind == "FillRect").Select(c => c.Rect).ToList();
        Assert.True(fills.Max(r => r.Top) >= 640);
        Assert.True(fills.Min(r => r.Bottom) <= -640);
    }
}
