using Raylib_cs;

namespace TorvaneMine.Platform.Engine;

/// <summary>The native window, opened through raylib. Escape is left to the game as its back key.</summary>
public sealed class RaylibWindow : IHostWindow
{
    private bool open;

    public RaylibWindow(int width, int height, string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("Could not open the game window; is a display available?");
        }
        open = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(Application.TargetFrameRate);
        Application.FrameRateHandler = Raylib.SetTargetFPS;
    }

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool IsMinimised => Raylib.IsWindowMinimized();

    public bool CloseRequested => Raylib.WindowShouldClose();

    public double FrameSeconds => Raylib.GetFrameTime();

    public void Resize(int width, int height, bool fullScreen)
    {
        if (fullScreen != Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
        }
        if (!fullScreen)
        {
            Raylib.SetWindowSize(width, height);
        }
    }

    public void SaveScreenshot(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        var folder = System.IO.Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        // Shapes wait in raylib's batch until the frame ends; flush them so the read sees them.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full))
            {
                throw new IOException($"Could not write the screenshot {full}");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (open)
        {
            open = false;
            Application.FrameRateHandler = null;
            Raylib.CloseWindow();
        }
    }
}
