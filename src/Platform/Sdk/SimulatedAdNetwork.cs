namespace TorvaneMine.Platform.Sdk;

/// <summary>
/// Desktop ad service: loads succeed or fail after a delay as platform.json says, and showing
/// puts a full-window simulated ad over the game. Uses no network.
/// </summary>
public sealed class SimulatedAdNetwork(PlatformSettings settings) : IRewardedAdSdk
{
    private readonly PlatformSettings settings = settings;
    private int loads;

    public void Initialize(Action onComplete) => SdkCallback.Later(onComplete, settings.AdInitializeSeconds);

    public IRewardedAd CreateRewardedAd(string adUnitId) => new SimulatedRewardedAd(this);

    private bool NextLoadSucceeds()
    {
        var results = settings.AdLoadResults;
        var index = Interlocked.Increment(ref loads) - 1;
        return results[index % results.Count] == "loaded";
    }

    private sealed class SimulatedRewardedAd(SimulatedAdNetwork network) : RewardedAdEvents
    {
        private int shown;

        public override void Load()
        {
            var succeeds = network.NextLoadSucceeds();
            SdkCallback.Later(succeeds ? RaiseLoaded : RaiseFailedToLoad, network.settings.AdLoadSeconds);
        }

        public override void Show()
        {
            // An ad object shows once, as with a real network.
            if (Interlocked.Exchange(ref shown, 1) == 1 || network.settings.AdShowOutcome == AdShowOutcome.FailedToShow)
            {
                SdkCallback.Later(RaiseFailedToShow);
                return;
            }
            SimulatedAdScreen.Open(network.settings.AdSeconds, network.settings.AdShowOutcome == AdShowOutcome.ClosedEarly, this);
        }
    }
}
