/*
 * Queues each Initialize callback until CompleteInitialization runs them on the caller's thread,
 * and records each created ad so a test can raise its events.
 */
namespace TorvaneMine.Platform.Sdk;

/// <summary>Test ad service: nothing answers until the test does, on the thread the test chooses.</summary>
public sealed class ScriptedAdNetwork : IRewardedAdSdk
{
    private readonly List<Action> pendingInitializations = [];

    public List<ScriptedRewardedAd> Ads { get; } = [];

    public ScriptedRewardedAd? LastAd => Ads.Count == 0 ? null : Ads[^1];

    public int Initializations { get; private set; }

    public void Initialize(Action onComplete)
    {
        Initializations++;
        pendingInitializations.Add(onComplete);
    }

    public void CompleteInitialization()
    {
        // Copied and cleared before the calls, so a callback that calls Initialize again is queued
        // for the next completion and does not disturb this loop.
        var callbacks = pendingInitializations.ToArray();
        pendingInitializations.Clear();
        foreach (var callback in callbacks)
        {
            callback();
        }
    }

    public IRewardedAd CreateRewardedAd(string adUnitId)
    {
        var ad = new ScriptedRewardedAd(adUnitId);
        Ads.Add(ad);
        return ad;
    }
}
