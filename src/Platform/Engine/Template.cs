namespace TorvaneMine.Platform.Engine;

/// <summary>A loaded template: each copy is a new object tree built by the template's builder.</summary>
public sealed class Template
{
    private readonly Action<SceneObject> build;
    private readonly Scene scene;

    internal Template(string path, Action<SceneObject> build, Scene scene)
    {
        Path = path;
        this.build = build;
        this.scene = scene;
    }

    public string Path { get; }

    /// <summary>
    /// A new copy at the top of its host's scene, named after the path's last part. It is built while
    /// inactive, so its components wake only once the whole tree exists.
    /// </summary>
    public SceneObject Instantiate()
    {
        var root = new SceneObject(Path[(Path.LastIndexOf('/') + 1)..], scene);
        root.SetActive(false);
        try
        {
            build(root);
        }
        catch
        {
            root.Destroy();
            throw;
        }
        root.SetActive(true);
        return root;
    }
}
