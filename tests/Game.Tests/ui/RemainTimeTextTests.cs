/*
 * Checks three ways of writing a remaining time in seconds, including zero and negative input.
 */
using TorvaneMine.UI;

namespace TorvaneMine.Game.Tests.ui;

public sealed class RemainTimeTextTests
{
    /// <summary>
    /// 3661 s shows the difference: the first form stops at minutes (61m1s), the second skips zero
    /// units (1h1m1s), the third keeps the two largest, zeros included (1h 1m).
    /// </summary>
    [Theory]
    [InlineData(0, "0s", "", "")]
    [InlineData(-5, "0s", "", "")]
    [InlineData(45, "45s", "45s", "45s")]
    [InlineData(59, "59s", "59s", "59s")]
    [InlineData(60, "1m", "1m", "1m 0s")]
    [InlineData(65, "1m5s", "1m5s", "1m 5s")]
    [InlineData(125, "2m5s", "2m5s", "2m 5s")]
    [InlineData(3600, "60m", "1h", "1h 0m")]
    [InlineData(3661, "61m1s", "1h1m1s", "1h 1m")]
    [InlineData(5400, "90m", "1h30m", "1h 30m")]
    [InlineData(14400, "240m", "4h", "4h 0m")]
    [InlineData(86400, "1440m", "1d", "1d 0h")]
    [InlineData(90060, "1501m", "1d1h1m", "1d 1h")]
    public void The_three_forms_of_a_time_left(int seconds, string minuteSecond, string compact, string twoUnit)
    {
        Assert.Equal(minuteSecond, RemainTimeText.MinuteSecond(seconds));
        Assert.Equal(compact, RemainTimeText.Compact(seconds));
        Assert.Equal(twoUnit, RemainTimeText.TwoUnit(seconds));
    }
}
