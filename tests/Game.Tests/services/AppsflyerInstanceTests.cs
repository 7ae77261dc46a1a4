/*
 * Checks the attribution service's start and the events it derives from tunnel level changes. The
 * scripted attribution SDK records calls and events in order. The service must be initialized
 * before a level change can send anything.
 */
using TorvaneMine.Services;

namespace TorvaneMine.Game.Tests.Services;

public sealed class AppsflyerInstanceTests : IDisposable
{
    private readonly ServiceScope scope = new();
    private readonly AppsflyerInstance attribution;

    public AppsflyerInstanceTests()
    {
        scope.Frames(1);
        attribution = AppsflyerInstance.Instance;
    }

    public void Dispose() => scope.Dispose();

    [Fact]
    public void Starting_sends_the_app_event_once_and_always_completes_inside_the_call()
    {
        var completed = 0;
        attribution.Initialize(() => completed++);
        attribution.Initialize(() => completed++);

        // Both calls complete without a frame being run, while the SDK is set up and the app event
        // sent only once.
        Assert.Equal(2, completed);
        Assert.Equal(["af_app"], scope.Attribution.Events);
        Assert.Equal(["SetDeveloperKey", "SetAppId ", "Start", "SetConversionDataReceiver AppsflyerInstance"], scope.Attribution.Calls);
        Assert.Equal("", scope.Attribution.DeveloperKey);
    }

    /// <summary>
    /// Going from level 0 to 1 reports the opened tier. In tier 1, later steps send one event per
    /// level left behind, so 4 to 7 gives 4, 5 and 6. A jump from 8 to 11 sends nothing, not even
    /// for 8 and 9.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0, 1, "af_Mine_3")]
    [InlineData(2, 3, 0, 1, "")]
    [InlineData(1, 1, 0, 1, "af_Mine_1")]
    [InlineData(1, 6, 0, 1, "")]
    [InlineData(1, 0, 0, 1, "")]
    [InlineData(1, 1, 1, 2, "af_upgrade1")]
    [InlineData(1, 1, 4, 7, "af_upgrade4 af_upgrade5 af_upgrade6")]
    [InlineData(1, 1, 1, 10, "af_upgrade1 af_upgrade2 af_upgrade3 af_upgrade4 af_upgrade5 af_upgrade6 af_upgrade7 af_upgrade8 af_upgrade9")]
    [InlineData(1, 1, 8, 11, "")]
    [InlineData(1, 1, 10, 10, "")]
    [InlineData(1, 2, 1, 2, "")]
    [InlineData(2, 1, 1, 2, "")]
    public void Tunnel_level_changes_of_the_first_area_give_their_events(int area, int tier, int before, int current, string expected)
    {
        attribution.Initialize(() => { });
        // Removes the app event sent by the start, leaving only what the level change adds.
        scope.Attribution.Events.Clear();

        attribution.MineTunnelLevelUp(area, tier, before, current);

        Assert.Equal(expected, string.Join(' ', scope.Attribution.Events));
    }

    [Fact]
    public void Nothing_is_sent_before_the_start()
    {
        attribution.MineTunnelLevelUp(1, 3, 0, 1);
        Assert.Empty(scope.Attribution.Events);
    }
}
