using System.Numerics;
using DefineStruct;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Player;

namespace TorvaneMine.MineScene;

/// <summary>
/// Keeps a guide overlay on a step the player can pay for. While the price is out of reach, the overlay points
/// at the unit that earns it instead (the warehouse's carriers while ore waits at the elevator, the elevator
/// while it waits in the first shaft, else the first shaft's miner), or hides where the mine's tap hints
/// already do that. A unit at work hides its button, and the hand with it, until it is back.
/// </summary>
public sealed class GuidePriceChecker : Component
{
    private const string Column = "UI Root/Camera/MineScene/GameScrollView/Mine/Column";

    private static readonly Earner Miner = new(Column + "/TunnelGrid/1/Body/Active/SimulationOnceButton", "Dig more ore:\ntap the miner", GuidePlacement.Right);
    private static readonly Earner Elevator = new(Column + "/UDCenterFrame/SimulationOnceButton", "Tap the elevator\nto haul the ore up", GuidePlacement.Right);
    private static readonly Earner Carriers = new(Column + "/GDCenterFrame/SimulationOnceButton", "Tap to carry the ore\nto the warehouse", GuidePlacement.Below);

    public GuideOverlay overlay = null!;

    /// <summary>Everything the overlay shows.</summary>
    public SceneObject visual = null!;

    /// <summary>What the step costs now; none when it cannot be told, and then the overlay stays on its object.</summary>
    public Func<UserManager, BigInteger?> price = _ => null;

    /// <summary>Whether the overlay points at the earning unit while the price is out of reach; otherwise it hides.</summary>
    public bool pointsAtEarner;

    private SceneObject? pointedAt;
    private string hint = string.Empty;
    private GuidePlacement side;

    protected override void Start()
    {
        (hint, side) = (overlay.Hint, overlay.Placement);
        pointedAt = SceneObject.Parent;
    }

    protected override void Update()
    {
        var rules = UserManager.Inst;
        if (!rules.IsInitialized())
        {
            visual.SetActive(false);
            return;
        }
        var canPay = CanPay(rules);
        var earner = canPay || !pointsAtEarner ? null : EarnerNow(rules);
        var target = canPay ? SceneObject.Parent : earner?.Button;
        visual.SetActive(target is { ActiveInHierarchy: true });
        if (target == null || target == pointedAt)
        {
            return;
        }
        pointedAt = target;
        if (earner is { Earner: var unit })
        {
            overlay.Show(unit.Hint, unit.Side, target);
        }
        else
        {
            overlay.Show(hint, side);
        }
    }

    private bool CanPay(UserManager rules) =>
        price(rules) is not { } cost || rules.GetCondition(ConditionType.RESOURCE_AMOUNT, 0).Value >= cost;

    // The ore moves up the chain to the warehouse, where it is paid for: the unit nearest the pay that has ore
    // to move and is not at work (a unit at work hides its button), else the miner, to dig more.
    private (Earner Earner, SceneObject Button)? EarnerNow(UserManager rules)
    {
        var atElevator = !rules.GetCondition(ConditionType.ELEVATOR_RESOURCE_AMOUNT, 0).Value.IsZero;
        var inShaft = !rules.GetCondition(ConditionType.CORRIDOR_RESOURCE_AMOUNT, 1).Value.IsZero;
        foreach (var (earner, hasOre) in new[] { (Carriers, atElevator), (Elevator, inShaft), (Miner, true) })
        {
            if (hasOre && SceneObject.Scene.Find(earner.Path) is { ActiveInHierarchy: true } button)
            {
                return (earner, button);
            }
        }
        return null;
    }

    private sealed record Earner(string Path, string Hint, GuidePlacement Side);
}
