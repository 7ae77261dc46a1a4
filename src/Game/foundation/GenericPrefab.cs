using System.Numerics;
using TorvaneMine.Platform.Engine;

namespace Foundation;

/// <summary>Makes scene objects of a class from the template its <see cref="PrefabPathAttribute"/> names.</summary>
public static class GenericPrefab
{
    /// <summary>One copy at the origin with no rotation and no parent; its T, or none when its root has none.</summary>
    public static T? Instantiate<T>() where T : Component => InstantiatePrefab<T>(LoadTemplate(typeof(T)));

    /// <summary>Loads T's template once and makes <paramref name="count"/> copies, placed as the template places them.</summary>
    public static List<T?> InstantiateMultiple<T>(int count) where T : Component
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var template = LoadTemplate(typeof(T));
        return InstantiateMultipleObjects(template, count).Select(o => o.GetComponent<T>()).ToList();
    }

    public static List<SceneObject> InstantiateMultipleObjects(Template template, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var copies = new List<SceneObject>(count);
        for (var i = 0; i < count; i++)
        {
            copies.Add(template.Instantiate());
        }
        return copies;
    }

    public static T? InstantiatePrefab<T>(Template prefab) where T : Component
    {
        var copy = prefab.Instantiate();
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = 0;
        return copy.GetComponent<T>();
    }

    private static string? GetPrefabPathAttribute(Type type) =>
        AttributeHelper.GetCustomAttribute<PrefabPathAttribute>(type, false)?.Path;

    private static Template LoadTemplate(Type type)
    {
        var path = GetPrefabPathAttribute(type) ?? throw new InvalidOperationException($"{type.Name} names no template path");
        return TemplateRegistry.Load(path) ?? throw new InvalidOperationException($"No template is stored at \"{path}\" (for {type.Name})");
    }
}
