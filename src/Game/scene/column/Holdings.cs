using System.Numerics;
using Compound;
using TorvaneMine.Player;

namespace TorvaneMine.MineScene;

// The current area and the two amounts held, as the scene's parts read them from the rules.
internal static class Holdings
{
    public static MineAreaData CurrentArea => UserManager.Inst.GetCurrentMineAreaData();

    public static BigInteger Credit => UserManager.Inst.GetResource(UserManager.CreditResourceId);

    public static BigInteger Resource => UserManager.Inst.GetResource(CurrentArea.MineArea.ResourceId);
}
