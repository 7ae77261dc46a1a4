using System.Globalization;
using Compound;
using Foundation;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>
/// "Boost Overview": what multiplies the area's income now. One line per running boost item effect of the
/// area's group, their sum, and the rewarded-ad boost when it runs. The same for income and idle income;
/// only the titles differ. The scene ticks it once a second.
/// </summary>
[PrefabPath(TemplatePath)]
public sealed class BoostInfoPopup : Popup
{
    public const string TemplatePath = "Prefab/MineScene/BoostInfoPopup";

    public ZuLabel text = null!;
    public ZuLabel title = null!;
    public ZuLabel lastName = null!;
    public UIGrid rowUIGrid = null!;

    private SceneZeltoDynamicSlot<BoostInfoRowSlotData, BoostInfoRowSlot>.Grid? rowGrid;
    private BoostProcessor? boostProcessor;
    private MineAreaData? mineAreaData;
    private Action? onOpen;
    private Action? onClose;

    public static BoostInfoPopup Create(MineAreaData mineAreaData, BoostProcessor boostProcessor, DateTime now, bool isIdle)
    {
        var popup = CreatePopup<BoostInfoPopup>();
        (popup.boostProcessor, popup.mineAreaData) = (boostProcessor, mineAreaData);
        (popup.title.Text, popup.lastName.Text) = isIdle ? ("Boost Overview(Idle)", "Idle Cash") : ("Boost Overview", "Income");
        popup.rowGrid = SlotGrids.Under<BoostInfoRowSlotData, BoostInfoRowSlot>(popup.rowUIGrid);
        popup.UpdateTick(now);
        return popup;
    }

    /// <summary>The scene's open and close callbacks.</summary>
    public void SetCallback(Action? onOpen, Action? onClose) => (this.onOpen, this.onClose) = (onOpen, onClose);

    /// <summary>Rebuilds the lines: the effects running at <paramref name="now"/> (one ending exactly now included), weakest first.</summary>
    public void UpdateTick(DateTime now)
    {
        var effects = mineAreaData!.MineAreaGroupData?.BoostItemEffectDataList ?? [];
        var running = effects
            .Where(e => e.UserBoostItemEffect != null && e.UserBoostItemEffect.BoostFinish >= now)
            .OrderBy(e => e.UserBoostItemEffect!.BoostValue)
            .ToList();
        var rows = running.Select(e => new BoostInfoRowSlotData
        {
            Sign = "+",
            Multiple = Times(e.BoostEffect.BoostValue),
            Boost = "Income Boost",
            Time = RemainTimeText.TwoUnit(RemainTimeText.SecondsUntil(e.UserBoostItemEffect!.BoostFinish, now)),
        }).ToList();
        var total = Math.Max(1, running.Sum(e => e.UserBoostItemEffect!.BoostValue));
        rows.Add(new BoostInfoRowSlotData { Sign = "=", Boost = "Income Boost", Multiple = Times(total) });
        if (mineAreaData.UserMineArea is { } record && now <= record.ADBoostFinish)
        {
            rows.Add(new BoostInfoRowSlotData());
            rows.Add(new BoostInfoRowSlotData { Sign = "x", Boost = "Ad watched", Multiple = "2x", Time = boostProcessor!.GetActiveADBoostTimeString() });
            total *= 2;
        }
        text.Text = Times(total);
        rowGrid!.ApplyList(rows);
        rowUIGrid.Reposition();
    }

    protected override void OnOpen() => onOpen?.Invoke();

    protected override void OnClose() => onClose?.Invoke();

    private static string Times(int value) => value.ToString(CultureInfo.InvariantCulture) + "x";
}
