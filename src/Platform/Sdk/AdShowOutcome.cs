namespace TorvaneMine.Platform.Sdk;

/// <summary>How the simulated ad network's ads end.</summary>
public enum AdShowOutcome
{
    /// <summary>The countdown runs out, the reward arrives, and the player closes the ad.</summary>
    Watched,

    /// <summary>The player closes the ad halfway through: no reward.</summary>
    ClosedEarly,

    /// <summary>The ad cannot be shown.</summary>
    FailedToShow,
}
