/*
 * Sets up the scene for one screenshot mode and hands it to the class that knows that mode. The
 * host is given RegisterTemplates and Build; Build makes the task runner, the backdrop with its
 * camera and one PopupTrack, then tests the mode against each group's list in turn. Modes outside
 * those groups are handled by the switch at the end.
 */
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Popups;
using TorvaneMine.UI;

namespace TorvaneMine.Tools.PopupScreen;

/// <summary>The mine backdrop with a UI camera and the task runner, and the chosen popup shown over it.</summary>
internal static class PopupShowcase
{
    /// <summary>
    /// Program accepts only names in this list and prints it as the usage text, so a mode added to
    /// a group's own list is picked up here without a change.
    /// </summary>
    public static readonly string[] Modes =
    [
        "common-one", "common-two", "congratulation", "toast", "frame", "none", .. AdPopupModes.Modes, .. WorldMapScreens.Modes, .. SummaryShopShowcase.Modes, .. GuideShowcase.Modes,
        .. UnitPopupModes.Modes,
    ];

    public static void RegisterTemplates(TemplateStore templates)
    {
        GameTemplates.Register(templates);
        // The demo popup is not among the game's templates, so its path is registered here for
        // CreatePopup to use.
        templates.Register(FrameDemoPopup.TemplatePath, FrameDemoPopup.Build);
    }

    public static void Build(Scene scene, string mode)
    {
        new SceneObject("CoroutineTaskManager", scene).AddComponent<CoroutineTaskManager>();
        var root = BusyBackground.Build(scene);
        root.AddComponent<UICamera>();
        var track = new PopupTrack();
        // Each group returns once it has shown its screen, so the switch below never adds a second
        // popup to it.
        if (WorldMapScreens.Modes.Contains(mode))
        {
            WorldMapScreens.Show(mode, track);
            return;
        }
        if (UnitPopupModes.Modes.Contains(mode))
        {
            UnitPopupModes.Show(mode, track);
            return;
        }
        if (SummaryShopShowcase.Modes.Contains(mode))
        {
            SummaryShopShowcase.Show(mode, track);
            return;
        }
        if (GuideShowcase.Modes.Contains(mode))
        {
            GuideShowcase.Build(scene, mode, root);
            return;
        }
        switch (mode)
        {
            case "common-one":
                track.Show(CommonPopup.Create("A new version is released.\nPlease update the app.", "Update", null));
                break;
            case "common-two":
                track.Show(CommonPopup.Create("Spend 120 Doder Ozod to finish the barrier now?", "Finish", "Later", null, null));
                break;
            case "congratulation":
                track.Show(CongratulationPopup.Create(null));
                break;
            case "frame":
                track.Show(Popup.CreatePopup<FrameDemoPopup>());
                break;
            case "none":
                break;
            // An array lookup cannot be a constant case, hence the guard. The scene is passed too,
            // because these popups open from a component on its first update.
            case var ad when AdPopupModes.Modes.Contains(ad):
                AdPopupModes.Show(scene, track, ad);
                break;
            default:
                // Of the listed modes only "toast" gets here: the popup goes up first, then the
                // toast.
                track.Show(CommonPopup.Create("Hire a new manager for this tunnel?", "Hire", "Cancel", null, null));
                ToastPopup.Create("Not enough Gem Cash");
                break;
        }
    }
}
