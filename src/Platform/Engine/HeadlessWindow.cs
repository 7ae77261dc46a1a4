/*
 * Plain settable state in place of a native window, so a host can be stepped with no display; a
 * screenshot request is added to a list and no file is written.
 */
namespace TorvaneMine.Platform.Engine;

/// <summary>A window that is not there: tests set its state and frame time; screenshots are only noted.</summary>
public sealed class HeadlessWindow : IHostWindow
{
    private readonly List<(string Path, int Frame)> screenshots = [];

    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    public bool IsFocused { get; set; } = true;

    public bool IsMinimised { get; set; }

    public bool CloseRequested { get; set; }

    /// <summary>
    /// Keeps its value until set again; 60 frames at the default add up to one second.
    /// </summary>
    public double FrameSeconds { get; set; } = 1.0 / 60;

    public bool FullScreen { get; private set; }

    public IReadOnlyList<(string Path, int Frame)> Screenshots => screenshots;

    public void Resize(int width, int height, bool fullScreen)
    {
        Width = width;
        Height = height;
        FullScreen = fullScreen;
    }

    public void SaveScreenshot(string path) => screenshots.Add((path, Time.FrameCount));

    public void Dispose()
    {
    }
}
