using DefineStruct;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Storage;
using TorvaneMine.Player;
using TorvaneMine.Popups;

namespace TorvaneMine.Game.Tests.MineScene;

/// <summary>Frames that stop (a stopped process, a machine asleep with the game in front) and then go on.</summary>
public sealed class FrozenGapTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(120)]
    [InlineData(30)]
    public void A_gap_longer_than_a_step_of_play_is_a_pause_and_a_return_that_offers_the_gaps_idle_income(int seconds)
    {
        var perSecond = game.OpenAndManageFirstTunnel();
        game.Seconds(2);
        var held = game.Rules.GetResource(1);

        game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        var popup = game.WaitForPopup<IdleIncomeAdPopup>();

        Assert.Contains((perSecond * seconds).ToUIString(), game.Texts(popup));
        // The pause saved the area as left before the gap, so a crash now would offer the same.
        Assert.True(UserBinary.Load(UserManager.Now).UserMineAreaList[0].SaveDate <= UserManager.Now.AddSeconds(-seconds));
        game.Tap(popup, "Panel/CollectButton");
        game.Seconds(1);
        Assert.InRange(game.Rules.GetResource(1) - held, perSecond * seconds, perSecond * (seconds + 60));
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void A_gap_within_a_step_of_play_is_played_on_without_a_pause()
    {
        game.OpenAndManageFirstTunnel();
        game.Seconds(2);
        var saved = Settings.Store.GetString(UserBinary.SaveKey);

        game.Clock.Advance(TimeSpan.FromSeconds(MineAreaScene.FrozenGapSeconds - 1));
        game.Seconds(1);

        Assert.Null(game.Popup<IdleIncomeAdPopup>());
        Assert.Equal(saved, Settings.Store.GetString(UserBinary.SaveKey));
    }
}
