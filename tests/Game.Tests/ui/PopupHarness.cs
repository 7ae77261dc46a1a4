using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Game.Tests.ui;

/// <summary>
/// A headless host set up as the scene sets itself up for popups: a UI root with its camera, the task
/// runner the tracks need, and a track standing in for the scene's. Templates passed in are registered
/// for the harness's life.
/// </summary>
public sealed class PopupHarness : IDisposable
{
    private readonly List<string> registered = [];

    public PopupHarness(params (string Path, Action<SceneObject> Build)[] templates)
    {
        CoroutineTaskManager.Singleton = null;
        Host = new HeadlessHost();
        UiRoot = new SceneObject("UI Root");
        UiRoot.AddComponent<UICamera>();
        Runner = new SceneObject("CoroutineTaskManager").AddComponent<CoroutineTaskManager>();
        foreach (var (path, build) in templates)
        {
            TemplateRegistry.Register(path, build);
            registered.Add(path);
        }
    }

    public HeadlessHost Host { get; }

    public SceneObject UiRoot { get; }

    public CoroutineTaskManager Runner { get; }

    /// <summary>The stand-in for the scene's popup track.</summary>
    public PopupTrack Track { get; } = new();

    public void Frames(int count) => Host.Frames(count);

    public void Dispose()
    {
        foreach (var path in registered)
        {
            TemplateRegistry.Unregister(path);
        }
        CoroutineTaskManager.Singleton = null;
        Host.Dispose();
    }
}
