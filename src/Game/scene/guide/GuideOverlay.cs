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

    /// <summary>The frame round the object: over the figures, under the mine rows' badges and labels (80 and up), whose digits it would hide.</summary>
    public const int FrameDepth = 70;

    private const float FramePadding = 40f;
    private const float MinFrameSide = 112f;
    private const float FingerReach = 64f;
    private const float BobDistance = 18f;
    private static readonly float[] NoteGaps = [150f, 100f, 220f, 300f];
    private const float NotePaddingX = 44f;
    private const float NotePaddingY = 30f;
    private const float ScreenMargin = 12f;
    private static readonly Vector2 UntargetedSize = new(100, 100);
    private static readonly Vector2 HandReach = new(56, 56);
    private static readonly int[] SettleFrames = [15, 45];

    internal UISprite Frame = null!;
    internal SceneObject Ripple = null!;
    internal SceneObject Hand = null!;
    internal TweenPosition HandBob = null!;
    internal UISprite Note = null!;
    internal UILabel Text = null!;

    private GuidePlacement placement;
    private Vector2 tapPoint;
    private Vector2 noteCentre;
    private Bounds2 frameBox;
    private Vector2 handRest;
    private int framesShown;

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
        var frameHalf = new Vector2(Frame.Width, Frame.Height) / 2;
        (frameBox, handRest, framesShown) = (new Bounds2(centre - frameHalf, centre + frameHalf), rest, 0);
        ChooseNoteSpot();
        PlaceNote();
    }

    protected override void LateUpdate()
    {
        // What the note should keep clear of may still be appearing round a target that has just been shown.
        if (Array.IndexOf(SettleFrames, ++framesShown) >= 0)
        {
            ChooseNoteSpot();
        }
        PlaceNote();
    }

    // Of the four sides of the hand (the row's side first) and spots slid along each, the one covering least of
    // the frame, the hand and what the player needs around them; chosen when shown and as the screen settles, then kept.
    private void ChooseNoteSpot()
    {
        if (!Note.SceneObject.ActiveSelf)
        {
            return;
        }
        var half = SizeNote() / 2f;
        GuidePlacement[] sides = [placement, .. Enum.GetValues<GuidePlacement>().Where(s => s != placement)];
        var spots = new List<Vector2>();
        foreach (var side in sides)
        {
            var along = side is GuidePlacement.Above or GuidePlacement.Below ? new Vector2(half.X * 1.2f, 0) : new Vector2(0, half.Y * 1.2f);
            foreach (var gap in NoteGaps)
            {
                var beside = NoteCentre(side, half, gap);
                spots.AddRange([beside, beside + along, beside - along, beside + 2 * along, beside - 2 * along]);
            }
        }
        var marks = new[] { frameBox, new Bounds2(handRest - HandReach, handRest + HandReach) }.Select(box => GuideNoteSpot.World(SceneObject, box));
        var obstacles = GuideNoteSpot.Around(SceneObject, marks);
        var boxes = spots.Select(spot => ScreenBox(Transform.TransformPoint(new Vector3(spot, 0)), half)).ToList();
        noteCentre = spots[GuideNoteSpot.Choose(boxes, obstacles)];
    }

    private Vector2 NoteCentre(GuidePlacement side, Vector2 half, float gap) => side switch
    {
        GuidePlacement.Above => tapPoint + new Vector2(0, gap + half.Y),
        GuidePlacement.Left => tapPoint - new Vector2(gap + half.X, 0),
        GuidePlacement.Right => tapPoint + new Vector2(gap + half.X, 0),
        _ => tapPoint - new Vector2(0, gap + half.Y),
    };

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

    // At its chosen spot, moved back inside the screen when it would leave it.
    private void PlaceNote()
    {
        if (!Note.SceneObject.ActiveSelf)
        {
            return;
        }
        var half = SizeNote() / 2f;
        var box = ScreenBox(Transform.TransformPoint(new Vector3(noteCentre, 0)), half);
        Note.Transform.Position = new Vector3(box.Center, 0);
    }

    private Vector2 SizeNote()
    {
        Text.UpdateSize(SceneObject.Scene.Host.Renderer);
        Note.Width = (int)(Text.Width + NotePaddingX);
        Note.Height = (int)(Text.Height + NotePaddingY);
        return new Vector2(Note.Width, Note.Height);
    }

    // The note's box in world space around a centre, kept inside the screen.
    private static Bounds2 ScreenBox(Vector3 world, Vector2 half)
    {
        var canvas = new Vector2(CanvasViewport.CanvasWidth, CanvasViewport.CanvasHeight) / 2f - new Vector2(ScreenMargin);
        var centre = new Vector2(Math.Clamp(world.X, -canvas.X + half.X, canvas.X - half.X), Math.Clamp(world.Y, -canvas.Y + half.Y, canvas.Y - half.Y));
        return new Bounds2(centre - half, centre + half);
    }
}
