namespace TorvaneMine.Platform.Engine;

/// <summary>The templates of the current host (<see cref="SceneHost.Current"/>); none when no host runs.</summary>
public static class TemplateRegistry
{
    public static void Register(string path, Action<SceneObject> build) => SceneHost.Require().Templates.Register(path, build);

    /// <summary>The template at <paramref name="path"/>, or none when nothing is stored there.</summary>
    public static Template? Load(string path) => SceneHost.Current?.Templates.Load(path);
}
