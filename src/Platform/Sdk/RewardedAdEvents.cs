namespace TorvaneMine.Platform.Sdk;

/// <summary>The six events of an ad object, with the raise calls that the ad services share.</summary>
public abstract class RewardedAdEvents : IRewardedAd
{
    public event Action? Loaded;
    public event Action? FailedToLoad;
    public event Action? FailedToShow;
    public event Action? Opening;
    public event Action? Closed;
    public event Action? EarnedReward;

    public abstract void Load();

    public abstract void Show();

    public void RaiseLoaded() => Loaded?.Invoke();

    public void RaiseFailedToLoad() => FailedToLoad?.Invoke();

    public void RaiseFailedToShow() => FailedToShow?.Invoke();

    public void RaiseOpening() => Opening?.Invoke();

    public void RaiseClosed() => Closed?.Invoke();

    public void RaiseEarnedReward() => EarnedReward?.Invoke();
}
