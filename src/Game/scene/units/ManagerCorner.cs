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

    /// <summary>What a corner is made of; its views take it in their constructor. A click left unset on the buttons is the scene's to wire.</summary>
    public sealed record Parts(UIButton Manager, UIButton Skill, SceneObject NoManager, UISprite SkillIcon, SceneObject SkillTimerRoot, ZuLabel SkillTimer);

    public static Parts Build(SceneObject unit, float x, Action? onManagerInfo, Action? onUseSkill, float skillY = SkillY)
    {
        // One object holds the corner, so the guide can keep managers out of sight until it introduces them.
        var parent = unit.AddChild(CornerName);
        var manager = UiKit.Touchable(parent.AddChild("ManagerButton", x, 64f), 92, 130, onManagerInfo);

        var empty = parent.AddChild("NoManager", x, 0f);
        UiKit.Sprite(empty, "Seat", "mng_emptymanager_dum", 0f, 64f, 70, 70, 62);
        UiKit.RaisedText<ZuLabel>(empty, "Hire", "HIRE", 0f, 16f, 22f, 83);

        var (skill, _) = UiKit.Button(parent, "SkillButton", "ui_skill_button", x, skillY, 60, 60, 84, onUseSkill);
        var icon = UiKit.Sprite(skill.SceneObject, "Icon", null, 0f, 0f, 40, 40, 86);

        var timer = parent.AddChild("SkillTimer", x, skillY);
        UiKit.Sprite(timer, "Back", "ui_panel_dark", 0f, 0f, 104, 38, 84, sliced: true);
        var time = UiKit.RaisedText<ZuLabel>(timer, "Time", "0s", 0f, 0f, 24f, 86);
        return new Parts(manager, skill, empty, icon, timer, time);
    }
}
