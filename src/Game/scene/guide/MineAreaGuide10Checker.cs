using System.Numerics;

namespace TorvaneMine.MineScene;

/// <summary>The tap hint of guide step 10. Shown while the first tunnel holds ore: time to haul it up.</summary>
public sealed class MineAreaGuide10Checker : MineAreaGuideChecker
{
    protected override bool ShowsWith(BigInteger tunnel, BigInteger elevator) => !tunnel.IsZero;
}
