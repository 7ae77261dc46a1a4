using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Popups;
using TorvaneMine.Services;
using TorvaneMine.UI;

namespace TorvaneMine;

/// <summary>
/// Every template the game makes objects from, by path: registered once into the host when it starts.
/// A new template class adds its line here, next to the builder it names.
/// </summary>
public static class GameTemplates
{
    public static void Register(TemplateStore templates)
    {
        templates.Register(FadeInOut.TemplatePath, FadeInOut.BuildTemplate);
        templates.Register(CommonPopup.TemplatePath, CommonPopupTemplate.Build);
        templates.Register(ToastPopup.TemplatePath, ToastPopupTemplate.Build);
        templates.Register(CongratulationPopup.TemplatePath, CongratulationPopupTemplate.Build);
        WorkerFigureTemplates.Register(templates);
        templates.Register(ADPopup.TemplatePath, ADPopupTemplate.Build);
        templates.Register(IdleIncomeAdPopup.TemplatePath, IdleIncomeAdPopupTemplate.Build);
        templates.Register(IdleIncomeAdResultPopup.TemplatePath, IdleIncomeAdResultPopupTemplate.Build);
        templates.Register(WatchADBoostPopup.TemplatePath, WatchADBoostPopupTemplate.Build);

        // The world map, the new-area greeting, the options and the developer popup.
        templates.Register(OptionPopup.TemplatePath, OptionPopupTemplate.Build);
        templates.Register(OptionItemSlot.TemplatePath, OptionPopupTemplate.BuildItem);
        templates.Register(WorldMapPopup.TemplatePath, WorldMapPopupTemplate.Build);
        templates.Register(MineralGroupSlot.TemplatePath, MineralGroupSlotTemplate.Build);
        templates.Register(MineralSlot.TemplatePath, MineralSlotTemplate.Build);
        templates.Register(NewPlanetPopup.TemplatePath, NewPlanetPopupTemplate.Build);
        templates.Register(DebugPopup.TemplatePath, DebugPopupTemplate.Build);

        // Mine summary, daily reward, boost, shop and Doder Ozod confirmation screens.
        templates.Register(MineSummaryPopup.TemplatePath, MineSummaryPopupTemplate.Build);
        templates.Register(CorridorSummarySlot.TemplatePath, CorridorSummarySlotTemplate.Build);
        templates.Register(ShopPopup.TemplatePath, ShopPopupTemplate.Build);
        templates.Register(ShopItemSlot.TemplatePath, ShopItemSlotTemplate.Build);
        templates.Register(ShopConfirmPopup.TemplatePath, ShopConfirmPopupTemplate.Build);
        templates.Register(BuyShopPopup.TemplatePath, BuyShopPopup.BuildTemplate);
        templates.Register(HypercashConfirmPopup.TemplatePath, HypercashConfirmPopupTemplate.Build);
        templates.Register(UseBoostPopup.TemplatePath, UseBoostPopup.BuildTemplate);
        templates.Register(GetBoostPopup.TemplatePath, GetBoostPopup.BuildTemplate);
        templates.Register(BoostInfoPopup.TemplatePath, BoostInfoPopupTemplate.Build);
        templates.Register(BoostInfoRowSlot.TemplatePath, BoostInfoRowSlotTemplate.Build);
        templates.Register(BoostInventoryPopup.TemplatePath, BoostInventoryPopupTemplate.Build);
        templates.Register(BoostEffectSlot.TemplatePath, BoostEffectSlotTemplate.Build);
        templates.Register(BoostItemSlot.TemplatePath, BoostItemSlotTemplate.Build);
        templates.Register(DailyRewardPopup.TemplatePath, DailyRewardPopupTemplate.Build);
        templates.Register(DailyRewardSlot.TemplatePath, DailyRewardSlotTemplate.Build);
        templates.Register(TunnelSlot.TemplatePath, TunnelSlotTemplate.Build);
        templates.Register(TunnelBGSlot.TemplatePath, TunnelBGSlotTemplate.Build);
        templates.Register(BarrierSlot.TemplatePath, BarrierSlotTemplate.Build);
        templates.Register(GDCenterBoostSlot.TemplatePath, GDCenterBoostSlotTemplate.Build);
        GuideOverlayTemplate.Register(templates);
        SceneEffectTemplates.Register(templates);

        // The manager and level-up screens of the units.
        templates.Register(TunnelManagerPopup.TemplatePath, ManagerPopupTemplate.BuildTunnel);
        templates.Register(UDCenterManagerPopup.TemplatePath, ManagerPopupTemplate.BuildUDCenter);
        templates.Register(GDCenterManagerPopup.TemplatePath, ManagerPopupTemplate.BuildGDCenter);
        templates.Register(ArrangeManagerSlot.TemplatePath, ArrangeManagerSlotTemplate.Build);
        templates.Register(TunnelLevelUpPopup.TemplatePath, LevelUpPopupTemplate.BuildTunnel);
        templates.Register(UDCenterLevelUpPopup.TemplatePath, LevelUpPopupTemplate.BuildUDCenter);
        templates.Register(GDCenterLevelUpPopup.TemplatePath, LevelUpPopupTemplate.BuildGDCenter);
        templates.Register(LevelUpStatSlot.TemplatePath, LevelUpStatSlotTemplate.Build);
    }
}
