/*
 * Checks the text X11Problem returns for an unusable display, and the null it returns for a usable
 * one; a callback stands in for opening the display, so no X server is needed.
 */
namespace TorvaneMine.Game.Tests;

public sealed class DisplayCheckTests
{
    /// <summary>
    /// The first three rows let the opening succeed, so their message must come from the variables
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, "DISPLAY and WAYLAND_DISPLAY are not set")]
    [InlineData("", "", true, "DISPLAY and WAYLAND_DISPLAY are not set")]
    [InlineData(null, "wayland-0", true, "needs an X display, and DISPLAY is not set")]
    [InlineData(":917", null, false, "cannot open the display \":917\"")]
    public void A_display_the_window_cannot_use_is_told_in_one_line(string? display, string? wayland, bool opens, string expected)
    {
        var problem = DisplayCheck.X11Problem(display, wayland, () => opens);

        Assert.NotNull(problem);
        Assert.Contains(expected, problem);
        Assert.DoesNotContain('\n', problem);
    }

    [Fact]
    public void A_display_that_opens_is_no_problem_and_a_missing_library_is_named()
    {
        Assert.Null(DisplayCheck.X11Problem(":0", null, () => true));
        // An exception from the callback must become a message instead of escaping.
        Assert.Contains("libX11.so.6", DisplayCheck.X11Problem(":0", null, () => throw new DllNotFoundException()));
    }
}
