using System.Text;
using Foundation;
using Table;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.Services;
using TorvaneMine.Tables;
using TorvaneMine.UI;
using Vorel.Foundation.FileSystem.JAR;
using Vorel.Foundation.Web;
using Vorel.Utility;

namespace TorvaneMine;

/// <summary>
/// The game's part of the current <see cref="HostContext"/>: every piece of state that the game's
/// static accessors (<see cref="UserManager.Inst"/>, <see cref="TableManager.Inst"/>, the service
/// objects, ...) reach. A new context starts as a new process does.
/// </summary>
public sealed class GameContext
{
    private readonly Dictionary<Type, object> shared = [];

    public static GameContext Current => HostContext.Current.Game<GameContext>();

    // Rules, tables, the save.
    internal TableManager? Tables;
    internal UserManager? Users;
    internal GameOptionManager? Options;
    internal double ClockOffsetSeconds;
    internal byte[]? SaveKey;
    internal string? LastGoodSaveText;
    internal string? LastGoodBackText;
    internal Action<string>? SaveWarning;
    internal string? PrefsPrefix;

    // Configuration assets.
    internal Func<string, object?> ConfigSource = ConfigAssetCatalog.Find;
    internal GameBuildConfig? BuildConfig;

    // The scene's runners and the start-up sequence.
    internal CoroutineTaskManager? Coroutines;
    internal Vorel.Foundation.TaskScheduler? Scheduler;
    internal int StartupSequences;
    internal Routine? StartupSequence;
    internal FadeInOut? Fade;
    internal VariableFrameController? FrameController;
    internal int MaxFps = 60;
    internal int MaxOutgameFps = 60;
    internal readonly HashSet<int> SuppressedFrameScenes = [];
    internal ToastPopup? LastToast;
    internal readonly StringBuilder TimeText = new();
    internal readonly StringBuilder DateText = new(64);

    // The outside services' wrappers.
    internal ADMobInstance? Ads;
    internal AnalyticsInstance? Analytics;
    internal AppsflyerInstance? Attribution;
    internal GpgsSavedGame? SavedGames;
    internal SfxPlayer? Sfx;
    internal ExternalPlugin? Plugins;
    internal Routine? PluginInitializer;
    internal long PluginLoadStarts;
    internal long PluginLoadCompletions;
    internal bool ExternalAdShowing;
    internal bool PushInitialized;
    internal Func<UserField, PushOpenDelay?> PushOpenDelaySource = _ => null;
    internal bool SavedLandscapeLeft = true;
    internal bool SavedLandscapeRight = true;
    internal bool SavedPortrait;
    internal bool SavedPortraitUpsideDown;
    internal int ApiLevel;
    internal int TargetSdkVersion;
    internal string InternalFilesPath = "";
    internal string InternalCachePath = "";
    internal string ExternalFilesPath = "";
    internal string ExternalCachePath = "";

    // The developer popup's records.
    internal string DebugLoadedPath = "";
    internal bool DebugGpgsLogin;
    internal string DebugAdid = "";

    // Assets, screen size, the web stack.
    internal IAssetPlugin? Assets;
    internal bool AssetsInObb;
    internal LowResolution.Dimension DeviceResolution;
    internal LowResolution.Dimension ReducedResolution;
    internal HttpClient? WebClient;
    internal string? WebAccessToken;
    internal WebTaskManager? WebTasks;
    internal readonly List<ZeltoWebContext> WebRequests = [];

    /// <summary>The one <typeparamref name="T"/> of this context, made by <paramref name="make"/> on first use; safe from any thread.</summary>
    internal T Shared<T>(Func<T> make) where T : class
    {
        lock (shared)
        {
            if (!shared.TryGetValue(typeof(T), out var made))
            {
                made = make();
                shared.Add(typeof(T), made);
            }
            return (T)made;
        }
    }

    /// <summary>Forgets the <typeparamref name="T"/> of this context; the next use makes a new one.</summary>
    internal void Forget<T>()
    {
        lock (shared)
        {
            shared.Remove(typeof(T));
        }
    }
}
