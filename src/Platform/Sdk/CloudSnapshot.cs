namespace TorvaneMine.Platform.Sdk;

/// <summary>An opened saved game of the cloud service.</summary>
public sealed class CloudSnapshot(string name)
{
    public string Name { get; } = name;
}
