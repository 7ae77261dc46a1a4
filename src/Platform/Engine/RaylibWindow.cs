using Raylib_cs;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Engine;

/// <summary>
/// The native window, opened through raylib. Escape is left to the game as its back key. Its first frame
/// is a plain cover, drawn as it opens, so the screen shows the game's colour while the game gets ready.
/// </summary>
public sealed class RaylibWindow : IHostWindow
{
    private bool open;

    /// <param name="cover">The colour of the first frame; by default the host's clear colour.</param>
    public RaylibWindow(int width, int height, string title, Rgba? cover = null)
    {
        var plain = cover ?? SceneHost.DefaultClearColor;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("Could not open the game window; is a display available?");
        }
        open = true;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(plain.R, plain.G, plain.B, plain.A));
        Raylib.EndDrawing();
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
