using System.Globalization;
using DefineStruct;
using Foundation;
using Table;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>
/// The looping daily rewards: one row per day, the offered day marked, the days claimed in this loop
/// stamped, and the time until the next claim. Opened right after a claim, it first presents the reward
/// received and stamps its day a few seconds later. The scene makes the claim; the popup only shows it.
/// </summary>
[PrefabPath(TemplatePath)]
public sealed class DailyRewardPopup : Popup
{
    public const string TemplatePath = "Prefab/MineScene/DailyRewardPopup";
    public const float DirectionSeconds = 3f;

    public DailyRewardPopupView view = null!;
    public UIGrid slotUIGrid = null!;

    private SceneZeltoDynamicSlot<DailyRewardSlotData, DailyRewardSlot>.Grid? slotGrid;
    private DailyRewardPopupInitData? initData;
    private bool tweenDirectionActive;

    public DailyRewardPopup() => RegisterAction(nameof(OnDailyRewardDirectionFinish), OnDailyRewardDirectionFinish);

    public static DailyRewardPopup Creaet(DailyRewardPopupInitData initData)
    {
        var popup = CreatePopup<DailyRewardPopup>();
        popup.Initialize(initData);
        return popup;
    }

    /// <summary>The day rows, in table order.</summary>
    public DailyRewardSlot[] Slots => slotGrid?.ToArray() ?? [];

    /// <summary>The countdown to the next claim; the scene calls it once a second.</summary>
    public void UpdateTick(DateTime nowSecond)
    {
        var record = initData?.GetRewardResult != null ? initData.GetRewardResult.Result : initData?.DailyEventData.UserLoopDailyEvent;
        view.SetNextEventTime(record == null
            ? string.Empty
            : RemainTimeText.TwoUnit(Math.Max(0, RemainTimeText.SecondsUntil(record.NextEventDate, nowSecond))));
    }

    /// <summary>The end of the reward's presentation: the panel goes and the claimed day gets its stamp.</summary>
    public void OnDailyRewardDirectionFinish()
    {
        if (!tweenDirectionActive)
        {
            return;
        }
        tweenDirectionActive = false;
        view.GetCreditRoot.SetActive(false);
        view.GetBoostRoot.SetActive(false);
        slotGrid?.ForEach(slot => slot.PlayRewardDirection());
    }

    protected override void OnOpen() => initData?.OnOpen?.Invoke(this);

    protected override void OnClose() => initData?.OnClose?.Invoke();

    private void Initialize(DailyRewardPopupInitData data)
    {
        initData = data;
        var progress = data.DailyEventData.UserLoopDailyEvent;
        var claimed = data.GetRewardResult?.Result;
        var rows = data.DailyEventData.DailyEventList.Select(day => new DailyRewardSlotData
        {
            DailyEvent = day,
            BoostItem = day.Reward.AssetType == AssetType.ADD_BOOST_ITEM ? TableManager.Inst.GetBoostItem(day.Reward.Key) : null,
            IsCurrent = day.DailyEventId == data.CurrentDailyEventId,
            IsRewarded = progress != null && progress.CompleteDailyEventId >= day.DailyEventId,
            IsComplete = data.GetRewardResult != null && claimed?.CompleteDailyEventId == day.DailyEventId,
        }).ToList();
        slotGrid = SlotGrids.Under<DailyRewardSlotData, DailyRewardSlot>(slotUIGrid);
        slotGrid.ApplyList(rows);
        slotUIGrid.Reposition();
        tweenDirectionActive = false;
        slotGrid.ForEach(slot => Present(slot, slot.GetData()!));
    }

    private void Present(DailyRewardSlot slot, DailyRewardSlotData data)
    {
        if (data.IsCurrent)
        {
            view.DayCursor.Transform.Position = slot.Transform.Position;
        }
        if (!data.IsComplete)
        {
            return;
        }
        var reward = data.DailyEvent.Reward;
        if (reward.AssetType == AssetType.ADD_RESOURCE)
        {
            DailyRewardPopupView.Play(view.GetCreditRoot, view.CreditTweener);
            // The amount stays a big integer: the table may grant more than an int holds.
            view.CreditAmountDesc.Text = reward.Value.ToString(CultureInfo.InvariantCulture) + " Doder Ozod!!";
        }
        else if (reward.AssetType == AssetType.ADD_BOOST_ITEM && data.BoostItem is { } boost)
        {
            DailyRewardPopupView.Play(view.GetBoostRoot, view.BoostTweener);
            BoostResultPopupView.Apply(view.BoostIcon, view.BoostTime, view.BoostDesc, BoostResultPopup.ItemIcon(boost.BoostId), boost.BoostSecond, boost.BoostValue);
        }
        else
        {
            return;
        }
        Invoke(nameof(OnDailyRewardDirectionFinish), DirectionSeconds);
        tweenDirectionActive = true;
    }
}
