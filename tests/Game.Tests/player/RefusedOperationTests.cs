/*
 * Runs a table of named requests that the rules must turn down, and checks that each has no effect
 * at all. The constructor prepares an earning area with ample resources; a case then arranges its
 * own state, a snapshot is taken, and the request is made. Document text, event count, scene
 * reloads and the save key are all compared afterwards. Two further tests make the nearest valid
 * requests, so that rules refusing everything would fail as well.
 */
using System.Numerics;
using Table;
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.Player;

/// <summary>
/// Stale or doubled requests from a screen (a double click, a click during a close clip): each
/// returns none and leaves the document exactly as it was.
/// </summary>
public sealed class RefusedOperationTests : IDisposable
{
    /// <summary>
    /// Arrange runs before the snapshot, so its changes don't count as effects of Call. Steps past
    /// a cap miss by the least amount: 795 + 6 = 801 against 800, and 2400 + 1 against 2400. The
    /// int.MaxValue steps guard against overflow: added to level 5 in unchecked 32-bit arithmetic
    /// they wrap to a negative level, which a comparison with the cap alone would let through.
    /// </summary>
    private static readonly Dictionary<string, (Action<RulesHarness> Arrange, Func<RulesHarness, object?> Call)> refusals = new()
    {
        ["a tunnel step of 0"] = (_ => { }, h => h.Rules.UpgradeMineTunnel(Tunnel(h, 0), 0)),
        ["a tunnel step of -3"] = (_ => { }, h => h.Rules.UpgradeMineTunnel(Tunnel(h, 0), -3)),
        ["a sealed tunnel step of 0"] = (_ => { }, h => h.Rules.UpgradeMineTunnel(Tunnel(h, 5), 0)),
        ["a tunnel step past level 800"] = (h => h.Field.UserMineTunnelList[0].Level = 795, h => h.Rules.UpgradeMineTunnel(Tunnel(h, 0), 6)),
        ["a tunnel step of int.MaxValue"] = (_ => { }, h => h.Rules.UpgradeMineTunnel(Tunnel(h, 0), int.MaxValue)),
        ["an elevator step of -3"] = (_ => { }, h => h.Rules.UpgradeUndergroundDeviveryCenter(1, -3)),
        ["an elevator step of int.MaxValue"] = (_ => { }, h => h.Rules.UpgradeUndergroundDeviveryCenter(1, int.MaxValue)),
        ["a ground step of 0"] = (_ => { }, h => h.Rules.UpgradeGroundDeliveryCenter(1, 0)),
        ["a ground step past level 2400"] = (h => h.Field.UserGroundDeliveryCenterList[0].Level = 2400, h => h.Rules.UpgradeGroundDeliveryCenter(1, 1)),
        ["a manager not hired onto a tunnel"] = (_ => { }, h => h.Rules.ArrangeCorridorMiddleManager(h.Field.UserMineTunnelList[0].UserMineTunnelId, 999)),
        ["a manager not hired onto the elevator"] = (_ => { }, h => h.Rules.ArrangeUndergroundMiddleManager(999)),
        ["a manager not hired onto the ground center"] = (_ => { }, h => h.Rules.ArrangeGroundMiddleManager(999)),
        ["selling the manager of a tunnel"] = (_ => { }, h => h.Rules.RemoveMiddleManager(h.Field.UserMineTunnelList[0].UserMiddleManagerId)),
        ["selling the manager of the ground center"] = (_ => { }, h => h.Rules.RemoveMiddleManager(h.Field.UserGroundDeliveryCenterList[0].UserMiddleManagerId)),
        ["a daily claim before it is due"] = (h => h.Rules.GetRewardLoopDailyEvent(), h => h.Rules.GetRewardLoopDailyEvent()),
        ["a second collection of the idle offer"] = (CollectOffer, h => h.Rules.ApplyIdleIncome(1, 500)),
        ["a switch to an area not owned"] = (_ => { }, h =>
        {
            // This lambda supplies the null itself, so the null assertion proves nothing here; the
            // unchanged document, event count and reload counter carry the case.
            h.Rules.SwitchCurrnetMineAreaId(2);
            return null;
        }
        ),
    };

    /// <summary>
    /// xUnit creates a new instance of the class for each case, so the harness and the reload
    /// counter start afresh every time.
    /// </summary>
    private readonly RulesHarness harness = new();
    private int reloads;

    public RefusedOperationTests()
    {
        // Init comes first because the helpers below edit the document and current area that it
        // sets up.
        harness.Rules.Init();
        harness.Rules.RequestSceneReload = () => reloads++;
        // Opens tunnels 0 to 2 at level 5 and puts both centers at level 15, each with a manager.
        // Tunnel 5 stays sealed, which some cases rely on.
        harness.MakeEarning(tunnels: 3, level: 5);
        // Large balances keep a shortage of resources from being the reason for a refusal.
        harness.SetResource(1, BigInteger.Pow(10, 40));
        harness.SetResource(UserManager.CreditResourceId, 1_000_000);
    }

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// Only the names are passed as theory data; the delegates are looked up again by name inside
    /// the test.
    /// </summary>
    public static TheoryData<string> Refusals() => new(refusals.Keys);

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_call_returns_none_and_leaves_the_document_byte_for_byte(string refusal)
    {
        var (arrange, call) = refusals[refusal];
        arrange(harness);
        var before = SaveText.Of(harness.Field);
        var events = harness.Events.Calls.Count;

        Assert.Null(call(harness));

        Assert.Equal(before, SaveText.Of(harness.Field));
        Assert.Equal(events, harness.Events.Calls.Count);
        Assert.Equal(0, reloads);
        // The store starts empty and no case saves while arranging, so a present key would mean
        // that the refused call wrote a save.
        Assert.False(harness.Store.HasKey(UserBinary.SaveKey));
    }

    [Fact]
    public void The_largest_steps_the_level_up_choices_offer_still_go_through()
    {
        // These steps land exactly on the caps, 795 + 5 = 800 and 2350 + 50 = 2400, while a step
        // of 1 opens the sealed tunnel at level 1.
        harness.Field.UserMineTunnelList[0].Level = 795;
        Assert.Equal(800, harness.Rules.UpgradeMineTunnel(Tunnel(harness, 0), 5)!.Result!.Level);
        Assert.Equal(1, harness.Rules.UpgradeMineTunnel(Tunnel(harness, 5), 1)!.Result!.Level);
        var ground = harness.Field.UserGroundDeliveryCenterList[0];
        ground.Level = 2350;
        Assert.Equal(2400, harness.Rules.UpgradeGroundDeliveryCenter(1, 50)!.Result!.Level);
    }

    [Fact]
    public void A_manager_taken_off_its_unit_sells_and_a_due_claim_is_granted()
    {
        var tunnel = harness.Field.UserMineTunnelList[0];
        // The id is read before the manager is taken off, because the tunnel's record is what
        // names it. Arranging manager 0 then empties the post, which makes the sale possible.
        var manager = tunnel.UserMiddleManagerId;
        harness.Rules.ArrangeCorridorMiddleManager(tunnel.UserMineTunnelId, 0);
        Assert.NotNull(harness.Rules.RemoveMiddleManager(manager));

        harness.Rules.GetRewardLoopDailyEvent();
        // Moves the clock from noon to midnight UTC, 43,200 seconds after the first claim, by when
        // the next one is due.
        harness.AdvanceSeconds(12 * 3600);
        Assert.NotNull(harness.Rules.GetRewardLoopDailyEvent());
    }

    /// <summary>
    /// Index is a zero-based position in the current area's list, not a tunnel id. It returns the
    /// table row, so it also works for a tunnel the player hasn't opened.
    /// </summary>
    private static MineTunnel Tunnel(RulesHarness h, int index) => h.Rules.GetCurrentMineAreaData().MineTunnelDataList[index].MineTunnel;

    /// <summary>
    /// Raises the flag and collects once, so that the case's own call with the same arguments is
    /// the second collection.
    /// </summary>
    private static void CollectOffer(RulesHarness h)
    {
        h.Field.UserMineAreaList[0].IdleCachFlag = true;
        h.Rules.ApplyIdleIncome(1, 500);
    }
}
