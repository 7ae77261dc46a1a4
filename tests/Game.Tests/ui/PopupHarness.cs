using System.Numerics;
using Foundation;
using TorvaneMine.Art;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Game.Tests.ui;

/// <summary>
/// Builds popups over the headless host as the scene would show them, presses their buttons by name the
/// way a player does, and reads what they show. Each test has a context of its own, so harnesses side by side never meet:
/// <code>
/// using var harness = new PopupHarness();
/// var popup = harness.Show(CommonPopup.Create("Sure?", onConfirm, onCancel));
/// Assert.Equal("Sure?", harness.Text(popup, "Message"));
/// harness.Press(popup, "TwoButtons/ConfirmButton");   // a press and release at the button's centre
/// harness.Back();                                     // Escape
/// </code>
/// It sets up a UI root with its camera, the task runner the tracks need, a track standing in for the
/// scene's, and every template of the game (extra ones, for test popups, may be passed in). Names are object names
/// below the popup, or paths of them ("TwoButtons/ConfirmButton"); only shown objects count.
/// </summary>
public sealed class PopupHarness : IDisposable
{
    public PopupHarness(params (string Path, Action<SceneObject> Build)[] templates)
    {
        CoroutineTaskManager.Singleton = null;
        Host = new HeadlessHost(registerTemplates: store =>
        {
            GameTemplates.Register(store);
            foreach (var (path, build) in templates)
            {
                store.Register(path, build);
            }
        }, sprites: GameSprites.Catalog);
        UiRoot = new SceneObject("UI Root");
        UiRoot.AddComponent<UICamera>();
        Runner = new SceneObject("CoroutineTaskManager").AddComponent<CoroutineTaskManager>();
    }

    public HeadlessHost Host { get; }

    public SceneObject UiRoot { get; }

    public CoroutineTaskManager Runner { get; }

    /// <summary>The stand-in for the scene's popup track.</summary>
    public PopupTrack Track { get; } = new();

    public void Frames(int count) => Host.Frames(count);

    public void Seconds(double seconds) => Host.Host.StepSeconds(seconds);

    /// <summary>Shows the popup on <see cref="Track"/> (or the given track) and lets its opening finish.</summary>
    public T Show<T>(T popup, PopupTrack? on = null) where T : Popup
    {
        (on ?? Track).Show(popup);
        Seconds(PopupFrame.OpenSeconds + 0.05);
        return popup;
    }

    /// <summary>
    /// Presses and releases the pointer at the centre of the named button, and fails when something else
    /// lies on top there or the click did not reach the button.
    /// </summary>
    public void Press(Popup popup, string name)
    {
        var target = Find(popup, name);
        var button = target.GetComponent<UIButton>() ?? throw new InvalidOperationException($"'{name}' of {popup.Name} is no button");
        var box = target.GetComponent<TorvaneMine.Platform.Input.BoxCollider>()
            ?? throw new InvalidOperationException($"'{name}' of {popup.Name} takes no touches");
        var centre = target.Transform.TransformPoint(new Vector3(box.Center, 0));
        var point = new Vector2(centre.X, centre.Y);
        if (Host.Scene.Order.HitTest(Host.Scene, point) is var top && top != target)
        {
            throw new InvalidOperationException($"'{name}' of {popup.Name} is covered at ({point.X}, {point.Y}) by '{top?.Path ?? "nothing"}'");
        }
        var clicked = false;
        var onClick = button.OnClickEvent;
        button.OnClickEvent = () =>
        {
            clicked = true;
            onClick?.Invoke();
        };
        try
        {
            Tap(point.X, point.Y);
        }
        finally
        {
            if (!button.IsDestroyed)
            {
                button.OnClickEvent = onClick;
            }
        }
        if (!clicked)
        {
            throw new InvalidOperationException($"A tap at ({point.X}, {point.Y}) did not click '{name}' of {popup.Name}");
        }
    }

    /// <summary>Presses and releases at a canvas position, as a tap beside the popup would.</summary>
    public void Tap(float x, float y)
    {
        Host.Input.Press(x, y);
        Frames(1);
        Host.Input.Release();
        Frames(1);
    }

    /// <summary>The back key (Escape), then one frame.</summary>
    public void Back()
    {
        Host.Input.Back();
        Frames(1);
    }

    /// <summary>The text of the named shown label, markup included.</summary>
    public string Text(Popup popup, string name) =>
        Find(popup, name).GetComponent<UILabel>()?.Text ?? throw new InvalidOperationException($"'{name}' of {popup.Name} is no label");

    /// <summary>Every shown, non-empty label text of the popup, in scene order.</summary>
    public List<string> Texts(Popup popup) =>
        [.. popup.SceneObject.GetComponentsInChildren<UILabel>().Select(l => l.Text).Where(t => t.Length > 0)];

    public bool IsShown(Popup popup, string name) => TryFind(popup, name) != null;

    /// <summary>The shown object of that name or path below the popup.</summary>
    public SceneObject Find(Popup popup, string name) =>
        TryFind(popup, name) ?? throw new InvalidOperationException($"{popup.Name} shows nothing named '{name}'");

    public void Dispose()
    {
        CoroutineTaskManager.Singleton = null;
        Host.Dispose();
    }

    private static SceneObject? TryFind(Popup popup, string name)
    {
        if (!popup.SceneObject.ActiveInHierarchy)
        {
            return null;
        }
        var parts = name.Split('/');
        IEnumerable<SceneObject> candidates = Below(popup.SceneObject).Where(o => o.Name == parts[0]);
        foreach (var part in parts.Skip(1))
        {
            candidates = candidates.SelectMany(o => o.Transform.Children).Select(t => t.SceneObject).Where(o => o.Name == part);
        }
        return candidates.FirstOrDefault(o => o.ActiveInHierarchy);
    }

    private static IEnumerable<SceneObject> Below(SceneObject root)
    {
        foreach (var child in root.Transform.Children)
        {
            yield return child.SceneObject;
            foreach (var deeper in Below(child.SceneObject))
            {
                yield return deeper;
            }
        }
    }
}
