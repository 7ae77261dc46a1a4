/*
 * Builds a running mine as a scene, from a player document with fixed levels. Build loads the
 * tables and the document, draws the scenery, and then creates the simulation harness and hangs
 * its root under the UI root. It dresses each open tunnel, fills the storages, seats the managers,
 * and runs the tunnels and the ground ahead by different times. Last, it hands the harness and
 * worker pool to SimulationDriver, which steps them each frame. The order matters: storages and
 * manager callbacks must be in place before any simulation runs.
 */
using System.Numerics;
using Compound;
using DefineStruct;
using Foundation;
using Table;
using TorvaneMine.Game.Tests.MineScene;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;
using TorvaneMine.Player;
using TorvaneMine.Tables;
using User;

namespace TorvaneMine.Tools.SimulationScreen;

/// <summary>
/// A cross-section of the first mine area: sky, surface, head frame and warehouse, the shaft, and four
/// tunnels with their storage crates, each unit with its manager. The worker simulation runs over a real
/// rules service through the simulation harness, and the figures are the game's own templates.
/// </summary>
internal static class MineScreen
{
    /// <summary>
    /// Height of the ground line in UI root units. The mine root is placed here, so a height of 0
    /// inside the mine is 330 on the screen.
    /// </summary>
    private const float Surface = 330f;
    private const float ShaftX = -300f;
    /// <summary>
    /// A fixed time for the document, so its dates do not depend on when the tool runs.
    /// </summary>
    private static readonly DateTime now = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// One level per tunnel, from the top. They fall into different art bands in Tunnel: 400 gives
    /// band 6, 120 gives 5, 45 gives 3 and 5 gives 1.
    /// </summary>
    private static readonly int[] tunnelLevels = [400, 120, 45, 5];
    // Seconds each tunnel and the ground run ahead, so the screenshot catches every kind of task.
    private static readonly float[] tunnelHeadStart = [2.7f, 0.5f, 0f, 5.5f];
    private const float GroundHeadStart = 8.5f;

    public static void Build(Scene scene)
    {
        TableManager.Inst.Initialze();
        BigIntegerExtensions.Initialize();
        var field = AreaViews.Document(1, now, tunnelLevels);
        field.LastMineAreaId = 1;
        AreaViews.Build(field, 1);
        var area = UserManager.Inst.GetCurrentMineAreaData();
        // Levels are raised before the harness is made and before the capacities are read, because
        // the storages below are worked out from those capacities.
        area.UndergroundDeliveryCenterData!.UserUndergroundDeliveryCenter.Level = 400;
        area.GroundDeliveryCenterData!.UserGroundDeliveryCenter.Level = 400;

        new SceneObject("Tasks", scene).AddComponent<CoroutineTaskManager>();
        var root = new SceneObject("UI Root", scene);
        root.AddComponent<UICamera>();
        var panel = root.AddComponent<UIPanel>();
        var art = MineAreaResourceConfig.Load(1)!;
        Scenery(root, art);

        var sim = new SimulationHarness(UserManager.Inst, scene);
        // The harness makes its own root, so it is moved under the UI root first and then given a
        // position relative to it.
        sim.MineRoot.SetParent(root.Transform);
        sim.MineRoot.LocalPosition = new Vector3(0f, Surface, 0f);
        sim.ElevatorRoot.SetLocalX(ShaftX);
        sim.SetAllManaged(true);
        var pool = sim.MineRoot.SceneObject.AddChild<MineWorkerPool>("MineWorkerPool");
        // Each tunnel holds a fifth of a cab load, so the cab rides down every floor and fills as it goes.
        var cabLoad = area.UndergroundDeliveryCenterData.GetCapacity();
        // With four open tunnels at a fifth each, the cab collects four fifths of its load, plus
        // whatever is mined in the meantime.
        foreach (var rig in sim.Tunnels.Where(rig => rig.IsOpen))
        {
            Tunnel(rig, art);
            rig.Transform.ScrollPanel = panel;
            rig.Tunnel.UserMineTunnel!.Storage = cabLoad / 5;
        }
        sim.ElevatorRow.Storage = area.GroundDeliveryCenterData.GetCapacity() * 3;
        // The storages were written straight into the records, so the harness is synced before
        // anything reads or steps it.
        sim.Sync();
        // Seated before the head starts below, so the figures' order handlers are already attached
        // when those runs finish a ready state.
        Managers(sim, area);
        UDStorage(root, sim);
        var open = sim.Tunnels.Where(rig => rig.IsOpen).ToList();
        for (int i = 0; i < open.Count; i++)
        {
            // Steps this tunnel's simulation alone; the elevator stands still meanwhile. The index
            // counts open tunnels, so tunnelHeadStart needs an entry for each of them.
            Run(open[i].Processor.Simulation, tunnelHeadStart[i]);
        }
        Run(sim.Ground.Simulation, GroundHeadStart);
        // Drive steps the whole mine for another 2.5 seconds on top of the head starts: the first
        // tunnel reaches 5.2 seconds, the fourth 8 and the ground 11.
        root.AddChild<SimulationDriver>("SimulationDriver").Drive(sim, pool, 2.5f);
    }

    // Sky and hills over the surface, the head frame over the shaft, the warehouse by the road.
    private static void Scenery(SceneObject root, MineAreaResourceConfig art)
    {
        // Centred between the surface at 330 and the bottom edge at -640: the centre is -155 and
        // the height 970. The shaft below uses the same span.
        var rock = root.AddChild<UITexture>("Rock", 0f, (Surface - 640f) / 2f);
        rock.MainTexture = art.BGSpriteName;
        (rock.Width, rock.Height, rock.Depth) = (720, (int)(Surface + 640f), -20);
        // Repeats the texture once per 256 units, about 2.8 times across and 3.8 times down, so it
        // is tiled rather than stretched.
        rock.UVRect = new Vector4(0f, 0f, 720f / 256f, (Surface + 640f) / 256f);
        // Depths climb from -20 for the rock to -14 for the buildings, which keeps each layer in
        // front of the one before it.
        UiKit.Sprite(root, "Sky", art.GroundBGSpriteNameList[0], 0f, Surface, 720, 400, -19, pivot: WidgetPivot.Bottom);
        UiKit.Sprite(root, "Hills", art.GroundBGSpriteNameList[1], 0f, Surface + 20f, 720, 160, -18, pivot: WidgetPivot.Bottom);
        UiKit.Sprite(root, "Surface", art.GroundBGSpriteNameList[2], 0f, Surface + 6f, 720, 64, -17, pivot: WidgetPivot.Top);
        UiKit.Sprite(root, "Roof", art.TopTunnelCeilingSpriteName, 0f, Surface - 44f, 720, 80, -16);
        var shaft = root.AddChild<UITexture>("Shaft", ShaftX, (Surface - 640f) / 2f);
        shaft.MainTexture = "Elevator_Shaft";
        (shaft.Width, shaft.Height, shaft.Depth) = (120, (int)(Surface + 640f), -15);
        // One tile across the shaft and one per 220 units down it, about 4.4 in all.
        shaft.UVRect = new Vector4(0f, 0f, 1f, (Surface + 640f) / 220f);
        UiKit.Sprite(root, "Headframe", "Ground_Headframe", ShaftX + 10f, Surface - 4f, 180, 260, -14, pivot: WidgetPivot.Bottom);
        UiKit.Sprite(root, "Warehouse", "Ground_Warehouse", 250f, Surface - 4f, 240, 200, -14, pivot: WidgetPivot.Bottom);
    }

    // The tunnel's back wall, ceiling, ore face at the mining point and its storage crate by the shaft.
    private static void Tunnel(TunnelRig rig, MineAreaResourceConfig art)
    {
        var row = rig.Root.SceneObject;
        int level = rig.Tunnel.UserMineTunnel!.Level;
        // Tested from the highest threshold down, so the first match wins: level 45 fails 200, 100
        // and 50 and stops at 30, which is band 3.
        int band = level >= 200 ? 6 : level >= 100 ? 5 : level >= 50 ? 4 : level >= 30 ? 3 : level >= 10 ? 2 : 1;
        UiKit.Sprite(row, "Back", $"ShaftBack_Lv{band}", 60f, 0f, 600, 200, -10, pivot: WidgetPivot.Bottom);
        UiKit.Sprite(row, "Ceiling", art.TunnelCeilingSpriteName, 60f, 200f, 600, 28, -9);
        var face = art.GetTunnelResourceTexture(rig.Tunnel.MineTunnel.MineTunnelTier);
        // Placed 70 units beyond the point where the workers mine, so the face follows that point
        // if it moves.
        UiKit.Sprite(row, "OreFace", face, rig.Transform.WorkerMiningTr.LocalPosition.X + 70f, 0f, 160, 90, -8, pivot: WidgetPivot.Bottom);
        var crate = row.AddChild<TunnelBox>("TunnelBox", -110f, 0f);
        UiKit.Sprite(crate.SceneObject, "Box", $"ShaftBox-{Math.Min(8, band):00}", 0f, 0f, 96, 76, -6, pivot: WidgetPivot.Bottom);
        crate.angle = 24f;
        // The rig gets the crate so that the simulation's side can reach the box drawn here.
        rig.Box = crate;
        var amount = UiKit.FigureAmount(row, "StorageAmount", -100f, 104f, 30f, 80);
        // The handler only runs on a change, so the text is also set once directly below.
        rig.Data.OnChangeStorage = () => amount.Text = rig.Storage.ToUIString();
        amount.Text = rig.Storage.ToUIString();
        var tier = UiKit.FigureAmount(row, "Tier", 290f, 170f, 26f, 80);
        tier.Text = rig.Tunnel.MineTunnel.MineTunnelTier.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // The elevator's storage at the top of the shaft, where the carriers load.
    private static void UDStorage(SceneObject root, SimulationHarness sim)
    {
        var top = sim.MineRoot.SceneObject;
        UiKit.Sprite(top, "UDStorage", "OrePile_Gold_2", -170f, 0f, 130, 72, -12, pivot: WidgetPivot.Bottom);
        var amount = UiKit.FigureAmount(top, "UDStorageAmount", -170f, 96f, 30f, 80);
        amount.Text = sim.ElevatorRow.Storage.ToUIString();
        root.AddComponent<UDStorageLabel>().Show(sim, amount);
    }

    /// <summary>
    /// Advances in fixed steps of a sixtieth of a second, so half a second takes about 30 calls.
    /// Zero seconds makes no call, which is how the third tunnel starts with no head start.
    /// </summary>
    private static void Run(Action<float> step, float seconds)
    {
        for (float t = 0f; t < seconds; t += 1f / 60f)
        {
            step(1f / 60f);
        }
    }

    // One manager figure per unit, seated as the slots seat them, giving the order at each trip.
    private static void Managers(SimulationHarness sim, MineAreaData area)
    {
        var rules = TableManager.Inst;
        MiddleManagerData Hire(MineAreaUnitType kind, SkillId skill, bool skillRunning)
        {
            // First throws if the pool has no manager with this skill, so each skill asked for
            // below must exist for its kind.
            var row = rules.GetManagerPool(kind, 0).First(m => m.SkillId == skill);
            // Each hire has id 1, which does no harm here because the record is only wrapped for
            // its figure and not added to the player's document.
            var hire = new UserMiddleManager { UserMiddleManagerId = 1, MiddleManagerId = row.MiddleManagerId, MineAreaId = 1 };
            if (skillRunning)
            {
                hire.BoostFinishTime = UserManager.Now.AddMinutes(5);
            }
            return new MiddleManagerData(row, hire);
        }
        MiddleManagerWorkerHolder Seat(SceneObject parent, float x, float y, MiddleManagerData manager)
        {
            var seat = parent.AddChild<UIWidget>("MiddleManagerRoot", x, y);
            var holder = new MiddleManagerWorkerHolder();
            // The holder receives one function that creates a figure and one that destroys it. It
            // must have them before it is given a manager, since the figure is made through them.
            holder.Initialize((skill, rarity) =>
            {
                var figure = TemplateRegistry.Load(rules.GetPrefabPath(skill, rarity)!.Path)!.Instantiate();
                figure.Transform.SetParent(seat.Transform);
                figure.Transform.LocalPosition = Vector3.Zero;
                return figure.GetComponent<MiddleManagerWorker>()!;
            }, figure => figure.SceneObject.Destroy());
            holder.ApplyMiddleManagerData(manager, UserManager.Now);
            return holder;
        }

        SkillId[] tunnelSkills = [SkillId.CorridorMineSpeed, SkillId.CorridorMoveSpeed, SkillId.CorridorUpgradeCost, SkillId.CorridorMineSpeed];
        int i = 0;
        foreach (var rig in sim.Tunnels.Where(rig => rig.IsOpen))
        {
            // Skills go round by index, so the first and fourth tunnels share one, and only the
            // first tunnel's skill is running.
            var holder = Seat(rig.Root.SceneObject, -198f, 0f, Hire(MineAreaUnitType.Corridor, tunnelSkills[i % 4], i == 0));
            rig.Data.OnFinishReadyState = holder.RaiseOrderFlag;
            i++;
        }
        // Stands 48 units right of the shaft's centre, at -252.
        var elevator = Seat(sim.MineRoot.SceneObject, ShaftX + 48f, 0f, Hire(MineAreaUnitType.Elevator, SkillId.ElevatorCapacity, false));
        sim.ElevatorData.OnFinishReadyState = elevator.RaiseOrderFlag;
        var ground = Seat(sim.MineRoot.SceneObject, 330f, 0f, Hire(MineAreaUnitType.Ground, SkillId.GroundMoveSpeed, true));
        sim.GroundData.OnFinishReadyState = ground.RaiseOrderFlag;
    }
}
