/*
 * Sets up the shared world of the guide tests and offers short ways to change it. A test normally
 * adds targets and view rows, sets player facts, starts an engine, then changes facts, calls the
 * engine and runs frames. Facts set before the start decide which steps are stored silently, while
 * later ones take effect when the engine is next updated. Rules, the player document, the views
 * and the popup track are shared by whatever engine the test starts, and Dispose must run to clear
 * the static task manager.
 */
using System.Collections;
using System.Numerics;
using Foundation;
using Table;
using TorvaneMine.Art;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.UI;
using User;

namespace TorvaneMine.Game.Tests.MineScene;

/// <summary>
/// A fresh game in area 1 on a headless host with the game's templates, a task runner, a popup track
/// standing in for the scene's, and both guide views; targets are objects under "UI Root" by name.
/// Player facts (tunnels, storages, currency, managers) are set in the document directly.
/// </summary>
public sealed class GuideRig : IDisposable
{
    /// <summary>
    /// Owns the UserManager and the player document that Rules and Field expose, so it is disposed
    /// last.
    /// </summary>
    private readonly RulesHarness rules = new();

    /// <summary>
    /// The singleton is cleared first so that the task manager added below does not meet one left
    /// by an earlier test. The host is given the template registration, so it has to be built
    /// before the overlay template is loaded at the end.
    /// </summary>
    public GuideRig()
    {
        CoroutineTaskManager.Singleton = null;
        rules.Rules.Init();
        Host = new HeadlessHost(registerTemplates: GameTemplates.Register, sprites: GameSprites.Catalog);
        UiRoot = new SceneObject("UI Root");
        UiRoot.AddComponent<UICamera>();
        UiRoot.AddComponent<UIPanel>();
        new SceneObject("CoroutineTaskManager").AddComponent<CoroutineTaskManager>();
        var views = new SceneObject("GuideViews");
        MineAreaView = views.AddComponent<MineAreaGuideProcessorView>();
        TutorialView = views.AddComponent<TutorialGuideProcessorView>();
        Overlay = TemplateRegistry.Load(GuideOverlay.TemplatePath)!;
    }

    public HeadlessHost Host { get; }

    public SceneObject UiRoot { get; }

    public MineAreaGuideProcessorView MineAreaView { get; }

    public TutorialGuideProcessorView TutorialView { get; }

    public Template Overlay { get; }

    /// <summary>
    /// Idle until a test shows a popup on it, and while it is idle the engines' waiting callbacks
    /// run at once.
    /// </summary>
    public PopupTrack Track { get; } = new();

    public UserManager Rules => rules.Rules;

    public UserField Field => rules.Field;

    /// <summary>Completion actions run, by step id, in order.</summary>
    public List<int> Callbacks { get; } = [];

    /// <summary>
    /// Built anew from the document on each read, in the order the rows were stored, so tests can
    /// compare the order of completion too.
    /// </summary>
    public List<int> CompletedMineAreaGuides => [.. Field.UserMineAreaGuideList.Select(row => row.MineAreaGuideId)];

    public List<int> CompletedTutorialGuides => [.. Field.UserTutorialGuideList.Select(row => row.TutorialGuideId)];

    /// <summary>
    /// Attach and unlock rows find their targets by this path, so the name must equal the one given
    /// to Target.
    /// </summary>
    public static string PathOf(string name) => $"UI Root/{name}";

    /// <summary>A button-sized widget under the UI root.</summary>
    public SceneObject Target(string name, float x = 0, float y = 0)
    {
        // The position is set after the parent, so it is relative to the UI root whatever
        // SetParent does to it. The sprite's 160 by 72 is the size the layout tests calculate
        // with.
        var target = new SceneObject(name);
        target.Transform.SetParent(UiRoot.Transform);
        target.Transform.LocalPosition = new Vector3(x, y, 0);
        var sprite = target.AddComponent<UISprite>();
        (sprite.SpriteName, sprite.Width, sprite.Height) = ("ui_button_green", 160, 72);
        return target;
    }

    public static bool HasOverlay(SceneObject target) => OverlayOn(target) != null;

    /// <summary>
    /// Looks at direct children, where Attach puts the overlay; an overlay deeper in the tree is
    /// not found. Gives null when there is none.
    /// </summary>
    public static GuideOverlay? OverlayOn(SceneObject target) =>
        target.Transform.Children.Select(c => c.SceneObject.GetComponent<GuideOverlay>()).FirstOrDefault(o => o != null);

    /// <summary>A step's overlays on the named objects, in order of preference.</summary>
    public void MineAreaGuide(int id, params string[] targets) =>
        MineAreaView.MineAreaGuideInfoList.Add(new MineAreaGuideInfo
        {
            GuideId = id,
            GuideAttachList = [.. targets.Select(t => new MineAreaGuideAttachInfo { QueryPath = PathOf(t), Prefab = Overlay })],
        });

    /// <summary>
    /// Ties the target's visibility to the step: starting an engine hides it while the step is
    /// incomplete, and completion shows it. The target may be created later in the same frame.
    /// </summary>
    public void MineAreaUnlock(int id, string target) =>
        MineAreaView.MineAreaUnlockInfoList.Add(new MineAreaUnlockInfo { GuideId = id, TargetPath = PathOf(target) });

    /// <summary>
    /// The order of the names is the order of preference, as for the mine area rows. No hint or
    /// side is set, so the overlays show no note.
    /// </summary>
    public void TutorialGuide(int id, params string[] targets) =>
        TutorialView.TutorialGuideInfoList.Add(new TutorialGuideInfo
        {
            GuideId = id,
            GuideAttachList = [.. targets.Select(t => new TutorialGuideAttachInfo { QueryPath = PathOf(t), Prefab = Overlay })],
        });

    public void TutorialUnlock(int id, string target) =>
        TutorialView.TutorialUnlockInfoList.Add(new TutorialUnlockInfo { GuideId = id, TargetPath = PathOf(target) });

    /// <summary>The engine of area 1 as the scene starts it, each step's completion recorded in <see cref="Callbacks"/>.</summary>
    public MineAreaGuideProcessor StartMineAreaGuide()
    {
        var engine = new MineAreaGuideProcessor();
        var data = Rules.GetMineAreaGuideDataList(1);
        // Initialize evaluates the steps straight away, so by the time the engine is returned some
        // may be stored and others started, with overlays already on targets that exist.
        engine.Initialize(new MineAreaGuideProcessorInitData
        {
            MineAreaGuideDataList = data,
            MineAreaId = 1,
            View = MineAreaView,
            WaitWhilePopupTrackRunning = WaitWhilePopupTrackRunning,
        }, Rules, RecordingCallbacks(data.Select(d => d.MineAreaGuide.MineAreaGuideId)));
        return engine;
    }

    /// <summary>
    /// The area chooses which steps are loaded, independently of the area the player is in. Rules
    /// still describe area 1, so passing 2 gives an engine whose area differs from the player's.
    /// </summary>
    public TutorialGuideProcessor StartTutorial(int areaId = 1)
    {
        var engine = new TutorialGuideProcessor();
        var data = Rules.GetTutorialGudieDataList(areaId);
        engine.Initialize(new TutorialGuideProcessorInitData
        {
            CurrentMineAreaid = areaId,
            TutorialGuideDataList = data,
            View = TutorialView,
            WaitWhilePopupTrackRunning = WaitWhilePopupTrackRunning,
        }, Rules, RecordingCallbacks(data.Select(d => d.TutorialGuide.TutorialGuideId)));
        return engine;
    }

    /// <summary>As the scene does it: at once while the track is idle, else once it has finished.</summary>
    public void WaitWhilePopupTrackRunning(Action callback)
    {
        if (!Track.Running)
        {
            callback();
            return;
        }
        // The task advances with the frames, so a test has to call Frames after closing the popup
        // before the callback can run.
        CoroutineTaskManager.AddTask(AfterTrack(callback));
    }

    public void Frames(int count) => Host.Frames(count);

    /// <summary>Opens (or sets the level of) the area's tunnel at a tier.</summary>
    public void Tunnel(int tier, int level, int storage = 0)
    {
        var area = Rules.GetCurrentMineAreaData();
        // Tiers count from 1 and the list from 0, so tier 3 reads index 2. Tiers can be opened in
        // any order, since lower ones are not checked.
        var view = area.MineTunnelDataList[tier - 1];
        var record = Field.UserMineTunnelList.Find(row => row.MineTunnelId == view.MineTunnel.MineTunnelId);
        if (record == null)
        {
            record = new UserMineTunnel
            {
                UserMineTunnelId = tier,
                UserMineAreaId = area.UserMineArea!.UserMineAreaId,
                MineTunnelId = view.MineTunnel.MineTunnelId,
            };
            // The same record goes into the document and into the view data, so a later change of
            // level or storage is seen through both.
            Field.UserMineTunnelList.Add(record);
            view.UserMineTunnel = record;
        }
        (record.Level, record.Storage) = (level, storage);
    }

    /// <summary>
    /// Replaces the amount instead of adding to it, as Currency does for the area's own resource.
    /// </summary>
    public void ElevatorStorage(BigInteger amount) =>
        Rules.GetCurrentMineAreaData().UndergroundDeliveryCenterData!.UserUndergroundDeliveryCenter.Storage = amount;

    public void Currency(BigInteger amount) => rules.SetResource(Rules.GetCurrentMineAreaData().MineArea.ResourceId, amount);

    /// <summary>
    /// Hiring for the three unit types together is what meets the complete condition of mine area
    /// step 7.
    /// </summary>
    public void HireAll()
    {
        rules.Hire(1, MineAreaUnitType.Corridor);
        rules.Hire(1, MineAreaUnitType.Elevator);
        rules.Hire(1, MineAreaUnitType.Ground);
    }

    /// <summary>
    /// Takes things down in the reverse order of the constructor: task manager, host, then the
    /// rules.
    /// </summary>
    public void Dispose()
    {
        CoroutineTaskManager.Singleton = null;
        Host.Dispose();
        rules.Dispose();
    }

    /// <summary>
    /// Keyed by step id, so ToDictionary throws if the step data holds an id twice. Steps stored
    /// silently at the start leave no entry in Callbacks.
    /// </summary>
    private Dictionary<int, Action> RecordingCallbacks(IEnumerable<int> ids) => ids.ToDictionary(id => id, id => (Action)(() => Callbacks.Add(id)));

    private IEnumerator AfterTrack(Action callback)
    {
        // The condition is checked again as frames pass, so the callback keeps waiting for as long
        // as the track reports that it is running.
        yield return new WaitWhile(() => Track.Running);
        callback();
    }
}
