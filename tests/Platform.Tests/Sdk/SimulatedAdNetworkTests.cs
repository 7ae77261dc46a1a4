/*
 * Checks the simulated ad network, from loading an ad to showing it over the game on a headless
 * host. Shown builds an ad with a chosen outcome, records its events by name in the shared events
 * list and shows it. The tests then step frames, tap or press back, and compare that list, so the
 * order of events is checked along with their presence. Loading and failing to show answer from
 * outside the frame loop, hence StepUntil there in place of a fixed number of frames.
 */
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Sdk;

namespace TorvaneMine.Platform.Tests.Sdk;

public sealed class SimulatedAdNetworkTests : IDisposable
{
    private readonly SdkTestFolder folder = new();
    private readonly List<string> events = [];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Loads_answer_later_from_another_thread_in_the_configured_order()
    {
        var network = Network(new PlatformSettings { AdLoadSeconds = 0, AdLoadResults = ["failed", "loaded"] });
        var initialized = false;
        network.Initialize(() => initialized = true);
        folder.StepUntil(() => initialized);

        var outcomes = new List<string>();
        // Three loads against two configured results show that the list starts over: failed,
        // loaded, failed.
        for (var i = 0; i < 3; i++)
        {
            var ad = network.CreateRewardedAd("");
            var done = false;
            ad.Loaded += () => { outcomes.Add("loaded"); done = true; };
            ad.FailedToLoad += () => { outcomes.Add("failed"); done = true; };
            ad.Load();
            // Load must return before either event is raised, so callers can count on a later
            // answer.
            Assert.False(done);
            folder.StepUntil(() => done);
        }
        Assert.Equal(["failed", "loaded", "failed"], outcomes);
    }

    [Fact]
    public void A_watched_ad_covers_the_game_grants_the_reward_before_the_player_closes_it()
    {
        var game = new SceneObject("Game");
        // The game's collider takes touches too, so the hit test shows that the ad lies on top of
        // it, and later that the touch goes back to the game.
        game.AddComponent<BoxCollider>().Size = new(720, 1280);
        var ad = Shown(AdShowOutcome.Watched);
        Assert.Equal(SimulatedAdScreen.ObjectName, folder.Host.Scene.Order.HitTest(folder.Host.Scene, new(0, 0))?.Name);

        folder.Host.Frames(60);
        // Neither the tap nor the back key may close the ad yet: 63 of its frames have run by the
        // check below, and the reward is not earned.
        TapClose();
        folder.Host.Input.Back();
        folder.Host.Frames(1);
        Assert.Equal(["opening"], events);
        Assert.Contains(folder.Host.Renderer.Calls, c => c.Text == "Reward in 1 s");

        // That makes 123 frames since Show, enough for the two-second ad to grant its reward; it
        // stays open until the player closes it.
        folder.Host.Frames(60);
        Assert.Equal(["opening", "reward"], events);
        Assert.Contains(folder.Host.Renderer.Calls, c => c.Text == SimulatedAdScreen.EarnedText);

        TapClose();
        Assert.Equal(["opening", "reward", "closed"], events);
        Assert.Null(folder.Host.Scene.Find(SimulatedAdScreen.ObjectName));
        Assert.Equal("Game", folder.Host.Scene.Order.HitTest(folder.Host.Scene, new(0, 0))?.Name);
        // Keeps the ad reachable up to here, so that it cannot be collected while its events are
        // still awaited.
        GC.KeepAlive(ad);
    }

    [Fact]
    public void Once_the_reward_is_earned_back_closes_the_ad()
    {
        Shown(AdShowOutcome.Watched);
        // 130 frames take the two-second ad past its reward, after which back is accepted.
        folder.Host.Frames(130);
        folder.Host.Input.Back();
        folder.Host.Frames(1);
        Assert.Equal(["opening", "reward", "closed"], events);
    }

    [Fact]
    public void An_ad_closed_early_gives_no_reward()
    {
        Shown(AdShowOutcome.ClosedEarly);
        // No input is given: with this outcome the ad closes by itself.
        folder.Host.Frames(200);
        Assert.Equal(["opening", "closed"], events);
    }

    [Fact]
    public void An_ad_that_fails_to_show_says_so_later_and_draws_nothing()
    {
        Shown(AdShowOutcome.FailedToShow);
        // The failure must not be raised inside Show, whose caller may not be ready for it.
        Assert.Empty(events);
        folder.StepUntil(() => events.Count > 0);
        Assert.Equal(["failed to show"], events);
        Assert.Null(folder.Host.Scene.Find(SimulatedAdScreen.ObjectName));
    }

    /// <summary>
    /// Settings built directly skip the caps that Load applies, so 1e308 seconds gets as far as the
    /// network. The exception has to reach the caller, since a wait that long would never end.
    /// </summary>
    [Fact]
    public void A_network_that_cannot_answer_fails_to_start_at_once_instead_of_never_answering() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Network(new PlatformSettings { AdInitializeSeconds = 1e308 }).Initialize(() => { }));

    private IRewardedAd Shown(AdShowOutcome outcome)
    {
        var network = Network(new PlatformSettings { AdLoadSeconds = 0, AdSeconds = 2, AdShowOutcome = outcome });
        var ad = network.CreateRewardedAd("");
        // The handlers are attached before Show, so that the opening event is not missed.
        ad.Opening += () => events.Add("opening");
        ad.EarnedReward += () => events.Add("reward");
        ad.Closed += () => events.Add("closed");
        ad.FailedToShow += () => events.Add("failed to show");
        folder.Host.Frames(1);
        ad.Show();
        return ad;
    }

    // Before the reward the countdown ring sits where the close button will be, and takes no tap.
    private void TapClose()
    {
        var close = SimulatedAdScreen.CloseButtonRect;
        // The middle of the button is pressed for one frame and released in the next, so a tap
        // costs two frames.
        folder.Host.Input.Press(close.X + close.Width / 2, close.Y + close.Height / 2);
        folder.Host.Frames(1);
        folder.Host.Input.Release();
        folder.Host.Frames(1);
    }

    private static SimulatedAdNetwork Network(PlatformSettings settings) => new(settings);
}
