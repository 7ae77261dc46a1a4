namespace TorvaneMine.Platform.Sdk;

/// <summary>
/// One rewarded ad. Its events may be raised on any thread; the reward may come before the close.
/// </summary>
public interface IRewardedAd
{
    event Action? Loaded;
    event Action? FailedToLoad;
    event Action? FailedToShow;
    event Action? Opening;
    event Action? Closed;
    event Action? EarnedReward;

    /// <summary>Loads with a plain request: no targeting, no extras.</summary>
    void Load();

    void Show();
}
