namespace TorvaneMine.Platform.Engine;

/// <summary>
/// One host's templates by path ("Prefab/MineScene/TunnelSlot"): each path has a builder that makes
/// the object tree under a given root and attaches the root's component. The game registers all of
/// them once, when its host starts.
/// </summary>
public sealed class TemplateStore
{
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);
    private readonly Scene scene;

    internal TemplateStore(Scene scene)
    {
        this.scene = scene;
    }

    public void Register(string path, Action<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(build);
        if (!templates.TryAdd(path, new Template(path, build, scene)))
        {
            throw new InvalidOperationException($"A template is already registered at \"{path}\"");
        }
    }

    /// <summary>Every registered path, in ordinal order.</summary>
    public IReadOnlyList<string> Paths => [.. templates.Keys.Order(StringComparer.Ordinal)];

    /// <summary>The template at <paramref name="path"/>, or none when nothing is stored there.</summary>
    public Template? Load(string path) => templates.GetValueOrDefault(path);
}
