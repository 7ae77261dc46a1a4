using System.Numerics;
using DefineStruct;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Player;

namespace TorvaneMine.MineScene;

/// <summary>
/// Shows its target only while the ore sits where the hint points: in the first tunnel's storage
/// or the elevator's. Hidden until the player's data is loaded.
/// </summary>
public abstract class MineAreaGuideChecker : Component
{
    public SceneObject? target;

    /// <param name="tunnel">The ore stored by the tunnel at tier 1.</param>
    /// <param name="elevator">The ore stored by the elevator.</param>
    protected abstract bool ShowsWith(BigInteger tunnel, BigInteger elevator);

    protected override void Update()
    {
        if (target == null)
        {
            return;
        }
        var rules = UserManager.Inst;
        var show = rules.IsInitialized()
            && ShowsWith(rules.GetCondition(ConditionType.CORRIDOR_RESOURCE_AMOUNT, 1).Value,
                rules.GetCondition(ConditionType.ELEVATOR_RESOURCE_AMOUNT, 0).Value);
        target.SetActive(show);
    }
}
