using TorvaneMine.Game.Tests.ui;
using TorvaneMine.Platform.Sdk;
using TorvaneMine.Services;

namespace TorvaneMine.Game.Tests.Services;

/// <summary>
/// The popup harness with the ad service started on the scripted network, its first load requested and
/// waiting for the test's answer, in the current context.
/// </summary>
public sealed class AdOfferHarness : IDisposable
{
    public AdOfferHarness()
    {
        Popups = new PopupHarness();
        Ads = ADMobInstance.Instance;
        Ads.Initialize(() => { });
        Network.CompleteInitialization();
        Popups.Frames(1);
    }

    public PopupHarness Popups { get; }

    public ADMobInstance Ads { get; }

    public ScriptedAdNetwork Network => (ScriptedAdNetwork)PlatformSdk.Ads;

    /// <summary>The ad of the latest load request.</summary>
    public ScriptedRewardedAd Ad => Network.LastAd!;

    /// <summary>Answers the pending load with an ad.</summary>
    public void Loaded()
    {
        Ad.RaiseLoaded();
        Popups.Frames(1);
    }

    /// <summary>Answers the pending load with a failure.</summary>
    public void LoadFailed()
    {
        Ad.RaiseFailedToLoad();
        Popups.Frames(1);
    }

    public void Dispose()
    {
        Popups.Dispose();
    }
}
