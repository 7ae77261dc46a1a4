using TorvaneMine.Game.Tests.Player;
using TorvaneMine.Game.Tests.ui;
using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Sdk;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.Services;

namespace TorvaneMine.Game.Tests.Popups;

/// <summary>
/// A screen shown over the headless host on a real rules service (memory store, manual clock) with the
/// scripted outside services, in the test's context.
/// </summary>
public sealed class ScreenScope : IDisposable
{
    public ScreenScope()
    {
        Rules = new RulesHarness();
        Rules.Rules.Init();
        Rules.Rules.RequestSceneReload = null;
        Ui = new PopupHarness();
    }

    public RulesHarness Rules { get; }

    public PopupHarness Ui { get; }

    public UserManager Manager => Rules.Rules;

    public ScriptedAdNetwork Ads => (ScriptedAdNetwork)PlatformSdk.Ads;

    public ScriptedSavedGames SavedGames => (ScriptedSavedGames)PlatformSdk.SavedGames;

    public ScriptedDeviceSystem System => (ScriptedDeviceSystem)PlatformSdk.System;

    /// <summary>The text of the toast on screen, or none.</summary>
    public string? Toast => ToastPopup.instance?.EnoughText?.Text;

    /// <summary>Starts the ad service and lets it ask for its first ad, which stays loading until answered.</summary>
    public ADMobInstance StartAds()
    {
        var ads = ADMobInstance.Instance;
        ads.Initialize(() => { });
        Ads.CompleteInitialization();
        Ui.Frames(2);
        return ads;
    }

    public void Dispose()
    {
        Ui.Dispose();
        Rules.Dispose();
    }
}
