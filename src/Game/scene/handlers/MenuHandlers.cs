/*
 * Connects the head-up display's buttons, and those of the two centre frames, to the work they
 * start. BindButtons attaches the handlers once the column's frames exist; after that each press
 * plays a sound and runs one. The shop, boost inventory, ad boost, boost overview and mine summary
 * act as toggles: a press while open only closes, otherwise the popup is built from the current
 * area and registered under its ScenePopupKind so that it can be ticked or found again. Changes
 * made inside popups come back through ResultRefresh, which updates the scene. The daily reward
 * differs by claiming before its popup is built.
 */
using DefineStruct;
using Table;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.Services;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>The head-up display's menus: each builds its popup's input from the current area and wires it back to the scene.</summary>
public sealed class MenuHandlers(MineColumn column, ScenePopups popups, ResultRefresh refresh, SceneGuides guides, UnitHandlers units,
    SceneEffects effects, BoostProcessor boostProcessor, LoopDailyEventProcessor loopDailyEventProcessor, LoopDailyEventView loopDailyEventView,
    Action<int> switchMineArea)
{
    public void OnClickShopPopup()
    {
        if (popups.CloseIfOpen(ScenePopupKind.Shop))
        {
            return;
        }
        // Declared apart from its assignment because the close callback captures the variable.
        // That callback must run only after ShowAlone has returned, or it would hand a null popup
        // to Closed.
        ShopPopup? shop = null;
        shop = popups.ShowAlone(() => ShopPopup.Create(popup => popups.Opened(ScenePopupKind.Shop, popup), () => popups.Closed(shop!),
            refresh.ApplyGameAssetResultProcess));
    }

    public void OnClickBoostInventoryPopup()
    {
        if (popups.CloseIfOpen(ScenePopupKind.BoostInventory))
        {
            return;
        }
        // Opening the inventory counts as having seen the new items, so the stored flag and the
        // HUD notice are cleared before the popup is built.
        refresh.SetBoostInventoryNoti(false);
        popups.CloseAll();
        // The effect list is spread into a new list, and an area without group data gives an empty
        // one, so the popup does not have to deal with null.
        var data = new BoostInventoryPopupData
        {
            BoostProcessor = boostProcessor,
            BoostItemEffectDataList = [.. Holdings.CurrentArea.MineAreaGroupData?.BoostItemEffectDataList ?? []],
            ApplyGameAssetResultProcess = refresh.ApplyGameAssetResultProcess,
        };
        BoostInventoryPopup? inventory = null;
        inventory = BoostInventoryPopup.Create(data,
            popup => popups.Opened(ScenePopupKind.BoostInventory, popup, (now, _) => popup.UpdateTick(now)),
            () => popups.Closed(inventory!), UserManager.Now);
        popups.Show(inventory);
    }

    public void OnClickWatchADBoostPopup()
    {
        if (popups.CloseIfOpen(ScenePopupKind.WatchADBoost))
        {
            return;
        }
        popups.CloseAll();
        WatchADBoostPopup? popup = null;
        // The callback grants the ad boost time to the last mine area and refreshes the scene. It
        // captures the popup variable, which is filled only when Create returns.
        popup = WatchADBoostPopup.Create(Holdings.CurrentArea, UserManager.Now, () =>
        {
            refresh.ApplyGameAssetResultProcess(UserManager.Inst.AddAdBoostTime(UserManager.Inst.GetLastMineAreaId()));
            // The reward can arrive after the popup was closed. The time is still granted then;
            // only the redraw is skipped.
            if (popup is { IsDestroyed: false })
            {
                popup.UpdateTick(Holdings.CurrentArea, UserManager.Now);
            }
        });
        // HoldWhileOpen needs the finished popup, so the callbacks are made after Create and set
        // before Show. The ticker passes time then area, while this popup takes area then time,
        // hence the swap.
        var (onOpen, onClose) = popups.HoldWhileOpen(ScenePopupKind.WatchADBoost, popup, (now, area) => popup.UpdateTick(area, now));
        popup.SetCallback(onOpen, onClose);
        popups.Show(popup);
    }

    /// <summary>The boost overview of live or idle income; both share one place, so either button closes the other's.</summary>
    public void ToggleBoostInfo(bool isIdle)
    {
        // Live and idle income register under the same kind. With the live overview open, pressing
        // the idle button only closes it; a second press opens the idle one. Unlike the other
        // toggles, this one does not call CloseAll.
        if (popups.CloseIfOpen(ScenePopupKind.BoostInfo))
        {
            return;
        }
        var popup = BoostInfoPopup.Create(Holdings.CurrentArea, boostProcessor, UserManager.Now, isIdle);
        var (onOpen, onClose) = popups.HoldWhileOpen(ScenePopupKind.BoostInfo, popup, (now, _) => popup.UpdateTick(now));
        popup.SetCallback(onOpen, onClose);
        popups.Show(popup);
    }

    public void OnClickMineSummaryPopup()
    {
        if (popups.CloseIfOpen(ScenePopupKind.MineSummary))
        {
            return;
        }
        popups.CloseAll();
        var area = Holdings.CurrentArea;
        // The frame records are taken once here, but SummaryUnit wraps them in delegates, so the
        // open popup reads their current snapshots at each call.
        var ud = column.UDCenterFrameData;
        var gd = column.GDCenterFrameData;
        var popup = MineSummaryPopup.Create(new MineSummaryPopupData
        {
            OnClickGDCenterSkill = units.OnClickGDCenterSkill,
            OnClickUDCenterSkill = units.OnClickUDCenterSkill,
            OnClickTunnelSkill = units.UseTunnelSkill,
            MiddleManagerDataList = area.MiddleManagerDataList,
            GDCenterData = area.GroundDeliveryCenterData!,
            UDCenterData = area.UndergroundDeliveryCenterData!,
            GDCenterFrameData = SummaryUnit(gd, gd.GetIncomeSkillActive),
            UDCenterFrameData = SummaryUnit(ud, ud.GetIncomeSkillActive),
            TunnelSlotDataList = [.. column.TunnelSlotDataList.Select(d => new MineSummaryTunnel(d.MineTunnelData, SummaryUnit(d, d.GetIncomeSkillActive)))],
        });
        popups.ShowResourceConsuming(popup, ScenePopupKind.MineSummary, (now, _) => popup.UpdateTick(now));
        // Fired after the popup has been handed over for showing, so a guide step waiting for it
        // completes only then.
        guides.FireTutorialTrigger(TutorialGuideCompleteTrigger.OpenMineSummaryPopup);
    }

    public void OnClickWorldMapPopup()
    {
        // Not a toggle: a press while the map is open does nothing, and no fade starts.
        if (popups.IsOpen(ScenePopupKind.WorldMap))
        {
            return;
        }
        // The popup is built inside the fade's callback, so the area, its resource amount and the
        // owned areas are those of that moment, not of the press.
        FadeInOut.Fade(() =>
        {
            var area = Holdings.CurrentArea;
            var rules = UserManager.Inst;
            var popup = WorldMapPopup.Create(new WorldMapPopupData
            {
                CurrentMineAreaId = area.MineArea.MineAreaId,
                CurrentResourceId = area.MineArea.ResourceId,
                CurrentResourceAmount = Holdings.Resource,
                OwnedMineAreaDataList = rules.GetOwnedMineAreaDataList(),
                GetMineAreaData = rules.GetMineAreaData,
                SwitchMineArea = switchMineArea,
                CreateADPopup = ADPopup.Create,
            }, refresh.ApplyGameAssetResultProcess);
            popups.CloseAll();
            popups.ShowResourceConsuming(popup, ScenePopupKind.WorldMap, (now, _) => popup.UpdateTick(now));
            guides.FireTutorialTrigger(TutorialGuideCompleteTrigger.OpenWorldMapPopup);
        });
    }

    public void OnClickOption() => popups.ShowAlone(() => OptionPopup.Create(new OptionPopupInitData { SetMusicMute = effects.SetMusicMute }));

    /// <summary>Opening the daily reward collects a waiting reward first; the popup only shows it.</summary>
    public void OnClickDailyReward()
    {
        guides.FireTutorialTrigger(TutorialGuideCompleteTrigger.OpenDailyRewardPopup);
        var rules = UserManager.Inst;
        // The event data and id are read before the claim, because claiming initialises the
        // processor again. The id falls back to 0 when there is no current event.
        var eventData = rules.GetLoopDailyEventData(UserManager.Now);
        int eventId = eventData.GetCurrentDailyEvent()?.DailyEventId ?? 0;
        var reward = ClaimDailyReward();
        popups.CloseAll();
        DailyRewardPopup? daily = null;
        daily = DailyRewardPopup.Creaet(new DailyRewardPopupInitData
        {
            CurrentDailyEventId = eventId,
            DailyEventData = eventData,
            GetRewardResult = reward,
            OnOpen = opened => popups.Opened(ScenePopupKind.DailyReward, opened, (now, _) => opened.UpdateTick(now)),
            OnClose = () => popups.Closed(daily!),
        });
        // Ticked once by hand before Show, so that its time-dependent parts are set without
        // waiting for the first scene tick.
        daily.UpdateTick(UserManager.Now);
        popups.Show(daily);
    }

    /// <summary>The HUD's buttons and the two frames' buttons, each with the select sound before its handler.</summary>
    public void BindButtons(HUDMenu menu, ViewFocus focus)
    {
        // The credit display and the shop button share one handler, so either closes a shop the
        // other opened.
        Bind(menu.CreditButton, OnClickShopPopup);
        Bind(menu.ShopButton, OnClickShopPopup);
        Bind(menu.CashDetailButton, () => ToggleBoostInfo(isIdle: false));
        Bind(menu.IdleCashDetailButton, () => ToggleBoostInfo(isIdle: true));
        Bind(menu.ADBoostButton, OnClickWatchADBoostPopup);
        Bind(menu.WorldMapButton, OnClickWorldMapPopup);
        Bind(menu.MineSummaryButton, OnClickMineSummaryPopup);
        Bind(menu.BoostInventoryButton, OnClickBoostInventoryPopup);
        Bind(menu.DailyRewardButton, OnClickDailyReward);
        Bind(menu.OptionButton, OnClickOption);
        Bind(menu.FocusTopButton, focus.OnClickFocusTop);
        Bind(menu.FocusBottomButton, focus.OnClickFocusBottum);
        // The frames' views are read right here, not at the click, so both centre frames must be
        // built before BindButtons is called.
        var ud = column.UDCenterFrame.view;
        Bind(ud.LevelButton, units.OnClickUDCenterLevelInfo);
        Bind(ud.ManagerButton, units.OnClickUDCenterManagerInfo);
        Bind(ud.SkillButton, units.OnClickUDCenterSkill);
        var gd = column.GDCenterFrame.view;
        Bind(gd.LevelButton, units.OnClickGDCenterLevelInfo);
        Bind(gd.ManagerButton, units.OnClickGDCenterManagerInfo);
        Bind(gd.SkillButton, units.OnClickGDCenterSkill);
    }

    // Only while the notice shows is a reward waiting.
    private GetRewardLoopDailyEventResult? ClaimDailyReward()
    {
        // Without a notice nothing is claimed, and the null result tells the popup that no reward
        // was collected.
        if (!loopDailyEventProcessor.GetNoti())
        {
            return null;
        }
        var reward = UserManager.Inst.GetRewardLoopDailyEvent();
        // A claim that returns null passes null on, which the refresh ignores.
        refresh.ApplyGameAssetResultProcess(reward?.ApplyGameAssetResult);
        // Initialised again after the claim, so the processor and its view work from the state
        // that now includes it.
        loopDailyEventProcessor.Initialize(UserManager.Now, UserManager.Inst, loopDailyEventView);
        return reward;
    }

    /// <summary>
    /// Wraps a unit's record in delegates instead of copying values, so the summary follows later
    /// changes. Without a skill snapshot the plain snapshot stands in. The income-skill check is
    /// passed separately by the caller, from its own record.
    /// </summary>
    private static MineSummaryUnit SummaryUnit(ManagedUnitData data, Func<bool> incomeSkillActive) => new()
    {
        Snapshot = () => data.Snapshot,
        SkillSnapshot = () => data.SkillSnapshot ?? data.Snapshot,
        GetSkillActive = data.GetSkillActive,
        GetIncomeSkillActive = incomeSkillActive,
    };

    private static void Bind(UIButton? button, Action handler)
    {
        // The buttons of HUDMenu are nullable, so one that was not built is skipped instead of
        // failing the whole binding.
        if (button == null)
        {
            return;
        }
        // Assigned rather than added: binding again replaces the earlier click, so a handler does
        // not run twice.
        button.OnClickEvent = () =>
        {
            UiStyle.PlayClick();
            handler();
        };
    }
}
