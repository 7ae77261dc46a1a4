using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Game.Tests;

public sealed class TitleCardTests
{
    [Fact]
    public void The_title_card_draws_the_name_over_a_many_coloured_picture_that_covers_the_canvas()
    {
        using var host = new HeadlessHost(TitleCard.Build);
        host.Frames(1);
        var calls = host.Renderer.Calls;

        Assert.Contains(calls, c => c.Kind == "Text" && c.Text == "Torvane Mine");
        Assert.True(calls.Select(c => c.Color).Distinct().Count() >= 10);
        var fills = calls.Where(c => c.Kind == "FillRect").Select(c => c.Rect).ToList();
        Assert.True(fills.Max(r => r.Top) >= 640);
        Assert.True(fills.Min(r => r.Bottom) <= -640);
    }
}
