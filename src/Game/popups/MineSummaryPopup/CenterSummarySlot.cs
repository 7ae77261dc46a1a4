using DefineStruct;
using TorvaneMine.Player;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>A delivery center's row of the summary: its manager and skill timer; part of the popup's own template.</summary>
public abstract class CenterSummarySlot<TData, TSlot> : SceneZeltoSlot<TData, TSlot>
    where TData : CenterSummarySlotData
    where TSlot : CenterSummarySlot<TData, TSlot>
{
    public SummarySlotView view = null!;

    public TData? initData;

    public bool IsPossibleActiveSkill() =>
        initData != null && SummarySlotView.IsPossibleActiveSkill(initData.MiddleManagerData, UserManager.Now);

    public void UpdateTick(DateTime now)
    {
        if (initData?.MiddleManagerData is { } manager)
        {
            view.ApplyTime(manager, now);
        }
    }

    /// <summary>Bound to the row's skill button.</summary>
    public void OnClickActiveManager() => initData?.OnClickActiveManager();

    protected override void OnSetData(TData data)
    {
        initData = data;
        HelperClass.ToAreaString(view.Area, data.Kind);
        view.ApplyManager(data.MiddleManagerData, data.Level);
        UpdateTick(UserManager.Now);
    }
}
