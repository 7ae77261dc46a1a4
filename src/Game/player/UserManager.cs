using System.Numerics;
using DefineStruct;
using TorvaneMine.Platform.Engine;
using User;

namespace TorvaneMine.Player;

/// <summary>
/// The rules service: owns the player document and the views over it, and runs every change of
/// the player's state. Its operations live in partial files by concern. Main thread only.
/// </summary>
public partial class UserManager
{
    private UserField? userField;
    private bool isHibernation;
    private int hibernationCount;

    private UserManager()
    {
    }

    public static UserManager Inst => LazyInitializer.EnsureInitialized(ref GameContext.Current.Users, static () => new UserManager());

    /// <summary>The game clock, UTC.</summary>
    public static DateTime Now => GameClock.Now;

    /// <summary>The game clock cut to whole seconds, with no kind.</summary>
    public static DateTime NowSecond => GameClock.NowSecond;

    /// <summary>Where the rules report attribution, analytics and notification calls; none until the services plug in.</summary>
    public IRulesEvents? Events { get; set; }

    /// <summary>Reloads the game scene after the current frame: by default the engine's reload of the active scene.</summary>
    public Action? RequestSceneReload { get; set; } = () => Scene.Active?.Reload();

    /// <summary>Makes a freshly seeded generator for each random draw.</summary>
    public Func<Random> RandomFactory { get; set; } = () => new Random();

    /// <summary>The loaded document, for tests and the developer tools.</summary>
    internal UserField Document => Field;

    // Every operation runs on a loaded document; a call before Init is a start-up ordering bug.
    private UserField Field => userField ?? throw new InvalidOperationException("The player document is not loaded: call UserManager.Init first.");

    /// <summary>Loads the document (current save, else backup, else new) and computes the away result.</summary>
    public InitialzeResult Init()
    {
        var now = Now;
        DropViews();
        userField = UserBinary.Load(now);
        return CreateInitResult(now);
    }

    public bool IsInitialized() => userField != null;

    /// <summary>Puts a document in place without the save chain and drops every view; for tests and benchmarks.</summary>
    internal void UseDocument(UserField field)
    {
        DropViews();
        userField = field;
    }

    /// <summary>The last save of the document failed; a later one that succeeds clears it.</summary>
    public bool LastSaveFailed { get; private set; }

    /// <summary>Writes the document stamped with the game clock; nothing before <see cref="Init"/>.</summary>
    public void Save()
    {
        if (userField == null)
        {
            return;
        }
        try
        {
            UserBinary.Save(userField, Now);
        }
        catch
        {
            LastSaveFailed = true;
            throw;
        }
        LastSaveFailed = false;
    }

    /// <summary>Pause bookkeeping: notifications are cleared on every change and scheduled anew when pausing.</summary>
    public void OnSetPause(bool pause)
    {
        if (pause == isHibernation)
        {
            return;
        }
        if (!pause)
        {
            hibernationCount++;
        }
        isHibernation = pause;
        Events?.ClearAllPush();
        if (pause && userField != null)
        {
            Events?.RegistPushUserField(userField, Now);
        }
    }

    public bool IsHibernation() => isHibernation;

    /// <summary>How many times the app came back from a pause in this run.</summary>
    public int GetHibernationCount() => hibernationCount;

    public int GetLastMineAreaId() => userField?.LastMineAreaId ?? 1;

    /// <summary>The amount held of a resource; zero without a record.</summary>
    public BigInteger GetResource(int resourceId) =>
        Field.UserResourceList.Find(row => row.ResourceId == resourceId)?.Amount ?? BigInteger.Zero;

    public List<UserResource> GetResourceList() => [.. Field.UserResourceList];

    /// <summary>The key of a new record: 1 in an empty list, else the largest key plus 1.</summary>
    public static int GenericPrimaryKey<T>(List<T> list, Func<T, int> key) =>
        list.Count == 0 ? 1 : list.Max(key) + 1;

    /// <summary>Shuffles in place, swapping from the last position down.</summary>
    public void Suffle<T>(IList<T> list)
    {
        var random = RandomFactory();
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
