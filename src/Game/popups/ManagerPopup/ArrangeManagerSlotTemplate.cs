using Foundation;
using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;
using static TorvaneMine.UI.UiKit;

namespace TorvaneMine.Popups;

/// <summary>
/// The manager card: the face in its rarity frame with the rarity under it, the name, the skill, the
/// timer with its bars, and on the right the card's buttons. A listed card assigns and sells; the
/// assigned card starts the skill and takes the manager off, and cannot sell (the unit would point at
/// a manager that no longer exists).
/// </summary>
internal static class ArrangeManagerSlotTemplate
{
    public const int Width = 620;
    public const int Height = 170;

    private const float FaceX = -238;
    private const float TextX = -166;
    private const float ButtonX = 218;
    private const int ButtonWidth = 150;
    private const int ButtonDepth = UiStyle.BodyDepth + 4;
    private const int SkillTextWidth = 248;

    private static readonly string[] Rarities = ["junior", "senior", "executive"];

    /// <summary>A card of the list, made from "Prefab/MineScene/ArrangeManagerSlot".</summary>
    [PrefabPath(ArrangeManagerSlot.TemplatePath)]
    public static void Build(SceneObject root)
    {
        var (slot, card, _) = Card(root, false);
        var (assign, _) = Button(card, "ArrangeButton", "ui_button_green", "Assign", 30, 70, UiStyle.Outline);
        assign.OnClickEvent = slot.OnClickArrange;
        var (sell, _) = Button(card, "SellButton", "ui_button_grey", "Sell", -44, 56, Rgba.FromHex(0x3E464E));
        sell.OnClickEvent = slot.OnClickSell;
    }

    /// <summary>The assigned manager's card, placed on a popup's template.</summary>
    public static ArrangeManagerSlot BuildArranged(SceneObject root)
    {
        var (slot, card, skillButton) = Card(root, true);
        skillButton!.OnClickEvent = slot.OnClickActiveManager;
        var (remove, _) = Button(card, "ArrangeButton", "ui_button_grey", "Remove", -48, 52, Rgba.FromHex(0x3E464E));
        remove.OnClickEvent = slot.OnClickArrange;
        return slot;
    }

    private static (ArrangeManagerSlot Slot, SceneObject Card, UIButton? SkillButton) Card(SceneObject root, bool withSkillButton)
    {
        var card = root.AddChild("Root");
        Sprite(card, "Back", "ui_slot_frame", 0, 0, Width, Height, UiStyle.BodyDepth, sliced: true);
        // The whole card takes drags, so the list scrolls from anywhere on it.
        DragArea(card, Width, Height);

        var face = card.AddChild("FaceRoot", FaceX, 14);
        var frames = Rarities.Select(r => Sprite(face, "Frame_" + r, "ui_rarity_frame_" + r, 0, 0, 108, 108, UiStyle.BodyDepth + 2).SceneObject).ToList();
        var faceSprite = Sprite(face, "Face", "mng_emptymanager_dum", 0, 0, 92, 92, UiStyle.BodyDepth + 1);
        var rarity = Label(card, "Rarity", FaceX, -62, 22);
        var colours = card.AddComponent<Vy2LabelColorSet>();
        colours.colorPalette =
        [
            new() { Name = "junior", ColorTint = Rgba.FromHex(0x3E8F22) },
            new() { Name = "senior", ColorTint = Rgba.FromHex(0x2A6CC0) },
            new() { Name = "executive", ColorTint = Rgba.FromHex(0x8A2EC0) },
        ];

        var name = Label(card, "Name", TextX, 46, 28, WidgetPivot.Left);
        var skillIcon = Sprite(card, "SkillIcon", "icon_MovingSpeed", TextX + 16, 4, 34, 34, UiStyle.BodyDepth + 1);
        // The longest skill texts shrink rather than run under the buttons.
        var skillName = card.AddChild<FitLabel>("SkillName", TextX + 40, 4);
        (skillName.FullFontSize, skillName.MaxWidth, skillName.Pivot, skillName.Alignment) = (22, SkillTextWidth, WidgetPivot.Left, LabelAlignment.Left);
        (skillName.Color, skillName.Depth) = (UiStyle.SoftInk, UiStyle.BodyDepth + 3);

        var remainTime = ClockTime(card, "RemainTime", TextX + 14, -44, 30, 24);
        TextLook.OnPanel.ApplyTo(remainTime);
        var bars = new List<UIProgressBar>
        {
            // A gap after the longest time ("59m59s"), and clear of the buttons on the right.
            Bar(card, "SkillBar", 56, -44, 140, 22, Rgba.FromHex(0xFFC21E)),
            Bar(card, "CoolBar", 56, -44, 140, 22, Rgba.FromHex(0x9AA4AE)),
        };
        bars.ForEach(bar => bar.SceneObject.SetActive(false));
        var (skillButton, skillLook) = withSkillButton
            ? IconButton(card, "SkillButton", ButtonX, 28, 84, "ui_skill_button", "ui_skill_button_off", ButtonDepth)
            : (null, null);

        var slot = root.AddComponent<ArrangeManagerSlot>();
        slot.view = new ArrangeManagerSlotView
        {
            Root = card,
            Face = faceSprite,
            FaceRarityOutLine = frames,
            Name = name,
            Rarity = rarity,
            RemainTime = remainTime,
            SkillName = skillName,
            SkillIcon = [skillIcon],
            TimeBar = bars,
            SkillButton = skillLook,
            RarityColor = colours,
        };
        var pop = root.AddComponent<TweenScale>();
        (pop.From, pop.To, pop.Duration, pop.Method) = (new Vector3(1.08f, 1.08f, 1), Vector3.One, 0.3f, TweenMethod.BounceOut);
        pop.Enabled = false;
        slot.popTween = pop;
        return (slot, card, skillButton);
    }

    private static (UIButton Button, Vy2ButtonDirection Look) Button(SceneObject card, string name, string face, string caption, float y, int height, Rgba outline)
    {
        var (button, look) = UiKit.Button(card, name, face, ButtonX, y, ButtonWidth, height, ButtonDepth);
        // Above the card's own drag area.
        button.GetComponent<Platform.Input.BoxCollider>()!.Depth = 1;
        var label = UiKit.RaisedText<ZuLabel>(button.SceneObject, "Caption", caption, 0, 2, height > 60 ? 30 : 26, ButtonDepth + 1);
        label.EffectColor = outline;
        return (button, look);
    }
}
