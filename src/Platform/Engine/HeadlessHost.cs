using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Engine;

/// <summary>A scene host without a window: scripted input, recorded drawing, fixed frame time.</summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(Action<Scene>? buildScene = null, Action<TemplateStore>? registerTemplates = null)
    {
        Host = new SceneHost(Window, Renderer, Input, buildScene ?? (_ => { }), registerTemplates);
    }

    public HeadlessWindow Window { get; } = new();

    public ScriptedInput Input { get; } = new();

    public RecordingRenderer Renderer { get; } = new();

    public SceneHost Host { get; }

    public Scene Scene => Host.Scene;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.Step();
        }
    }

    public void Dispose() => Host.Dispose();
}
