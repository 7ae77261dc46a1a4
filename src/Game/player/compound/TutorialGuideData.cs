using Table;
using User;

namespace Compound;

/// <summary>A tutorial step and its completion row, null while the step is not done.</summary>
public class TutorialGuideData
{
    public TutorialGuide TutorialGuide;
    public UserTutorialGuide? UserTutorialGuide;

    public TutorialGuideData(TutorialGuide tutorialGuide, UserTutorialGuide? userTutorialGuide)
    {
        TutorialGuide = tutorialGuide;
        UserTutorialGuide = userTutorialGuide;
    }

    public bool IsComplete() => UserTutorialGuide is not null;
}
