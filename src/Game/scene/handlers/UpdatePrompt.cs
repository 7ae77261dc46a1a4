using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Sdk;
using TorvaneMine.Popups;

namespace TorvaneMine.MineScene;

/// <summary>The update prompt of an outdated app.</summary>
public static class UpdatePrompt
{
    public const string UpdateGuideMessage = "A new version is released.\nPlease update the app.";
    public const string StorePageFailedMessage = "The store page could not be opened.";

    /// <summary>The app's page in the store: its details page for the package id.</summary>
    public static readonly Uri StorePage = new("https://play.google.com/store/apps/details?id=" + Program.BundleIdentifier);

    /// <summary>The prompt stays up whatever is pressed: an outdated app goes no further than the store.</summary>
    public static void Open(ScenePopups popups)
    {
        Log.Info("OpenUpdateGuide");
        var popup = CommonPopup.Create(UpdateGuideMessage, "Update", () =>
        {
            if (!PlatformSdk.System.OpenUrl(StorePage))
            {
                ToastPopup.Create(StorePageFailedMessage);
            }
        });
        popup.Block = true;
        popup.CloseableByBackButton = false;
        popups.Show(popup);
    }
}
