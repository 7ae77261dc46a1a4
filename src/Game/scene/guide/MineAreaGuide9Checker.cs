using System.Numerics;

namespace TorvaneMine.MineScene;

/// <summary>The tap hint of guide step 9. Shown while neither the first tunnel nor the elevator holds ore: time to dig.</summary>
public sealed class MineAreaGuide9Checker : MineAreaGuideChecker
{
    protected override bool ShowsWith(BigInteger tunnel, BigInteger elevator) => tunnel.IsZero && elevator.IsZero;
}
