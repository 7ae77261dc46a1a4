using System.Numerics;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Input;

/// <summary>The pointer of the current host (<see cref="SceneHost.Current"/>); at rest when no host runs.</summary>
public static class PointerInput
{
    private static readonly PointerInputState still = new();

    public static bool PrimaryDown => Current.PrimaryDown;

    /// <summary>Touches on the screen: the mouse counts as one while its button is held.</summary>
    public static int TouchCount => Current.TouchCount;

    /// <summary>The last frame's input held or changed something: a press, a release, the wheel or the back key.</summary>
    public static bool HadInput => Current.HadInput;

    /// <summary>Where the pointer last pressed or moved while pressed, in canvas units.</summary>
    public static Vector2 LastTouchPosition => Current.LastTouchPosition;

    /// <summary>Movement since the press began (or of the press that ended last), in canvas units.</summary>
    public static Vector2 TotalDelta => Current.TotalDelta;

    /// <summary><see cref="TotalDelta"/> in window pixels, y down as the screen counts.</summary>
    public static Vector2 TotalDeltaPixels => Current.TotalDeltaPixels;

    private static PointerInputState Current => SceneHost.Current?.Pointer ?? still;
}
