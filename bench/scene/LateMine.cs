using TorvaneMine.Game.Tests.MineScene;

namespace TorvaneMine.Bench.MineScene;

/// <summary>
/// A late mine: all 30 tunnels open, managed and busy, the elevator and the warehouse managed, the tutorial
/// and the area guides done. Set in a running game and taken in by a restart, which saves it.
/// </summary>
internal static class LateMine
{
    public const int Tunnels = 30;

    public static void Make(GameDriver game)
    {
        game.ManageFirstTunnel(level: 900);
        game.OpenTunnels(Tunnels, level: 500);
        foreach (var tunnel in game.Rules.Document.UserMineTunnelList.Where(t => t.UserMiddleManagerId == 0))
        {
            tunnel.UserMiddleManagerId = game.Hire(Table.MineAreaUnitType.Corridor);
        }
        game.CompleteTutorial([.. Enumerable.Range(1, 18)]);
        for (int step = 1; step <= 11; step++)
        {
            game.Rules.Document.UserMineAreaGuideList.Add(new User.UserMineAreaGuide { UserMineAreaGuideId = step, MineAreaGuideId = step, MineAreaId = 1 });
        }
        game.Restart(TimeSpan.Zero);
        if (game.Scene.TunnelCount != Tunnels)
        {
            throw new InvalidOperationException($"The mine has {game.Scene.TunnelCount} open tunnels, not {Tunnels}.");
        }
    }
}
