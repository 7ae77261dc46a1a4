/*
 * Checks the mine-area and tutorial guide lists: their order, start and complete conditions,
 * completion triggers and popup waits. Each test calls Built, which rebuilds the shared registry,
 * and then reads one or both lists from it. Flat turns conditions into tuples, so that a whole
 * condition list can be compared by value and in order.
 */
using DefineStruct;
using Table;
using static DefineStruct.ConditionType;

namespace TorvaneMine.Game.Tests.Tables;

public class GuideTableTests
{
    private static TableManager Built()
    {
        TableManager.Inst.Initialze();
        return TableManager.Inst;
    }

    private static (ConditionType, int, int)[] Flat(List<GameCondition> conditions) =>
        conditions.Select(c => (c.ConditionType, c.Key, (int)c.Value)).ToArray();

    [Fact]
    public void GuideListsHoldTheirStepsInOrderAfterEveryBuild()
    {
        var tables = Built();
        // The second build in a row shows that building replaces the steps; if it appended them,
        // the first list would hold 22 steps instead of 11.
        tables.Initialze();
        Assert.Equal(Enumerable.Range(1, 11), tables.GetMineAreaGuideList().Select(step => step.MineAreaGuideId));
        // Tutorial ids have gaps (6, 8 and 15 are absent), so a step's position in the list does
        // not give its id.
        Assert.Equal([1, 2, 3, 4, 5, 7, 9, 10, 11, 12, 13, 14, 16, 17, 18], tables.GetTutorialGuideList().Select(step => step.TutorialGuideId));
        Assert.Same(tables.GetMineAreaGuideList(), tables.GetMineAreaGuideList());
    }

    [Fact]
    public void MineAreaStepsCarryTheirConditionsTriggersAndWaits()
    {
        var steps = Built().GetMineAreaGuideList();
        Assert.Equal([(CORRIDOR_LEVEL, 1, 0)], Flat(steps[0].StartConditionList));
        Assert.Equal([(CORRIDOR_LEVEL, 1, 1)], Flat(steps[0].CompleteConditionList));
        // Index 3 is step 4, and its start condition has key 3, the id of the step before it.
        Assert.Equal([(COMPLETE_MINEAREAGUIDE, 3, 1)], Flat(steps[3].StartConditionList));
        Assert.Equal([(RESOURCE_AMOUNT, 0, 11)], Flat(steps[3].CompleteConditionList));
        Assert.Equal(
            [(CORRIDOR_MIDDLEMANAGER_COUNT, 0, 1), (ELEVATOR_MIDDLEMANAGER_COUNT, 0, 1), (GROUND_MIDDLEMANAGER_COUNT, 0, 1)],
            Flat(steps[6].CompleteConditionList));
        Assert.Equal([4], steps.Where(s => s.MineAreaGuideCompleteTrigger == MineAreaGuideCompleteTrigger.SaveResourceGDWorker).Select(s => s.MineAreaGuideId));
        Assert.Equal([6, 8], steps.Where(s => s.WaitPopupClose).Select(s => s.MineAreaGuideId));
    }

    [Fact]
    public void RepeatedStepsAreDistinctRowsWithTheirOwnConditions()
    {
        var steps = Built().GetMineAreaGuideList();
        var repeated = new[] { steps[5], steps[8], steps[9], steps[10] };
        Assert.All(repeated, s => Assert.Equal([(CORRIDOR_LEVEL, 1, 2)], Flat(s.StartConditionList)));
        Assert.All(repeated, s => Assert.Equal([(CORRIDOR_LEVEL, 1, 5)], Flat(s.CompleteConditionList)));
        var conditions = steps.SelectMany(s => s.StartConditionList.Concat(s.CompleteConditionList)).ToList();
        // Distinct uses the conditions' own equality. Four steps hold equal values, so the counts
        // match only if conditions compare by reference and no two steps share one.
        Assert.Equal(conditions.Count, conditions.Distinct().Count());
    }

    [Fact]
    public void TutorialStepsRunInTheFirstMineArea()
    {
        var steps = Built().GetTutorialGuideList();
        Assert.All(steps, s => Assert.Equal((1, false), (s.MineAreaId, s.WaitPopupClose)));

        var worldMap = steps.Single(s => s.TutorialGuideId == 4);
        // Step 4 has no complete conditions, only a completion trigger.
        Assert.Empty(worldMap.CompleteConditionList);
        Assert.Equal(TutorialGuideCompleteTrigger.OpenWorldMapPopup, worldMap.TutorialGuideCompleteTrigger);

        var secondTunnel = steps.Single(s => s.TutorialGuideId == 5);
        Assert.Equal([(CORRIDOR_LEVEL, 1, 1), (RESOURCE_AMOUNT, 1, 1000)], Flat(secondTunnel.StartConditionList));
        Assert.Equal([(ELEVATOR_LEVEL, 0, 2)], Flat(steps.Single(s => s.TutorialGuideId == 13).CompleteConditionList));

        // Filtering out None proves that just these three steps have a trigger, so giving one to
        // another step fails here.
        Assert.Equal(
            [(4, TutorialGuideCompleteTrigger.OpenWorldMapPopup), (14, TutorialGuideCompleteTrigger.CloseCongratulationPopup), (18, TutorialGuideCompleteTrigger.OpenDailyRewardPopup)],
            steps.Where(s => s.TutorialGuideCompleteTrigger != TutorialGuideCompleteTrigger.None)
                .Select(s => (s.TutorialGuideId, s.TutorialGuideCompleteTrigger)));
    }
}
