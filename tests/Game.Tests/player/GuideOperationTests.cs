/*
 * Checks the completion of guide steps, which is recorded per area for mine area guides and once
 * for the whole document for tutorials. Repeating a completion returns the existing record and
 * logs nothing new. The step lists returned by Rules hold the table's rows in full, with
 * completion marked on each.
 */
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.Player;

public sealed class GuideOperationTests : IDisposable
{
    private readonly RulesHarness harness = new();

    public GuideOperationTests()
    {
        harness.Rules.Init();
    }

    public void Dispose() => harness.Dispose();

    private UserManager Rules => harness.Rules;

    [Fact]
    public void Completing_a_mine_area_guide_step_twice_keeps_one_record_per_area_and_logs_once()
    {
        // The step comes first and the area second here, while the logged event has the area
        // first. Record ids run on across areas, so the same step in area 2 gets id 2.
        var first = Rules.CompleteMineAreaGuide(3, 1).Result!;
        var again = Rules.CompleteMineAreaGuide(3, 1).Result!;
        var elsewhere = Rules.CompleteMineAreaGuide(3, 2).Result!;

        Assert.Same(first, again);
        Assert.Equal((1, 3, 1), (first.UserMineAreaGuideId, first.MineAreaGuideId, first.MineAreaId));
        Assert.Equal(2, elsewhere.UserMineAreaGuideId);
        Assert.Equal(["LogEventMineAreaGuide(1, 3)", "LogEventMineAreaGuide(2, 3)"], harness.Events.Calls);
        var steps = Rules.GetMineAreaGuideDataList(1);
        Assert.Equal(harness.Tables.GetMineAreaGuideList().Select(row => row.MineAreaGuideId), steps.Select(step => step.MineAreaGuide.MineAreaGuideId));
        Assert.Equal([3], steps.Where(step => step.IsComplete()).Select(step => step.MineAreaGuide.MineAreaGuideId));
        // Area 4 has no completions, so steps finished in areas 1 and 2 must not show there.
        Assert.DoesNotContain(Rules.GetMineAreaGuideDataList(4), step => step.IsComplete());
    }

    [Fact]
    public void Completing_a_tutorial_step_twice_sends_one_event_and_every_area_sees_it()
    {
        var first = Rules.CompleteTutorialGuide(17);
        var again = Rules.CompleteTutorialGuide(17);

        Assert.Same(first.Result, again.Result);
        // The repeat reports no changed conditions, so a caller has nothing to re-evaluate.
        Assert.Empty(again.ApplyGameAssetResult.ConditionTypeList);
        Assert.Equal(["LogEventTutorialGuide(17)"], harness.Events.Calls);
        Assert.True(Rules.IsCompleteTutorialGuide(17));
        Assert.False(Rules.IsCompleteTutorialGuide(16));
        // The step was completed without naming an area, so the list for area 5 must show it as
        // done.
        var steps = Rules.GetTutorialGudieDataList(5);
        Assert.Equal(harness.Tables.GetTutorialGuideList().Count, steps.Count);
        Assert.Equal([17], steps.Where(step => step.IsComplete()).Select(step => step.TutorialGuide.TutorialGuideId));
    }
}
