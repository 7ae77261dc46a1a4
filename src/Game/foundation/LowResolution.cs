/*
 * Both Apply overloads record the display size once, then set a render size through SetResolution,
 * which also stores it for Width and Height. The first overload chooses the size: an exact table
 * row wins, then half size for frames 1920 or higher, then the ByHeight row nearest in height.
 * Both recorded sizes live in the current GameContext, so they belong to that context and not to
 * this class.
 */
using TorvaneMine;
using TorvaneMine.Platform.Device;

namespace Vorel.Utility;

/// <summary>
/// Lowers the render resolution on large displays from a table of known device sizes.
/// Counts in a swapped frame: its width is the screen's height, so a phone held upright reads long side first.
/// </summary>
public static class LowResolution
{
    public struct Dimension(int width, int height) : IEquatable<Dimension>
    {
        public int Width = width;
        public int Height = height;

        public readonly bool Equals(Dimension other) => Width == other.Width && Height == other.Height;

        public override readonly bool Equals(object? obj) => obj is Dimension other && Equals(other);

        public override readonly int GetHashCode() => HashCode.Combine(Width, Height);

        public static bool operator ==(Dimension left, Dimension right) => left.Equals(right);

        public static bool operator !=(Dimension left, Dimension right) => !left.Equals(right);
    }

    public sealed class Table(Dimension originalDimension, Dimension targetDimension, bool exactMatch, bool heightMatch, bool retainAspectRatio)
    {
        public Dimension OriginalDimension { get; } = originalDimension;

        public Dimension TargetDimension { get; } = targetDimension;

        public bool ExactMatch { get; } = exactMatch;

        public bool HeightMatch { get; } = heightMatch;

        public bool RetainAspectRatio { get; } = retainAspectRatio;

        /// <summary>
        /// Matches only when both sides equal the device's; the target is then used as given,
        /// without scaling.
        /// </summary>
        internal static Table Exact(int width, int height, int targetWidth, int targetHeight) =>
            new(new Dimension(width, height), new Dimension(targetWidth, targetHeight), true, false, false);

        /// <summary>
        /// The zero widths are never used: ClosestByHeight compares heights alone, and Apply
        /// computes the target width from the device's aspect ratio.
        /// </summary>
        internal static Table ByHeight(int height, int targetHeight) =>
            new(new Dimension(0, height), new Dimension(0, targetHeight), false, true, true);
    }

    private static readonly Table[] resolutionTables =
    [
        Table.Exact(2732, 2048, 1536, 1152),
        Table.Exact(2224, 1668, 1440, 1080),
        Table.Exact(2048, 1536, 1280, 960),
        Table.Exact(1920, 1080, 1336, 750),
        Table.Exact(1336, 750, 1136, 640),
        Table.Exact(2436, 1125, 2436, 1125),
        Table.Exact(1136, 640, 1136, 640),
        Table.Exact(2880, 1440, 1920, 960),
        Table.Exact(2960, 1440, 2220, 1080),
        Table.ByHeight(2048, 1152),
        Table.ByHeight(1440, 960),
        Table.ByHeight(1080, 720),
        Table.ByHeight(720, 640),
    ];

    private static readonly Dimension minimumResolution = new(0, 720);
    private static readonly Dimension maximumResolution = new(0, 1920);
    private static ref Dimension deviceResolution => ref GameContext.Current.DeviceResolution;
    private static ref Dimension lowResolution => ref GameContext.Current.ReducedResolution;

    internal static IReadOnlyList<Table> ResolutionTables => resolutionTables;

    public static int DeviceWidth => deviceResolution.Width;

    public static int DeviceHeight => deviceResolution.Height;

    public static int Width => lowResolution.Width;

    public static int Height => lowResolution.Height;

    public static void Apply(bool useLowResolution, bool full)
    {
        UpdateDeviceResolution();
        // A copy, so the choices below all work on the same figures.
        var device = deviceResolution;
        if (!useLowResolution)
        {
            SetResolution(device.Width, device.Height, full);
            return;
        }
        // Exact rows go first, so a 2732 x 2048 device gets 1536 x 1152 and not the halving that
        // its height would otherwise bring.
        foreach (var row in resolutionTables)
        {
            if (row.ExactMatch && row.OriginalDimension == device)
            {
                SetResolution(row.TargetDimension.Width, row.TargetDimension.Height, full);
                return;
            }
        }
        // Below 720 the call changes nothing: the screen and the recorded render size keep their
        // earlier values, and full is ignored.
        if (device.Height < minimumResolution.Height)
        {
            return;
        }
        if (device.Height >= maximumResolution.Height)
        {
            SetResolution(device.Width / 2, device.Height / 2, full);
            return;
        }
        var chosen = ClosestByHeight(device.Height);
        if (chosen == null)
        {
            return;
        }
        var target = chosen.TargetDimension;
        if (chosen.RetainAspectRatio)
        {
            // Multiplying before dividing keeps the integer precision: 2340 x 1080 has no exact
            // row, takes the 1080 row with target height 720, and gets width 720 * 2340 / 1080 =
            // 1560. The height is at least 720 here, so it cannot divide by zero.
            SetResolution(target.Height * device.Width / device.Height, target.Height, full);
        }
        else
        {
            SetResolution(target.Width, target.Height, full);
        }
    }

    public static void Apply(int width, int height, bool full)
    {
        UpdateDeviceResolution();
        SetResolution(width, height, full);
    }

    private static Table? ClosestByHeight(int height)
    {
        Table? best = null;
        var bestDistance = long.MaxValue;
        foreach (var row in resolutionTables)
        {
            if (row.ExactMatch || !row.HeightMatch)
            {
                continue;
            }
            long difference = height - row.OriginalDimension.Height;
            // The square drops the sign, so rows above and below the height compete equally.
            var distance = difference * difference;
            // On a tie the earlier row stays: height 1260 is 180 from both 1440 and 1080, and the
            // 1440 row is kept.
            if (distance < bestDistance)
            {
                best = row;
                bestDistance = distance;
            }
        }
        return best;
    }

    private static void UpdateDeviceResolution()
    {
        // A nonzero height means the display was already read; keeping that first reading stops
        // later calls from measuring a size that SetResolution set.
        if (deviceResolution.Height != 0)
        {
            return;
        }
        deviceResolution = new Dimension(Screen.Height, Screen.Width);
        lowResolution = deviceResolution;
    }

    private static void SetResolution(int width, int height, bool full)
    {
        // Swaps back to the screen's own order, so a 1336 x 750 target is requested as 750 wide
        // and 1336 high.
        Screen.SetResolution(height, width, full);
        lowResolution = new Dimension(width, height);
    }
}
