using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Services;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>
/// One group's row on the world map with a row per owned area. Its ad buttons follow the ad service's
/// loading from the moment the row is first shown until it is destroyed.
/// </summary>
[PrefabPath(TemplatePath)]
public sealed class MineralGroupSlot : SceneZeltoDynamicSlot<MineralGroupSlotData, MineralGroupSlot>
{
    public const string TemplatePath = "Prefab/MineScene/MineralGroupSlot";

    /// <summary>The row's height: a band per area row below the fixed header and buttons.</summary>
    public const int BaseHeight = 370;
    public const int AreaRowHeight = 100;

    public MineralGroupSlotView view = null!;
    public UIGrid? mineralSlotUIGrid;
    public UIWidget? wedget;

    /// <summary>The ad buttons, kept at the foot of the row as it grows.</summary>
    public SceneObject? footer;

    private SceneZeltoDynamicSlot<MineralSlotData, MineralSlot>.Grid? mineralSlotGrid;
    private ADMobInstance? ads;

    public void UpdateTick(DateTime now)
    {
        mineralSlotGrid?.ForEach(row => row.UpdateTick(now));
        if (GetData() is { } data)
        {
            ApplyGroup(data);
        }
        ApplyLoadState();
    }

    /// <summary>Bound to the collect button.</summary>
    public void OnClickADCollect()
    {
        if (GetData() is { OnClickADCollect: { } action } data)
        {
            action(this, data);
        }
    }

    /// <summary>Bound to the boost button.</summary>
    public void OnClickADBoost()
    {
        if (GetData() is { OnClickADBoost: { } action } data)
        {
            action(this, data);
        }
    }

    public void OnStartLoading(ADMobInstance.LoadState state) => ApplyADLoadState(state);

    public void OnFinishLoading(ADMobInstance.LoadState state) => ApplyADLoadState(state);

    public MineralSlot CreateMineralSlot(MineralSlotData data)
    {
        var row = GenericPrefab.Instantiate<MineralSlot>()
            ?? throw new InvalidOperationException($"The template of {nameof(MineralSlot)} has no {nameof(MineralSlot)} on its root");
        row.Transform.SetParentEx(mineralSlotUIGrid?.Transform ?? Transform);
        row.SetData(data);
        return row;
    }

    public void DestroyMineralSlot(MineralSlot row) => row.SceneObject.Destroy();

    protected override void OnSetData(MineralGroupSlotData data)
    {
        ApplyGroup(data);
        mineralSlotGrid ??= new SceneZeltoDynamicSlot<MineralSlotData, MineralSlot>.Grid(CreateMineralSlot, DestroyMineralSlot);
        mineralSlotGrid.ApplyList(data.MineralSlotDataList);
        mineralSlotUIGrid?.Reposition();
        var height = AreaRowHeight * data.MineralSlotDataList.Count + BaseHeight;
        if (wedget != null)
        {
            wedget.Height = height;
        }
        footer?.Transform.SetLocalY(-height);
        ApplyLoadState();
    }

    protected override void Start()
    {
        ads = ADMobInstance.Instance;
        ads.OnStartLoading += OnStartLoading;
        ads.OnFinishLoading += OnFinishLoading;
        ApplyLoadState();
    }

    protected override void OnDestroy()
    {
        if (ads != null)
        {
            ads.OnStartLoading -= OnStartLoading;
            ads.OnFinishLoading -= OnFinishLoading;
        }
    }

    private void ApplyGroup(MineralGroupSlotData data)
    {
        view.GroupName.Text = data.MineralGroupSlotName;
        view.CurrencyIcon.SpriteName = data.CurrencyIcon;
        view.TotalSettlementCash.Text = data.TotalSettlementCashStr;
    }

    private void ApplyLoadState() =>
        ApplyADLoadState(ADMobInstance.Instance.IsLoading() ? ADMobInstance.LoadState.LOADING : ADMobInstance.LoadState.LOADED);

    // Only a load under way holds the buttons back: after a failed load the ad popup's countdown still pays out.
    private void ApplyADLoadState(ADMobInstance.LoadState state)
    {
        var loading = state == ADMobInstance.LoadState.LOADING;
        view.ADCollectButton.SetEnabled(!loading);
        view.ADBoostButton.SetEnabled(!loading && GetData() is { EnableADBoost: true });
        view.LoadAdList.ForEach(o => o.SetActive(loading));
        view.ReadyAdList.ForEach(o => o.SetActive(!loading));
    }
}
