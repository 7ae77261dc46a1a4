using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>
/// A unit's manager corner: what shows with and without a manager, the skill icons, and either the
/// skill button (the skill is ready) or the timer of the running skill or its cool-down.
/// </summary>
public class UnitMiddleManagerView(ManagerCorner.Parts corner)
{
    /// <summary>The time left of a running skill.</summary>
    public static readonly Rgba ActiveTimerColour = new(255, 235, 4);
    /// <summary>The time left of a cool-down.</summary>
    public static readonly Rgba CoolTimerColour = new(128, 128, 128);

    public List<SceneObject> ExistObjects = [];
    public List<SceneObject> NotExistObjects = [corner.NoManager];
    public List<UISprite> SkillIcon = [corner.SkillIcon];
    public SceneObject SkillButtonRoot { get; } = corner.Skill.SceneObject;
    public SceneObject SkillTimerRoot { get; } = corner.SkillTimerRoot;
    public ZuLabel SkillTimer { get; } = corner.SkillTimer;

    public void Apply(ManagedUnitData data)
    {
        var manager = data.MiddleManagerData;
        bool exists = manager != null;
        foreach (var o in ExistObjects)
        {
            o.SetActive(exists);
        }
        foreach (var o in NotExistObjects)
        {
            o.SetActive(!exists);
        }
        if (manager == null)
        {
            SkillTimerRoot.SetActive(false);
            SkillButtonRoot.SetActive(false);
            return;
        }
        foreach (var icon in SkillIcon)
        {
            DefineStruct.HelperClass.SetSkillIcon(icon, manager.MiddleManager.SkillId);
        }
        SkillTimerRoot.SetActive(!data.GetSkillReady());
        SkillButtonRoot.SetActive(data.GetSkillReady());
    }

    /// <summary>Writes the timer; its text and colour are written on every tick.</summary>
    public void ShowTimer(TimeSpan left, Rgba colour)
    {
        SkillTimer.Text = UnitSkillTick.TimerText(left);
        SkillTimer.Color = colour;
    }
}
