using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;
using TorvaneMine.UI;

namespace TorvaneMine.Game.Tests.MineScene;

/// <summary>A newcomer who does nothing but tap where the guide's hand taps, from a fresh game to a manager on every unit.</summary>
[Collection("Global state")]
public sealed class GuideNewcomerTests : IDisposable
{
    // While every unit that could move ore is at work, their buttons and the hand are hidden: at most for the
    // carriers' round trip to the warehouse (about ten seconds at the first levels), with a little to spare.
    private const double LongestWait = 12;
    private const double Step = 0.25;
    private static readonly TimeSpan GameTimeLimit = TimeSpan.FromMinutes(20);

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Following_the_hand_alone_earns_every_price_the_guide_asks_and_never_points_at_a_button_that_cannot_be_used()
    {
        var start = game.Clock.UtcNow;
        var unseen = 0.0;
        var longest = 0.0;
        var after = string.Empty;
        var taps = new List<string>();
        while (!game.Scene.MineAreaGuideProcessor.IsComplteGuide(7))
        {
            Assert.True(game.Clock.UtcNow - start < GameTimeLimit, $"the guide was not through its manager step in {GameTimeLimit}; last taps: {string.Join(" | ", taps.TakeLast(12))}");
            if (game.GuideHand() is not { } hand)
            {
                game.Seconds(Step);
                unseen += Step;
                if (unseen > longest)
                {
                    (longest, after) = (unseen, taps.LastOrDefault() ?? "the start");
                }
                continue;
            }
            unseen = 0;
            var target = hand.SceneObject.Parent!;
            Assert.True(IsUsable(target), $"the hand points at '{target.Path}', which is greyed out");
            taps.Add($"{target.Name}: {hand.Hint.Replace('\n', ' ')}");
            game.TapGuide();
            game.Seconds(Step);
        }

        Assert.True(longest <= LongestWait, $"the guide showed no hand for {longest} s at a stretch, after the tap on {after}");
        Assert.All(new[] { 1, 2, 3, 4, 5, 6, 7 }, step => Assert.True(game.Scene.MineAreaGuideProcessor.IsComplteGuide(step), $"step {step}"));
        Assert.Equal(5, game.Rules.GetCurrentMineAreaData().MineTunnelDataList[0].UserMineTunnel!.Level);
    }

    // A greyed button, or any object inside one, cannot be used.
    private static bool IsUsable(SceneObject target)
    {
        for (var at = target; at != null; at = at.Parent)
        {
            if (at.GetComponent<Vy2ButtonDirection>() is { enabledFlag: false })
            {
                return false;
            }
        }
        return true;
    }
}
