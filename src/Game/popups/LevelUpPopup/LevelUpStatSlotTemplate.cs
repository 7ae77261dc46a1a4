/*
 * Builds the widget tree of one stat row under a given root and hands the icon and three labels to
 * a LevelUpStatSlot, which later fills them from its data.
 */
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;
using static TorvaneMine.UI.UiKit;

namespace TorvaneMine.Popups;

/// <summary>A stat row: the figure's icon and name on the left, its value and, in green, the step's increase on the right.</summary>
internal static class LevelUpStatSlotTemplate
{
    public const int Width = 620;
    public const int Height = 80;

    public static readonly Rgba DeltaColour = Rgba.FromHex(0x8CF04A);

    /// <summary>
    /// Above the backdrop at BodyDepth and the icon one step higher, so the texts draw over both.
    /// </summary>
    private const int TextDepth = UiStyle.BodyDepth + 3;

    [PrefabPath(LevelUpStatSlot.TemplatePath)]
    public static void Build(SceneObject root)
    {
        Sprite(root, "Back", "ui_inset", 0, 0, Width, Height, UiStyle.BodyDepth, sliced: true);
        var icon = Sprite(root, "Icon", "icon_ExtractionUI", -272, 0, 56, 56, UiStyle.BodyDepth + 1);
        var name = Label(root, "Name", -238, 0, 24, WidgetPivot.Left, TextDepth);
        // Pivot and alignment are both set to the right below, so a longer amount grows leftwards,
        // away from the increase beside it.
        var value = UiKit.FitAmount(root, "Value", 150, 0, 30, 150, TextDepth);
        (value.Pivot, value.Alignment) = (WidgetPivot.Right, LabelAlignment.Right);
        var delta = UiKit.FitAmount(root, "DeltaValue", 294, 0, 28, 130, TextDepth);
        (delta.Pivot, delta.Alignment) = (WidgetPivot.Right, LabelAlignment.Right);
        // Set once here, since applying row data rewrites only this label's text, whereas the
        // value's colour is set each time.
        delta.Color = DeltaColour;
        delta.EffectColor = Rgba.FromHex(0x1F4A10);
        // The view must be assigned before the slot receives data, because OnSetData uses it
        // without a null check.
        root.AddComponent<LevelUpStatSlot>().view = new LevelUpStatSlotView { Icon = icon, Name = name, Value = value, DeltaValue = delta };
    }
}
