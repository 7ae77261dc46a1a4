using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Engine;

/// <summary>
/// Runs the single scene frame by frame: app state callbacks, input, Start and Update, routines
/// and delayed calls, LateUpdate, drawing, end-of-frame routines, then a requested reload.
/// While paused (minimised, or unfocused without running in the background) only drawing goes on.
/// The host owns its frame time, app flags, pointer, screen record and templates; the static
/// <see cref="Time"/>, <see cref="Application"/>, <see cref="PointerInput"/>, <see cref="Screen"/>,
/// <see cref="TemplateRegistry"/> and <see cref="Scene.Active"/> read those of the current host.
/// It also carries the <see cref="HostContext"/> it was made under (the settings store, the clocks,
/// the services, the log, the game's own state), current while it runs a frame or its callbacks.
/// So headless hosts, each with its own context, may stand side by side in one process, one per flow
/// of code (a test, or the program); two hosts made in one flow share that flow's context. What stays
/// one for the process is raylib's: one window, one audio device and one input hook, so at most one
/// <see cref="RaylibWindow"/> stands at a time.
/// </summary>
public sealed class SceneHost : IDisposable
{
    private const double MaxFrameSeconds = 1.0 / 3;

    // Flows with the code that made the host, so tests running side by side each see their own.
    private static readonly AsyncLocal<SceneHost?> current = new();

    private readonly Action<Scene> buildScene;
    private readonly IInputSource input;
    private readonly InputDispatcher dispatcher;
    private readonly SceneHost? outer;
    private bool focused;
    private bool disposed;

    /// <param name="buildScene">Makes the scene's objects; called at start and at every reload.</param>
    /// <param name="registerTemplates">Registers every template the scene makes, once, before the scene is first built.</param>
    public SceneHost(IHostWindow window, IRenderer renderer, IInputSource input, Action<Scene> buildScene, Action<TemplateStore>? registerTemplates = null)
    {
        Window = window;
        Renderer = renderer;
        this.input = input;
        this.buildScene = buildScene;
        dispatcher = new InputDispatcher(FrameTime, Pointer);
        Context = HostContext.Current;
        Scene = new Scene(this);
        Templates = new TemplateStore(Scene);
        outer = current.Value;
        current.Value = this;
        focused = window.IsFocused;
        ScreenState.ResolutionHandler = window.Resize;
        UpdateScreenSize();
        registerTemplates?.Invoke(Templates);
        buildScene(Scene);
    }

    /// <summary>The host the calling code runs under: the one stepping a frame, else the last one made and not disposed.</summary>
    public static SceneHost? Current => current.Value;

    public IHostWindow Window { get; }

    /// <summary>The context of the flow that made the host; current while the host runs a frame or its callbacks.</summary>
    public HostContext Context { get; }

    public IRenderer Renderer { get; }

    public Scene Scene { get; }

    public FrameTime FrameTime { get; } = new();

    public AppState AppState { get; } = new();

    public PointerInputState Pointer { get; } = new();

    public ScreenState ScreenState { get; } = new();

    public TemplateStore Templates { get; }

    public bool IsPaused { get; private set; }

    /// <summary>The quit callbacks have run; no further frames.</summary>
    public bool HasQuit { get; private set; }

    public static readonly Rgba DefaultClearColor = new(16, 18, 24);

    public Rgba ClearColor { get; set; } = DefaultClearColor;

    /// <summary>Raised after each frame is drawn and shown, before a requested reload.</summary>
    public event Action? FrameDrawn;

    /// <summary>Runs one frame; a screenshot, when asked for, is taken after drawing.</summary>
    public void Step(string? screenshotPath = null)
    {
        if (HasQuit)
        {
            throw new InvalidOperationException("The host has quit");
        }
        using var scope = new CurrentScope(this);
        UpdateScreenSize();
        UpdateAppState();
        var viewport = new CanvasViewport(Window.Width, Window.Height);
        if (!IsPaused)
        {
            FrameTime.BeginFrame(Math.Clamp(Window.FrameSeconds, 0, MaxFrameSeconds));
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
        FrameDrawn?.Invoke();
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
            var closing = Window.CloseRequested || AppState.QuitRequested;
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
        using var scope = new CurrentScope(this);
        if (!IsPaused)
        {
            IsPaused = true;
            BroadcastPause(true);
        }
        Scene.Broadcast(c => c.OnApplicationQuit(), nameof(Component.OnApplicationQuit));
    }

    public void Dispose()
    {
        disposed = true;
        if (current.Value == this)
        {
            current.Value = outer is { disposed: false } ? outer : null;
        }
    }

    /// <summary>The current host, for the static pass-throughs that change its state.</summary>
    internal static SceneHost Require() => current.Value ?? throw new InvalidOperationException("No scene host is running");

    private void UpdateScreenSize()
    {
        ScreenState.Width = Window.Width;
        ScreenState.Height = Window.Height;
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
        var pause = Window.IsMinimised || (!nowFocused && !AppState.RunInBackground);
        if (pause != IsPaused)
        {
            IsPaused = pause;
            BroadcastPause(pause);
        }
        if (!focused && nowFocused)
        {
            focused = true;
            Scene.Broadcast(c => c.OnApplicationFocus(true), nameof(Component.OnApplicationFocus));
        }
    }

    private void BroadcastPause(bool paused) => Scene.Broadcast(c => c.OnApplicationPause(paused), nameof(Component.OnApplicationPause));

    /// <summary>Makes a host and its context current for one frame or callback, then puts back the ones before.</summary>
    private readonly struct CurrentScope : IDisposable
    {
        private readonly SceneHost? previous;
        private readonly HostContext? previousContext;
        private readonly bool changed;

        public CurrentScope(SceneHost host)
        {
            previous = current.Value;
            changed = previous != host;
            if (changed)
            {
                current.Value = host;
            }
            previousContext = HostContext.Swap(host.Context);
        }

        public void Dispose()
        {
            HostContext.Swap(previousContext);
            if (changed)
            {
                current.Value = previous;
            }
        }
    }
}
