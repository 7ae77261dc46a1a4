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
    }
}
