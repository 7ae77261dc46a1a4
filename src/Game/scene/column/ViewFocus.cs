using System.Collections;
using System.Numerics;
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.MineScene;

/// <summary>Moving the view of the mine to a target, and the shake after an opening.</summary>
public sealed class ViewFocus(MineSceneLayout layout, MineColumn column)
{
    public const float FocusStrength = 20f;
    public const float FocusInScreenStrength = 5f;
    public const float ShakeAmount = 20f;
    public const float ShakeSeconds = 0.3f;

    private Vector3 shakeOriginPos;
    private Routine? shakeCoroutine;

    /// <summary>A shake runs: the opening handlers ignore taps meanwhile.</summary>
    public bool IsShaking => shakeCoroutine != null;

    private UIScrollView ScrollView => layout.TunnelScrollView;

    private Transform GameScrollView => layout.TunnelScrollView.Transform;

    /// <summary>Centres the view on the target (the top of the mine when none) as far as the focus bound allows.</summary>
    public void SetFocus(Transform? target, float strength)
    {
        var centred = CentredPosition(target ?? layout.CenterBound);
        var panel = ScrollView.Panel;
        var kept = panel.ClipOffset;
        panel.ClipOffset = -new Vector2(centred.X, centred.Y);
        var bound = WidgetBounds.CalculateRelative(GameScrollView, layout.FocusTunnelBound.Transform);
        var offset = panel.CalculateConstrainOffset(bound.Min, bound.Max);
        panel.ClipOffset = kept;
        SpringPanel.Begin(GameScrollView.SceneObject, centred + new Vector3(offset, 0f), strength);
    }

    /// <summary>Moves the view only as far as needed to bring the widget fully into the play area between the HUD's bars.</summary>
    public void SetFocusInScreen(UIWidget widget, float strength)
    {
        var play = WorldBox(layout.IngameBound);
        var box = WorldBox(widget);
        float move;
        if (box.Max.Y > play.Max.Y && box.Min.Y >= play.Min.Y)
        {
            move = play.Max.Y - box.Max.Y;
        }
        else if (box.Min.Y < play.Min.Y && box.Max.Y <= play.Max.Y)
        {
            move = play.Min.Y - box.Min.Y;
        }
        else
        {
            return;
        }
        SpringPanel.Begin(GameScrollView.SceneObject, GameScrollView.LocalPosition + new Vector3(0f, move, 0f), strength);
    }

    public void OnClickFocusTop() => SetFocus(null, FocusStrength);

    public void OnClickFocusBottum()
    {
        int tier = Math.Min(column.OpenedMineTunnelMaxTier, MineColumn.DeepestFocusTier);
        if (column.SlotAtTier(tier) is { } slot)
        {
            SetFocus(slot.Transform, FocusStrength);
        }
    }

    /// <summary>Shakes the view after an opening; a new shake replaces the running one.</summary>
    public void Shake()
    {
        if (shakeCoroutine != null)
        {
            CoroutineTaskManager.RemoveTask(shakeCoroutine);
            shakeCoroutine = null;
            EndShake();
        }
        shakeCoroutine = CoroutineTaskManager.AddTask(OnShake(ShakeAmount, ShakeSeconds));
    }

    // The panel position that puts the target at the middle of the view, along the axis the view scrolls.
    private Vector3 CentredPosition(Transform target)
    {
        var local = GameScrollView.InverseTransformPoint(target.Position);
        var current = GameScrollView.LocalPosition;
        return new Vector3(
            ScrollView.CanMoveHorizontally ? -local.X : current.X,
            ScrollView.CanMoveVertically ? -local.Y : current.Y,
            current.Z);
    }

    private static Bounds2 WorldBox(UIWidget widget) => Bounds2.Around(widget.WorldCorners.Select(c => new Vector2(c.X, c.Y)));

    private IEnumerator OnShake(float amount, float duration)
    {
        ScrollView.Enabled = false;
        shakeOriginPos = GameScrollView.LocalPosition;
        float timer = 0f;
        while (timer <= duration)
        {
            var angle = Random.Shared.NextSingle() * MathF.Tau;
            var radius = MathF.Sqrt(Random.Shared.NextSingle()) * amount;
            GameScrollView.LocalPosition = shakeOriginPos + new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f);
            timer += Time.DeltaTime;
            yield return null;
        }
        EndShake();
        shakeCoroutine = null;
    }

    private void EndShake()
    {
        GameScrollView.LocalPosition = shakeOriginPos;
        ScrollView.Enabled = true;
    }
}
