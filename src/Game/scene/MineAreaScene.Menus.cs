/*
 * Answers presses on the mine's buttons with popups, nearly all of them shown on the scene's
 * shared popupTrack. Most handlers keep one order: CloseIfOpen on the handler's own field, then
 * CloseAll, then create and show. The popup's open and close callbacks set and clear that field,
 * and this is what lets the next press act as a toggle. Changes to what the player owns come back
 * through ApplyGameAssetResultProcess, which refreshes the rest of the scene.
 */
using DefineStruct;
using Table;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.Services;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

// The head-up display's menus: each builds its popup's input from the current area and wires it back to the scene.
public partial class MineAreaScene
{
    public void OnClickShopPopup()
    {
        if (CloseIfOpen(shopPopup))
        {
            return;
        }
        // Clears the track only once the press is known to be an opening one; a closing press has
        // returned above and leaves other popups alone.
        popupTrack.CloseAll();
        popupTrack.Show(ShopPopup.Create(popup => shopPopup = popup, () => shopPopup = null, ApplyGameAssetResultProcess));
    }

    public void OnClickBoostInventoryPopup()
    {
        if (CloseIfOpen(boostInventoryPopup))
        {
            return;
        }
        // Seeing the inventory clears its notice, in the stored state and on the display. A result
        // with AddBoostItem sets it again.
        BoostInventoryNoti.Set(false);
        view.HUDView.ApplyBoostInventoryNoti(BoostInventoryNoti);
        popupTrack.CloseAll();
        // The effects are spread into a collection of the popup's own, and an area without group
        // data gives an empty one instead of null.
        var data = new BoostInventoryPopupData
        {
            BoostProcessor = boostProcessor,
            BoostItemEffectDataList = [.. CurrentArea.MineAreaGroupData?.BoostItemEffectDataList ?? []],
            ApplyGameAssetResultProcess = ApplyGameAssetResultProcess,
        };
        popupTrack.Show(BoostInventoryPopup.Create(data, popup => boostInventoryPopup = popup, () => boostInventoryPopup = null, UserManager.Now));
    }

    public void OnClickWatchADBoostPopup()
    {
        if (CloseIfOpen(watchADBoostPopup))
        {
            return;
        }
        popupTrack.CloseAll();
        // Declared before Create because the callback below captures it; it is still null while
        // Create runs.
        WatchADBoostPopup? popup = null;
        popup = WatchADBoostPopup.Create(CurrentArea, UserManager.Now, () =>
        {
            ApplyGameAssetResultProcess(UserManager.Inst.AddAdBoostTime(UserManager.Inst.GetLastMineAreaId()));
            // The ad time is added whether or not the popup is still there; only its redraw is
            // skipped when the player has closed it meanwhile.
            if (popup is { IsDestroyed: false })
            {
                popup.UpdateTick(CurrentArea, UserManager.Now);
            }
        });
        popup.SetCallback(() => watchADBoostPopup = popup, () => watchADBoostPopup = null);
        popupTrack.Show(popup);
    }

    /// <summary>The boost overview of live income; shares its place with the idle one, so either button closes the other's.</summary>
    public void OnClickCashDetail() => ToggleBoostInfo(isIdle: false);

    public void OnClickIdleCashDetail() => ToggleBoostInfo(isIdle: true);

    public void OnClickMineSummaryPopup()
    {
        if (CloseIfOpen(mineSummaryPopup))
        {
            return;
        }
        popupTrack.CloseAll();
        // Reads the area once, so the managers and both centres in the popup's input belong to the
        // same area.
        var area = CurrentArea;
        var popup = MineSummaryPopup.Create(new MineSummaryPopupData
        {
            OnClickGDCenterSkill = OnClickGDCenterSkill,
            OnClickUDCenterSkill = OnClickUDCenterSkill,
            OnClickTunnelSkill = UseTunnelSkill,
            MiddleManagerDataList = area.MiddleManagerDataList,
            GDCenterData = area.GroundDeliveryCenterData!,
            UDCenterData = area.UndergroundDeliveryCenterData!,
            GDCenterFrameData = SummaryUnit(gdCenterFrameData, gdCenterFrameData.GetIncomeSkillActive),
            UDCenterFrameData = SummaryUnit(udCenterFrameData, udCenterFrameData.GetIncomeSkillActive),
            TunnelSlotDataList = [.. tunnelSlotDataList.Select(d => new MineSummaryTunnel(d.MineTunnelData, SummaryUnit(d, d.GetIncomeSkillActive)))],
        });
        ShowResourceConsumingPopup(popup, () => mineSummaryPopup = popup, () => mineSummaryPopup = null);
        // Reached only when the popup opens, so a closing press does not advance the tutorial.
        FireTutorialTrigger(TutorialGuideCompleteTrigger.OpenMineSummaryPopup);
    }

    public void OnClickWorldMapPopup()
    {
        // Not a toggle: a press with the map open does nothing. Only null counts as closed here,
        // so the close callback must clear the field before the map can open again.
        if (worldMapPopup != null)
        {
            return;
        }
        FadeInOut.Fade(() =>
        {
            // Runs when the fade calls back, so the area and the amount held are those of that
            // moment and not of the press.
            var area = CurrentArea;
            var rules = UserManager.Inst;
            var popup = WorldMapPopup.Create(new WorldMapPopupData
            {
                CurrentMineAreaId = area.MineArea.MineAreaId,
                CurrentResourceId = area.MineArea.ResourceId,
                CurrentResourceAmount = ResourceHeld,
                OwnedMineAreaDataList = rules.GetOwnedMineAreaDataList(),
                GetMineAreaData = rules.GetMineAreaData,
                SwitchMineArea = SwitchMineArea,
                CreateADPopup = ADPopup.Create,
            }, ApplyGameAssetResultProcess);
            popupTrack.CloseAll();
            ShowResourceConsumingPopup(popup, () => worldMapPopup = popup, () => worldMapPopup = null);
            FireTutorialTrigger(TutorialGuideCompleteTrigger.OpenWorldMapPopup);
        });
    }

    /// <summary>
    /// No field remembers this popup, so a second press closes it with the rest and shows a new one
    /// instead of toggling.
    /// </summary>
    public void OnClickOption()
    {
        popupTrack.CloseAll();
        popupTrack.Show(OptionPopup.Create(new OptionPopupInitData { SetMusicMute = SetMusicMute }));
    }

    /// <summary>Opening the daily reward collects a waiting reward first; the popup only shows it.</summary>
    public void OnClickDailyReward()
    {
        FireTutorialTrigger(TutorialGuideCompleteTrigger.OpenDailyRewardPopup);
        var rules = UserManager.Inst;
        var eventData = rules.GetLoopDailyEventData(UserManager.Now);
        // Taken before the claim, so the popup names the event the reward was claimed under even
        // if claiming moves on to the next. Without a current event the id is 0.
        int eventId = eventData.GetCurrentDailyEvent()?.DailyEventId ?? 0;
        var reward = ClaimDailyReward();
        popupTrack.CloseAll();
        var popup = DailyRewardPopup.Creaet(new DailyRewardPopupInitData
        {
            CurrentDailyEventId = eventId,
            DailyEventData = eventData,
            GetRewardResult = reward,
            OnOpen = opened => dailyRewardPopup = opened,
            OnClose = () => dailyRewardPopup = null,
        });
        // Ticked once before it is shown, so its time-dependent parts are set from the current
        // time at the start.
        popup.UpdateTick(UserManager.Now);
        popupTrack.Show(popup);
    }

    // Only while the notice shows is a reward waiting.
    private GetRewardLoopDailyEventResult? ClaimDailyReward()
    {
        if (!loopDailyEventProcessor.GetNoti())
        {
            return null;
        }
        var reward = UserManager.Inst.GetRewardLoopDailyEvent();
        // A claim that yields nothing passes null on, which the refresh ignores.
        ApplyGameAssetResultProcess(reward?.ApplyGameAssetResult);
        // Sets the processor up again from the rules after the claim, so that the notice tested
        // above follows the new state.
        loopDailyEventProcessor.Initialize(UserManager.Now, UserManager.Inst, loopDailyEventView);
        return reward;
    }

    /// <summary>
    /// Both modes share one field. With the live overview open, a press on the idle button only
    /// closes it; a second press opens the idle one. Other popups on the track are not closed
    /// first.
    /// </summary>
    private void ToggleBoostInfo(bool isIdle)
    {
        if (CloseIfOpen(boostInfoPopup))
        {
            return;
        }
        var popup = BoostInfoPopup.Create(CurrentArea, boostProcessor, UserManager.Now, isIdle);
        popup.SetCallback(() => boostInfoPopup = popup, () => boostInfoPopup = null);
        popupTrack.Show(popup);
    }

    /// <summary>
    /// Looks the slot up by tunnel id and takes the same path as a press on the row itself. False
    /// means there was no slot or it held no data; true says only that the handler was called, not
    /// that a skill started.
    /// </summary>
    private bool UseTunnelSkill(int mineTunnelId)
    {
        if (GetTunnelSlot(mineTunnelId) is not { } slot || slot.GetData() is not { } data)
        {
            return false;
        }
        OnClickTunnelSlotUserSkill(slot, data);
        return true;
    }

    /// <summary>
    /// Hands out functions instead of values, so an open summary reads the unit's current snapshot
    /// at each call. Without a skill snapshot the plain one stands in. The functions hold on to
    /// this data object, so they follow changes made in it, not a replacement of it.
    /// </summary>
    private static MineSummaryUnit SummaryUnit(ManagedUnitData data, Func<bool> incomeSkillActive) => new()
    {
        Snapshot = () => data.Snapshot,
        SkillSnapshot = () => data.SkillSnapshot ?? data.Snapshot,
        GetSkillActive = data.GetSkillActive,
        GetIncomeSkillActive = incomeSkillActive,
    };

    // A toggling handler closes its own popup when it is open, and opens nothing then.
    private static bool CloseIfOpen(Popup? popup)
    {
        // Null and destroyed both count as closed, so a stale reference does not block the next
        // opening.
        if (popup is not { IsDestroyed: false })
        {
            return false;
        }
        popup.Close();
        return true;
    }

    /// <summary>
    /// The credit and shop buttons share one handler, so either closes the shop the other opened.
    /// </summary>
    private void BindMenu(HUDMenu menu)
    {
        Bind(menu.CreditButton, OnClickShopPopup);
        Bind(menu.ShopButton, OnClickShopPopup);
        Bind(menu.CashDetailButton, OnClickCashDetail);
        Bind(menu.IdleCashDetailButton, OnClickIdleCashDetail);
        Bind(menu.ADBoostButton, OnClickWatchADBoostPopup);
        Bind(menu.WorldMapButton, OnClickWorldMapPopup);
        Bind(menu.MineSummaryButton, OnClickMineSummaryPopup);
        Bind(menu.BoostInventoryButton, OnClickBoostInventoryPopup);
        Bind(menu.DailyRewardButton, OnClickDailyReward);
        Bind(menu.OptionButton, OnClickOption);
        Bind(menu.FocusTopButton, OnClickFocusTop);
        Bind(menu.FocusBottomButton, OnClickFocusBottum);
    }

    /// <summary>
    /// Both frames and their views must exist before this runs; only a missing button is tolerated,
    /// by Bind.
    /// </summary>
    private void BindFrameButtons()
    {
        Bind(udCenterFrame.view.LevelButton, OnClickUDCenterLevelInfo);
        Bind(udCenterFrame.view.ManagerButton, OnClickUDCenterManagerInfo);
        Bind(udCenterFrame.view.SkillButton, OnClickUDCenterSkill);
        Bind(gdCenterFrame.view.LevelButton, OnClickGDCenterLevelInfo);
        Bind(gdCenterFrame.view.ManagerButton, OnClickGDCenterManagerInfo);
        Bind(gdCenterFrame.view.SkillButton, OnClickGDCenterSkill);
    }

    /// <summary>
    /// Assigns the click handler instead of adding to it, so binding a button twice still gives one
    /// call and one sound per press. A button the layout lacks is skipped and the others are still
    /// bound.
    /// </summary>
    private static void Bind(UIButton? button, Action handler)
    {
        if (button == null)
        {
            return;
        }
        button.OnClickEvent = () =>
        {
            // Sounds before the handler decides anything, so a press that opens nothing, such as
            // the world map's while it is open, is heard too.
            SfxPlayer.Play(SfxType.Select);
            handler();
        };
    }

    // A tunnel row's buttons that open a popup sound like every other button of the mine that does.
    private static Action<TunnelSlot, TunnelSlotData> WithSelectSound(Action<TunnelSlot, TunnelSlotData> handler) => (slot, data) =>
    {
        // Rows call their handlers with a slot and its data and do not pass through Bind, so the
        // sound is added here.
        SfxPlayer.Play(SfxType.Select);
        handler(slot, data);
    };
}
