using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>
/// The template of a unit's manager corner, the same for tunnels and both centers: the seat (a tap opens
/// the unit's managers), an empty seat with "HIRE" while none is assigned, and above the seat either the
/// skill button or the timer.
/// </summary>
public static class ManagerCorner
{
    /// <summary>The skill button and timer sit this far above the seat's floor, over the manager's head.</summary>
    public const float SkillY = 152f;
    /// <summary>On the surface they sit higher, over the cab's load and the carriers' tags.</summary>
    public const float SurfaceSkillY = 244f;
    public const string CornerName = "ManagerCorner";

    /// <returns>The seat's and the skill's buttons; a click left unset is the scene's to wire.</returns>
    public static (UIButton Manager, UIButton Skill) Build(UnitMiddleManagerView view, SceneObject unit, float x, Action? onManagerInfo, Action? onUseSkill,
        float skillY = SkillY)
    {
        // One object holds the corner, so the guide can keep managers out of sight until it introduces them.
        var parent = SlotParts.Child(unit, CornerName);
        var manager = SlotParts.Touch(parent, "ManagerButton", x, 64f, 92, 130, onManagerInfo);

        var empty = SlotParts.Child(parent, "NoManager", x, 0f);
        FigureParts.Sprite(empty, "Seat", "mng_emptymanager_dum", 0f, 64f, 70, 70, 62);
        SlotParts.Text<ZuLabel>(empty, "Hire", "HIRE", 0f, 16f, 22f, 83);
        view.NotExistObjects.Add(empty);

        var (skill, _) = SlotParts.Button(parent, "SkillButton", "ui_skill_button", x, skillY, 60, 60, 84, onUseSkill);
        view.SkillIcon.Add(FigureParts.Sprite(skill.SceneObject, "Icon", null, 0f, 0f, 40, 40, 86));
        view.SkillButtonRoot = skill.SceneObject;

        var timer = SlotParts.Child(parent, "SkillTimer", x, skillY);
        SlotParts.Panel(timer, "Back", "ui_panel_dark", 0f, 0f, 104, 38, 84);
        view.SkillTimer = SlotParts.Text<ZuLabel>(timer, "Time", "0s", 0f, 0f, 24f, 86);
        view.SkillTimerRoot = timer;
        return (manager, skill);
    }
}
