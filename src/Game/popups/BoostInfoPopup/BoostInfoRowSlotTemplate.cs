/*
 * Lays out four labels around the row's centre and hands them to a BoostInfoRowSlot, whose view
 * later writes each line's texts into them.
 */
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;
using static TorvaneMine.UI.UiKit;

namespace TorvaneMine.Popups;

/// <summary>An overview line: the sign and the multiplier in gold, the boost's name, the time left at the right.</summary>
internal static class BoostInfoRowSlotTemplate
{
    public const int Width = 536;
    /// <summary>
    /// The popup template takes its cell height and sheet height from this: 6 * 48 + 12 = 300.
    /// </summary>
    public const int Height = 48;

    [PrefabPath(BoostInfoRowSlot.TemplatePath)]
    public static void Build(SceneObject root)
    {
        DragArea(root, Width, Height);
        var sign = OutlinedLabel(root, "Sign", -226, 0, 34);
        // Grows rightwards from -196, leaving 110 units before the boost name at -86.
        var multiple = OutlinedLabel(root, "Multiple", -196, 0, 32, WidgetPivot.Left);
        multiple.Color = Rgba.FromHex(0xFFD200);
        var boost = Label(root, "Boost", -86, 0, 28, WidgetPivot.Left);
        var time = Label(root, "Time", 236, 0, 28, WidgetPivot.Right);
        time.Color = UiStyle.SoftInk;
        root.AddComponent<BoostInfoRowSlot>().view = new BoostInfoRowSlotView { Sign = sign, Multiple = multiple, Boost = boost, Time = time };
    }
}
