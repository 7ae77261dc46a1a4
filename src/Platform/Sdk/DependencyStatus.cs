namespace TorvaneMine.Platform.Sdk;

/// <summary>Answer of the analytics service's dependency check.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableOther,
}
