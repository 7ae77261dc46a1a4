/*
 * Checks how GetCondition measures progress for each condition type. The constructor fills one
 * document with records for areas 1 and 2 that share ids but hold different amounts, so a lookup
 * that ignored the area would return a visibly wrong number. Area 1 is current after Init, and
 * later tests switch areas by writing LastMineAreaId. GetCondition is then asked for a type and a
 * key, and its answer is compared with the planted values.
 */
using System.Numerics;
using DefineStruct;
using Table;
using User;

namespace TorvaneMine.Game.Tests.Player;

public sealed class GetConditionTests : IDisposable
{
    private readonly RulesHarness harness = new();

    public GetConditionTests()
    {
        // A new document starts in area 1 with its record and centers.
        harness.Rules.Init();
        var field = harness.Field;
        field.UserMineAreaList.Add(new UserMineArea { UserMineAreaId = 2, MineAreaId = 2 });
        // Area 2's copy of tunnel 3 is added first, so a search by MineTunnelId alone would find
        // level 9 instead of the expected 42.
        field.UserMineTunnelList.Add(new UserMineTunnel { UserMineTunnelId = 1, UserMineAreaId = 2, MineTunnelId = 3, Level = 9, Storage = 8 });
        field.UserMineTunnelList.Add(new UserMineTunnel { UserMineTunnelId = 2, UserMineAreaId = 1, MineTunnelId = 3, Level = 42, Storage = 500 });
        field.UserUndergroundDeliveryCenterList.Add(new UserUndergroundDeliveryCenter { UserMineAreaId = 2, Level = 3, Storage = 1 });
        // Init has already created this center for area 1, so it is changed in place. Adding
        // another would make Single throw.
        var center = field.UserUndergroundDeliveryCenterList.Single(c => c.UserMineAreaId == 1);
        (center.Level, center.Storage) = (17, 77);
        // Area 1 gets two corridor managers and one elevator manager. The ground manager goes to
        // area 2, which is why area 1 must count zero of that kind.
        AddManager(1, MineAreaUnitType.Corridor, 0);
        AddManager(1, MineAreaUnitType.Corridor, 1);
        AddManager(1, MineAreaUnitType.Elevator, 0);
        AddManager(2, MineAreaUnitType.Ground, 0);
        field.UserMineAreaGuideList.Add(new UserMineAreaGuide { UserMineAreaGuideId = 1, MineAreaId = 1, MineAreaGuideId = 4 });
        field.UserMineAreaGuideList.Add(new UserMineAreaGuide { UserMineAreaGuideId = 2, MineAreaId = 2, MineAreaGuideId = 5 });
        field.UserTutorialGuideList.Add(new UserTutorialGuide { UserTutorialGuideId = 1, TutorialGuideId = 3 });
        // The three counters differ by one, so reading the wrong one changes the result.
        field.ADBoostActiveCount = 11;
        field.BoostItemActiveCount = 12;
        field.BoostItemBuyCount = 13;
        harness.SetResource(1, 123);
        harness.SetResource(2, 456);
    }

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// The key's role depends on the type. For RESOURCE_AMOUNT, key 0 reads resource 1 in area 1
    /// while key 2 reads resource 2. Corridor types take it as the tunnel id and give 0 for a
    /// tunnel without a record. Elevator types ignore it, so key 99 still gives 17. The answer
    /// repeats the key as it was asked, so 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData(ConditionType.RESOURCE_AMOUNT, 0, 123)]
    [InlineData(ConditionType.RESOURCE_AMOUNT, 2, 456)]
    [InlineData(ConditionType.CORRIDOR_LEVEL, 3, 42)]
    [InlineData(ConditionType.CORRIDOR_LEVEL, 4, 0)]
    [InlineData(ConditionType.CORRIDOR_LEVEL, 31, 0)]
    [InlineData(ConditionType.CORRIDOR_RESOURCE_AMOUNT, 3, 500)]
    [InlineData(ConditionType.CORRIDOR_RESOURCE_AMOUNT, 4, 0)]
    [InlineData(ConditionType.ELEVATOR_LEVEL, 99, 17)]
    [InlineData(ConditionType.ELEVATOR_RESOURCE_AMOUNT, 0, 77)]
    [InlineData(ConditionType.CORRIDOR_MIDDLEMANAGER_COUNT, 0, 2)]
    [InlineData(ConditionType.ELEVATOR_MIDDLEMANAGER_COUNT, 0, 1)]
    [InlineData(ConditionType.GROUND_MIDDLEMANAGER_COUNT, 0, 0)]
    [InlineData(ConditionType.COMPLETE_MINEAREAGUIDE, 4, 1)]
    [InlineData(ConditionType.COMPLETE_MINEAREAGUIDE, 5, 0)]
    [InlineData(ConditionType.COMPLETE_TUTORIALGUIDE, 3, 1)]
    [InlineData(ConditionType.COMPLETE_TUTORIALGUIDE, 4, 0)]
    [InlineData(ConditionType.ADBOOST_ACTIVE_COUNT, 0, 11)]
    [InlineData(ConditionType.BOOSTITEM_ACTIVE_COUNT, 0, 12)]
    [InlineData(ConditionType.BOOSTITEM_BUY_COUNT, 0, 13)]
    [InlineData(ConditionType.MINEAREA_OPEN, 2, 1)]
    [InlineData(ConditionType.MINEAREA_OPEN, 3, 0)]
    public void Measures_the_current_area_and_reports_the_key_as_asked(ConditionType type, int key, long expected)
    {
        var condition = harness.Rules.GetCondition(type, key);

        Assert.Equal((type, key, new BigInteger(expected)), (condition.ConditionType, condition.Key, condition.Value));
    }

    [Fact]
    public void Another_current_area_measures_its_own_records()
    {
        // The same questions now reach area 2's records: tunnel 3 at level 9, one ground manager
        // and guide step 5.
        harness.Field.LastMineAreaId = 2;

        Assert.Equal(new BigInteger(9), harness.Rules.GetCondition(ConditionType.CORRIDOR_LEVEL, 3).Value);
        Assert.Equal(new BigInteger(1), harness.Rules.GetCondition(ConditionType.GROUND_MIDDLEMANAGER_COUNT, 0).Value);
        Assert.Equal(new BigInteger(1), harness.Rules.GetCondition(ConditionType.COMPLETE_MINEAREAGUIDE, 5).Value);
    }

    /// <summary>
    /// Area 3 has neither tunnels nor a center, and the answer is zero rather than an exception.
    /// </summary>
    [Fact]
    public void An_area_without_records_measures_zero()
    {
        harness.Field.LastMineAreaId = 3;

        Assert.Equal(BigInteger.Zero, harness.Rules.GetCondition(ConditionType.ELEVATOR_LEVEL, 0).Value);
        Assert.Equal(BigInteger.Zero, harness.Rules.GetCondition(ConditionType.ELEVATOR_RESOURCE_AMOUNT, 0).Value);
        Assert.Equal(BigInteger.Zero, harness.Rules.GetCondition(ConditionType.CORRIDOR_RESOURCE_AMOUNT, 3).Value);
    }

    /// <summary>
    /// A type without a measure throws, so a caller cannot mistake it for progress of zero.
    /// </summary>
    [Theory]
    [InlineData(ConditionType.CREDIT_AMOUNT)]
    [InlineData((ConditionType)15)]
    public void Unmeasured_types_are_not_supported(ConditionType type)
    {
        Assert.Throws<NotSupportedException>(() => harness.Rules.GetCondition(type, 0));
    }

    /// <summary>
    /// Adds the record straight to the document, without a price or a draw. The skip value selects
    /// different rows of the same pool, and First throws if the pool is too short. Ids are the list
    /// count plus one, which stays unique as long as nothing is removed.
    /// </summary>
    private void AddManager(int mineAreaId, MineAreaUnitType kind, int skip)
    {
        var row = harness.Tables.GetManagerPool(kind, 0).Skip(skip).First();
        var list = harness.Field.UserMiddleManagerList;
        list.Add(new UserMiddleManager { UserMiddleManagerId = list.Count + 1, MiddleManagerId = row.MiddleManagerId, MineAreaId = mineAreaId });
    }
}
