using Table;
using TorvaneMine.Game.Tests.MineScene;
using TorvaneMine.Player;
using TorvaneMine.Popups;

namespace TorvaneMine.Game.Tests.Popups;

/// <summary>The timers on the manager cards of an open manager popup, in the running game.</summary>
public sealed class ManagerCardTickTests : IDisposable
{
    private const double Window = 1.1;

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_listed_managers_cool_down_counts_down_every_second_while_it_is_not_assigned()
    {
        game.ManageFirstTunnel(level: 5);
        var listed = game.Hire(MineAreaUnitType.Corridor);
        game.Restart(TimeSpan.Zero);
        game.Rules.UseMiddleManagerSkill(listed, UserManager.Now.AddMinutes(-2));

        game.Tap(GameDriver.Tunnel(1, "Body/Active/ManagerCorner/ManagerButton"));
        var popup = game.WaitForPopup<TunnelManagerPopup>();
        var card = Assert.Single(popup.ShownCards);
        Assert.Equal(listed, card.initData!.UserMiddleManagerId);

        // Each window holds a turn of the second, so each ends on a later second's tick than it began.
        game.Seconds(Window);
        var seen = new List<string> { card.view.RemainTime.Text };
        for (var second = 0; second < 3; second++)
        {
            game.Seconds(Window);
            seen.Add(card.view.RemainTime.Text);
        }
        Assert.True(seen.Count == seen.Distinct().Count(), string.Join(", ", seen));
        Assert.NotEqual(listed, game.Rules.GetCurrentMineAreaData().MineTunnelDataList[0].UserMineTunnel!.UserMiddleManagerId);
    }
}
