using Table;
using User;

namespace Compound;

/// <summary>A hired manager: its roster row and the hire with the times of its skill.</summary>
public class MiddleManagerData
{
    public MiddleManager MiddleManager;
    public UserMiddleManager UserMiddleManager;

    public MiddleManagerData(MiddleManager middleManager, UserMiddleManager userMiddleManager)
    {
        MiddleManager = middleManager;
        UserMiddleManager = userMiddleManager;
    }

    public bool GetSkillActive(DateTime now) => now < UserMiddleManager.BoostFinishTime;

    /// <summary>A skill never fired has both times at the minimum date and is ready.</summary>
    public bool GetSkillReady(DateTime now) => UserMiddleManager.BoostReadyTime <= now;
}
