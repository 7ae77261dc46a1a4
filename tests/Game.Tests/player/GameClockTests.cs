/*
 * Checks that GameClock.Now is the fixture's UTC time minus OffsetSeconds, and that NowSecond cuts
 * this to whole seconds.
 */
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.Player;

public sealed class GameClockTests : IDisposable
{
    private readonly SaveFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// A negative offset puts the game ahead of UTC. The value 16,777,217 is 2^24 + 1, which a
    /// float cannot hold, so single precision would miss by a second.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3600)]
    [InlineData(16_777_217)]
    [InlineData(1_000_000_007)]
    public void NowLagsUtcByTheWholeOffset(double offset)
    {
        fixture.Clock.UtcNow = SaveFixture.Start.AddTicks(7_000_000);
        GameClock.OffsetSeconds = offset;

        var now = GameClock.Now;

        Assert.Equal(DateTimeKind.Utc, now.Kind);
        Assert.Equal(fixture.Clock.UtcNow.AddSeconds(-offset), now);
        // The 0.7 second fraction must survive the subtraction.
        Assert.Equal(7_000_000, now.Ticks % TimeSpan.TicksPerSecond);
    }

    [Fact]
    public void NowSecondDropsTheFractionAndTheKind()
    {
        fixture.Clock.UtcNow = SaveFixture.Start.AddMilliseconds(999);

        var second = GameClock.NowSecond;

        Assert.Equal(DateTimeKind.Unspecified, second.Kind);
        Assert.Equal(new DateTime(2024, 5, 1, 12, 0, 0), second);
    }
}
