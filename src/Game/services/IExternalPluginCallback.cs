namespace TorvaneMine.Services;

/// <summary>What the service start-up tells the scene.</summary>
public interface IExternalPluginCallback
{
    /// <summary>The remote minimum version is above this app's version.</summary>
    void OnInvalidVersion();
}
