using System.Globalization;
using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Platform.Sdk;

/// <summary>
/// The simulated ad on screen: a panel above every other that covers the window and takes every
/// touch, counts down, grants the reward when the count runs out, and closes from its close button.
/// </summary>
public sealed class SimulatedAdScreen : Component, IBackHandler
{
    public const string ObjectName = "SimulatedAd";

    /// <summary>Where the close button sits on the canvas.</summary>
    public static readonly CanvasRect CloseButtonRect = new(260, 540, 80, 80);

    private RewardedAdEvents? ad;
    private UILabel? countdown;
    private double duration;
    private double elapsed;
    private bool closeEarly;
    private bool opened;
    private bool rewarded;
    private bool closed;

    /// <summary>Seconds left before the reward.</summary>
    public double Remaining => Math.Max(0, duration - elapsed);

    public bool Rewarded => rewarded;

    internal static SimulatedAdScreen Open(double seconds, bool closeEarly, RewardedAdEvents ad)
    {
        var root = new SceneObject(ObjectName) { KeepAcrossReload = true };
        root.AddComponent<UIPanel>().Depth = int.MaxValue;
        var blocker = root.AddComponent<BoxCollider>();
        blocker.Size = new Vector2(CanvasViewport.CanvasWidth * 4, CanvasViewport.CanvasHeight * 4);
        blocker.Depth = int.MaxValue - 1;

        Shape(root, "Backdrop", ShapeKind.Box, Vector2.Zero, new Vector2(CanvasViewport.CanvasWidth * 4, CanvasViewport.CanvasHeight * 4), new Rgba(12, 14, 22, 250), 0);
        Shape(root, "Frame", ShapeKind.Frame, Vector2.Zero, new Vector2(600, 720), new Rgba(46, 52, 70), 1);
        Label(root, "Title", "Simulated ad", new Vector2(0, 220), 56, Rgba.White);
        Label(root, "Note", "No network is used", new Vector2(0, -260), 28, new Rgba(220, 224, 232));

        var screen = root.AddComponent<SimulatedAdScreen>();
        screen.ad = ad;
        screen.duration = seconds;
        screen.closeEarly = closeEarly;
        screen.countdown = Label(root, "Countdown", "", Vector2.Zero, 44, new Rgba(255, 210, 0));
        screen.ShowCountdown();

        var button = Shape(root, "Close", ShapeKind.CloseButton, new Vector2(CloseButtonRect.X + CloseButtonRect.Width / 2, CloseButtonRect.Y + CloseButtonRect.Height / 2),
            new Vector2(CloseButtonRect.Width, CloseButtonRect.Height), new Rgba(214, 64, 52), 3).SceneObject;
        var collider = button.AddComponent<BoxCollider>();
        collider.Size = new Vector2(CloseButtonRect.Width, CloseButtonRect.Height);
        collider.Depth = int.MaxValue;
        button.AddComponent<UIButton>().OnClickEvent = screen.Close;
        return screen;
    }

    /// <summary>The player's close: the reward stays with whoever earned it already.</summary>
    public void Close()
    {
        if (closed)
        {
            return;
        }
        closed = true;
        SceneObject.Destroy();
        ad?.RaiseClosed();
    }

    protected internal override void Update()
    {
        if (!opened)
        {
            opened = true;
            ad?.RaiseOpening();
        }
        elapsed += Time.UnscaledDeltaTime;
        if (closeEarly && elapsed >= duration / 2)
        {
            Close();
            return;
        }
        if (!closeEarly && !rewarded && elapsed >= duration)
        {
            rewarded = true;
            ad?.RaiseEarnedReward();
        }
        ShowCountdown();
    }

    // The ad owns the back key while it is up.
    bool IBackHandler.OnBack() => true;

    private void ShowCountdown()
    {
        if (countdown != null)
        {
            countdown.Text = rewarded ? "Reward earned" : "Reward in " + Math.Ceiling(Remaining).ToString(CultureInfo.InvariantCulture) + " s";
        }
    }

    private static ShapeWidget Shape(SceneObject parent, string name, ShapeKind kind, Vector2 position, Vector2 size, Rgba color, int depth)
    {
        var widget = Child<ShapeWidget>(parent, name, position);
        widget.Kind = kind;
        widget.Color = color;
        (widget.Width, widget.Height) = ((int)size.X, (int)size.Y);
        widget.Depth = depth;
        return widget;
    }

    private static UILabel Label(SceneObject parent, string name, string text, Vector2 position, float size, Rgba color)
    {
        var label = Child<UILabel>(parent, name, position);
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.EffectStyle = LabelEffect.Outline;
        label.Depth = 2;
        return label;
    }

    private static T Child<T>(SceneObject parent, string name, Vector2 position) where T : Component, new()
    {
        var child = new SceneObject(name, parent.Scene);
        child.Transform.SetParent(parent.Transform);
        child.Transform.LocalPosition = new Vector3(position, 0);
        return child.AddComponent<T>();
    }

    private enum ShapeKind
    {
        Box,
        Frame,
        CloseButton,
    }

    // Drawn from plain shapes: the stand-in has no art of its own and borrows none of the game's.
    private sealed class ShapeWidget : UIWidget
    {
        public ShapeKind Kind { get; set; }

        protected override void DrawContent(IRenderer renderer, float alpha)
        {
            var (center, size, _) = DrawPlacement();
            var rect = CanvasRect.FromCenter(center.X, center.Y, size.X, size.Y);
            var colour = Faded(Color, alpha);
            switch (Kind)
            {
                case ShapeKind.Frame:
                    renderer.FillRect(rect, colour);
                    renderer.OutlineRect(rect, 6, Faded(new Rgba(230, 232, 240), alpha));
                    break;
                case ShapeKind.CloseButton:
                    var radius = Math.Min(size.X, size.Y) / 2;
                    var arm = radius * 0.45f;
                    var white = Faded(Rgba.White, alpha);
                    renderer.FillCircle(center, radius, colour);
                    renderer.OutlineCircle(center, radius, white);
                    renderer.Line(center + new Vector2(-arm, -arm), center + new Vector2(arm, arm), 6, white);
                    renderer.Line(center + new Vector2(-arm, arm), center + new Vector2(arm, -arm), 6, white);
                    break;
                default:
                    renderer.FillRect(rect, colour);
                    break;
            }
        }
    }
}
