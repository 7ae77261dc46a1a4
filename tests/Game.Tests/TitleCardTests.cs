using TorvaneMine.Art;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Game.Tests;

public sealed class TitleCardTests
{
    [Fact]
    public void The_title_card_draws_the_name_over_a_many_coloured_picture_that_covers_the_canvas()
    {
        using var host = new HeadlessHost(TitleCard.Build, sprites: GameSprites.Catalog);
        host.Frames(1);
        var calls = host.Renderer.Calls;

        Assert.Contains(calls, c => c.Kind == "Text" && c.Text == "Torvane Mine");
        Assert.True(calls.Select(c => c.Color).Distinct().Count() >= 10);
        var fills = calls.Where(c => c.Kind == "FillRect").Select(c => c.Rect).ToList();
        Assert.True(fills.Max(r => r.Top) >= 640);
        Assert.True(fills.Min(r => r.Bottom) <= -640);
    }

    [Fact]
    public void Behind_the_title_card_the_first_areas_mine_sprites_are_painted_a_few_a_frame()
    {
        var logged = new List<string>();
        using var capture = Log.Capture((_, message) => logged.Add(message));
        using var host = new HeadlessHost(TitleCard.Build, sprites: GameSprites.Catalog);
        var prepainter = host.Scene.FindObjectOfType<SpritePrepainter>()!;

        host.Frames(MineSceneSprites.FirstArea.Count);

        Assert.True(prepainter.IsDone);
        Assert.Null(host.Scene.FindObjectOfType<SpritePrepainter>());
        Assert.Empty(logged);
    }
}
