namespace TorvaneMine.Platform.Device;

/// <summary>
/// The screen's orientation and the four switches of automatic rotation. A desktop window does
/// not turn, so these are plain state that the game reads and writes.
/// </summary>
public static class ScreenRotation
{
    public static ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;

    public static bool AutorotateToLandscapeLeft { get; set; } = true;

    public static bool AutorotateToLandscapeRight { get; set; } = true;

    public static bool AutorotateToPortrait { get; set; } = true;

    public static bool AutorotateToPortraitUpsideDown { get; set; } = true;

    public static void Reset()
    {
        Orientation = ScreenOrientation.Portrait;
        AutorotateToLandscapeLeft = true;
        AutorotateToLandscapeRight = true;
        AutorotateToPortrait = true;
        AutorotateToPortraitUpsideDown = true;
    }
}
