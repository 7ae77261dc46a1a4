using Foundation;
using TorvaneMine.Art;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Game.Tests.ui;

/// <summary>
/// Every registered template, built one at a time under a UI root on the headless host, on a fresh game with
/// a fixed clock, seed and culture.
/// </summary>
internal sealed class TemplateRig : IDisposable
{
    private readonly CultureScope culture = new("en-US");
    private readonly RulesHarness rules = new();
    private readonly SceneObject root;

    public TemplateRig()
    {
        rules.Rules.Init();
        Host = new HeadlessHost(registerTemplates: GameTemplates.Register, sprites: GameSprites.Catalog);
        root = new SceneObject("UI Root");
        root.AddComponent<UICamera>();
        root.AddComponent<UIPanel>();
        new SceneObject("CoroutineTaskManager").AddComponent<CoroutineTaskManager>();
    }

    public HeadlessHost Host { get; }

    public static IReadOnlyList<string> RegisteredPaths()
    {
        using var host = new HeadlessHost(registerTemplates: GameTemplates.Register);
        return host.Host.Templates.Paths;
    }

    public static TheoryData<string> Paths() => [.. RegisteredPaths()];

    /// <summary>A fresh copy under the UI root, once a popup's opening has settled.</summary>
    public SceneObject Build(string path)
    {
        var copy = Host.Host.Templates.Load(path)!.Instantiate();
        copy.Transform.SetParent(root.Transform);
        Host.Host.StepSeconds(PopupFrame.OpenSeconds + 0.05);
        return copy;
    }

    public void Dispose()
    {
        Host.Dispose();
        rules.Dispose();
        culture.Dispose();
    }
}
