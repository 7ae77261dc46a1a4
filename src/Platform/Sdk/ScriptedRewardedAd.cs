namespace TorvaneMine.Platform.Sdk;

/// <summary>An ad of <see cref="ScriptedAdNetwork"/>: records the calls; the test raises its events.</summary>
public sealed class ScriptedRewardedAd(string adUnitId) : RewardedAdEvents
{
    public string AdUnitId { get; } = adUnitId;

    public int LoadCalls { get; private set; }

    public int ShowCalls { get; private set; }

    public override void Load() => LoadCalls++;

    public override void Show() => ShowCalls++;
}
