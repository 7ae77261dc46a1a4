/*
 * Checks the register of popups open over the mine scene: which kinds are held, which get the tick
 * each second, which one hears of resource amounts, and how popups close one another. Some tests
 * enter popups in the register by hand, while others really show them on its track and let their
 * open and close callbacks do it. Closing takes effect over frames, so the harness runs some
 * before the result is read. The popup classes at the end only pass on or record what reaches
 * them.
 */
using System.Numerics;
using Compound;
using Foundation;
using TorvaneMine.Game.Tests.ui;
using TorvaneMine.MineScene;
using TorvaneMine.UI;

namespace TorvaneMine.Game.Tests.scene;

public sealed class ScenePopupsTests : IDisposable
{
    /// <summary>
    /// One shared instance, so that a tick callback can tell whether it was given the very area the
    /// test passed in.
    /// </summary>
    private static readonly MineAreaData Area = new(new Table.MineArea());

    /// <summary>
    /// Each test popup is registered under the path its PrefabPath attribute names, which lets
    /// CreatePopup build it without a real prefab.
    /// </summary>
    private readonly PopupHarness harness = new(
        (HeldPopup.Path, root => root.AddComponent<HeldPopup>()),
        (CountingPopup.Path, root => root.AddComponent<CountingPopup>()));

    private readonly ScenePopups popups = new();
    /// <summary>
    /// Filled by the tick callbacks in the order they run; both the order and the number of entries
    /// are checked.
    /// </summary>
    private readonly List<ScenePopupKind> ticked = [];

    public void Dispose() => harness.Dispose();

    [Fact]
    public void The_tick_reaches_the_open_popups_in_the_order_of_their_kinds_whatever_order_they_opened_in()
    {
        ScenePopupKind[] opened =
        [
            ScenePopupKind.BoostInfo, ScenePopupKind.WorldMap, ScenePopupKind.MineSummary, ScenePopupKind.DailyReward,
            ScenePopupKind.TunnelManager, ScenePopupKind.WatchADBoost, ScenePopupKind.GDCenterManager,
            ScenePopupKind.BoostInventory, ScenePopupKind.UDCenterManager,
        ];
        foreach (var kind in opened)
        {
            Open(kind);
        }
        // The shop is held without a tick callback, so the tick must pass over it and it is
        // missing from the expected list.
        Open(ScenePopupKind.Shop, ticks: false);
        var second = new DateTime(2026, 1, 1, 0, 0, 1, DateTimeKind.Utc);

        popups.Tick(second, Area);

        // The order is the same however the popups were opened: BoostInfo was opened first and is
        // ticked last.
        Assert.Equal(
        [
            ScenePopupKind.MineSummary, ScenePopupKind.GDCenterManager, ScenePopupKind.UDCenterManager, ScenePopupKind.TunnelManager,
            ScenePopupKind.WatchADBoost, ScenePopupKind.WorldMap, ScenePopupKind.BoostInventory, ScenePopupKind.DailyReward,
            ScenePopupKind.BoostInfo,
        ], ticked);
    }

    [Fact]
    public void A_closed_popup_is_no_longer_ticked_but_a_newer_one_of_its_kind_opened_before_that_close_stays_held()
    {
        var first = Open(ScenePopupKind.DailyReward);
        var second = Open(ScenePopupKind.DailyReward);

        // The close of the older popup arrives when the newer one already holds the place. The
        // register has to compare the popup and not just its kind, or this close would throw out
        // the newer one.
        popups.Closed(first);
        popups.Tick(DateTime.UnixEpoch, Area);
        Assert.Equal([ScenePopupKind.DailyReward], ticked);
        Assert.True(popups.IsOpen(ScenePopupKind.DailyReward));

        popups.Closed(second);
        popups.Tick(DateTime.UnixEpoch, Area);
        // Still the single entry from the earlier tick, so this one reached nobody.
        Assert.Single(ticked);
        Assert.False(popups.IsOpen(ScenePopupKind.DailyReward));
    }

    [Fact]
    public void A_toggle_closes_the_open_popup_of_its_kind_and_finds_nothing_to_close_once_it_closed()
    {
        Assert.False(popups.CloseIfOpen(ScenePopupKind.Shop));
        var shop = Popup.CreatePopup<HeldPopup>();
        var (onOpen, onClose) = popups.HoldWhileOpen(ScenePopupKind.Shop, shop);
        // The pair must be attached before the popup is shown, because opening it is what enters
        // it in the register and closing it is what takes it out.
        shop.Hooks = (onOpen, onClose);
        harness.Show(shop, popups.Track);
        Assert.True(popups.IsOpen(ScenePopupKind.Shop));

        Assert.True(popups.CloseIfOpen(ScenePopupKind.Shop));
        // The close needs a frame to finish; after it the popup is destroyed and the same call
        // finds nothing to close.
        harness.Frames(1);

        Assert.True(shop.IsDestroyed);
        Assert.False(popups.CloseIfOpen(ScenePopupKind.Shop));
        Assert.False(popups.IsOpen(ScenePopupKind.Shop));
    }

    [Fact]
    public void Closing_the_others_leaves_only_the_new_popup_open_and_lets_go_of_the_closed_ones()
    {
        var summary = Popup.CreatePopup<CountingPopup>();
        popups.ShowResourceConsuming(summary, ScenePopupKind.MineSummary, (_, _) => ticked.Add(ScenePopupKind.MineSummary));
        harness.Frames(1);
        Assert.Same(summary, popups.ResourceConsuming);

        // ShowAlone gets a function that makes the popup rather than a finished popup. The summary
        // closes and is let go both as its kind and as the resource-consuming popup.
        var option = popups.ShowAlone(() => Popup.CreatePopup<HeldPopup>());
        harness.Frames(1);

        Assert.True(summary.IsDestroyed);
        Assert.True(option.IsOpen);
        Assert.Null(popups.ResourceConsuming);
        Assert.False(popups.IsOpen(ScenePopupKind.MineSummary));
        // The summary's tick callback must have gone with it, so the list stays empty.
        popups.Tick(DateTime.UnixEpoch, Area);
        Assert.Empty(ticked);
    }

    [Fact]
    public void The_resource_consuming_popup_is_told_of_the_amount_while_it_is_open_and_a_later_one_takes_its_place()
    {
        var levelUp = Popup.CreatePopup<CountingPopup>();
        var manager = Popup.CreatePopup<CountingPopup>();
        popups.ShowResourceConsuming(levelUp);
        // Only the popup held at that moment is told: levelUp hears 5, and the 7 sent after its
        // close goes to manager alone.
        popups.TellResource(5);
        levelUp.Close();
        harness.Frames(1);
        popups.ShowResourceConsuming(manager);
        popups.TellResource(7);

        Assert.Equal([5], levelUp.Told);
        Assert.Equal([7], manager.Told);
        Assert.Same(manager, popups.ResourceConsuming);
        // Both were shown without a kind, so they hear of amounts but do not count as an open
        // popup of any kind.
        Assert.False(popups.IsOpen(ScenePopupKind.MineSummary));
    }

    [Fact]
    public void An_action_waiting_for_the_track_runs_at_once_when_it_is_idle_and_else_the_frame_after_it_finished()
    {
        var ran = new List<string>();
        // The track is empty, so the action runs within this call and needs no coroutine. The
        // starter passed in is used only when there is something to wait for.
        popups.WhenIdle(() => ran.Add("idle"), routine => harness.Runner.StartCoroutine(routine));
        var popup = harness.Show(Popup.CreatePopup<HeldPopup>(), popups.Track);

        popups.WhenIdle(() => ran.Add("after"), routine => harness.Runner.StartCoroutine(routine));
        // Three frames with the popup still open must not release the waiting action; after the
        // close, three frames are enough for it to run.
        harness.Frames(3);
        Assert.Equal(["idle"], ran);

        popup.Close();
        harness.Frames(3);
        Assert.Equal(["idle", "after"], ran);
    }

    /// <summary>
    /// Enters a popup in the register directly, without showing it, so the caller also has to
    /// report its close. The tick callback notes the kind only if it was given the shared area, and
    /// otherwise the default kind.
    /// </summary>
    private HeldPopup Open(ScenePopupKind kind, bool ticks = true)
    {
        var popup = Popup.CreatePopup<HeldPopup>();
        popups.Opened(kind, popup, ticks ? (_, area) => ticked.Add(area == Area ? kind : default) : null);
        return popup;
    }

    [PrefabPath(Path)]
    public sealed class HeldPopup : Popup
    {
        public const string Path = "Test/ScenePopups/HeldPopup";

        /// <summary>
        /// Callbacks run when the popup really opens and closes; left null, the popup reports
        /// nothing.
        /// </summary>
        public (Action Open, Action Close)? Hooks { get; set; }

        protected override void OnOpen() => Hooks?.Open();

        protected override void OnClose() => Hooks?.Close();
    }

    /// <summary>
    /// Stands in for a popup that spends resources and keeps each amount it is told, so a test can
    /// see which popup was told and how often.
    /// </summary>
    [PrefabPath(Path)]
    public sealed class CountingPopup : ResourceConsumingPopup
    {
        public const string Path = "Test/ScenePopups/CountingPopup";

        public List<BigInteger> Told { get; } = [];

        public override void OnResourceUpdate(BigInteger amount) => Told.Add(amount);
    }
}
