using Table;
using User;

namespace Compound;

/// <summary>A mine-area guide step and its completion row, null while the step is not done.</summary>
public class MineAreaGuideData
{
    public MineAreaGuide MineAreaGuide;
    public UserMineAreaGuide? UserMineAreaGuide;

    public MineAreaGuideData(MineAreaGuide mineAreaGuide, UserMineAreaGuide? userMineAreaGuide)
    {
        MineAreaGuide = mineAreaGuide;
        UserMineAreaGuide = userMineAreaGuide;
    }

    public bool IsComplete() => UserMineAreaGuide is not null;
}
