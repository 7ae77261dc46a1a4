using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;

namespace TorvaneMine.Tools.GameScreen;

/// <summary>
/// A newcomer who only taps where the guide's hand taps, twice a second: the hand in the open popup, else the
/// step's own hand in the mine before the tap hints. Names a shot each time the hand shows a new note.
/// </summary>
internal sealed class HandFollower(SceneHost host, ScriptedInput input)
{
    private const int FramesBetweenTaps = 30;

    private string lastNote = string.Empty;
    private int shots;

    /// <summary>Whether the guide's manager step is done.</summary>
    public bool Done => host.Scene.FindObjectOfType<MineAreaScene>() is { Initialized: true } scene && scene.MineAreaGuideProcessor.IsComplteGuide(7);

    /// <summary>The shot to take this frame, if any.</summary>
    public string? BeforeFrame(int frame, string prefix)
    {
        if (input.LeftDown)
        {
            input.Release();
            return null;
        }
        if (host.Scene.FindObjectOfType<MineAreaScene>() is not { Initialized: true } scene || Hand(scene) is not { } hand)
        {
            return null;
        }
        var note = $"{hand.SceneObject.Parent!.Path} {hand.Hint}";
        if (note != lastNote && frame % FramesBetweenTaps == FramesBetweenTaps / 2)
        {
            lastNote = note;
            return $"{prefix}-{++shots:00}.png";
        }
        if (frame % FramesBetweenTaps == 0)
        {
            input.Press(hand.TapPoint.X, hand.TapPoint.Y);
        }
        return null;
    }

    private GuideOverlay? Hand(MineAreaScene scene)
    {
        var shown = host.Scene.AllObjects().Select(o => o.GetComponent<GuideOverlay>()).OfType<GuideOverlay>()
            .Where(g => g.SceneObject.ActiveInHierarchy && g.HandShown);
        return scene.PopupTrack.Current is { IsDestroyed: false } popup
            ? shown.FirstOrDefault(g => g.SceneObject.Path.StartsWith(popup.SceneObject.Path + "/", StringComparison.Ordinal))
            : shown.OrderBy(g => g.SceneObject.GetComponent<MineAreaGuideChecker>() != null).FirstOrDefault();
    }
}
