/*
 * Defines the guide steps of the mine areas and of the tutorial as data, each with conditions to
 * start, conditions to complete and an optional completion trigger. BuildGuideTables creates both
 * lists through small helpers that fill in the shared defaults, and the getters throw through
 * BuiltTable until it has run. Nothing here evaluates a condition; the lists only carry them to
 * their readers.
 */
using DefineStruct;
using static DefineStruct.ConditionType;

namespace Table;

public partial class TableManager
{
    /// <summary>
    /// Null until BuildGuideTables runs; a second build would replace the list, leaving earlier
    /// callers with the old one.
    /// </summary>
    private List<MineAreaGuide>? mineAreaGuideList;
    private List<TutorialGuide>? tutorialGuideList;

    // The tutorial runs in the first mine area only.
    private const int TutorialMineAreaId = 1;

    private partial void BuildGuideTables()
    {
        // Steps 3 to 5 form a chain by id: each starts on the completion of the step before it,
        // named in the condition's key. Renumbering a step means changing those keys as well.
        mineAreaGuideList =
        [
            MineAreaStep(1, [Need(CORRIDOR_LEVEL, 1, 0)], [Need(CORRIDOR_LEVEL, 1, 1)]),
            MineAreaStep(2, [Need(CORRIDOR_LEVEL, 1, 1)], [Need(CORRIDOR_RESOURCE_AMOUNT, 1, 11)]),
            MineAreaStep(3, [Need(COMPLETE_MINEAREAGUIDE, 2, 1)], [Need(ELEVATOR_RESOURCE_AMOUNT, 0, 11)]),
            MineAreaStep(4, [Need(COMPLETE_MINEAREAGUIDE, 3, 1)], [Need(RESOURCE_AMOUNT, 0, 11)],
                MineAreaGuideCompleteTrigger.SaveResourceGDWorker),
            MineAreaStep(5, [Need(COMPLETE_MINEAREAGUIDE, 4, 1)], [Need(CORRIDOR_LEVEL, 1, 2)]),
            MineAreaStep(6, [Need(CORRIDOR_LEVEL, 1, 2)], [Need(CORRIDOR_LEVEL, 1, 5)], waitPopupClose: true),
            MineAreaStep(7, [Need(CORRIDOR_LEVEL, 1, 5)],
                [Need(CORRIDOR_MIDDLEMANAGER_COUNT, 0, 1), Need(ELEVATOR_MIDDLEMANAGER_COUNT, 0, 1), Need(GROUND_MIDDLEMANAGER_COUNT, 0, 1)]),
            MineAreaStep(8, [Need(CORRIDOR_LEVEL, 1, 10)], [Need(CORRIDOR_LEVEL, 1, 10)], waitPopupClose: true),
            MineAreaStep(9, [Need(CORRIDOR_LEVEL, 1, 2)], [Need(CORRIDOR_LEVEL, 1, 5)]),
            MineAreaStep(10, [Need(CORRIDOR_LEVEL, 1, 2)], [Need(CORRIDOR_LEVEL, 1, 5)]),
            MineAreaStep(11, [Need(CORRIDOR_LEVEL, 1, 2)], [Need(CORRIDOR_LEVEL, 1, 5)]),
        ];
        // Ids are written out and have gaps (6, 8 and 15 are absent), so an id is not a list
        // position. Steps 11 to 13 refer to steps 10 and 12 by id. Step 4 has an empty completion
        // list and carries only a trigger.
        tutorialGuideList =
        [
            TutorialStep(1, [Need(CORRIDOR_LEVEL, 3, 1)], [Need(CORRIDOR_LEVEL, 3, 1)]),
            TutorialStep(2, [Need(CORRIDOR_LEVEL, 3, 1)], [Need(ADBOOST_ACTIVE_COUNT, 0, 1)]),
            TutorialStep(3, [Need(CORRIDOR_LEVEL, 4, 1)], [Need(CORRIDOR_LEVEL, 4, 1)]),
            TutorialStep(4, [Need(CORRIDOR_LEVEL, 4, 1)], [], TutorialGuideCompleteTrigger.OpenWorldMapPopup),
            TutorialStep(5, [Need(CORRIDOR_LEVEL, 1, 1), Need(RESOURCE_AMOUNT, 1, 1000)], [Need(CORRIDOR_LEVEL, 2, 1)]),
            TutorialStep(7, [Need(CORRIDOR_LEVEL, 5, 1)], [Need(CORRIDOR_LEVEL, 5, 1)]),
            TutorialStep(9, [Need(CORRIDOR_LEVEL, 2, 1)], [Need(CORRIDOR_LEVEL, 2, 1)]),
            TutorialStep(10, [Need(CORRIDOR_LEVEL, 2, 1)], [Need(BOOSTITEM_BUY_COUNT, 0, 1)]),
            TutorialStep(11, [Need(COMPLETE_TUTORIALGUIDE, 10, 1)], [Need(COMPLETE_TUTORIALGUIDE, 10, 1)]),
            TutorialStep(12, [Need(COMPLETE_TUTORIALGUIDE, 10, 1)], [Need(BOOSTITEM_ACTIVE_COUNT, 0, 1)]),
            TutorialStep(13, [Need(COMPLETE_TUTORIALGUIDE, 12, 1)], [Need(ELEVATOR_LEVEL, 0, 2)]),
            TutorialStep(14, [Need(CORRIDOR_LEVEL, 4, 1)], [Need(CORRIDOR_LEVEL, 4, 1)], TutorialGuideCompleteTrigger.CloseCongratulationPopup),
            TutorialStep(16, [Need(CORRIDOR_LEVEL, 4, 1)], [Need(CORRIDOR_LEVEL, 4, 1)]),
            TutorialStep(17, [Need(CORRIDOR_LEVEL, 5, 1)], [Need(CORRIDOR_LEVEL, 5, 1)]),
            TutorialStep(18, [Need(CORRIDOR_LEVEL, 5, 1)], [Need(CORRIDOR_LEVEL, 5, 1)], TutorialGuideCompleteTrigger.OpenDailyRewardPopup),
        ];
    }

    /// <summary>
    /// Gives out the stored list itself, so callers should not modify it.
    /// </summary>
    public List<MineAreaGuide> GetMineAreaGuideList() => BuiltTable(mineAreaGuideList);

    public List<TutorialGuide> GetTutorialGuideList() => BuiltTable(tutorialGuideList);

    /// <summary>
    /// Only step 4 passes a trigger, and only steps 6 and 8 wait for a popup to close; the others
    /// take the defaults.
    /// </summary>
    private static MineAreaGuide MineAreaStep(int id, List<GameCondition> start, List<GameCondition> complete,
        MineAreaGuideCompleteTrigger trigger = MineAreaGuideCompleteTrigger.None, bool waitPopupClose = false) => new()
        {
            MineAreaGuideId = id,
            StartConditionList = start,
            CompleteConditionList = complete,
            MineAreaGuideCompleteTrigger = trigger,
            WaitPopupClose = waitPopupClose,
        };

    /// <summary>
    /// Has no popup parameter, so tutorial steps never wait for one, and all of them get the same
    /// mine area.
    /// </summary>
    private static TutorialGuide TutorialStep(int id, List<GameCondition> start, List<GameCondition> complete,
        TutorialGuideCompleteTrigger trigger = TutorialGuideCompleteTrigger.None) => new()
        {
            TutorialGuideId = id,
            MineAreaId = TutorialMineAreaId,
            StartConditionList = start,
            CompleteConditionList = complete,
            TutorialGuideCompleteTrigger = trigger,
            WaitPopupClose = false,
        };

    /// <summary>
    /// Key and value are both ints, so swapping them still compiles. Need(CORRIDOR_LEVEL, 1, 5)
    /// stores key 1 and value 5, and for the COMPLETE_ types used above the key is a guide id.
    /// </summary>
    private static GameCondition Need(ConditionType type, int key, int value) => new() { ConditionType = type, Key = key, Value = value };
}
