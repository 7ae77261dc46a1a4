using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Services;

/// <summary>The one-per-process scene objects of the service wrappers, kept across scene loads.</summary>
internal static class ServiceObject
{
    /// <summary>The known live instance, else the first live one in the active scene, else a new kept object named <paramref name="name"/>.</summary>
    public static T FindOrCreate<T>(ref T? instance, string name) where T : Component, new()
    {
        if (IsCurrent(instance))
        {
            return instance!;
        }
        var scene = Scene.Active ?? throw new InvalidOperationException($"No active scene to hold {name}");
        var found = scene.FindObjectOfType<T>();
        if (found != null)
        {
            instance = found;
            return found;
        }
        var created = new SceneObject(name, scene) { KeepAcrossReload = true }.AddComponent<T>();
        instance = created;
        return created;
    }

    /// <summary>Called as a component wakes: true when it becomes the instance, false when another one already is.</summary>
    public static bool Claim<T>(ref T? instance, T candidate) where T : Component
    {
        if (IsCurrent(instance) && instance != candidate)
        {
            return false;
        }
        instance = candidate;
        // Only top-level objects outlive a reload.
        if (candidate.SceneObject.Parent == null)
        {
            candidate.SceneObject.KeepAcrossReload = true;
        }
        return true;
    }

    private static bool IsCurrent<T>(T? instance) where T : Component =>
        instance != null && !instance.IsDestroyed && instance.SceneObject.Scene == Scene.Active;
}
