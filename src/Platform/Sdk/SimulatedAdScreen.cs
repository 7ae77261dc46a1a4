using System.Globalization;
using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Sdk;

/// <summary>
/// The simulated ad on screen: covers the whole window and takes every touch, counts down, grants
/// the reward when the count runs out, and closes from its close button.
/// </summary>
public sealed class SimulatedAdScreen : Component
{
    public const string ObjectName = "SimulatedAd";

    private static readonly Rgba backdrop = new(12, 14, 22, 250);
    private static readonly Rgba panel = new(38, 58, 96);
    private static readonly Rgba accent = new(255, 210, 0);
    private static readonly Rgba closeColor = new(200, 60, 60);

    private RewardedAdEvents? ad;
    private double duration;
    private double elapsed;
    private bool closeEarly;
    private bool opened;
    private bool rewarded;
    private bool closed;

    /// <summary>Seconds left before the reward.</summary>
    public double Remaining => Math.Max(0, duration - elapsed);

    public bool Rewarded => rewarded;

    /// <summary>Where the close button sits on the canvas.</summary>
    public static readonly CanvasRect CloseButtonRect = new(260, 540, 80, 80);

    internal static SimulatedAdScreen Open(double seconds, bool closeEarly, RewardedAdEvents ad)
    {
        var root = new SceneObject(ObjectName) { KeepAcrossReload = true };
        var blocker = root.AddComponent<BoxCollider>();
        blocker.Size = new Vector2(CanvasViewport.CanvasWidth * 4, CanvasViewport.CanvasHeight * 4);
        blocker.Depth = int.MaxValue - 1;
        var screen = root.AddComponent<SimulatedAdScreen>();
        screen.ad = ad;
        screen.duration = seconds;
        screen.closeEarly = closeEarly;

        var button = new SceneObject("Close");
        button.Transform.SetParent(root.Transform);
        button.Transform.LocalPosition = new Vector3(CloseButtonRect.X + CloseButtonRect.Width / 2, CloseButtonRect.Y + CloseButtonRect.Height / 2, 0);
        var collider = button.AddComponent<BoxCollider>();
        collider.Size = new Vector2(CloseButtonRect.Width, CloseButtonRect.Height);
        collider.Depth = int.MaxValue;
        button.AddComponent<CloseButton>().Screen = screen;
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
    }

    // The ad owns the back key while it is up.
    protected internal override bool OnBack() => true;

    protected internal override void OnDraw(IRenderer renderer)
    {
        renderer.FillRect(new CanvasRect(-CanvasViewport.CanvasWidth * 2, -CanvasViewport.CanvasHeight * 2, CanvasViewport.CanvasWidth * 4, CanvasViewport.CanvasHeight * 4), backdrop);
        renderer.FillRect(new CanvasRect(-300, -360, 600, 720), panel);
        renderer.OutlineRect(new CanvasRect(-300, -360, 600, 720), 4, accent);
        DrawCentred(renderer, "Simulated ad", 250, 56, Rgba.White);
        var line = rewarded
            ? "Reward earned"
            : "Reward in " + Math.Ceiling(Remaining).ToString(CultureInfo.InvariantCulture) + " s";
        DrawCentred(renderer, line, 20, 44, accent);
        DrawCentred(renderer, "No network is used", -250, 28, Rgba.White.WithAlpha(180));
        renderer.FillRect(CloseButtonRect, closeColor);
        DrawCentred(renderer, "X", CloseButtonRect.Y + CloseButtonRect.Height / 2 + 24, 48, Rgba.White, CloseButtonRect.X + CloseButtonRect.Width / 2);
    }

    private static void DrawCentred(IRenderer renderer, string text, float top, float size, Rgba color, float centreX = 0)
    {
        var width = renderer.MeasureText(text, size).X;
        renderer.Text(text, new Vector2(centreX - width / 2, top), size, color);
    }

    private sealed class CloseButton : Component
    {
        public SimulatedAdScreen? Screen { get; set; }

        protected internal override void OnClick() => Screen?.Close();
    }
}
