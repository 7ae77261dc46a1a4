using System.Numerics;
using Foundation;
using Table;
using TorvaneMine.Art;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Player;
using TorvaneMine.Tables;
using User;

namespace TorvaneMine.Game.Tests.MineScene;

/// <summary>
/// A loaded rules service on a manual clock and a headless host with the game's templates, for building
/// the mine's slots and frames one at a time.
/// </summary>
public sealed class SlotRig : IDisposable
{
    public SlotRig()
    {
        CoroutineTaskManager.Singleton = null;
        Rules.Rules.Init();
        Host = new HeadlessHost(registerTemplates: GameTemplates.Register, sprites: GameSprites.Catalog);
        new SceneObject("CoroutineTaskManager").AddComponent<CoroutineTaskManager>();
    }

    public RulesHarness Rules { get; } = new();

    public HeadlessHost Host { get; }

    public UserManager User => Rules.Rules;

    public DateTime Now => UserManager.Now;

    public Compound.MineAreaData Area => User.GetCurrentMineAreaData();

    /// <summary>Opens the area's first tunnel at a level, and puts a fresh corridor manager in it when asked.</summary>
    public UserMiddleManager? OpenFirstTunnel(int level, bool managed)
    {
        var view = Area.MineTunnelDataList[0];
        var record = new UserMineTunnel { UserMineTunnelId = 1, UserMineAreaId = 1, MineTunnelId = view.MineTunnel.MineTunnelId, Level = level };
        Rules.Field.UserMineTunnelList.Add(record);
        view.UserMineTunnel = record;
        if (!managed)
        {
            return null;
        }
        var hire = Rules.Hire(1, MineAreaUnitType.Corridor, SkillId.CorridorMineSpeed);
        record.UserMiddleManagerId = hire.UserMiddleManagerId;
        return hire;
    }

    /// <summary>A tunnel slot made from its template and initialised with the record the scene would make.</summary>
    public (TunnelSlot Slot, TunnelSlotData Data) TunnelSlot(int index, int purchasableMaxTier = 1, Func<BigInteger>? groupIncome = null)
    {
        var tunnel = Area.MineTunnelDataList[index];
        var data = new TunnelSlotData
        {
            MineTunnelData = tunnel,
            MiddleManagerData = tunnel.UserMineTunnel == null ? null : User.GetMiddleManagerData(tunnel.UserMineTunnel.UserMiddleManagerId),
            ResourceId = Area.MineArea.ResourceId,
            Snapshot = tunnel.GetSnapshot(),
            PurchasableMaxTier = purchasableMaxTier,
            UnlockedPurchasableByCredit = true,
            GetMineAreaGroupIncome = groupIncome,
            MineAreaResourceConfig = MineAreaResourceConfig.Load(1),
        };
        var slot = GenericPrefab.Instantiate<TunnelSlot>()!;
        slot.Initialize(data, Now);
        return (slot, data);
    }

    public void Dispose()
    {
        Host.Dispose();
        CoroutineTaskManager.Singleton = null;
        Rules.Dispose();
    }
}
