/*
 * Runs the full scene with two managed tunnels, at levels 1 and 700, and measures where each dig
 * face stands. Each face is compared with the mining point of a miner caught digging there, then
 * the two faces with each other.
 */
using Table;
using TorvaneMine.MineScene;
using MineWorker = TorvaneMine.MineScene.MineWorker;

namespace TorvaneMine.Game.Tests.MineScene;

/// <summary>The miners dig at the face: it stands where their mining point puts them, deeper in as the level rises.</summary>
public sealed class TunnelFaceTests
{
    [Fact]
    public void Each_tunnels_miners_swing_at_its_face_and_a_higher_level_has_dug_further()
    {
        using var game = new GameDriver();
        game.OpenTunnels(2, 1);
        var field = game.Rules.Document;
        field.UserMineTunnelList.Find(t => t.MineTunnelId == 2)!.Level = 700;
        foreach (var tunnel in field.UserMineTunnelList)
        {
            tunnel.UserMiddleManagerId = game.Hire(MineAreaUnitType.Corridor);
        }
        // Levels and managers were written straight into the save; the restart builds the scene
        // from them.
        game.Restart(TimeSpan.Zero);

        var faces = new Dictionary<int, float>();
        foreach (var tier in new[] { 1, 2 })
        {
            var face = game.Find(GameDriver.Tunnel(tier, "Body/Active/Dig"))!.Transform.Position.X;
            var floor = game.Find(GameDriver.Tunnel(tier, "Body"))!.Transform.Position.Y;
            MineWorker? miner = null;
            game.WaitFor(() => (miner = MinerAt(game, floor, MineWorkerTaskStateType.MINING)) != null, $"a miner of tier {tier} to dig");
            // Where the miner swings, before the small spread that keeps a crew's figures apart.
            Assert.Equal(TunnelSlotActiveView.FaceReach, face - miner!.Data!.Position.X, 1f);
            faces[tier] = face;
        }
        Assert.True(faces[2] - faces[1] > 150f, $"the faces stand at {faces[1]} (level 1) and {faces[2]} (level 700)");
    }

    /// <summary>
    /// Tells the tunnels apart by height: a miner belongs to the one whose floor is less than one
    /// unit away. Gives null while none is in the wanted state, which keeps the caller's wait
    /// polling.
    /// </summary>
    private static MineWorker? MinerAt(GameDriver game, float floor, MineWorkerTaskStateType state) =>
        game.Host.Scene.AllObjects().Select(o => o.GetComponent<MineWorker>()).OfType<MineWorker>()
            .FirstOrDefault(m => m.SceneObject.ActiveInHierarchy && m.CurrentState == state && Math.Abs(m.Transform.Position.Y - floor) < 1f);
}
