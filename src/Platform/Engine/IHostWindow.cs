namespace TorvaneMine.Platform.Engine;

/// <summary>What the host needs of a window: its size and state, the frame time, resizing and a screenshot.</summary>
public interface IHostWindow : IDisposable
{
    int Width { get; }
    int Height { get; }
    bool IsFocused { get; }
    bool IsMinimised { get; }

    /// <summary>The user asked to close the window; it stays open until disposed.</summary>
    bool CloseRequested { get; }

    /// <summary>Seconds the last frame took.</summary>
    double FrameSeconds { get; }

    void Resize(int width, int height, bool fullScreen);

    /// <summary>Writes what has been drawn this frame as a PNG file.</summary>
    void SaveScreenshot(string path);
}
