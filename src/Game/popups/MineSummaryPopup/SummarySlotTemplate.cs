using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;
using static TorvaneMine.UI.UiKit;

namespace TorvaneMine.Popups;

/// <summary>
/// The unit row of the summary, built into a row object: a card with the manager's framed face and the
/// level under it, the unit's name and the rarity, the manager's name, the skill, the timer bars, and on
/// the right the skill button (with a tunnel's income and share beneath it).
/// </summary>
internal static class SummarySlotTemplate
{
    public const int Width = 640;
    public const int Height = 152;

    private const float FaceX = -262;
    private const float TextX = -196;
    private const float RightX = 236;
    // The skill's time bar runs from under the name; its time follows a gap after it, its outline clear of the bar.
    private const float BarX = -86;
    private const int BarWidth = 220;

    private static readonly string[] Rarities = ["junior", "senior", "executive"];

    public static SummarySlotView BuildCenter(SceneObject row) => Build(row, false);

    public static CorridorSummarySlotView BuildCorridor(SceneObject row) => new()
    {
        Unit = Build(row, true),
        Capacity = OutlinedLabel(row, "Capacity", RightX, -22, 26),
        SharePercent = Label(row, "SharePercent", RightX, -54, 22),
    };

    /// <summary>The skill button of a built row.</summary>
    public static UIButton SkillButtonOf(SummarySlotView view) => view.SkillButton.GetComponent<UIButton>()!;

    private static SummarySlotView Build(SceneObject row, bool tunnel)
    {
        Sprite(row, "Card", "ui_slot_frame", 0, 0, Width, Height, UiStyle.BodyDepth, sliced: true);
        // The whole card takes drags, so the list scrolls from anywhere on a row.
        DragArea(row, Width, Height);

        var face = row.AddChild("FaceRoot", FaceX, 14);
        var frames = Rarities.Select(r => Sprite(face, "Frame_" + r, "ui_rarity_frame_" + r, 0, 0, 96, 96, UiStyle.BodyDepth + 2).SceneObject).ToList();
        var faceSprite = Sprite(face, "Face", "mng_emptymanager_dum", 0, 0, 82, 82, UiStyle.BodyDepth + 1);

        var skillRoot = row.AddChild("SkillIconRoot");
        var skillIcon = Sprite(skillRoot, "SkillIcon", "icon_MovingSpeed", TextX + 15, -18, 30, 30, UiStyle.BodyDepth + 1);
        var skillName = Label(row, "SkillName", TextX + 36, -18, 22, WidgetPivot.Left);
        skillName.Color = UiStyle.SoftInk;

        var rarity = Label(row, "Rarity", 128, 50, 22, WidgetPivot.Right);
        var colours = row.AddComponent<Vy2LabelColorSet>();
        colours.colorPalette =
        [
            new() { Name = "junior", ColorTint = Rgba.FromHex(0x3E8F22) },
            new() { Name = "senior", ColorTint = Rgba.FromHex(0x2A6CC0) },
            new() { Name = "executive", ColorTint = Rgba.FromHex(0x8A2EC0) },
        ];

        var empty = Label(row, "EmptyMsg", -34, -2, 26);
        empty.Text = "No manager assigned";
        empty.Color = UiStyle.SoftInk;
        empty.SceneObject.SetActive(false);

        var (_, look) = IconButton(row, "SkillButton", RightX, tunnel ? 30 : 0, 80, "ui_skill_button", "ui_skill_button_off");
        look.enabledFlag = false;

        return new SummarySlotView
        {
            Face = faceSprite,
            FaceRarityOutLine = frames,
            Name = Label(row, "Name", TextX, 16, 26, WidgetPivot.Left),
            Area = OutlinedLabel(row, "Area", TextX, 50, 26, WidgetPivot.Left),
            Level = Label(row, "Level", FaceX, -54, 22),
            Rarity = rarity,
            RemainTime = OutlinedLabel(row, "RemainTime", BarX + BarWidth / 2f + 20, -52, 24, WidgetPivot.Left),
            SkillName = skillName,
            SkillIcon = [skillIcon],
            EmptyMsg = empty,
            TimeBar =
            [
                Hidden(Bar(row, "SkillBar", BarX, -52, BarWidth, 24, Rgba.FromHex(0xFFC21E))),
                Hidden(Bar(row, "CoolBar", BarX, -52, BarWidth, 24, Rgba.FromHex(0x9AA4AE))),
            ],
            SkillButton = look,
            RarityColor = colours,
        };
    }

    private static UIProgressBar Hidden(UIProgressBar bar)
    {
        bar.SceneObject.SetActive(false);
        return bar;
    }
}
