using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Engine;

/// <summary>
/// Runs the single scene frame by frame: app state callbacks, input, Start and Update, routines
/// and delayed calls, LateUpdate, drawing, end-of-frame routines, then a requested reload.
/// While paused (minimised, or unfocused without running in the background) only drawing goes on.
/// </summary>
public sealed class SceneHost : IDisposable
{
    private const double MaxFrameSeconds = 1.0 / 3;

    private readonly Action<Scene> buildScene;
    private readonly IInputSource input;
    private readonly InputDispatcher dispatcher = new();
    private readonly Action<int, int, bool> resize;
    private bool focused;

    /// <param name="buildScene">Makes the scene's objects; called at start and at every reload.</param>
    public SceneHost(IHostWindow window, IRenderer renderer, IInputSource input, Action<Scene> buildScene)
    {
        Window = window;
        Renderer = renderer;
        this.input = input;
        this.buildScene = buildScene;
        Time.Reset();
        Application.Reset();
        PointerInput.Reset();
        Scene = new Scene();
        Scene.Active = Scene;
        focused = window.IsFocused;
        resize = window.Resize;
        Screen.ResolutionHandler = resize;
        UpdateScreenSize();
        buildScene(Scene);
    }

    public IHostWindow Window { get; }

    public IRenderer Renderer { get; }

    public Scene Scene { get; }

    public bool IsPaused { get; private set; }

    /// <summary>The quit callbacks have run; no further frames.</summary>
    public bool HasQuit { get; private set; }

    public Rgba ClearColor { get; set; } = new(16, 18, 24);

    /// <summary>Runs one frame; a screenshot, when asked for, is taken after drawing.</summary>
    public void Step(string? screenshotPath = null)
    {
        if (HasQuit)
        {
            throw new InvalidOperationException("The host has quit");
        }
        UpdateScreenSize();
        UpdateAppState();
        var viewport = new CanvasViewport(Window.Width, Window.Height);
        if (!IsPaused)
        {
            Time.BeginFrame(Math.Clamp(Window.FrameSeconds, 0, MaxFrameSeconds));
            dispatcher.Dispatch(Scene, input.Poll(viewport), viewport.Scale);
            Scene.RunUpdates();
            Scene.Routines.StepFrame();
            Scene.DelayedCalls.Step();
            Scene.RunLateUpdates();
        }
        Renderer.BeginFrame(viewport);
        Renderer.Clear(ClearColor);
        Scene.Draw(Renderer);
        if (!IsPaused)
        {
            Scene.Routines.StepEndOfFrame();
        }
        try
        {
            if (screenshotPath != null)
            {
                Window.SaveScreenshot(screenshotPath);
            }
        }
        finally
        {
            Renderer.EndFrame();
        }
        if (Scene.ReloadRequested)
        {
            Scene.Unload();
            buildScene(Scene);
        }
    }

    /// <summary>Steps frames for <paramref name="seconds"/> of frame time.</summary>
    public void StepSeconds(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / Window.FrameSeconds - 1e-9);
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>
    /// Runs until the window is closed, the game quits or <paramref name="maxFrames"/> have run, then
    /// gives the pause and quit callbacks. The screenshot is of the last frame.
    /// </summary>
    public void Run(int? maxFrames = null, string? screenshotPath = null)
    {
        for (var frame = 1; ; frame++)
        {
            var closing = Window.CloseRequested || Application.QuitRequested;
            if (closing && screenshotPath == null)
            {
                break;
            }
            var last = closing || frame >= maxFrames;
            Step(last ? screenshotPath : null);
            if (last)
            {
                break;
            }
        }
        Shutdown();
    }

    /// <summary>Pause (unless already paused) then quit callbacks, once, while the window still stands.</summary>
    public void Shutdown()
    {
        if (HasQuit)
        {
            return;
        }
        HasQuit = true;
        if (!IsPaused)
        {
            IsPaused = true;
            Scene.Broadcast(c => c.OnApplicationPause(true), nameof(Component.OnApplicationPause));
        }
        Scene.Broadcast(c => c.OnApplicationQuit(), nameof(Component.OnApplicationQuit));
    }

    public void Dispose()
    {
        if (Scene.Active == Scene)
        {
            Scene.Active = null;
        }
        if (Screen.ResolutionHandler == resize)
        {
            Screen.ResolutionHandler = null;
        }
    }

    private void UpdateScreenSize()
    {
        Screen.Width = Window.Width;
        Screen.Height = Window.Height;
    }

    // Leaving: focus goes first, then pause; coming back: pause ends first, then focus returns.
    private void UpdateAppState()
    {
        var nowFocused = Window.IsFocused;
        if (focused && !nowFocused)
        {
            focused = false;
            Scene.Broadcast(c => c.OnApplicationFocus(false), nameof(Component.OnApplicationFocus));
        }
        var pause = Window.IsMinimised || (!nowFocused && !Application.RunInBackground);
        if (pause != IsPaused)
        {
            IsPaused = pause;
            Scene.Broadcast(c => c.OnApplicationPause(pause), nameof(Component.OnApplicationPause));
        }
        if (!focused && nowFocused)
        {
            focused = true;
            Scene.Broadcast(c => c.OnApplicationFocus(true), nameof(Component.OnApplicationFocus));
        }
    }
}
