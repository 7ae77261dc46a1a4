/*
 * Joins a SceneHost to a headless window, scripted input and a recording renderer, so that a test
 * can drive them frame by frame.
 */
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Tests.Engine;

/// <summary>A headless host with its window, input and renderer at hand.</summary>
internal sealed class TestHost : IDisposable
{
    public TestHost(Action<Scene>? build = null)
    {
        // Property initializers run before this body, so the parts exist. Without a build action
        // the scene starts empty.
        Host = new SceneHost(Window, Renderer, Input, build ?? (_ => { }));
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
