using Table;
using TorvaneMine.Player;

namespace TorvaneMine.MineScene;

/// <summary>The mine-area guide engine as the ground workers see it: told of every delivery.</summary>
public interface IMineAreaGuideTrigger
{
    /// <summary>Records that an event happened and re-evaluates the guides.</summary>
    void UpdateGuideTrigger(MineAreaGuideCompleteTrigger trigger, UserManager userManager);
}
