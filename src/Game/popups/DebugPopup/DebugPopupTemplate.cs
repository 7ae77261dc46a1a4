/*
 * Builds the developer popup and wires its buttons to the handlers of DebugPopup. The cheats come
 * from a table laid out as a grid, and the three cloud buttons are placed by hand below it. Each
 * button goes through AddButton, which adds the click sound and the common size.
 */
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>The developer popup: the info block on a dark plate, a grid of cheat buttons, and the cloud buttons.</summary>
internal static class DebugPopupTemplate
{
    private const int Width = 680;
    private const int Height = 880;
    private const int ButtonWidth = 200;
    private const float ButtonFontSize = 26;
    private const float Column = 212;

    [PrefabPath(DebugPopup.TemplatePath)]
    public static void Build(SceneObject root)
    {
        var frame = PopupFrame.Build(root, Width, Height, "Developer");
        frame.AddSprite("InfoBack", "ui_panel_dark", 0, 260, Width - 60, 220).Type = SpriteType.Sliced;
        // Pinned by its top left corner at x = -290, so the lines that RefreshInfo writes run down
        // from there.
        var info = frame.AddText("Info", string.Empty, -(Width - 100) / 2f, 358, Width - 100, 22);
        (info.Pivot, info.Alignment, info.Color) = (WidgetPivot.TopLeft, LabelAlignment.Left, Rgba.FromHex(0xFFF4DC));

        Section(frame, "Cheats", 112);
        // Attached before the buttons because their handlers are bound to this instance. The cheat
        // handlers read initData only when pressed, so DebugPopup.Create can supply it after the
        // build.
        var popup = frame.Attach<DebugPopup>();
        popup.text = info;
        (string Caption, PopupButtonStyle Style, Action Click)[] cheats =
        [
            ("+1K Ozod", PopupButtonStyle.Premium, popup.OnClickDebugAddHyperResource),
            ("Cash x1001", PopupButtonStyle.Main, popup.OnClickDebugAddResource),
            ("Cash x0.001", PopupButtonStyle.Main, popup.OnClickDebugMinusResource),
            ("Cash reset", PopupButtonStyle.Main, popup.OnClickDebugResetResource),
            ("Open barriers", PopupButtonStyle.Main, popup.OnClickDebugBarrierOpen),
            ("Daily next", PopupButtonStyle.Main, popup.OnClickDebugDailyRewardNext),
            ("Clear boosts", PopupButtonStyle.Secondary, popup.OnClickDebugClearBoostTime),
            ("Clear hidden", PopupButtonStyle.Secondary, popup.OnClickDebugClearHideBoostTime),
            ("Sound test", PopupButtonStyle.Secondary, popup.OnClickDebugSoundTest),
        ];
        for (var i = 0; i < cheats.Length; i++)
        {
            // Fills rows of three from left to right: i = 4 gives x = 0, y = -60, and the last, i
            // = 8, gives x = 212, y = -164. A tenth button would land at y = -268, between the
            // cloud heading and its buttons.
            AddButton(frame, cheats[i].Caption, cheats[i].Style, (i % 3 - 1) * Column, 44 - i / 3 * 104, cheats[i].Click);
        }

        Section(frame, "Cloud save", -240);
        AddButton(frame, "Sign in", PopupButtonStyle.Secondary, -Column, -312, popup.OnClickLogin);
        AddButton(frame, "Save to cloud", PopupButtonStyle.Main, 0, -312, popup.OnClickSave);
        AddButton(frame, "Load cloud", PopupButtonStyle.Main, Column, -312, popup.OnClickLoad);
    }

    private static void Section(PopupFrame frame, string caption, float y)
    {
        var label = frame.AddText(caption.Replace(" ", string.Empty), caption, 0, y, fontSize: 28);
        label.Color = Rgba.FromHex(0x8A5A34);
    }

    // Named by caption, so a test presses "Open barriers" as a player reads it.
    private static void AddButton(PopupFrame frame, string caption, PopupButtonStyle style, float x, float y, Action click)
    {
        var button = frame.AddButton(caption, style, caption, x, y, ButtonWidth);
        button.Caption.FontSize = ButtonFontSize;
        button.OnClick = () =>
        {
            // The sound comes first, so a press is heard even when the action returns early, as
            // saving does while signed out.
            UiStyle.PlayClick();
            click();
        };
    }
}
