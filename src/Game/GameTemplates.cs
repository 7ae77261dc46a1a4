using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Popups;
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
        GuideOverlayTemplate.Register(templates);
        SceneEffectTemplates.Register(templates);
    }
}
