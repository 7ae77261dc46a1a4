/*
 * Draws a simulated rewarded ad over the game and reports its course through the RewardedAdEvents
 * object it is given. Open builds the scene object, its widgets and the hidden close button, then
 * Update advances the clock and raises opening, then the reward, while ShowProgress brings the
 * widgets in line with the time left. Close ends the ad from the button, the back key or the
 * early-close path. The nested ShapeWidget paints the non-text parts from circles, lines and
 * rectangles.
 */
using System.Globalization;
using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Platform.Sdk;

/// <summary>
/// The simulated ad on screen, laid out as an ad break: an opaque cover above every other panel that takes
/// every touch and the back key, a stand-in creative with a progress bar, and a countdown ring at the top
/// right that turns into the close button once the reward is earned. An ad set to close early closes
/// itself halfway and never offers the close button.
/// </summary>
public sealed class SimulatedAdScreen : Component, IBackHandler
{
    public const string ObjectName = "SimulatedAd";
    public const string EarnedText = "Reward earned";

    /// <summary>Where the countdown ring and, once the reward is earned, the close button sit on the canvas.</summary>
    public static readonly CanvasRect CloseButtonRect = new(260, 540, 80, 80);

    private static readonly Rgba cover = new(14, 18, 30);
    private static readonly Rgba card = new(30, 37, 58);
    private static readonly Rgba accent = new(255, 196, 0);
    private static readonly Rgba muted = new(160, 170, 196);

    private RewardedAdEvents? ad;
    private UILabel? status;
    private UILabel? hint;
    private UILabel? seconds;
    private ShapeWidget? ring;
    private ShapeWidget? bar;
    private SceneObject? closeButton;
    private double duration;
    private double elapsed;
    private bool closeEarly;
    /// <summary>
    /// Each of these three flags goes from false to true once and never back, which keeps the
    /// opening, reward and closed events to one apiece.
    /// </summary>
    private bool opened;
    private bool rewarded;
    private bool closed;

    /// <summary>Seconds left before the reward.</summary>
    public double Remaining => Math.Max(0, duration - elapsed);

    public bool Rewarded => rewarded;

    /// <summary>The player may close the ad: its reward has been earned.</summary>
    public bool CloseAllowed => rewarded;

    /// <summary>
    /// Builds the whole screen before returning but raises no event: opening waits for the first
    /// Update, so the caller's Show has finished by then.
    /// </summary>
    internal static SimulatedAdScreen Open(double seconds, bool closeEarly, RewardedAdEvents ad)
    {
        var root = new SceneObject(ObjectName) { KeepAcrossReload = true };
        root.AddComponent<UIPanel>().Depth = int.MaxValue;
        // Four times the canvas in both directions, so the cover and the blocker reach well past
        // the canvas edges when the window shows more than the canvas.
        var whole = new Vector2(CanvasViewport.CanvasWidth * 4, CanvasViewport.CanvasHeight * 4);
        var blocker = root.AddComponent<BoxCollider>();
        blocker.Size = whole;
        // One below the close button's collider, which must win over the blocker where the two
        // overlap.
        blocker.Depth = int.MaxValue - 1;

        Shape(root, "Cover", ShapeKind.Box, Vector2.Zero, whole, cover, 0);
        Shape(root, "Badge", ShapeKind.RoundedBox, new Vector2(-296, 580), new Vector2(80, 46), accent, 1);
        Label(root, "BadgeText", "Ad", new Vector2(-296, 580), 28, cover, false);
        Label(root, "Sponsor", "Simulated ad break", new Vector2(-130, 580), 26, muted, false);

        Shape(root, "Card", ShapeKind.RoundedBox, new Vector2(0, 10), new Vector2(600, 780), card, 1);
        Shape(root, "Hero", ShapeKind.Hero, new Vector2(0, 180), new Vector2(560, 400), new Rgba(255, 122, 92), 2);
        Shape(root, "Play", ShapeKind.PlayBadge, new Vector2(0, 180), new Vector2(170, 170), Rgba.White, 3);
        Label(root, "Headline", "Your ad here", new Vector2(0, -90), 52, Rgba.White, true);
        Label(root, "Tagline", "A stand-in for a rewarded video", new Vector2(0, -160), 28, muted, false);
        Label(root, "Note", "No network is used", new Vector2(0, -205), 26, muted, false);
        Shape(root, "Track", ShapeKind.RoundedBox, new Vector2(0, -300), new Vector2(520, 14), new Rgba(56, 66, 96), 2);

        var screen = root.AddComponent<SimulatedAdScreen>();
        screen.ad = ad;
        screen.duration = seconds;
        screen.closeEarly = closeEarly;
        screen.bar = Shape(root, "Progress", ShapeKind.RoundedBox, new Vector2(-260, -300), new Vector2(520, 14), accent, 3);
        // The track is 520 wide and centred on 0, so it starts at -260. Pivoting the bar on its
        // left edge at that point makes it grow rightwards as its width changes.
        screen.bar.Pivot = WidgetPivot.Left;
        screen.status = Label(root, "Status", "", new Vector2(0, -470), 36, accent, true);
        screen.hint = Label(root, "Hint", "Close the ad to continue", new Vector2(0, -520), 26, muted, false);

        // The rectangle holds a corner and a size, while widgets are placed by their centre: 260 +
        // 80 / 2 = 300 and 540 + 80 / 2 = 580.
        var centre = new Vector2(CloseButtonRect.X + CloseButtonRect.Width / 2, CloseButtonRect.Y + CloseButtonRect.Height / 2);
        var size = new Vector2(CloseButtonRect.Width, CloseButtonRect.Height);
        screen.ring = Shape(root, "Countdown", ShapeKind.Ring, centre, size, accent, 2);
        screen.seconds = Label(root, "Seconds", "", centre, 30, Rgba.White, false);
        // Shares centre and size with the ring; ShowProgress keeps just one of the two active.
        var button = Shape(root, "Close", ShapeKind.CloseButton, centre, size, new Rgba(214, 64, 52), 3).SceneObject;
        var collider = button.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Depth = int.MaxValue;
        button.AddComponent<UIButton>().OnClickEvent = screen.Close;
        button.SetActive(false);
        screen.closeButton = button;
        // Must come after the widget fields are set, because ShowProgress uses them without null
        // checks. It gives the labels their first text before any Update.
        screen.ShowProgress();
        return screen;
    }

    /// <summary>The player's close: the reward stays with whoever earned it already.</summary>
    public void Close()
    {
        if (closed)
        {
            return;
        }
        // Set before the event is raised, so a handler that calls Close again returns at once and
        // the closed event is not repeated.
        closed = true;
        SceneObject.Destroy();
        ad?.RaiseClosed();
    }

    protected internal override void Update()
    {
        // Opening is raised ahead of any reward or close in the same frame, so even an ad of zero
        // seconds reports its events in order.
        if (!opened)
        {
            opened = true;
            ad?.RaiseOpening();
        }
        elapsed += Time.UnscaledDeltaTime;
        // With a duration of 30, an early-closing ad ends at 15 seconds. The reward branch below
        // excludes such ads, so they close without one.
        if (closeEarly && elapsed >= duration / 2)
        {
            Close();
            // The scene object has just been destroyed, so its widgets are not touched again.
            return;
        }
        // Earning the reward does not close the ad; it stays up until the player closes it.
        if (!closeEarly && !rewarded && elapsed >= duration)
        {
            rewarded = true;
            ad?.RaiseEarnedReward();
        }
        ShowProgress();
    }

    // The ad owns the back key while it is up; once it may be closed, back closes it.
    bool IBackHandler.OnBack()
    {
        if (CloseAllowed)
        {
            Close();
        }
        return true;
    }

    /// <summary>
    /// Derives the whole display from elapsed and rewarded, so it can be called at any time once
    /// Open has set the widgets.
    /// </summary>
    private void ShowProgress()
    {
        // At 12 of 30 seconds, 18 remain and left is 0.6: the bar is 520 * 0.4 = 208 wide and the
        // ring is 0.6 full. A zero duration would divide zero by zero, so it counts as finished.
        var left = duration > 0 ? (float)(Remaining / duration) : 0;
        bar!.Width = (int)MathF.Round(520 * (1 - left));
        ring!.Fraction = left;
        // Rounded up, so 17.2 seconds left reads as 18 and the last part of a second still reads
        // as 1.
        var wait = Math.Ceiling(Remaining).ToString(CultureInfo.InvariantCulture);
        seconds!.Text = rewarded ? "" : wait;
        status!.Text = rewarded ? EarnedText : "Reward in " + wait + " s";
        hint!.SceneObject.SetActive(rewarded);
        ring.SceneObject.SetActive(!rewarded);
        closeButton!.SetActive(rewarded);
    }

    private static ShapeWidget Shape(SceneObject parent, string name, ShapeKind kind, Vector2 position, Vector2 size, Rgba color, int depth)
    {
        var widget = parent.AddChild<ShapeWidget>(name, position.X, position.Y);
        widget.Kind = kind;
        widget.Color = color;
        (widget.Width, widget.Height) = ((int)size.X, (int)size.Y);
        widget.Depth = depth;
        return widget;
    }

    private static UILabel Label(SceneObject parent, string name, string text, Vector2 position, float size, Rgba color, bool shadow)
    {
        var label = parent.AddChild<UILabel>(name, position.X, position.Y);
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        if (shadow)
        {
            label.EffectStyle = LabelEffect.Shadow;
            label.EffectColor = new Rgba(0, 0, 0, 150);
            label.EffectDistance = new Vector2(2, 2);
        }
        // Above the shapes, whose depths in Open run from 0 to 3.
        label.Depth = 4;
        return label;
    }

    private enum ShapeKind
    {
        Box,
        RoundedBox,
        Hero,
        PlayBadge,
        Ring,
        CloseButton,
    }

    // Drawn from plain shapes: the stand-in has no art of its own and borrows none of the game's.
    private sealed class ShapeWidget : UIWidget
    {
        private const int HeroBands = 24;
        private const int RingSegments = 48;

        public ShapeKind Kind { get; set; }

        /// <summary>The share of the ring drawn, clockwise from the top.</summary>
        public float Fraction { get; set; } = 1;

        protected override void DrawContent(IRenderer renderer, float alpha)
        {
            var (center, size, _) = DrawPlacement();
            // The progress bar has width 0 at the start and draws nothing then.
            if (size.X <= 0 || size.Y <= 0)
            {
                return;
            }
            var colour = Faded(Color, alpha);
            var white = Faded(Rgba.White, alpha);
            var radius = Math.Min(size.X, size.Y) / 2;
            switch (Kind)
            {
                case ShapeKind.RoundedBox:
                    // The corner radius may not pass half the shorter side. The 14-high track gets
                    // 7, which makes its ends round, while the card gets the full 28.
                    RoundedBox(renderer, center, size, Math.Min(28, radius), colour);
                    break;
                case ShapeKind.Hero:
                    Hero(renderer, center, size, alpha);
                    break;
                case ShapeKind.PlayBadge:
                    renderer.FillCircle(center + new Vector2(0, -6), radius, Tint(new Rgba(120, 40, 20, 70), alpha));
                    renderer.FillCircle(center, radius, white);
                    // A triangle's visual weight lies towards its base, here the left side, so it
                    // is moved right to look centred in the disc.
                    Triangle(renderer, center + new Vector2(radius * 0.12f, 0), radius * 0.9f, Faded(new Rgba(255, 122, 92), alpha));
                    break;
                case ShapeKind.Ring:
                    renderer.FillCircle(center, radius, Tint(new Rgba(0, 0, 0, 140), alpha));
                    // A faint full circle goes first, and the remaining share is drawn over it.
                    // Drawing 5 inside the edge keeps the 7-wide stroke within the dark disc.
                    Arc(renderer, center, radius - 5, 1, Tint(new Rgba(255, 255, 255, 45), alpha));
                    Arc(renderer, center, radius - 5, Fraction, colour);
                    break;
                case ShapeKind.CloseButton:
                    var arm = radius * 0.4f;
                    renderer.FillCircle(center, radius, colour);
                    renderer.OutlineCircle(center, radius, white);
                    renderer.Line(center + new Vector2(-arm, -arm), center + new Vector2(arm, arm), 7, white);
                    renderer.Line(center + new Vector2(-arm, arm), center + new Vector2(arm, -arm), 7, white);
                    break;
                default:
                    renderer.FillRect(CanvasRect.FromCenter(center.X, center.Y, size.X, size.Y), colour);
                    break;
            }
        }

        // Faded gives a colour the widget's alpha; a see-through colour keeps its own on top.
        private static Rgba Tint(Rgba colour, float alpha) => colour with { A = (byte)MathF.Round(colour.A * Math.Clamp(alpha, 0, 1)) };

        /// <summary>
        /// Two crossed rectangles leave the four corners open, and a circle of radius r fills each.
        /// When r is half the height, the second rectangle has no height and the circles form the
        /// ends.
        /// </summary>
        private static void RoundedBox(IRenderer renderer, Vector2 center, Vector2 size, float r, Rgba colour)
        {
            renderer.FillRect(CanvasRect.FromCenter(center.X, center.Y, size.X - 2 * r, size.Y), colour);
            renderer.FillRect(CanvasRect.FromCenter(center.X, center.Y, size.X, size.Y - 2 * r), colour);
            var half = size / 2 - new Vector2(r, r);
            foreach (var (dx, dy) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
            {
                renderer.FillCircle(center + new Vector2(dx * half.X, dy * half.Y), r, colour);
            }
        }

        // A warm top-to-bottom gradient in bands, with two soft discs for depth.
        private static void Hero(IRenderer renderer, Vector2 center, Vector2 size, float alpha)
        {
            Rgba top = new(255, 122, 92), bottom = new(255, 190, 110);
            var band = size.Y / HeroBands;
            for (var i = 0; i < HeroBands; i++)
            {
                // Divided by one less than the band count, so the first band has exactly the top
                // colour and the last exactly the bottom one.
                var t = i / (float)(HeroBands - 1);
                var shade = new Rgba(Mix(top.R, bottom.R, t), Mix(top.G, bottom.G, t), Mix(top.B, bottom.B, t));
                var y = center.Y + size.Y / 2 - band * (i + 0.5f);
                // Each band is one unit taller than its share, so neighbours overlap and no seam
                // shows between them.
                renderer.FillRect(CanvasRect.FromCenter(center.X, y, size.X, band + 1), Faded(shade, alpha));
            }
            // Both discs reach past the picture's edges. At 560 by 400 the first rises to 88 + 128
            // = 216, above the top edge at 200. The clip must be popped again or it would cut
            // later drawing.
            renderer.PushClip(CanvasRect.FromCenter(center.X, center.Y, size.X, size.Y));
            renderer.FillCircle(center + new Vector2(-size.X * 0.3f, size.Y * 0.22f), size.Y * 0.32f, Tint(new Rgba(255, 255, 255, 40), alpha));
            renderer.FillCircle(center + new Vector2(size.X * 0.36f, -size.Y * 0.3f), size.Y * 0.3f, Tint(new Rgba(255, 255, 255, 30), alpha));
            renderer.PopClip();
        }

        // A right-pointing triangle filled with vertical strokes.
        private static void Triangle(IRenderer renderer, Vector2 center, float height, Rgba colour)
        {
            var width = height * 0.86f;
            var left = center.X - width / 2;
            // Strokes 2.5 wide are set 2 apart, so they overlap and leave no gaps. Their
            // half-length shrinks evenly from height / 2 at the left edge towards zero at the tip.
            for (var x = 0f; x <= width; x += 2)
            {
                var half = height / 2 * (1 - x / width);
                renderer.Line(new Vector2(left + x, center.Y - half), new Vector2(left + x, center.Y + half), 2.5f, colour);
            }
        }

        private static void Arc(IRenderer renderer, Vector2 center, float radius, float fraction, Rgba colour)
        {
            // Rounded up so that a partly covered segment is drawn too. A fraction of 0.51 gives
            // 24.48 segments, hence 25 steps, and the last one stops at 24.48, which lets the ring
            // shrink smoothly. Zero draws nothing.
            var steps = (int)MathF.Ceiling(RingSegments * Math.Clamp(fraction, 0, 1));
            for (var i = 0; i < steps; i++)
            {
                // Angles start at a quarter turn, the top, and decrease, which runs clockwise
                // because y points up on the canvas.
                var a0 = MathF.PI / 2 - MathF.Tau * i / RingSegments;
                var a1 = MathF.PI / 2 - MathF.Tau * Math.Min(i + 1, RingSegments * fraction) / RingSegments;
                renderer.Line(center + radius * new Vector2(MathF.Cos(a0), MathF.Sin(a0)), center + radius * new Vector2(MathF.Cos(a1), MathF.Sin(a1)), 7, colour);
            }
        }

        /// <summary>
        /// Linear blend from a to b; for t from 0 to 1 the result stays between them and fits a
        /// byte. Mixing 122 and 190 at 0.5 gives 156.
        /// </summary>
        private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
    }
}
