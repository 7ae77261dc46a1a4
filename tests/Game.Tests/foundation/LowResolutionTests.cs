/*
 * Checks how LowResolution.Apply picks a smaller render size for a device and passes it to the
 * screen. The constructor puts a recorder in Screen.ResolutionHandler, so tests see each request
 * without a real display. Screen is static, so Dispose removes the recorder and sets the size to
 * 540 by 960 again.
 */
using TorvaneMine.Platform.Device;
using Vorel.Utility;

namespace TorvaneMine.Game.Tests.Foundation;

public sealed class LowResolutionTests : IDisposable
{
    private readonly List<(int Width, int Height, bool Full)> requests = [];

    public LowResolutionTests()
    {
        Screen.ResolutionHandler = (w, h, full) => requests.Add((w, h, full));
    }

    public void Dispose()
    {
        Screen.ResolutionHandler = null;
        Screen.Width = 540;
        Screen.Height = 960;
    }

    // Device sizes in the class's frame (long side first); the screen reports them swapped.
    [Theory]
    [InlineData(2960, 1440, 2220, 1080)]
    [InlineData(2340, 1080, 1560, 720)]
    [InlineData(1280, 720, 1137, 640)]
    [InlineData(2436, 1125, 2436, 1125)]
    [InlineData(3840, 2160, 1920, 1080)]
    [InlineData(1600, 1260, 1219, 960)]
    [InlineData(1920, 1080, 1336, 750)]
    [InlineData(2732, 2048, 1536, 1152)]
    public void Low_resolution_picks_the_row_and_asks_the_screen_swapped(int width, int height, int targetWidth, int targetHeight)
    {
        SetDevice(width, height);

        LowResolution.Apply(true, true);

        // Where the ratio is kept, the width follows the target height and loses its fraction:
        // 2732 * 1152 / 2048 = 1536.75 gives 1536. A target equal to the device size, as with 2436
        // by 1125, is still requested.
        Assert.Equal([(targetHeight, targetWidth, true)], requests);
        Assert.Equal((targetWidth, targetHeight), (LowResolution.Width, LowResolution.Height));
        Assert.Equal((width, height), (LowResolution.DeviceWidth, LowResolution.DeviceHeight));
    }

    /// <summary>
    /// A height of 700 is under the lowest height row, 720, so no row applies: no request is sent
    /// and the size stays that of the device.
    /// </summary>
    [Fact]
    public void A_device_below_the_minimum_height_is_left_alone()
    {
        SetDevice(1200, 700);

        LowResolution.Apply(true, false);

        Assert.Empty(requests);
        Assert.Equal((1200, 700), (LowResolution.Width, LowResolution.Height));
    }

    [Fact]
    public void The_device_size_is_recorded_once_and_restored_without_low_resolution()
    {
        SetDevice(2960, 1440);
        LowResolution.Apply(true, false);
        // Comes after the first Apply has recorded the device, so the new size must be ignored and
        // 2960 by 1440 restored.
        SetDevice(800, 480);

        LowResolution.Apply(false, false);

        Assert.Equal((1440, 2960, false), requests[^1]);
        Assert.Equal((2960, 1440), (LowResolution.DeviceWidth, LowResolution.DeviceHeight));
    }

    [Fact]
    public void An_explicit_size_is_passed_on_swapped()
    {
        SetDevice(2960, 1440);

        // This overload takes the target as given, without choosing a row from the table.
        LowResolution.Apply(1000, 500, true);

        Assert.Equal([(500, 1000, true)], requests);
        Assert.Equal((1000, 500), (LowResolution.Width, LowResolution.Height));
    }

    [Fact]
    public void Sizes_are_zero_before_the_first_apply()
    {
        Assert.Equal((0, 0, 0, 0), (LowResolution.DeviceWidth, LowResolution.DeviceHeight, LowResolution.Width, LowResolution.Height));
    }

    /// <summary>
    /// The nine exact rows must come before the four height rows, or a height row could catch a
    /// device that has its own entry. Height rows run from tallest to lowest, since a tall device
    /// also reaches the lower limits. Their width is 0 because only the height is matched.
    /// </summary>
    [Fact]
    public void The_table_keeps_its_rows_in_search_order()
    {
        var rows = LowResolution.ResolutionTables;

        Assert.Equal(13, rows.Count);
        Assert.All(rows.Take(9), r => Assert.True(r.ExactMatch && !r.HeightMatch && !r.RetainAspectRatio));
        Assert.All(rows.Skip(9), r => Assert.True(!r.ExactMatch && r.HeightMatch && r.RetainAspectRatio && r.OriginalDimension.Width == 0));
        Assert.Equal([2048, 1440, 1080, 720], rows.Skip(9).Select(r => r.OriginalDimension.Height));
        Assert.Equal(new LowResolution.Dimension(1336, 750), rows[3].TargetDimension);
    }

    /// <summary>
    /// Takes the size with the long side first and stores it turned: 2960 by 1440 sets Screen.Width
    /// to 1440.
    /// </summary>
    private static void SetDevice(int width, int height)
    {
        Screen.Width = height;
        Screen.Height = width;
    }
}
