using Compound;
using DefineStruct;
using Table;
using User;

namespace TorvaneMine.Player;

// Completion records of the mine-area guide steps (per area) and the tutorial steps.
public partial class UserManager
{
    /// <summary>Every mine-area guide step with its completion in that area, if any.</summary>
    public List<MineAreaGuideData> GetMineAreaGuideDataList(int mineAreaId) =>
        TableManager.Inst.GetMineAreaGuideList()
            .Select(row => new MineAreaGuideData(row, FindMineAreaGuide(row.MineAreaGuideId, mineAreaId)))
            .ToList();

    /// <summary>Every tutorial step with its completion, if any; the area does not filter.</summary>
    public List<TutorialGuideData> GetTutorialGudieDataList(int mineAreaId) =>
        TableManager.Inst.GetTutorialGuideList()
            .Select(row => new TutorialGuideData(row, FindTutorialGuide(row.TutorialGuideId)))
            .ToList();

    public bool IsCompleteTutorialGuide(int tutorialGuideId) => FindTutorialGuide(tutorialGuideId) != null;

    /// <summary>Records a guide step as done in an area; a step already done is returned as it is and not logged again.</summary>
    public CompleteMineAreaGuideResult CompleteMineAreaGuide(int mineAreaGuideId, int mineAreaId)
    {
        var record = FindMineAreaGuide(mineAreaGuideId, mineAreaId);
        if (record == null)
        {
            var list = Field.UserMineAreaGuideList;
            record = new UserMineAreaGuide
            {
                UserMineAreaGuideId = GenericPrimaryKey(list, row => row.UserMineAreaGuideId),
                MineAreaGuideId = mineAreaGuideId,
                MineAreaId = mineAreaId,
            };
            list.Add(record);
            Events?.LogEventMineAreaGuide(mineAreaId, mineAreaGuideId);
        }
        return new CompleteMineAreaGuideResult { Result = record };
    }

    /// <summary>Records a tutorial step as done; a step already done is returned as it is and not logged again.</summary>
    public CompleteTutorialGuideResult CompleteTutorialGuide(int tutorialGuideId)
    {
        var record = FindTutorialGuide(tutorialGuideId);
        if (record == null)
        {
            var list = Field.UserTutorialGuideList;
            record = new UserTutorialGuide
            {
                UserTutorialGuideId = GenericPrimaryKey(list, row => row.UserTutorialGuideId),
                TutorialGuideId = tutorialGuideId,
            };
            list.Add(record);
            Events?.LogEventTutorialGuide(tutorialGuideId);
        }
        return new CompleteTutorialGuideResult { Result = record };
    }

    private UserMineAreaGuide? FindMineAreaGuide(int mineAreaGuideId, int mineAreaId) =>
        Field.UserMineAreaGuideList.Find(row => row.MineAreaGuideId == mineAreaGuideId && row.MineAreaId == mineAreaId);

    private UserTutorialGuide? FindTutorialGuide(int tutorialGuideId) =>
        Field.UserTutorialGuideList.Find(row => row.TutorialGuideId == tutorialGuideId);
}
