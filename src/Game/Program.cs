using System.Diagnostics;
#if DEBUG
using System.Globalization;
using TorvaneMine.Platform.Device;
#endif
using Table;
using TorvaneMine.Art;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Audio;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Sdk;
using TorvaneMine.Platform.Storage;
using TorvaneMine.Player;
using TorvaneMine.Services;

namespace TorvaneMine;

public static class Program
{
    /// <summary>The app's package name on the stores.</summary>
    public const string BundleIdentifier = "com.varnok.game.torvane.mine";

    public static int Main(string[] args)
    {
        // The run's state, made before the start-up workers so that they and the host all share it.
        using var context = HostContext.Enter(new HostContext());
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"error: {e.Message}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        if (DisplayCheck.Problem() is { } noWindow)
        {
            Console.Error.WriteLine($"error: {noWindow}");
            return 1;
        }

        using var fileSizeSignal = FileSizeSignal.Take();
        string dataDir;
        FileStream? folderLock = null;
        LogFile logFile;
        try
        {
            dataDir = DataFolder.Resolve(options.DataDir);
            // Taken before anything in the folder is read or written, and held to the end of the run.
            folderLock = DataFolder.Lock(dataDir);
            logFile = DataFolder.OpenLog(dataDir);
        }
        catch (DataFolderException e)
        {
            folderLock?.Dispose();
            Console.Error.WriteLine($"error: {e.Message}");
            return 1;
        }
        using (folderLock)
        using (logFile)
        {
            Log.Sink = (level, message) =>
            {
                Log.WriteToStandardError(level, message);
                logFile.Append(Log.Format(level, message));
            };
            try
            {
                return Play(options, dataDir);
            }
            finally
            {
                Log.Sink = Log.WriteToStandardError;
            }
        }
    }

    private static int Play(LaunchOptions options, string dataDir)
    {
#if DEBUG
        MoveClock(Environment.GetEnvironmentVariable(ClockOffsetVariable));
#endif
        using var signals = new CloseSignals();
        // Opening the window takes the main thread a while; the store, the save key, the stand-in
        // services, the tables, the font's glyphs, the sounds' synthesis and the audio device are done on
        // workers meanwhile, and the sprites the mine opens with are painted side by side. Nothing reads
        // them before the scene.
        var services = Task.Run(() => StartServices(dataDir));
        var tables = Task.Run(TableManager.Inst.Initialze);
        var font = Task.Run(() => FontSheet.Prepare(FontLocator.Find()));
        var sounds = Task.Run(GameSounds.Render);
        var audio = Task.Run(() => OpenAudio(sounds));
        // The guides' scene rows, read once for every build of the scene.
        _ = Task.Run(GuideSceneData.Load);
        var atlas = Task.Run(() => new SpriteAtlas(GameSprites.Catalog, Log.Warning));
#pragma warning disable RS0030 // A continuation of a finished task reads its result without waiting.
        _ = atlas.ContinueWith(made => made.Result.PaintAhead(MineSceneSprites.FirstArea), TaskContinuationOptions.OnlyOnRanToCompletion);
#pragma warning restore RS0030
        // The first save read and write compile their code on first use: a blank document goes through
        // them first, while the scene waits for the services, so the player's own loads at once.
        _ = services.ContinueWith(_ => UserBinary.BytesToUserField(UserBinary.UserFieldToBytes(UserField.New())),
            TaskContinuationOptions.OnlyOnRanToCompletion);
        RaylibWindow raylibWindow;
        try
        {
            raylibWindow = new RaylibWindow(options.Width, options.Height, TitleCard.Title, TitleCard.Cover);
        }
        catch (Exception e)
        {
            Log.Error("The game stopped", e);
            if (Started(services))
            {
                Settings.Store.Dispose();
            }
            return 1;
        }
        using var window = new GameWindow(raylibWindow, signals);
        var servicesStarted = Started(services);
        if (!servicesStarted || !Started(tables))
        {
            if (servicesStarted)
            {
                Settings.Store.Dispose();
            }
            return 1;
        }
        try
        {
            Log.Info($"Starting; data folder {dataDir}");
#pragma warning disable RS0030 // The start joins the font, the atlas and the audio made while the window opened.
            using var renderer = new RaylibRenderer(font.Result, atlas.Result);
            using var sound = audio.Result;
#pragma warning restore RS0030
            using var host = new SceneHost(window, renderer, new RaylibInput(), scene => MineAreaSceneTemplate.Build(scene, sound), GameTemplates.Register);
            WatchFirstMineFrame(host, window, options.QuitWhenLoaded);
            host.Run(options.Frames, options.Screenshot);
            Settings.Store.Save();
            if (UserManager.Inst.LastSaveFailed)
            {
                Log.Error("The last save of the game failed; the progress since the save before it is lost");
                return 1;
            }
            Log.Info($"Settings saved after {host.FrameTime.FrameCount} frames; quitting");
            return window.ScreenshotFailed ? 1 : 0;
        }
        catch (Exception e)
        {
            Log.Error("The game stopped", e);
            return 1;
        }
        finally
        {
            Settings.Store.Dispose();
        }
    }

    /// <summary>Seconds the game's clock is set off the system's, read in debug builds only: tests move time between real runs.</summary>
    public const string ClockOffsetVariable = "TORVANE_CLOCK_OFFSET";

#if DEBUG
    private const double MaxClockOffsetSeconds = 100 * 366 * 86400.0;

    private static void MoveClock(string? seconds)
    {
        if (string.IsNullOrEmpty(seconds))
        {
            return;
        }
        if (!double.TryParse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture, out var offset) || !(Math.Abs(offset) <= MaxClockOffsetSeconds))
        {
            Log.Warning($"{ClockOffsetVariable} is not a number of seconds within a hundred years (\"{seconds}\"); the clock is left as it is");
            return;
        }
        UtcClock.Source = new OffsetUtcClock(SystemUtcClock.Instance, TimeSpan.FromSeconds(offset));
        Log.Warning($"The clock is set {offset.ToString(CultureInfo.InvariantCulture)} seconds off the system's ({ClockOffsetVariable})");
    }
#endif

    // The first frame of the mine is when a player can act: its time since the process started is logged
    // for the start-up benchmark, and it ends a timing run.
    private static void WatchFirstMineFrame(SceneHost host, GameWindow window, bool quit)
    {
        var shown = false;
        host.FrameDrawn += () =>
        {
            if (!shown && host.Scene.FindObjectOfType<MineAreaScene>() is { Loaded: true })
            {
                shown = true;
#pragma warning disable RS0030 // The process's start time is on the system's clock, so its measure is too.
                var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
#pragma warning restore RS0030
                Log.Info($"First frame of the mine drawn {since.TotalMilliseconds:F0} ms after the process started (frame {host.FrameTime.FrameCount})");
            }
        };
        if (quit)
        {
            window.CloseWhen(() => shown);
        }
    }

    // The device opens while the sounds are synthesised; they are loaded into it before the scene asks for them.
    private static GameAudio OpenAudio(Task<GameSounds> sounds)
    {
#pragma warning disable RS0030 // On a worker: the device waits for the sounds being synthesised beside it.
        var audio = new GameAudio(RaylibAudioBackend.OpenOrNull(Log.Warning), sounds.Result);
#pragma warning restore RS0030
        _ = audio.Effects;
        _ = audio.Ambient;
        return audio;
    }

    // Waits for a piece of the start; one that failed is logged.
    private static bool Started(Task start)
    {
        try
        {
#pragma warning disable RS0030 // The start joins each piece it began while the window opened.
            start.Wait();
#pragma warning restore RS0030
            return true;
        }
        catch (AggregateException e)
        {
            Log.Error($"Cannot start: {e.InnerException?.Message}");
            return false;
        }
    }

    /// <summary>
    /// What the game needs before its scene: the data folder's settings store and save key, the desktop
    /// stand-ins of the outside services, and the rules' reports to them.
    /// </summary>
    public static void StartServices(string dataDir, Func<string, string?>? environment = null)
    {
        GameStorage.Open(dataDir, environment);
        PlatformSdk.UseDesktop(dataDir, Settings.Store, AppVersion(), BundleIdentifier);
        UserManager.Inst.Events = new ServiceRulesEvents();
        LocalPushWrapper.OpenDelaySource = _ => NextPurchase();
    }

    // The next-purchase notice needs a loaded document; before that no such notice is scheduled.
    private static PushOpenDelay? NextPurchase()
    {
        var rules = UserManager.Inst;
        if (!rules.IsInitialized())
        {
            return null;
        }
        var area = rules.GetCurrentMineAreaData();
        return PushOpenDelay.Of(area, rules.GetResource(area.MineArea.ResourceId));
    }

    private static string AppVersion()
    {
        var version = typeof(Program).Assembly.GetName().Version ?? new Version(1, 0, 0);
        return $"{version.Major}.{version.Minor}.{Math.Max(0, version.Build)}";
    }
}
