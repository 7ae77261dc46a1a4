/*
 * Runs the world map from opening to travel, purchase and ad rewards. Create makes the popup and
 * calls Initialize, which fills the update processor, binds the planets to their area updaters and
 * builds the group rows. After that the scene drives it through UpdateTick and OnResourceUpdate;
 * both change the processor first and then let the slots read from it. A watched ad ends in
 * CollectGroupIdleIncome or BoostGroup, which change the player's state, report it to the scene,
 * tick the map and show a banner that a delayed call closes.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using DefineStruct;
using Foundation;
using Table;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.Services;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>
/// Every mine area as a planet and every group as a row of its owned areas: travel to an owned planet, buy
/// the next one, or watch an ad to collect twice the idle income of a group's other areas or to boost the
/// whole group. The state lives in the update processor; the slots only show it.
/// </summary>
[PrefabPath(TemplatePath)]
public sealed class WorldMapPopup : ResourceConsumingPopup
{
    public const string TemplatePath = "Prefab/MineScene/WorldMap-Popup";
    public const string CollectedFormat = "{0} Collected";
    public const string BoostLockedFormat = "All mine on {0} must be unlocked first.";
    private static readonly CompositeFormat Collected = CompositeFormat.Parse(CollectedFormat);
    private static readonly CompositeFormat BoostLocked = CompositeFormat.Parse(BoostLockedFormat);
    /// <summary>
    /// The coins start after 0.5 s and fly for WorldMapCoinBurst.Duration, 1.1 s, so they are gone
    /// at about 1.6 s, well before the banner closes at 3 s.
    /// </summary>
    public const float SprayDelaySeconds = 0.5f;
    public const float ResultSeconds = 3f;

    private const float MineralGroupSlotGap = 16;

    public WorldMapPopupView view = null!;
    public List<PlanetSlot> planetSlotList = [];
    public SceneObject? mineralGroupSlotRoot;
    public TweenPosition? collectTweener;
    public WorldMapPopupADCollectResultView adCollectResultView = null!;
    public WorldMapPopupADBoostResultView adBoostResultView = null!;
    public WorldMapCoinBurst? moneyEffect;
    public WorldMapZoom? zoom;

    private readonly WorldMapPopupUpdateProcessor worldMapPopupUpdateProcessor = new();
    /// <summary>
    /// Null until Initialize has run, which is why GroupRows and UpdateTick allow for it.
    /// </summary>
    private SceneZeltoDynamicSlot<MineralGroupSlotData, MineralGroupSlot>.Grid? mineralGroupSlotGrid;
    private Action<ApplyGameAssetResult>? onChangedResourceAmount;
    /// <summary>
    /// Holds the scene's actions and the amount held. OnResourceUpdate writes that amount and the
    /// purchase check in OnClickPlanetSlot reads it.
    /// </summary>
    private WorldMapPopupData popupData = null!;

    public WorldMapPopup()
    {
        // Invoke starts these by name after a delay, so a method used that way needs its entry
        // here.
        RegisterAction(nameof(SprayMoneyEffect), SprayMoneyEffect);
        RegisterAction(nameof(CloseWorldMapPopupADCollectResult), CloseWorldMapPopupADCollectResult);
        RegisterAction(nameof(CloseWorldMapPopupADBoostResult), CloseWorldMapPopupADBoostResult);
    }

    public WorldMapPopupUpdateProcessor UpdateProcessor => worldMapPopupUpdateProcessor;

    /// <summary>The group rows, one per group, in table order.</summary>
    public MineralGroupSlot[] GroupRows => mineralGroupSlotGrid?.ToArray() ?? [];

    /// <param name="onChangedResourceAmount">The scene's refresh after a change of the player's state.</param>
    public static WorldMapPopup Create(WorldMapPopupData data, Action<ApplyGameAssetResult>? onChangedResourceAmount)
    {
        var popup = CreatePopup<WorldMapPopup>();
        popup.Initialize(data, onChangedResourceAmount);
        return popup;
    }

    public void Initialize(WorldMapPopupData data, Action<ApplyGameAssetResult>? onChangedResourceAmount)
    {
        var now = UserManager.Now;
        this.onChangedResourceAmount = onChangedResourceAmount;
        popupData = data;
        // With a single owned area there is no other area to collect from, so the idle-income
        // panel stays hidden.
        collectTweener?.SceneObject.SetActive(data.OwnedMineAreaDataList.Count > 1);

        var current = data.GetMineAreaData(data.CurrentMineAreaId)
            ?? throw new ArgumentException($"The current mine area {data.CurrentMineAreaId} is not in the tables", nameof(data));
        // Comes before the amounts and the tick, since it sets up the updaters that both of them
        // work on.
        worldMapPopupUpdateProcessor.Initialize(new WorldMapPopupUpdateProcessorInitData { CurrentMineAreaData = current, GetMineAreaData = data.GetMineAreaData }, now);
        foreach (var resource in UserManager.Inst.GetResourceList())
        {
            worldMapPopupUpdateProcessor.OnUpdateResource(resource.ResourceId, resource.Amount);
        }
        // An area updater starts as Disable and its UpdateTick skips that state, so the amounts
        // above have to go in before this first tick.
        worldMapPopupUpdateProcessor.OnUpdateTick(now);

        foreach (var slot in planetSlotList)
        {
            if (worldMapPopupUpdateProcessor.GetWorldMapPopupMineAreaUpdater(slot.GetMineAreaId()) is not { } updater)
            {
                // The map shows a planet the tables do not know; hiding it beats a dead button.
                Log.Warning($"The world map has a planet for mine area {slot.GetMineAreaId()}, which the tables lack");
                slot.SceneObject.SetActive(false);
                continue;
            }
            // The data is set before slot.Initialize, which reads it back through GetData and
            // would do nothing without it.
            slot.SetData(new PlanetSlotData(updater), OnClickPlanetSlot);
            slot.Initialize();
            if (updater.IsCurrent)
            {
                zoom?.CenterOn(slot.Transform);
            }
        }

        var groups = new List<MineralGroupSlotData>();
        foreach (var group in worldMapPopupUpdateProcessor.GetWorldMapPopupMineAreaGroupUpdaterList())
        {
            // The rows are the group's owned areas in table order; the index counts within the
            // group and decides which rows get a band.
            var rows = group.GetOpenedMineAreaUpdater().Select((updater, index) => new MineralSlotData(index, updater)).ToList();
            groups.Add(new MineralGroupSlotData(group, rows) { OnClickADCollect = OnClickADCollect, OnClickADBoost = OnClickADBoost });
        }
        // The grid is made once and kept, so a repeated Initialize applies its new list to the
        // same grid.
        mineralGroupSlotGrid ??= new SceneZeltoDynamicSlot<MineralGroupSlotData, MineralGroupSlot>.Grid(CreateMineralGroupSlot, DestroyMineralGroupSlot);
        mineralGroupSlotGrid.ApplyList(groups);
        // Stacking follows ApplyList because it needs the rows and their heights; the sheet's open
        // position is then worked out from the total.
        var rowsHeight = StackGroupRows();
        if (collectTweener != null)
        {
            collectTweener.To = WorldMapPopupTemplate.SheetOpenPosition(rowsHeight);
        }

        OnResourceUpdate(data.CurrentResourceAmount);
    }

    public override void OnResourceUpdate(BigInteger amount)
    {
        // The stored amount and the updaters change before the slots are invalidated, so a planet
        // that has just become affordable is redrawn as Purchasable. With a price of 500, a rise
        // from 300 to 500 is enough.
        popupData.CurrentResourceAmount = amount;
        view.ResourceAmount.Text = amount.ToUIString();
        view.ResourceName.Text = TableManager.Inst.GetResourceName(UserManager.Inst.GetLastMineAreaId());
        worldMapPopupUpdateProcessor.OnUpdateResource(popupData.CurrentResourceId, amount);
        planetSlotList.ForEach(slot => slot.InvalidateData());
    }

    /// <summary>Once a second, from the scene.</summary>
    public void UpdateTick(DateTime now)
    {
        // The updaters go first because the planets and rows below show the strings computed here.
        worldMapPopupUpdateProcessor.OnUpdateTick(now);
        planetSlotList.ForEach(slot => slot.UpdateTick(now));
        mineralGroupSlotGrid?.ForEach(row => row.UpdateTick(now));
    }

    public void OnClickPlanetSlot(PlanetSlot slot, PlanetSlotData data)
    {
        var areaId = data.MineAreaData.MineArea.MineAreaId;
        // A Disable planet has no case, so tapping it does nothing.
        switch (data.PlanetSlotState)
        {
            case WorldMapPopupMineAreaUpdaterState.Current:
                UiStyle.PlayClick();
                Close();
                break;
            case WorldMapPopupMineAreaUpdaterState.Open:
                UiStyle.PlayClick();
                popupData.SwitchMineArea(areaId);
                break;
            case WorldMapPopupMineAreaUpdaterState.Purchasable:
                // The price is checked against the amount held now, not the one the planet was drawn with.
                if (data.NextPrestige is { } price && price.Cost <= popupData.CurrentResourceAmount && UserManager.Inst.UnlockUserMineArea(areaId) != null)
                {
                    // Reached only when the unlock returned a record. The && chain tests the price
                    // first, so with too little held UnlockUserMineArea is not called, and when it
                    // returns null the player stays on the map.
                    SfxPlayer.Play(SfxType.Confirm);
                    popupData.SwitchMineArea(areaId);
                }
                break;
            case WorldMapPopupMineAreaUpdaterState.NotEnoughCost:
                SfxPlayer.Play(SfxType.NotEnough);
                ToastPopup.CreateNotEnoughResource();
                break;
        }
    }

    public void OnClickADCollect(MineralGroupSlot row, MineralGroupSlotData data)
    {
        if (ADMobInstance.Instance.IsLoading())
        {
            return;
        }
        // Nothing is collected here: the collecting is handed over as the action for the ad's
        // reward, and the amounts are worked out when that action runs.
        PopupTrack.Show(popupData.CreateADPopup(AdType.IdleIncome, () => CollectGroupIdleIncome(data)));
    }

    public void OnClickADBoost(MineralGroupSlot row, MineralGroupSlotData data)
    {
        // Checked before the ad's loading state, so a locked group explains itself even while an
        // ad is loading.
        if (!data.EnableADBoost)
        {
            ToastPopup.Create(string.Format(CultureInfo.CurrentCulture, BoostLocked, data.MineralGroupSlotName));
            return;
        }
        if (ADMobInstance.Instance.IsLoading())
        {
            return;
        }
        PopupTrack.Show(popupData.CreateADPopup(AdType.Boost, () => BoostGroup(data)));
    }

    /// <summary>The idle-income panel's button: slides the panel open or shut, unless it is moving.</summary>
    public void OnClickCollect()
    {
        if (collectTweener == null || collectTweener.IsPlaying)
        {
            return;
        }
        UiStyle.PlayClick();
        // Factor 0 is the shut end, so Play gets true and opens the panel; from factor 1 it gets
        // false and shuts it.
        collectTweener.Play(collectTweener.TweenFactor == 0);
        // Both marks stay off while the panel moves; OnCollectTweenFinish turns on the one that
        // fits the end it reached.
        view.CollectOpen.SetActive(false);
        view.CollectClose.SetActive(false);
    }

    public void OnCollectTweenFinish()
    {
        if (collectTweener == null)
        {
            return;
        }
        view.CollectOpen.SetActive(collectTweener.TweenFactor == 0);
        view.CollectClose.SetActive(collectTweener.TweenFactor == 1);
    }

    public void SprayMoneyEffect()
    {
        SfxPlayer.Play(SfxType.Coin);
        moneyEffect?.Spray();
    }

    public void CloseWorldMapPopupADCollectResult() => adCollectResultView.ADCollectResult.SceneObject.SetActive(false);

    public void CloseWorldMapPopupADBoostResult() => adBoostResultView.ADBoostResult.SceneObject.SetActive(false);

    public MineralGroupSlot CreateMineralGroupSlot(MineralGroupSlotData data)
    {
        var row = GenericPrefab.Instantiate<MineralGroupSlot>()
            ?? throw new InvalidOperationException($"The template of {nameof(MineralGroupSlot)} has no {nameof(MineralGroupSlot)} on its root");
        // Without a root of their own the rows hang on the popup itself.
        row.Transform.SetParentEx(mineralGroupSlotRoot?.Transform ?? Transform);
        row.SetData(data);
        return row;
    }

    public void DestroyMineralGroupSlot(MineralGroupSlot row) => row.SceneObject.Destroy();

    /// <summary>
    /// Pays double the idle income of the group's owned areas except the current one, then
    /// refreshes the scene, the map and the banner in that order.
    /// </summary>
    private void CollectGroupIdleIncome(MineralGroupSlotData data)
    {
        var now = UserManager.Now;
        var rules = UserManager.Inst;
        var report = new ApplyGameAssetResult();
        var total = BigInteger.Zero;
        foreach (var row in data.MineralSlotDataList)
        {
            var updater = row.MineAreaUpdater;
            // The current area is passed over because its updater counts no idle income for it,
            // and an area without a user record has no storage to pay from.
            if (updater.IsCurrent || updater.MineAreaData.UserMineArea is not { } record)
            {
                continue;
            }
            // The settlement up to now, with IdleIncomeMaxSeconds as its limit, has to run before
            // SettlementStorage is read and doubled.
            updater.MineAreaData.CalcInterimSettlement(TableManager.IdleIncomeMaxSeconds, now);
            var amount = record.SettlementStorage * 2;
            if (rules.ApplyIdleIncome(updater.MineAreaId, amount) is { } credit)
            {
                report.Merge(credit);
                // Only credited areas count towards the banner. Storages of 100 and 250 give 200 +
                // 500 = 700, but 200 if the second credit comes back null.
                total += amount;
            }
        }
        onChangedResourceAmount?.Invoke(report);
        // Ticks at once so that the rows take up the income left after collecting, without waiting
        // for the scene's next second.
        UpdateTick(now);

        var currency = data.MineAreaGroupUpdater.CurrencyConfig;
        moneyEffect?.Initialize(currency?.IconAtlas, currency?.IconSpriteName ?? string.Empty);
        Invoke(nameof(SprayMoneyEffect), SprayDelaySeconds);
        var result = adCollectResultView;
        if (currency != null)
        {
            (result.CollectedResourceIcon.Atlas, result.CollectedResourceIcon.SpriteName) = (currency.IconAtlas, currency.IconSpriteName);
        }
        result.CollectedResourceAmount.Text = string.Format(CultureInfo.CurrentCulture, Collected, total.ToUIString());
        ShowBanner(result.ADCollectResult);
        Invoke(nameof(CloseWorldMapPopupADCollectResult), ResultSeconds);
    }

    /// <summary>
    /// Adds boost time to every owned area of the group, the current one included, and merges the
    /// results so the scene refreshes once.
    /// </summary>
    private void BoostGroup(MineralGroupSlotData data)
    {
        var rules = UserManager.Inst;
        var report = new ApplyGameAssetResult();
        foreach (var updater in data.MineAreaGroupUpdater.GetOpenedMineAreaUpdater())
        {
            report.Merge(rules.AddAdBoostTime(updater.MineAreaId));
        }
        onChangedResourceAmount?.Invoke(report);
        UpdateTick(UserManager.Now);
        SfxPlayer.Play(SfxType.UseBoostItem);
        ShowBanner(adBoostResultView.ADBoostResult);
        Invoke(nameof(CloseWorldMapPopupADBoostResult), ResultSeconds);
    }

    private static void ShowBanner(UITweener banner)
    {
        banner.SceneObject.SetActive(true);
        // The rewind lets a banner that has already played run from its start again; the object is
        // switched on beforehand.
        banner.ResetToBeginning();
        banner.PlayForward();
    }

    // Group rows grow with their area rows, so each starts where the one above ends. Gives the height they fill.
    private float StackGroupRows()
    {
        // Y runs downwards from 0. Heights 100 and 150 put the rows at 0 and -116, leave top at
        // -282 and give 282 - 16 = 266, as the gap after the last row is not counted. With no rows
        // the result is 0, not -16.
        var top = 0f;
        foreach (var row in GroupRows)
        {
            row.Transform.LocalPosition = new Vector3(0, top, 0);
            top -= (row.wedget?.Height ?? MineralGroupSlot.BaseHeight) + MineralGroupSlotGap;
        }
        return Math.Max(0, -top - MineralGroupSlotGap);
    }
}
