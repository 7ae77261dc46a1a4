using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Device;

/// <summary>
/// The screen's orientation and the four switches of automatic rotation, of the current context. A
/// desktop window does not turn, so these are plain state that the game reads and writes.
/// </summary>
public static class ScreenRotation
{
    public static ScreenOrientation Orientation { get => Current.Orientation; set => Current.Orientation = value; }

    public static bool AutorotateToLandscapeLeft { get => Current.AutorotateToLandscapeLeft; set => Current.AutorotateToLandscapeLeft = value; }

    public static bool AutorotateToLandscapeRight { get => Current.AutorotateToLandscapeRight; set => Current.AutorotateToLandscapeRight = value; }

    public static bool AutorotateToPortrait { get => Current.AutorotateToPortrait; set => Current.AutorotateToPortrait = value; }

    public static bool AutorotateToPortraitUpsideDown { get => Current.AutorotateToPortraitUpsideDown; set => Current.AutorotateToPortraitUpsideDown = value; }

    private static ScreenRotationState Current => HostContext.Current.Rotation;
}

/// <summary>The rotation record of one context.</summary>
public sealed class ScreenRotationState
{
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;

    public bool AutorotateToLandscapeLeft { get; set; } = true;

    public bool AutorotateToLandscapeRight { get; set; } = true;

    public bool AutorotateToPortrait { get; set; } = true;

    public bool AutorotateToPortraitUpsideDown { get; set; } = true;
}
