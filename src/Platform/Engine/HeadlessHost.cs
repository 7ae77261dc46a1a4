using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Engine;

/// <summary>A scene host without a window: scripted input, recorded drawing, fixed frame time.</summary>
public sealed class HeadlessHost : IDisposable
{
    /// <param name="buildScene">Makes the scene's objects; called at start and at every reload.</param>
    /// <param name="registerTemplates">Registers the templates the scene makes objects from.</param>
    /// <param name="sprites">The sprites the renderer paints; without them every sprite is a placeholder.</param>
    public HeadlessHost(Action<Scene>? buildScene = null, Action<TemplateStore>? registerTemplates = null, SpriteCatalog? sprites = null)
    {
        Renderer = new RecordingRenderer(new SpriteAtlas(sprites ?? new SpriteCatalog(), Log.Warning));
        Host = new SceneHost(Window, Renderer, Input, buildScene ?? (_ => { }), registerTemplates);
    }

    public HeadlessWindow Window { get; } = new();

    public ScriptedInput Input { get; } = new();

    public RecordingRenderer Renderer { get; }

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
