namespace TorvaneMine.Platform.Sdk;

/// <summary>The rewarded-video ad service: start it once, then one ad object per load request.</summary>
public interface IRewardedAdSdk
{
    /// <summary>Starts the service; <paramref name="onComplete"/> may come later and on another thread.</summary>
    void Initialize(Action onComplete);

    IRewardedAd CreateRewardedAd(string adUnitId);
}
