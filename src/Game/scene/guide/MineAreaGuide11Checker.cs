using System.Numerics;

namespace TorvaneMine.MineScene;

/// <summary>The tap hint of guide step 11. Shown while the elevator holds ore: time to carry it to the warehouse.</summary>
public sealed class MineAreaGuide11Checker : MineAreaGuideChecker
{
    protected override bool ShowsWith(BigInteger tunnel, BigInteger elevator) => !elevator.IsZero;
}
