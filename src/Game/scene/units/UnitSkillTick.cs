using Vorel.Utility;

namespace TorvaneMine.MineScene;

/// <summary>
/// The once-a-second skill tick of a managed unit, the same for a tunnel and both delivery centers:
/// it runs the timer of a running skill or its cool-down, turns the skill off when it runs out and
/// shows the skill button once it is ready again.
/// </summary>
public static class UnitSkillTick
{
    /// <summary>True only in the tick in which a running skill was switched off (the income changed).</summary>
    /// <param name="reapply">Redraws the unit from its record.</param>
    public static bool Run(ManagedUnitData data, UnitMiddleManagerView view, DateTime nowSecond, Action reapply)
    {
        var manager = data.MiddleManagerData;
        if (manager == null)
        {
            return false;
        }
        if (manager.GetSkillActive(nowSecond))
        {
            view.ShowTimer(manager.UserMiddleManager.BoostFinishTime - nowSecond, UnitMiddleManagerView.ActiveTimerColour);
            return false;
        }
        bool changed = false;
        if (manager.GetSkillReady(nowSecond))
        {
            if (data.GetSkillReady())
            {
                return false;
            }
            changed = SwitchOff(data, reapply);
            data.SetSkillReady(true);
            view.Apply(data);
            reapply();
            return changed;
        }
        changed = SwitchOff(data, reapply);
        view.ShowTimer(manager.UserMiddleManager.BoostReadyTime - nowSecond, UnitMiddleManagerView.CoolTimerColour);
        return changed;
    }

    /// <summary>"12m5s", "12m", "45s"; "0s" when nothing is left. Minutes are never carried into hours.</summary>
    public static string TimerText(TimeSpan left)
    {
        int seconds = (int)left.TotalSeconds;
        int m = seconds / 60, s = seconds % 60;
        var text = StringBuilderInstance.TimeString.Clear();
        if (m <= 0 && s <= 0)
        {
            return "0s";
        }
        if (m > 0)
        {
            text.Append(m).Append('m');
        }
        if (s > 0)
        {
            text.Append(s).Append('s');
        }
        return text.ToString();
    }

    private static bool SwitchOff(ManagedUnitData data, Action reapply)
    {
        if (!data.GetSkillActive())
        {
            return false;
        }
        data.SetSkillActive(false, false);
        reapply();
        return true;
    }
}
