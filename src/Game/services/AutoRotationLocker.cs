using TorvaneMine.Platform.Device;

namespace TorvaneMine.Services;

/// <summary>Locks the screen's automatic rotation to the landscape side it is on, and gives it back.</summary>
public static class AutoRotationLocker
{
    public static bool savedAutorotateToLandscapeLeft { get; private set; } = true;

    public static bool savedAutorotateToLandscapeRight { get; private set; } = true;

    public static bool savedAutorotateToPortrait { get; private set; }

    public static bool savedAutorotateToPortraitUpsideDown { get; private set; }

    public static void LockAutoRotation(bool lockRotation)
    {
        if (!lockRotation)
        {
            ScreenRotation.AutorotateToLandscapeLeft = savedAutorotateToLandscapeLeft;
            ScreenRotation.AutorotateToLandscapeRight = savedAutorotateToLandscapeRight;
            ScreenRotation.AutorotateToPortrait = savedAutorotateToPortrait;
            ScreenRotation.AutorotateToPortraitUpsideDown = savedAutorotateToPortraitUpsideDown;
            return;
        }
        savedAutorotateToLandscapeLeft = ScreenRotation.AutorotateToLandscapeLeft;
        savedAutorotateToLandscapeRight = ScreenRotation.AutorotateToLandscapeRight;
        savedAutorotateToPortrait = ScreenRotation.AutorotateToPortrait;
        savedAutorotateToPortraitUpsideDown = ScreenRotation.AutorotateToPortraitUpsideDown;
        if (ScreenRotation.Orientation == ScreenOrientation.LandscapeLeft)
        {
            ScreenRotation.AutorotateToLandscapeRight = false;
        }
        else
        {
            ScreenRotation.AutorotateToLandscapeLeft = false;
            if (ScreenRotation.Orientation != ScreenOrientation.LandscapeRight)
            {
                ScreenRotation.AutorotateToLandscapeRight = false;
            }
        }
        ScreenRotation.AutorotateToPortrait = false;
        ScreenRotation.AutorotateToPortraitUpsideDown = false;
    }

    internal static void Reset()
    {
        savedAutorotateToLandscapeLeft = true;
        savedAutorotateToLandscapeRight = true;
        savedAutorotateToPortrait = false;
        savedAutorotateToPortraitUpsideDown = false;
    }
}
