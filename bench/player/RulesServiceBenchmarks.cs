using System.Security.Cryptography;
using BenchmarkDotNet.Attributes;
using Compound;
using DefineStruct;
using Table;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.Platform.Storage;
using TorvaneMine.Player;

namespace TorvaneMine.Bench.Player;

/// <summary>
/// The rules service over five late areas of 30 managed tunnels each. Targets: a start-up (load,
/// views of the current area, away result) under 10 ms; building the views of all five areas
/// under 2 ms.
/// </summary>
[MemoryDiagnoser]
public class RulesServiceBenchmarks
{
    private const int AreaCount = 5;

    private static readonly DateTime now = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private ISettingsStore? previousStore;
    private UserField field = null!;

    [GlobalSetup]
    public void Setup()
    {
        TableManager.Inst.Initialze();
        previousStore = Settings.Store;
        Settings.Store = new MemorySettingsStore();
        UserBinary.SetKey(RandomNumberGenerator.GetBytes(16));
        field = UserField.New();
        for (int id = 1; id <= AreaCount; id++)
        {
            AreaViews.AddLateArea(field, id, now.AddHours(-id));
        }
        UserBinary.Save(field, now);
    }

    [Benchmark]
    public InitialzeResult Init() => UserManager.Inst.Init();

    [Benchmark]
    public List<MineAreaData> BuildAllAreaViews()
    {
        UserManager.Inst.UseDocument(field);
        return UserManager.Inst.GetOwnedMineAreaDataList();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        GameContext.Current.Users = null;
        Settings.Store = previousStore!;
    }
}
