/*
 * Tests the pooled figures that stand for miners, elevator cab, carriers and managers against the
 * simulation that drives them. Most tests give a unit a snapshot, start its simulation once, step
 * it by a chosen time and then call SyncFigures, which passes the state on to the figures. Miner
 * figures are lent by the shared pool, one layer per miner index, and only to tunnels inside the
 * clip region of the panel set up in the constructor. The last two tests skip the simulation and
 * check the figure templates and their sprites directly.
 */
using System.Numerics;
using Table;
using TorvaneMine.Art;
using MineWorker = TorvaneMine.MineScene.MineWorker;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Game.Tests.MineScene;

/// <summary>The figures on their real templates, lent and driven as the scene does after all objects have updated.</summary>
public sealed class WorkerFigureTests : IDisposable
{
    private readonly RulesHarness rules = new();
    private readonly HeadlessHost host = new(registerTemplates: GameTemplates.Register, sprites: GameSprites.Catalog);
    private readonly SimulationHarness sim;
    private readonly MineWorkerPool pool;
    private readonly UIPanel panel;

    public WorkerFigureTests()
    {
        // The rules are initialised before the simulation harness is built on them, and the
        // tunnels are opened before the loop below hands each rig its panel.
        rules.Rules.Init();
        sim = new SimulationHarness(rules.Rules, host.Scene);
        sim.OpenTunnels(3);
        pool = new SceneObject("MineWorkerPool", host.Scene).AddComponent<MineWorkerPool>();
        panel = new SceneObject("ScrollView", host.Scene).AddComponent<UIPanel>();
        panel.Clipping = PanelClipping.SoftClip;
        // With no clip offset this region shows only the first of the three open tunnels, which
        // the borrowing and scrolling tests rely on.
        panel.BaseClipRegion = new Vector4(0f, -120f, 720f, 180f);
        foreach (var rig in sim.Tunnels)
        {
            // The rigs need the panel before the first sync, since its clipping decides whether
            // their miners get figures.
            rig.Transform.ScrollPanel = panel;
        }
    }

    public void Dispose()
    {
        host.Dispose();
        rules.Dispose();
    }

    [Fact]
    public void Only_tunnels_on_screen_borrow_figures_one_per_miner_in_front_by_index()
    {
        // Three workers in the one visible tunnel should take one figure from each of the layers
        // 0, 1 and 2.
        sim.Tunnel(1).SetSnapshot(SimulationHarness.Snapshot(capacity: 1, moving: 1f, working: 1f, workers: 3));

        sim.SyncFigures(pool);

        Assert.Equal([3, 0, 0], sim.Tunnels.Take(3).Select(rig => rig.Miners.Count(m => m.IsVisiable)));
        // Age is 3 after three first loans. The scrolling test expects it to stay 1 while a single
        // figure is lent again and again, so reuse does not raise it.
        Assert.Equal(3, pool.Age);
        // The body sprite is found by going from the gauge up to its parent and taking the first
        // sprite below that. Its depth falls by 2 per layer (20, 18, 16), which draws the miner
        // with the lowest index in front.
        var depths = Enumerable.Range(0, 3).Select(layer => pool.GetActiveList(layer).Single().view.Gauge!.SceneObject.Parent!
            .GetComponentInChildren<UISprite>()!.Depth).ToList();
        Assert.Equal([20, 18, 16], depths);
        Assert.Equal(["0", "1", "2"], Enumerable.Range(0, 3).Select(layer => pool.GetActiveList(layer).Single().Name));
    }

    [Fact]
    public void Scrolling_off_returns_the_figures_to_the_pool_at_its_origin_and_scrolling_back_lends_them_again()
    {
        sim.SyncFigures(pool);
        var figure = pool.GetActiveList(0).Single();
        Assert.Same(sim.Tunnel(1).Miners[0], figure.Data);

        // Moves the view from the first tunnel to the third. One sync has to release the figure
        // and lend it out again, so the same object now carries the third tunnel's miner.
        panel.ClipOffset = new Vector2(0f, -440f);
        sim.SyncFigures(pool);
        Assert.DoesNotContain(pool.GetActiveList(0), f => f.Data == sim.Tunnel(1).Miners[0]);
        Assert.Same(figure, pool.GetActiveList(0).Single());
        Assert.Same(sim.Tunnel(3).Miners[0], figure.Data);

        // Scrolls past all the open tunnels, so nothing borrows the figure: it loses its data,
        // goes back to local position zero and waits on the ready list.
        panel.ClipOffset = new Vector2(0f, -1200f);
        sim.SyncFigures(pool);
        Assert.Null(figure.Data);
        Assert.Equal(Vector3.Zero, figure.Transform.LocalPosition);
        Assert.Same(figure, pool.GetReadyList(0).Single());

        panel.ClipOffset = Vector2.Zero;
        sim.SyncFigures(pool);
        Assert.Same(figure, pool.GetActiveList(0).Single());
        Assert.Equal(1, pool.Age);
        // A figure lent again must leave the pool's origin and stand at the height of its tunnel.
        Assert.Equal(sim.Tunnel(1).Root.Position.Y, figure.Transform.Position.Y);
    }

    [Fact]
    public void A_miner_figure_follows_its_miner_and_its_animator_hears_only_of_task_changes()
    {
        var tunnel = sim.Tunnel(1);
        tunnel.SetSnapshot(SimulationHarness.Snapshot(capacity: 1, moving: 1f, working: 2f));
        tunnel.Processor.StartSimulationOnce();
        // Half a second into a walk of one second, so the miner is still moving and the animator's
        // state is 1.
        sim.Step(0.5f);
        sim.SyncFigures(pool);
        var figure = pool.GetActiveList(0).Single();
        var animator = figure.GetComponent<Animator>()!;
        Assert.Equal((1, 1f, 1f), (animator.GetInteger("State"), animator.GetFloat("MovingSpeed"), animator.GetFloat("WorkingSpeed")));
        Assert.Equal(tunnel.Miners[0].Position.X + tunnel.Miners[0].OffsetX * WorkerFigure.OffsetScale, figure.Transform.Position.X, 3);

        // A marker value that the sync would overwrite if it wrote the speeds each time. After 0.6
        // s in all, the miner is still on the same walk, so the 9 must survive.
        animator.SetFloat("MovingSpeed", 9f);
        sim.Step(0.1f);
        sim.SyncFigures(pool);
        Assert.Equal(9f, animator.GetFloat("MovingSpeed"));

        // Brings the total to 1.6 s: 1 s of walking and 0.6 s of the 2 s of work, hence state 2
        // and a gauge at 0.6 / 2 = 0.3.
        sim.Step(1f);
        sim.SyncFigures(pool);
        host.Frames(1);
        Assert.Equal(2, animator.GetInteger("State"));
        Assert.True(figure.view.Gauge!.SceneObject.ActiveSelf);
        Assert.Equal(0.3f, figure.view.Gauge.Value, 3);
        Assert.Equal("Miner_Swing_1", figure.GetComponent<FigureAnimation>()!.Body!.SpriteName);
    }

    [Fact]
    public void The_mining_gauge_stays_hidden_when_the_tunnel_has_several_miners()
    {
        var tunnel = sim.Tunnel(1);
        tunnel.SetSnapshot(SimulationHarness.Snapshot(capacity: 1, moving: 1f, working: 2f, workers: 2));
        tunnel.Processor.StartSimulationOnce();
        // Lands half a second into the work, a moment at which a lone miner would show its gauge.
        sim.Step(1.5f);

        sim.SyncFigures(pool);

        // The two miners' figures sit on layers 0 and 1, so both lists are checked.
        Assert.All(pool.GetActiveList(0).Concat(pool.GetActiveList(1)), f => Assert.False(f.view.Gauge!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_cab_rides_to_its_workers_height_and_shows_its_cargo_by_fill_level()
    {
        // Unequal stores make it visible which tunnel the cab has emptied: the 30 shown later can
        // only come from the first.
        foreach (var (rig, storage) in sim.Tunnels.Take(3).Zip(new[] { 30, 50, 40 }))
        {
            rig.Tunnel.UserMineTunnel!.Storage = storage;
        }
        sim.SetElevatorSnapshot(SimulationHarness.Snapshot(capacity: 100, moving: 1f, working: 10f));
        sim.Elevator.StartSimulationOnce();
        // One second of riding, three to load 30 at 10 a second, and half of the next ride, so the
        // cab is between two tunnels with 30 of 100 on board.
        sim.Step(1f + 3f + 0.5f);
        sim.SyncFigures(pool);

        var cab = Assert.Single(sim.Elevator.UDWorkerList);
        var view = cab.view;
        Assert.Same(sim.ElevatorRoot, cab.Transform.Parent);
        Assert.Equal(sim.ElevatorWorker.Position.Y, cab.Transform.LocalPosition.Y, 3);
        Assert.Equal("30", view.ResourceAmount!.Text);
        // A fill of 30 in 100 switches on the pieces for 10 and 20, and leaves those from 40
        // upwards off.
        Assert.Equal([true, true, false, false, false, false],
            new[] { view.Resource10, view.Resource20, view.Resource40, view.Resource60, view.Resource80, view.Resource100 }.Select(o => o!.ActiveSelf));
        Assert.False(view.Gauge!.SceneObject.ActiveSelf);

        // Ends the ride and loads for one second at the second tunnel, so the gauge, hidden during
        // the ride, has to appear.
        sim.Step(0.5f + 1f);
        sim.SyncFigures(pool);
        Assert.True(view.Gauge.SceneObject.ActiveSelf);
        Assert.Equal((int)UDWorkerTaskStateType.LOAD, cab.GetComponent<Animator>()!.GetInteger("State"));
        var art = sim.ElevatorData.MineAreaResourceConfig!;
        Assert.Equal(art.GetUdWorkerResouce10, view.Resource10SpriteList.Single().SpriteName);
        Assert.All(view.Resource20SpriteList, sprite => Assert.Equal(art.GetUdWorkerResouce20, sprite.SpriteName));
        Assert.Equal(sim.ElevatorData.CurrencyResourceConfig!.IconSpriteName, view.CurrencyIcon!.SpriteName);
    }

    [Fact]
    public void Carriers_get_one_figure_each_show_their_load_and_keep_the_last_amount_when_empty()
    {
        sim.SetGroundSnapshot(SimulationHarness.Snapshot(capacity: 100, moving: 1f, working: 10f, workers: 2));
        sim.ElevatorRow.Storage = 150;
        sim.Ground.StartSimulationOnce();
        // One second of walking, ten to load a full 100 at 10 a second, and half a second of the
        // way back. The first carrier takes 100 of the 150 in store and leaves 50 for the second.
        sim.Step(1f + 10f + 0.5f);
        sim.SyncFigures(pool);

        Assert.Equal(2, sim.Ground.GDWorkerList.Count);
        var first = sim.Ground.GDWorkerList[0];
        Assert.Equal(["100", "50"], sim.Ground.GDWorkerList.Select(f => f.view.LoadedResourceAmount!.Text));
        Assert.All(sim.Ground.GDWorkerList, f => Assert.All(f.view.LoadedResource, o => Assert.True(o.ActiveSelf)));
        Assert.Equal(sim.Carriers[1].Position.X + sim.Carriers[1].OffsetX * WorkerFigure.OffsetScale, sim.Ground.GDWorkerList[1].Transform.Position.X, 3);
        // Carriers are layered like miners, but 4 apart: 71 for the first and 67 for the second.
        Assert.Equal([71, 67], sim.Ground.GDWorkerList.Select(f => f.view.LoadedResourceSprite!.Depth));
        Assert.Equal(sim.GroundData.MineAreaResourceConfig!.GetGdWorkerResouce, first.view.LoadedResourceSprite!.SpriteName);

        // Long enough for both to deliver and find the store empty. The load objects are then
        // hidden, while the label keeps its old text.
        sim.Step(100f);
        sim.SyncFigures(pool);
        Assert.All(first.view.LoadedResource, o => Assert.False(o.ActiveSelf));
        Assert.Equal("100", first.view.LoadedResourceAmount!.Text);
    }

    [Fact]
    public void Every_manager_figure_of_the_catalogue_has_a_template_that_gestures_and_shows_its_skill()
    {
        // Tries each pairing of skill and rarity. OfType drops the pairs that have no row, and
        // Distinct merges rows that share a template.
        var paths = Enum.GetValues<SkillId>()
            .SelectMany(skill => Enum.GetValues<MiddleManagerRarity>().Select(rarity => rules.Tables.GetPrefabPath(skill, (int)rarity)))
            .OfType<MiddleManagerPrefabPath>().Select(row => row.Path).Distinct().ToList();
        Assert.Equal(15, paths.Count);
        Assert.All(paths, path => Assert.NotNull(TemplateRegistry.Load(path)));
        var row = rules.Tables.GetPrefabPath(SkillId.CorridorMineSpeed, (int)MiddleManagerRarity.High)!;
        var figure = TemplateRegistry.Load(row.Path)!.Instantiate().GetComponent<MiddleManagerWorker>()!;
        var animation = figure.GetComponent<FigureAnimation>()!;
        host.Frames(1);
        Assert.Equal("Manager_MiningSpeed-Executive", animation.Body!.SpriteName);
        Assert.False(figure.skillEffectRoot!.ActiveSelf);

        // The flag triggers a gesture that plays once, whereas the skill state lasts until it is
        // changed. After 60 more frames the sprite is back to the idle one.
        figure.RaiseOrderFlag();
        figure.SetSkillActive(true);
        host.Frames(1);

        Assert.Equal("Manager_MiningSpeed-Executive_Order", animation.Body.SpriteName);
        Assert.True(figure.skillEffectRoot.ActiveInHierarchy);
        host.Frames(60);
        Assert.Equal("Manager_MiningSpeed-Executive", animation.Body.SpriteName);
    }

    [Fact]
    public void Every_frame_a_figure_shows_is_painted()
    {
        // Gathers the sprite names set on the templates, inactive children included, and the
        // frames of their looping and triggered clips. A figure without a FigureAnimation adds
        // only its own sprites.
        var names = new[] { MineWorker.TemplatePath, UDWorker.TemplatePath, GDWorker.TemplatePath }
            .Concat(Enum.GetValues<SkillId>().Select(skill => rules.Tables.GetPrefabPath(skill, 1)).OfType<MiddleManagerPrefabPath>().Select(r => r.Path))
            .Select(path => TemplateRegistry.Load(path)!.Instantiate())
            .SelectMany(figure => figure.GetComponentsInChildren<UISprite>(includeInactive: true).Select(s => s.SpriteName)
                .Concat(figure.GetComponent<FigureAnimation>()?.Clips.SelectMany(c => c.Frames) ?? [])
                .Concat(figure.GetComponent<FigureAnimation>()?.TriggerClip?.Frames ?? []))
            .OfType<string>().Distinct().ToList();

        Assert.All(names, name => Assert.True(GameSprites.Catalog.Has(name), $"{name} is not painted"));
        // Being in the catalogue is not enough: each name must also be listed among the sprites of
        // the first area.
        Assert.All(names, name => Assert.Contains(name, MineSceneSprites.FirstArea));
    }
}
