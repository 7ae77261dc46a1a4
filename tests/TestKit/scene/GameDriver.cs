using System.Diagnostics;
using System.Numerics;
using TorvaneMine.Art;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Audio;
using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Sdk;
using TorvaneMine.Platform.Storage;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.UI;

namespace TorvaneMine.Game.Tests.MineScene;

/// <summary>
/// The whole game, headless, as a player meets it: started the way the program starts it (the data
/// folder's settings store and save key, the desktop stand-ins of the services, the mine scene) on a
/// temporary data folder and a manual clock that moves with the frames. It is driven by input events only:
/// taps at canvas positions, or at the centre of an object named by its path. Each start is in a fresh
/// context, as a new process is, so drivers in tests side by side never meet:
/// <code>
/// using var game = new GameDriver();          // started and past the loading cover
/// game.Tap(GameDriver.Tunnel(1, "Body/Sealed/PurchaseButton"));
/// game.Seconds(5);
/// game.Restart(TimeSpan.FromHours(1));        // closes the window (pause, quit, save), then starts again later
/// </code>
/// </summary>
public sealed class GameDriver : IDisposable
{
    public const string MineRoot = "UI Root/Camera/MineScene";
    public const string ColumnRoot = MineRoot + "/GameScrollView/Mine/Column";
    public const string HudRoot = MineRoot + "/HUD";
    public const string LoadingPath = "UI Root/Camera/LoadingObject";

    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);

    private readonly bool ownsFolder;
    private readonly List<string> logged = [];
    private readonly List<string> problems = [];
    private ContextScope? context;
    private HeadlessHost? host;
    private GameAudio? audio;
    private NullAudioBackend? sounds;

    /// <param name="dataDir">The data folder; a fresh temporary one, removed on dispose, when none.</param>
    public GameDriver(string? dataDir = null, DateTime? start = null)
    {
        ownsFolder = dataDir == null;
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("torvane-game-").FullName;
        Clock = new ManualUtcClock(start ?? new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc));
        // The stand-in services answer at once, so a start takes a few frames.
        File.WriteAllText(Path.Combine(DataDir, PlatformSettings.FileName), """{ "adInitializeSeconds": 0, "adLoadSeconds": 0, "adSeconds": 1 }""");
        Start();
    }

    public string DataDir { get; }

    public ManualUtcClock Clock { get; }

    public HeadlessHost Host => host ?? throw new InvalidOperationException("The game is not running");

    public MineAreaScene Scene => Host.Scene.FindObjectOfType<MineAreaScene>() ?? throw new InvalidOperationException("The game has no mine scene");

    public UserManager Rules => UserManager.Inst;

    public bool IsRunning => host != null;

    /// <summary>The warnings and errors the game has logged so far, over every run.</summary>
    public List<string> Problems
    {
        get
        {
            lock (logged)
            {
                return [.. problems];
            }
        }
    }

    /// <summary>The names of the sounds played so far in this run, in order.</summary>
    public List<string> SoundsPlayed => [.. (sounds ?? throw new InvalidOperationException("The game is not running")).Plays.Select(p => p.Name)];

    /// <summary>The path of an object of the tunnel row at a tier of the first area (whose tunnel ids are the tiers).</summary>
    public static string Tunnel(int tier, string below) => $"{ColumnRoot}/TunnelGrid/{tier}/{below}";

    /// <summary>Starts the game as the program does and runs it until the loading cover is gone.</summary>
    public void Start()
    {
        if (host != null)
        {
            throw new InvalidOperationException("The game is already running");
        }
        // A new process: every piece of the game's state starts afresh; only the clock and the log go on.
        context?.Dispose();
        context = new ContextScope();
        UtcClock.Source = Clock;
        Log.Sink = Keep;
        Program.StartServices(DataDir, _ => null);
        sounds = new NullAudioBackend();
        audio = new GameAudio(sounds, GameSounds.Render());
        var made = audio;
        host = new HeadlessHost(scene => MineAreaSceneTemplate.Build(scene, made), GameTemplates.Register, GameSprites.Catalog);
        WaitFor(() => Host.Scene.FindObjectOfType<MineAreaScene>() is { Initialized: true } && !IsShown(LoadingPath),
            "the mine scene to finish loading");
    }

    /// <summary>Closes the window: pause, then quit, both as the host gives them; the settings are committed.</summary>
    public void Quit()
    {
        if (host == null)
        {
            return;
        }
        // A test's own flow may not see the context of a restart made in another (its method, then its dispose).
        using var current = HostContext.Enter(context!.Context);
        host.Host.Shutdown();
        Settings.Store.Save();
        host.Dispose();
        host = null;
        audio?.Dispose();
        audio = null;
        Settings.Store.Dispose();
    }

    /// <summary>Quits, lets game time pass while the game is closed, and starts it again.</summary>
    public void Restart(TimeSpan away)
    {
        Quit();
        Clock.Advance(away);
        Start();
    }

    /// <summary>Runs frames, the clock moving with each.</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Clock.AdvanceSeconds(Host.Window.FrameSeconds);
            Host.Host.Step();
        }
    }

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / Host.Window.FrameSeconds - 1e-9));

    /// <summary>
    /// Runs frames until the condition holds. The stand-in services answer on worker threads, which a busy
    /// machine (tests side by side) may keep waiting for many frames: while an answer is on its way the
    /// frames go on but the game's clock stands, as the services answer at once, and the threads get a turn.
    /// </summary>
    public void WaitFor(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        for (int frame = 1; !condition(); frame++)
        {
            if (watch.Elapsed > StartTimeout)
            {
                throw new TimeoutException($"Waited {StartTimeout} for {what} over {frame} frames; {Describe()}");
            }
            if (context!.Context.AnswersInFlight > 0)
            {
                Host.Host.Step();
                Thread.Sleep(1);
                continue;
            }
            Frames(1);
            // A wait on game time runs at speed, with a turn for the other threads once a second of it.
            if (frame % 60 == 0)
            {
                Thread.Sleep(1);
            }
        }
    }

    /// <summary>A press and a release at a canvas position, a frame each.</summary>
    public void Tap(float x, float y)
    {
        Host.Input.Press(x, y);
        Frames(1);
        Host.Input.Release();
        Frames(1);
    }

    /// <summary>Taps the centre of the touch box of the shown object at a path; fails naming what covers it.</summary>
    public void Tap(string path) => Tap(Shown(path));

    /// <summary>Taps the centre of an object's touch box, for one of several siblings of one name; fails naming what covers it.</summary>
    public void Tap(SceneObject target)
    {
        var point = TouchPoint(target);
        if (Host.Scene.Order.HitTest(Host.Scene, point) is var top && top != target)
        {
            throw new InvalidOperationException($"'{target.Path}' is covered at ({point.X}, {point.Y}) by '{top?.Path ?? "nothing"}'");
        }
        Tap(point.X, point.Y);
    }

    /// <summary>Taps the named button of an open popup (a path below the popup's object).</summary>
    public void Tap(Popup popup, string below) => Tap($"{popup.SceneObject.Path}/{below}");

    /// <summary>
    /// Taps where the hand of the guide taps, as a newcomer following it would (see <see cref="GuideHand"/>).
    /// </summary>
    public void TapGuide()
    {
        var overlay = GuideHand() ?? throw new InvalidOperationException("The guide points at nothing the player can see");
        Tap(overlay.TapPoint.X, overlay.TapPoint.Y);
    }

    /// <summary>
    /// The guide's hand a newcomer follows: one in the innermost open popup when one is open (the mine's overlays
    /// lie under its backdrop), else one in the mine, the step's own hand before the tap hints; none when no hand shows.
    /// </summary>
    public GuideOverlay? GuideHand()
    {
        var shown = Host.Scene.AllObjects().Select(o => o.GetComponent<GuideOverlay>()).OfType<GuideOverlay>()
            .Where(g => g.SceneObject.ActiveInHierarchy && g.HandShown);
        return InnermostPopup() is { } popup
            ? shown.FirstOrDefault(g => g.SceneObject.Path.StartsWith(popup.SceneObject.Path + "/", StringComparison.Ordinal))
            : shown.OrderBy(g => g.SceneObject.GetComponent<MineAreaGuideChecker>() != null).FirstOrDefault();
    }

    // A popup's sub-popups open on its own track, above it.
    private Popup? InnermostPopup()
    {
        Popup? innermost = null;
        for (var track = Scene.PopupTrack; track.Current is { IsDestroyed: false } open; track = open.PopupTrack)
        {
            innermost = open;
        }
        return innermost;
    }

    /// <summary>A press at a canvas position, moved across by <paramref name="dx"/> over a few frames, then released.</summary>
    public void Drag(float x, float y, float dx)
    {
        Host.Input.Press(x, y);
        Frames(1);
        for (int step = 1; step <= 4; step++)
        {
            Host.Input.MoveTo(x + dx * step / 4, y);
            Frames(1);
        }
        Host.Input.Release();
        Frames(1);
    }

    /// <summary>The back key (Escape), then one frame.</summary>
    public void Back()
    {
        Host.Input.Back();
        Frames(1);
    }

    /// <summary>The canvas point at the middle of an object's touch box.</summary>
    public Vector2 TouchPoint(string path) => TouchPoint(Shown(path));

    public static Vector2 TouchPoint(SceneObject target)
    {
        var box = target.GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"'{target.Path}' takes no touches");
        var centre = target.Transform.TransformPoint(new Vector3(box.Center, 0));
        return new Vector2(centre.X, centre.Y);
    }

    /// <summary>The shown object at a path, or none.</summary>
    public SceneObject? Find(string path) => Host.Scene.Find(path) is { ActiveInHierarchy: true } found ? found : null;

    public bool IsShown(string path) => Find(path) != null;

    private SceneObject Shown(string path) => Find(path) ?? throw new InvalidOperationException($"Nothing is shown at '{path}'");

    /// <summary>The text of the label at a path.</summary>
    public string Text(string path) =>
        Find(path)?.GetComponent<UILabel>()?.Text ?? throw new InvalidOperationException($"No label is shown at '{path}'");

    /// <summary>Every shown, non-empty label text below an object, in scene order.</summary>
    public List<string> Texts(Component under) =>
        [.. under.SceneObject.GetComponentsInChildren<UILabel>().Select(l => l.Text).Where(t => t.Length > 0)];

    /// <summary>The open popup of a kind on screen, or none.</summary>
    public T? Popup<T>() where T : Popup => Host.Scene.FindObjectOfType<T>() is { IsOpen: true } popup ? popup : null;

    /// <summary>The game's guide overlays on screen, by the path of the object each points at.</summary>
    public List<string> GuideTargets() =>
        [.. Host.Scene.AllObjects().Where(o => o.ActiveInHierarchy && o.GetComponent<GuideOverlay>() != null).Select(o => o.Parent!.Path)];

    // What a failed wait reports: the open popups and the last lines the game logged.
    private string Describe()
    {
        var popups = Host.Scene.AllObjects().Where(o => o.ActiveInHierarchy).SelectMany(o => o.Components.OfType<Popup>())
            .Where(p => p.IsOpen).Select(p => p.SceneObject.Path);
        string[] tail;
        lock (logged)
        {
            tail = [.. logged.TakeLast(20)];
        }
        return $"open popups: [{string.Join(", ", popups)}]; last log lines:\n{string.Join("\n", tail)}";
    }

    // Kept so that a wait that times out can say what went wrong.
    private void Keep(LogLevel level, string message)
    {
        lock (logged)
        {
            logged.Add(Log.Format(level, message));
            if (level != LogLevel.Info)
            {
                problems.Add($"{level}: {message}");
            }
        }
    }

    public void Dispose()
    {
        Quit();
        context?.Dispose();
        context = null;
        if (ownsFolder)
        {
            Directory.Delete(DataDir, recursive: true);
        }
    }
}
