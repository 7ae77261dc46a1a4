namespace TorvaneMine.Platform.Device;

/// <summary>
/// The window's size in pixels, kept current by the host, and the request to change it.
/// Headless runs keep the default size and record the last request.
/// </summary>
public static class Screen
{
    public static int Width { get; set; } = 540;

    public static int Height { get; set; } = 960;

    public static bool FullScreen { get; private set; }

    /// <summary>The part of the screen free of notches and bars, in pixels; on the desktop the whole window.</summary>
    public static (float X, float Y, float Width, float Height) SafeArea => (0, 0, Width, Height);

    /// <summary>
    /// Whether the game asked the screen never to dim or sleep. A desktop window holds no such lock,
    /// so the request is only recorded.
    /// </summary>
    public static bool NeverSleep { get; set; }

    /// <summary>Set by the window host; without one a request only updates the recorded size.</summary>
    public static Action<int, int, bool>? ResolutionHandler { get; set; }

    public static void SetResolution(int width, int height, bool fullScreen)
    {
        FullScreen = fullScreen;
        if (ResolutionHandler != null)
        {
            ResolutionHandler(width, height, fullScreen);
            return;
        }
        Width = width;
        Height = height;
    }
}
