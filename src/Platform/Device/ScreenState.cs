namespace TorvaneMine.Platform.Device;

/// <summary>
/// One window's size in pixels, kept current by its host, and the request to change it. Without a
/// window handler a request only updates the recorded size.
/// </summary>
public sealed class ScreenState
{
    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    public bool FullScreen { get; private set; }

    /// <summary>The part of the screen free of notches and bars, in pixels; on the desktop the whole window.</summary>
    public (float X, float Y, float Width, float Height) SafeArea => (0, 0, Width, Height);

    /// <summary>
    /// Whether the game asked the screen never to dim or sleep. A desktop window holds no such lock,
    /// so the request is only recorded.
    /// </summary>
    public bool NeverSleep { get; set; }

    /// <summary>Set by the window's host.</summary>
    public Action<int, int, bool>? ResolutionHandler { get; set; }

    public void SetResolution(int width, int height, bool fullScreen)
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
