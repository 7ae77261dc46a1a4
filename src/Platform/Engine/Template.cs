namespace TorvaneMine.Platform.Engine;

/// <summary>A loaded template: each copy is a new object tree built by the template's builder.</summary>
public sealed class Template
{
    private readonly Action<SceneObject> build;

    internal Template(string path, Action<SceneObject> build)
    {
        Path = path;
        this.build = build;
    }

    public string Path { get; }

    /// <summary>
    /// A new copy at the top of the active scene, named after the path's last part. It is built while
    /// inactive, so its components wake only once the whole tree exists.
    /// </summary>
    public SceneObject Instantiate()
    {
        var root = new SceneObject(Path[(Path.LastIndexOf('/') + 1)..]);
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
