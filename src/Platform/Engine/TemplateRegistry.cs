namespace TorvaneMine.Platform.Engine;

/// <summary>
/// The store of templates by path ("Prefab/MineScene/TunnelSlot"): each path has a builder that
/// makes the object tree under a given root and attaches the root's component.
/// </summary>
public static class TemplateRegistry
{
    private static readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);

    public static void Register(string path, Action<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(build);
        if (!templates.TryAdd(path, new Template(path, build)))
        {
            throw new InvalidOperationException($"A template is already registered at \"{path}\"");
        }
    }

    public static bool Unregister(string path) => templates.Remove(path);

    public static bool Contains(string path) => templates.ContainsKey(path);

    /// <summary>The template at <paramref name="path"/>, or none when nothing is stored there.</summary>
    public static Template? Load(string path) => templates.GetValueOrDefault(path);

    public static void Clear() => templates.Clear();
}
