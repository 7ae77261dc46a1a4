using System.Collections;
using System.Numerics;
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.Services;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>
/// The overview of the mine area on screen: the income per second of the ground center, the elevator and
/// all tunnels with the lowest marked, and a row per unit with its manager, skill timer and skill button.
/// One button fires every ready skill; two arrows scroll the tunnel rows to either end. The scene ticks it
/// once a second while it is open. It closes at once, without the closing clip.
/// </summary>
[PrefabPath(TemplatePath)]
public sealed class MineSummaryPopup : ResourceConsumingPopup
{
    public const string TemplatePath = "Prefab/MineScene/MineSummaryPopup";

    private const float ScrollWatchSeconds = 0.1f;
    private const float ScrollSpringStrength = 10f;

    public UIScrollView scrollView = null!;
    public MineSummaryPopupView view = null!;
    public GroundSummarySlot groundSummarySlot = null!;
    public ElevatorSummarySlot elevatorSummarySlot = null!;
    public UIGrid corridorSummaryUIGrid = null!;

    private SceneZeltoDynamicSlot<CorridorSummarySlotData, CorridorSummarySlot>.Grid? corridorSummaryGrid;
    private MineSummaryPopupData? popupData;
    private float orgScrollPosY;
    private Routine? scrollViewCoroutine;

    /// <summary>The ground center's manager, 0 without one.</summary>
    public int arrangedGroundUserManagerId => popupData?.GDCenterData.UserGroundDeliveryCenter.UserMiddleManagerId ?? 0;

    /// <summary>The elevator's manager, 0 without one.</summary>
    public int arrangedEvevatorUserManagerId => popupData?.UDCenterData.UserUndergroundDeliveryCenter.UserMiddleManagerId ?? 0;

    public static MineSummaryPopup Create(MineSummaryPopupData data)
    {
        var popup = CreatePopup<MineSummaryPopup>();
        popup.Initialize(data);
        return popup;
    }

    /// <summary>The tunnel rows, in list order.</summary>
    public CorridorSummarySlot[] CorridorSlots => corridorSummaryGrid?.ToArray() ?? [];

    public void Initialize(MineSummaryPopupData data)
    {
        popupData = data;
        groundSummarySlot.SetData(new GroundSummarySlotData(FindManager(arrangedGroundUserManagerId), data.GDCenterData, OnClickGroundActiveManager));
        elevatorSummarySlot.SetData(new ElevatorSummarySlotData(FindManager(arrangedEvevatorUserManagerId), data.UDCenterData, OnClickElevatorActiveManager));
        var rows = data.BuiltTunnels().Select(tunnel => new CorridorSummarySlotData
        {
            MiddleManagerData = FindManager(tunnel.MineTunnelData.UserMineTunnel!.UserMiddleManagerId),
            MineTunnelData = tunnel.MineTunnelData,
            MineSummaryPopupData = data,
            OnClickActiveManager = OnClickCorridorActiveManager,
            TunnelSlotData = tunnel.Unit,
        }).ToList();
        view.ApplyData(data);
        corridorSummaryGrid ??= new SceneZeltoDynamicSlot<CorridorSummarySlotData, CorridorSummarySlot>.Grid(
            data => SlotGrids.Make<CorridorSummarySlotData, CorridorSummarySlot>(corridorSummaryUIGrid, data), row => row.SceneObject.Destroy(), CreateRows);
        corridorSummaryGrid.ApplyList(rows);
        corridorSummaryUIGrid.Reposition();
        view.ActiveButton.SetEnabled(HasPossibleManager());
        view.UpButton.SetActive(false);
        view.DownButton.SetActive(scrollView.ShouldMoveVertically);
    }

    /// <summary>Called by the scene's once-a-second tick.</summary>
    public void UpdateTick(DateTime nowSecond)
    {
        if (popupData == null)
        {
            return;
        }
        view.ApplyData(popupData);
        groundSummarySlot.UpdateTick(nowSecond);
        elevatorSummarySlot.UpdateTick(nowSecond);
        corridorSummaryGrid?.ForEach(row => row.UpdateTick(nowSecond));
        view.ActiveButton.SetEnabled(HasPossibleManager());
    }

    /// <summary>Whether any row's manager skill can be fired now.</summary>
    public bool HasPossibleManager() =>
        groundSummarySlot.IsPossibleActiveSkill() || elevatorSummarySlot.IsPossibleActiveSkill()
        || (corridorSummaryGrid?.FindSlot(row => row.IsPossibleActiveSkill()) != null);

    /// <summary>The summary shows incomes, not the currency held.</summary>
    public override void OnResourceUpdate(BigInteger amount)
    {
    }

    /// <summary>Bound to the activate-all button: every ready skill, the ground center's first, then the elevator's, then the tunnels' in row order.</summary>
    public void OnClickActiveAllManager()
    {
        OnClickGroundActiveManager();
        OnClickElevatorActiveManager();
        foreach (var row in CorridorSlots)
        {
            OnClickCorridorActiveManager(row, row.initData!);
        }
    }

    /// <summary>Bound to the up arrow: springs the tunnel rows to their top.</summary>
    public void OnUpScrool() => ScrollTo(false);

    /// <summary>Bound to the down arrow: springs the tunnel rows to their bottom.</summary>
    public void OnDownScroll() => ScrollTo(true);

    protected override void OnOpen()
    {
        base.OnOpen();
        StopScrollWatcher();
        scrollViewCoroutine = CoroutineTaskManager.AddTask(WatchScroll());
    }

    protected override void OnClose()
    {
        StopScrollWatcher();
        base.OnClose();
    }

    // Replaces the base creation step: no closing clip is armed, so closing removes the summary at once.
    protected override void Awake() => orgScrollPosY = scrollView.Transform.LocalPosition.Y;

    private Compound.MiddleManagerData? FindManager(int userMiddleManagerId) =>
        userMiddleManagerId == 0 ? null : popupData!.MiddleManagerDataList.Find(m => m.UserMiddleManager.UserMiddleManagerId == userMiddleManagerId);

    private void OnClickGroundActiveManager()
    {
        if (!groundSummarySlot.IsPossibleActiveSkill())
        {
            return;
        }
        popupData!.OnClickGDCenterSkill();
        AfterSkill(() => groundSummarySlot.UpdateTick(UserManager.Now));
    }

    private void OnClickElevatorActiveManager()
    {
        if (!elevatorSummarySlot.IsPossibleActiveSkill())
        {
            return;
        }
        popupData!.OnClickUDCenterSkill();
        AfterSkill(() => elevatorSummarySlot.UpdateTick(UserManager.Now));
    }

    private void OnClickCorridorActiveManager(CorridorSummarySlot row, CorridorSummarySlotData data)
    {
        if (row == null || data == null || !row.IsPossibleActiveSkill())
        {
            return;
        }
        if (popupData!.OnClickTunnelSkill(data.MineTunnelData.MineTunnel.MineTunnelId))
        {
            AfterSkill(() => row.UpdateTick(UserManager.Now));
        }
    }

    private void AfterSkill(Action redrawRow)
    {
        SfxPlayer.Play(SfxType.Skill);
        redrawRow();
        view.ApplyData(popupData!);
        view.ActiveButton.SetEnabled(HasPossibleManager());
    }

    private CorridorSummarySlot[] CreateRows(IEnumerator<CorridorSummarySlotData> cursor, int count)
    {
        var rows = GenericPrefab.InstantiateMultiple<CorridorSummarySlot>(count);
        var made = new CorridorSummarySlot[count];
        for (var i = 0; i < count && cursor.MoveNext(); i++)
        {
            made[i] = rows[i]!;
            made[i].Transform.SetParentEx(corridorSummaryUIGrid.Transform);
            made[i].SetData(cursor.Current);
        }
        return made;
    }

    private void StopScrollWatcher()
    {
        if (scrollViewCoroutine != null)
        {
            CoroutineTaskManager.RemoveTask(scrollViewCoroutine);
            scrollViewCoroutine = null;
        }
    }

    // The arrows follow the list: up once it left its top, down while more rows lie below.
    private IEnumerator WatchScroll()
    {
        var wait = new WaitForSeconds(ScrollWatchSeconds);
        while (true)
        {
            var panel = scrollView.Panel;
            view.UpButton.SetActive(panel.ClipOffset.Y <= -2);
            if (scrollView.Bounds.Min.Y == scrollView.Bounds.Max.Y)
            {
                yield return wait;
            }
            var travel = MathF.Abs(ClipCentreAt(true) - panel.BaseClipRegion.Y);
            view.DownButton.SetActive(MathF.Abs(panel.ClipOffset.Y) + 2 < travel);
            yield return wait;
        }
    }

    // Where the clip region's centre sits with the list at its bottom (or top) in the panel's space.
    private float ClipCentreAt(bool bottom)
    {
        var panel = scrollView.Panel;
        if (!scrollView.ShouldMoveVertically)
        {
            return panel.FinalClipRegion.Y;
        }
        var bounds = scrollView.Bounds;
        var half = panel.FinalClipRegion.W / 2 - (panel.Clipping == PanelClipping.SoftClip ? panel.ClipSoftness.Y : 0);
        return bottom ? bounds.Min.Y + half : bounds.Max.Y - half;
    }

    private void ScrollTo(bool bottom)
    {
        var bounds = scrollView.Bounds;
        if (bounds.Min.Y == bounds.Max.Y)
        {
            return;
        }
        // Moving the content by d moves the clip region's centre by -d in the content's space.
        var shift = ClipCentreAt(bottom) - scrollView.Panel.BaseClipRegion.Y;
        var at = scrollView.Transform.LocalPosition;
        SpringPanel.Begin(scrollView.SceneObject, new Vector3(at.X, orgScrollPosY - shift, at.Z), ScrollSpringStrength);
    }
}
