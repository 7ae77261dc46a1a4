using System.Collections;
using System.Numerics;
using Foundation;
using Table;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;

namespace TorvaneMine.MineScene;

// Moving the view to a target, the shake after an opening, and the income check that finds the bottleneck.
public partial class MineAreaScene
{
    public const float FocusStrength = 20f;
    public const float FocusInScreenStrength = 5f;
    public const float ShakeAmount = 20f;
    public const float ShakeSeconds = 0.3f;

    private Vector3 shakeOriginPos;
    private Routine? shakeCoroutine;
    private MineAreaUnitType bottleneck = MineAreaUnitType.Corridor;

    /// <summary>A shake runs: the opening handlers ignore taps meanwhile.</summary>
    public bool IsShaking => shakeCoroutine != null;

    /// <summary>Centres the view on the target (the top of the mine when none) as far as the focus bound allows.</summary>
    public void SetFocus(Transform? target, float strength)
    {
        var centred = CentredPosition(target ?? centerBound);
        var panel = tunnelScrollView.Panel;
        var kept = panel.ClipOffset;
        panel.ClipOffset = -new Vector2(centred.X, centred.Y);
        var bound = WidgetBounds.CalculateRelative(GameScrollView, focusTunnelBound.Transform);
        var offset = panel.CalculateConstrainOffset(bound.Min, bound.Max);
        panel.ClipOffset = kept;
        SpringPanel.Begin(GameScrollView.SceneObject, centred + new Vector3(offset, 0f), strength);
    }

    /// <summary>Moves the view only as far as needed to bring the widget fully into the play area between the HUD's bars.</summary>
    public void SetFocusInScreen(UIWidget widget, float strength)
    {
        var play = WorldBox(ingameBound);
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
        int tier = Math.Min(openedMineTunnelMaxTier, DeepestFocusTier);
        if (SlotAtTier(tier) is { } slot)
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

    /// <summary>Income shown, the bottleneck found again, and the prices that follow the group income.</summary>
    public void OnChangeIncome(bool initialize)
    {
        var now = UserManager.Now;
        boostProcessor.OnChangeCurrentMineAreaIdleIncome(now);
        view.HUDView.ApplyIdleIncome(boostProcessor.GetIdleIncome());
        var found = GetBottleneck();
        if (found != bottleneck || initialize)
        {
            bottleneck = found;
            OnChangeBottleneck();
        }
        boostProcessor.UpdateTick(now, true);
        var credit = CreditHeld;
        tunnelGrid.ForEach(slot => slot.UpdateTick(credit, now));
        barrierGrid.ForEach(slot => slot.UpdateTick(credit, now));
    }

    /// <summary>The unit kind that limits income; ties go to the tunnels first, then to the elevator.</summary>
    public MineAreaUnitType GetBottleneck()
    {
        var tunnels = BigInteger.Zero;
        foreach (var data in tunnelSlotDataList)
        {
            if (!data.IsSealed)
            {
                tunnels += data.SimulationProcessor.GetIncome();
            }
        }
        var ud = udCenterFrameData.SimulationProcessor.GetIncome();
        var gd = gdCenterFrameData.SimulationProcessor.GetIncome();
        var (kind, least) = ud <= gd ? (MineAreaUnitType.Elevator, ud) : (MineAreaUnitType.Ground, gd);
        return tunnels <= least ? MineAreaUnitType.Corridor : kind;
    }

    // The arrow goes to the deepest affordable tunnel, so that tier is found before the slots are told.
    public void OnChangeBottleneck()
    {
        if (bottleneck == MineAreaUnitType.Corridor)
        {
            UpdateUpgradableMineTunnelMaxTier();
        }
        tunnelGrid.ForEach(slot => slot.OnChangeBottleneck(bottleneck));
        udCenterFrame.OnChangeBottleneck(bottleneck);
        gdCenterFrame.OnChangeBottleneck(bottleneck);
    }

    // The panel position that puts the target at the middle of the view, along the axis the view scrolls.
    private Vector3 CentredPosition(Transform target)
    {
        var local = GameScrollView.InverseTransformPoint(target.Position);
        var current = GameScrollView.LocalPosition;
        return new Vector3(
            tunnelScrollView.CanMoveHorizontally ? -local.X : current.X,
            tunnelScrollView.CanMoveVertically ? -local.Y : current.Y,
            current.Z);
    }

    private static Bounds2 WorldBox(UIWidget widget) => Bounds2.Around(widget.WorldCorners.Select(c => new Vector2(c.X, c.Y)));

    private IEnumerator OnShake(float amount, float duration)
    {
        tunnelScrollView.Enabled = false;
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
        tunnelScrollView.Enabled = true;
    }
}
