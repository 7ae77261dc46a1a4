using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.MineScene;

/// <summary>
/// The guide's pointer on the object to tap: a glowing frame round it, a hand tapping it with a ripple,
/// and the step's note beside the hand, kept on screen. It takes no touches, so the object stays tappable.
/// </summary>
public sealed class GuideOverlay : Component
{
    public const string TemplatePath = "Prefab/MineScene/GuideOverlay";

    /// <summary>Above every widget of the panel it joins: screens draw below 20, the mine's rows below 100.</summary>
    public const int Depth = 200;

    private const float FramePadding = 40f;
    private const float MinFrameSide = 112f;
    private const float FingerReach = 64f;
    private const float BobDistance = 18f;
    private const float NoteGap = 150f;
    private const float NotePaddingX = 44f;
    private const float NotePaddingY = 30f;
    private const float ScreenMargin = 12f;
    private static readonly Vector2 UntargetedSize = new(100, 100);

    internal UISprite Frame = null!;
    internal SceneObject Ripple = null!;
    internal SceneObject Hand = null!;
    internal TweenPosition HandBob = null!;
    internal UISprite Note = null!;
    internal UILabel Text = null!;

    private GuidePlacement placement;
    private Vector2 tapPoint;

    public GuidePlacement Placement => placement;

    /// <summary>The note shown beside the hand; empty when there is none.</summary>
    public string Hint => Text.Text;

    /// <summary>Whether the hand is on screen; a checker of the overlay may hide it while its hint does not apply.</summary>
    public bool HandShown => Hand.ActiveInHierarchy;

    /// <summary>Where the hand's fingertip taps, in world space: on the object, and on what takes its touches.</summary>
    public Vector3 TapPoint => Ripple.Transform.Position;

    /// <summary>Fits the overlay to the object it sits on and puts the hand and the note on one side of it.</summary>
    public void Show(string hint, GuidePlacement side) => Show(hint, side, SceneObject.Parent);

    /// <summary>Fits the overlay to another object than the one it sits on, for a hint that points elsewhere for a while.</summary>
    public void Show(string hint, GuidePlacement side, SceneObject? target)
    {
        placement = side;
        Text.Text = hint;
        Note.SceneObject.SetActive(hint.Length > 0);

        var (centre, size) = TargetBox(target);
        Frame.Transform.LocalPosition = new Vector3(centre, 0);
        Frame.Width = (int)MathF.Max(MinFrameSide, size.X + FramePadding);
        Frame.Height = (int)MathF.Max(MinFrameSide, size.Y + FramePadding);

        var (lean, offset) = side switch
        {
            GuidePlacement.Above => (155f, new Vector2(0.12f, 0.15f)),
            GuidePlacement.Left => (-65f, new Vector2(-0.15f, -0.1f)),
            GuidePlacement.Right => (65f, new Vector2(0.15f, -0.1f)),
            _ => (25f, new Vector2(0.12f, -0.15f)),
        };
        tapPoint = centre + offset * size;
        Ripple.Transform.LocalPosition = new Vector3(tapPoint, 0);

        // The hand is painted pointing up; turned by its lean, its fingertip rests on the tap point.
        var radians = lean * MathF.PI / 180f;
        var pointing = new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
        var rest = tapPoint - pointing * FingerReach;
        Hand.Transform.LocalRotation = lean;
        HandBob.From = new Vector3(rest - pointing * BobDistance, 0);
        HandBob.To = new Vector3(rest, 0);
        Hand.Transform.LocalPosition = HandBob.From;
        PlaceNote();
    }

    protected override void LateUpdate() => PlaceNote();

    // The target's box in the overlay's space (the object it sits on, at its origin).
    private (Vector2 Centre, Vector2 Size) TargetBox(SceneObject? target)
    {
        var (centre, size) = OwnBox(target);
        if (target == null || target == SceneObject.Parent)
        {
            return (centre, size);
        }
        var from = Local(target, centre - size / 2);
        var to = Local(target, centre + size / 2);
        return ((from + to) / 2, Vector2.Abs(to - from));
    }

    private Vector2 Local(SceneObject target, Vector2 point)
    {
        var local = Transform.InverseTransformPoint(target.Transform.TransformPoint(new Vector3(point, 0)));
        return new Vector2(local.X, local.Y);
    }

    // The target's own widget, else the box that takes its touches (a button whose faces are its children).
    private static (Vector2 Centre, Vector2 Size) OwnBox(SceneObject? target)
    {
        if (target?.GetComponent<UIWidget>() is { } widget)
        {
            return (widget.LocalRect.Center, new Vector2(widget.Width, widget.Height));
        }
        if (target?.GetComponent<BoxCollider>() is { } box)
        {
            return (box.Center, box.Size);
        }
        return (Vector2.Zero, UntargetedSize);
    }

    // Beyond the hand, on its side of the object, and moved back inside the screen when it would leave it.
    private void PlaceNote()
    {
        if (!Note.SceneObject.ActiveSelf)
        {
            return;
        }
        Text.UpdateSize(SceneObject.Scene.Host.Renderer);
        Note.Width = (int)(Text.Width + NotePaddingX);
        Note.Height = (int)(Text.Height + NotePaddingY);
        var half = new Vector2(Note.Width, Note.Height) / 2f;
        var local = placement switch
        {
            GuidePlacement.Above => tapPoint + new Vector2(0, NoteGap + half.Y),
            GuidePlacement.Left => tapPoint - new Vector2(NoteGap + half.X, 0),
            GuidePlacement.Right => tapPoint + new Vector2(NoteGap + half.X, 0),
            _ => tapPoint - new Vector2(0, NoteGap + half.Y),
        };
        var world = Transform.TransformPoint(new Vector3(local, 0));
        var canvas = new Vector2(CanvasViewport.CanvasWidth, CanvasViewport.CanvasHeight) / 2f - new Vector2(ScreenMargin);
        world.X = Math.Clamp(world.X, -canvas.X + half.X, canvas.X - half.X);
        world.Y = Math.Clamp(world.Y, -canvas.Y + half.Y, canvas.Y - half.Y);
        Note.Transform.Position = world;
    }
}
