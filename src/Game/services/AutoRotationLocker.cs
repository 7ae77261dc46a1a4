/*
 * Narrows the engine's four autorotation flags while a lock is held and restores them afterwards.
 * LockAutoRotation(true) copies the flags into GameContext.Current before changing them, and
 * LockAutoRotation(false) writes the copies back. Locks do not nest: a second lock without an
 * unlock between saves the narrowed flags, and the earlier settings are lost.
 */
using TorvaneMine.Platform.Device;

namespace TorvaneMine.Services;

/// <summary>Locks the screen's automatic rotation to the landscape side it is on, and gives it back.</summary>
public static class AutoRotationLocker
{
    public static bool savedAutorotateToLandscapeLeft { get => GameContext.Current.SavedLandscapeLeft; private set => GameContext.Current.SavedLandscapeLeft = value; }

    public static bool savedAutorotateToLandscapeRight { get => GameContext.Current.SavedLandscapeRight; private set => GameContext.Current.SavedLandscapeRight = value; }

    public static bool savedAutorotateToPortrait { get => GameContext.Current.SavedPortrait; private set => GameContext.Current.SavedPortrait = value; }

    public static bool savedAutorotateToPortraitUpsideDown { get => GameContext.Current.SavedPortraitUpsideDown; private set => GameContext.Current.SavedPortraitUpsideDown = value; }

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
        // Save before the flags are cleared below, since these copies are the only record the
        // unlock has.
        savedAutorotateToLandscapeLeft = ScreenRotation.AutorotateToLandscapeLeft;
        savedAutorotateToLandscapeRight = ScreenRotation.AutorotateToLandscapeRight;
        savedAutorotateToPortrait = ScreenRotation.AutorotateToPortrait;
        savedAutorotateToPortraitUpsideDown = ScreenRotation.AutorotateToPortraitUpsideDown;
        // The current side's flag is left as it was, not forced on. In LandscapeLeft only the left
        // flag can stay true, in LandscapeRight only the right one, and in any other orientation
        // all four end up false.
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

    /// <summary>
    /// Sets the saved copies only, not the screen. An unlock that follows with no lock in between
    /// therefore allows both landscape sides and neither portrait one.
    /// </summary>
    internal static void Reset()
    {
        savedAutorotateToLandscapeLeft = true;
        savedAutorotateToLandscapeRight = true;
        savedAutorotateToPortrait = false;
        savedAutorotateToPortraitUpsideDown = false;
    }
}
