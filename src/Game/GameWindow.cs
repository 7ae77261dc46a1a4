using TorvaneMine.Platform.Engine;

namespace TorvaneMine;

/// <summary>
/// The game's window as the host sees it: a close signal counts as closing the window, and a
/// screenshot that cannot be written is logged and noted instead of skipping the quit and its save.
/// </summary>
public sealed class GameWindow(IHostWindow inner, CloseSignals signals) : IHostWindow
{
    private Func<bool>? closeWhen;

    public int Width => inner.Width;

    public int Height => inner.Height;

    public bool IsFocused => inner.IsFocused;

    public bool IsMinimised => inner.IsMinimised;

    public bool CloseRequested => inner.CloseRequested || signals.Requested || (closeWhen?.Invoke() ?? false);

    public double FrameSeconds => inner.FrameSeconds;

    /// <summary>A screenshot was asked for and could not be written.</summary>
    public bool ScreenshotFailed { get; private set; }

    /// <summary>From now on the window counts as closed as soon as <paramref name="condition"/> holds.</summary>
    public void CloseWhen(Func<bool> condition) => closeWhen = condition;

    public void Resize(int width, int height, bool fullScreen) => inner.Resize(width, height, fullScreen);

    public void SaveScreenshot(string path)
    {
        try
        {
            inner.SaveScreenshot(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            ScreenshotFailed = true;
            Log.Error($"Could not write the screenshot {path}: {e.Message}");
        }
    }

    public void Dispose() => inner.Dispose();
}
