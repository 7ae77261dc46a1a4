using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Device;

/// <summary>
/// The screen of the current host (<see cref="SceneHost.Current"/>). Code running outside any host
/// sees the desktop record of its context, which keeps the default size and the last request.
/// </summary>
public static class Screen
{
    public static int Width
    {
        get => Current.Width;
        set => Current.Width = value;
    }

    public static int Height
    {
        get => Current.Height;
        set => Current.Height = value;
    }

    public static bool FullScreen => Current.FullScreen;

    /// <summary>The part of the screen free of notches and bars, in pixels; on the desktop the whole window.</summary>
    public static (float X, float Y, float Width, float Height) SafeArea => Current.SafeArea;

    /// <summary>
    /// Whether the game asked the screen never to dim or sleep. A desktop window holds no such lock,
    /// so the request is only recorded.
    /// </summary>
    public static bool NeverSleep
    {
        get => Current.NeverSleep;
        set => Current.NeverSleep = value;
    }

    /// <summary>Set by the window host; without one a request only updates the recorded size.</summary>
    public static Action<int, int, bool>? ResolutionHandler
    {
        get => Current.ResolutionHandler;
        set => Current.ResolutionHandler = value;
    }

    public static void SetResolution(int width, int height, bool fullScreen) => Current.SetResolution(width, height, fullScreen);

    private static ScreenState Current => SceneHost.Current?.ScreenState ?? HostContext.Current.Desktop;
}
