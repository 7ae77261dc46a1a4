/*
 * Checks the order in which the external services start and when the game may go on. Initialize
 * first asks for the advertising id; the remaining services start on the frame after its answer,
 * or once more than a second has passed. The completion runs after all five counted steps have
 * reported. The start and completion counters and DebugPopup.adid are static, so the tests read
 * progress from them.
 */
using TorvaneMine.Platform.Sdk;
using TorvaneMine.Popups;
using TorvaneMine.Services;

namespace TorvaneMine.Game.Tests.Services;

public sealed class ExternalPluginTests : IDisposable
{
    private readonly ServiceScope scope = new();
    private readonly VersionCallback callback = new();
    private int completions;

    public void Dispose() => scope.Dispose();

    [Fact]
    public void Services_start_after_the_advertising_id_and_the_completion_waits_for_every_one()
    {
        scope.Frames(1);
        ExternalPlugin.Initialize(callback, () => completions++);
        // Only the request for the advertising id counts as started so far, and the device id
        // stands in until an answer comes.
        Assert.Equal(1, ExternalPlugin.LoadStartPluginCount);
        Assert.Equal("device-id", DebugPopup.adid);

        scope.Identity.Answer("ad-id");
        Assert.Equal("ad-id", DebugPopup.adid);
        // The answer replaces the id at once, but the other services wait for the next frame.
        Assert.Equal(0, scope.Ads.Initializations);
        scope.Frames(1);
        Assert.Equal(5, ExternalPlugin.LoadStartPluginCount);
        Assert.Equal(1, scope.Ads.Initializations);
        // Attribution answers inside its own start, and the first step reports last.
        Assert.Equal(2, ExternalPlugin.LoadCompletePluginCount);

        scope.Ads.CompleteInitialization();
        scope.SavedGames.RunPending();
        scope.Frames(3);
        // Ads and saved games have answered, yet the analytics dependency check has not, and one
        // open step holds back the completion.
        Assert.Equal(0, completions);

        scope.Analytics.AnswerDependencies(DependencyStatus.Available);
        scope.Frames(3);
        Assert.Equal(1, completions);
        Assert.Equal(5, ExternalPlugin.LoadCompletePluginCount);
        // Analytics started after the answer, so it carries the advertising id and not the device
        // id.
        Assert.Equal("ad-id", scope.Analytics.UserId);
    }

    [Fact]
    public void Without_an_advertising_id_the_services_start_in_the_first_frame_past_one_second()
    {
        // A quarter second is exact in binary, so four frames add up to exactly one second and the
        // fifth passes it.
        scope.Host.Window.FrameSeconds = 0.25;
        scope.Frames(1);
        ExternalPlugin.Initialize(callback, () => completions++);

        // Exactly one second is not yet "more than" one.
        scope.Frames(4);
        Assert.Equal(1, ExternalPlugin.LoadStartPluginCount);
        scope.Frames(1);
        Assert.Equal(5, ExternalPlugin.LoadStartPluginCount);
        Assert.Equal("device-id", DebugPopup.adid);

        // A late id still replaces the device id.
        scope.Identity.Answer("late-id");
        Assert.Equal("late-id", DebugPopup.adid);
    }

    [Fact]
    public void Later_calls_complete_at_once_while_starting_and_after_and_hand_the_new_callback_to_analytics()
    {
        scope.Frames(1);
        ExternalPlugin.Initialize(callback, () => completions++);
        var second = 0;
        ExternalPlugin.Initialize(callback, () => second++);
        // The second caller is released immediately even though the services are still starting,
        // so its completion does not mean that they are ready.
        Assert.Equal(1, second);

        StartEverything();
        Assert.Equal(1, completions);

        var reloaded = new VersionCallback();
        var third = 0;
        ExternalPlugin.Initialize(reloaded, () => third++);
        Assert.Equal(1, third);
        // The count stays at five: a repeated call starts nothing again.
        Assert.Equal(5, ExternalPlugin.LoadStartPluginCount);

        // A minimum far above the app forces a report, which must reach only the callback handed
        // over last.
        scope.RemoteConfig.CompleteFetch(new Dictionary<string, string> { [AnalyticsInstance.AndroidVersionKey] = "99.0.0" });
        scope.Frames(3);
        Assert.Equal(0, callback.Calls);
        Assert.Equal(1, reloaded.Calls);
    }

    [Fact]
    public void An_ad_network_that_cannot_start_counts_as_done_so_the_game_starts()
    {
        // Replaces the scripted network before the services start. The start fails with this
        // delay, and the logged error shows that the failure was caught and counted as a finished
        // step.
        PlatformSdk.Ads = new SimulatedAdNetwork(new PlatformSettings { AdInitializeSeconds = double.MaxValue });
        scope.Frames(1);
        ExternalPlugin.Initialize(callback, () => completions++);
        scope.Identity.Answer("ad-id");
        scope.Frames(1);
        scope.SavedGames.RunPending();
        scope.Analytics.AnswerDependencies(DependencyStatus.Available);
        scope.Frames(3);

        Assert.Equal(1, completions);
        Assert.Contains(scope.Logged, l => l.StartsWith("Error The rewarded ads service failed to start", StringComparison.Ordinal));
    }

    /// <summary>
    /// Takes the start from a waiting id to completion. The frame after the id matters, because the
    /// services must have started before their answers are given.
    /// </summary>
    private void StartEverything()
    {
        scope.Identity.Answer("ad-id");
        scope.Frames(1);
        scope.Ads.CompleteInitialization();
        scope.SavedGames.RunPending();
        scope.Analytics.AnswerDependencies(DependencyStatus.Available);
        scope.Frames(3);
    }
}
