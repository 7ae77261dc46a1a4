using TorvaneMine.Platform.Rendering;
using TorvaneMine.Services;

namespace TorvaneMine.UI;

/// <summary>
/// The one style every screen is built in: its palette, the depths widgets take, its font sizes and the
/// sound of a tap on a control.
/// </summary>
/// <remarks>
/// Widget depths within a popup: the backdrop 0, the frame 1, a screen's own widgets from
/// <see cref="BodyDepth"/> to 9, buttons 10 and 11, the title and close control above. Inner panels (scroll
/// lists) take depths above the popup's own panel; <see cref="PopupLayer"/> keeps them with it.
/// </remarks>
public static class UiStyle
{
    /// <summary>The lowest depth of a popup's panel; each popup opens above whatever is shown.</summary>
    public const int PopupPanelDepth = 1000;

    /// <summary>Panels from this depth up (the toast, the fade) stay above every popup.</summary>
    public const int OverlayPanelDepth = 5000;

    public const int BackdropDepth = 0;
    public const int FrameDepth = 1;
    public const int BodyDepth = 2;
    public const int ButtonDepth = 10;
    public const int TitleDepth = 12;

    public const float TitleFontSize = 42;
    public const float BodyFontSize = 30;
    public const float CaptionFontSize = 34;

    public const int ButtonHeight = 88;

    /// <summary>The brown of text on the cream panels.</summary>
    public static readonly Rgba Ink = Rgba.FromHex(0x5A3A22);

    /// <summary>The lighter brown of secondary text on the cream panels.</summary>
    public static readonly Rgba SoftInk = Rgba.FromHex(0x8A6A4A);

    /// <summary>The outline of white text on the cream panels (amounts, tier numbers).</summary>
    public static readonly Rgba InkOutline = Rgba.FromHex(0x4A2E1A);

    /// <summary>The outline of white text over the mine.</summary>
    public static readonly Rgba Outline = Rgba.FromHex(0x2A1A10);

    public static readonly Rgba NotEnoughRed = Rgba.FromHex(0xFF4A3A);
    public static readonly Rgba NotEnoughOutline = Rgba.FromHex(0x3A0A08);

    /// <summary>The fill of a bar of work done or time gone.</summary>
    public static readonly Rgba GaugeGreen = Rgba.FromHex(0x5DCB3A);

    /// <summary>The tint of a control held down.</summary>
    public static readonly Rgba PressedTint = Rgba.FromHex(0xC8C8C8);

    /// <summary>The tint of a greyed control.</summary>
    public static readonly Rgba DisabledTint = Rgba.FromHex(0xB4B4B4);

    /// <summary>The sound of a tap on a control that does something.</summary>
    public static void PlayClick() => SfxPlayer.Play(SfxType.Select);
}
