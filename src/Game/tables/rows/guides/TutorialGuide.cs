using DefineStruct;

namespace Table;

/// <summary>A tutorial step of one mine area: when it begins, when it is done, and the event it also waits for.</summary>
public class TutorialGuide
{
    public int TutorialGuideId;
    public int MineAreaId;
    public List<GameCondition> StartConditionList = [];
    public List<GameCondition> CompleteConditionList = [];
    public TutorialGuideCompleteTrigger TutorialGuideCompleteTrigger;
    public bool WaitPopupClose;
}
