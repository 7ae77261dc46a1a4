using DefineStruct;

namespace Table;

/// <summary>A mine-area guide step: when it begins, when it is done, and the event it also waits for.</summary>
public class MineAreaGuide
{
    public int MineAreaGuideId;
    public List<GameCondition> StartConditionList = [];
    public List<GameCondition> CompleteConditionList = [];
    public MineAreaGuideCompleteTrigger MineAreaGuideCompleteTrigger;
    public bool WaitPopupClose;
}
