using System.Numerics;
using BenchmarkDotNet.Attributes;
using Compound;
using Table;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.Player;

namespace TorvaneMine.Bench.Player;

/// <summary>
/// The four level-up choices of a late area's 32 units (30 tunnels, the elevator and the ground
/// center) with a large amount held. The unit views are warm, as they are for the scene's life.
/// Targets: all 32 units' choices recomputed under 1 ms; a change of the amount far less.
/// </summary>
[MemoryDiagnoser]
public class LevelUpChoiceBenchmarks
{
    private static readonly DateTime now = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly List<MultiLevelUpProcessor> processors = [];
    private BigInteger held;
    private BigInteger step;

    [GlobalSetup]
    public void Setup()
    {
        TableManager.Inst.Initialze();
        var field = UserField.New();
        AreaViews.AddLateArea(field, 1, now);
        var area = AreaViews.Build(field, 1);
        var elevator = area.UndergroundDeliveryCenterData!;
        var ground = area.GroundDeliveryCenterData!;

        // Enough for a few hundred elevator levels, so the MAX step sums far.
        held = elevator.GetUpgradeAccumulateCost(1200, 1500);
        step = held / 1000;

        foreach (var tunnel in area.MineTunnelDataList)
        {
            processors.Add(Processor(MineTunnelData.MaxLevel, tunnel.GetUpgradeCost, tunnel.GetSnapshot, () => tunnel.UserMineTunnel!.Level));
        }
        processors.Add(Processor(UndergroundDeliveryCenterData.MaxLevel, elevator.GetUpgradeCost, level => elevator.GetSnapshot(level, 30),
            () => elevator.UserUndergroundDeliveryCenter.Level));
        processors.Add(Processor(GroundDeliveryCenterData.MaxLevel, ground.GetUpgradeCost, ground.GetSnapshot, () => ground.UserGroundDeliveryCenter.Level));

        RecomputeAllChoices();
        Console.WriteLine($"// MAX counts: {string.Join(", ", processors.Select(p => p.LevelUpTypeDataList[(int)MultiLevelUpType.MAX].LevelUpCount))}");
    }

    [Benchmark]
    public void RecomputeAllChoices()
    {
        foreach (var processor in processors)
        {
            processor.ClearCashe();
            processor.UpdateLevelUpTypeDataList();
        }
    }

    [Benchmark]
    public void RisingAmount()
    {
        held += step;
        foreach (var processor in processors)
        {
            processor.UpdateUpgradableLevelUpTypeDataList(held);
        }
    }

    private MultiLevelUpProcessor Processor(int maxLevel, Func<int, BigInteger> cost, Func<int, LevelUpStatSnapshot> snapshot, Func<int> level)
    {
        var processor = new MultiLevelUpProcessor();
        processor.Initialize(new MultiLevelUpProcessorInitData
        {
            MaxLevel = maxLevel,
            CalcUpgradeCost = cost,
            GetSnapshot = snapshot,
            GetCurrentLevel = level,
            GetResource = () => held,
            IsActiveSkillUpgradeCost = () => false,
        });
        return processor;
    }
}
