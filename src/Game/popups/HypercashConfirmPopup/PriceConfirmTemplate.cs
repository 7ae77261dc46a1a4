/*
 * Lays out a confirmation with a price and returns its parts, leaving the popup component, the
 * question, the amount and the click handler to the caller, as HypercashConfirmPopupTemplate
 * shows.
 */
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>The confirmations before Doder Ozod is spent: a picture on a glow, the question, and the purple button with the price.</summary>
internal static class PriceConfirmTemplate
{
    public const int Width = 600;

    public static (PopupFrame Frame, UISprite Picture, ZuLabel Message, PopupButton Pay) Build(SceneObject root, int height, string title, string picture, int pictureSize, Rgba glowColour, string buttonName)
    {
        var frame = PopupFrame.Build(root, Width, height, title);
        var pictureY = Anchor.Top(height, 164);
        var glow = frame.AddSprite("Glow", "ui_glow", 0, pictureY, 230, 230);
        glow.Color = glowColour;
        var sprite = frame.AddSprite("Picture", picture, 0, pictureY, pictureSize, pictureSize, UiStyle.BodyDepth + 1);
        // Placed 40 below the picture's lower edge, so it follows the picture's size: a picture of
        // 120 puts it 60 + 40 = 100 below the picture's centre.
        var message = frame.AddText("Message", string.Empty, 0, pictureY - pictureSize / 2f - 40, Width - 100, UiStyle.CaptionFontSize);
        var pay = frame.AddButton(buttonName, PopupButtonStyle.Premium, "0", 0, frame.BottomRowY, 280, currencyIcon: "Item_Hypercash");
        return (frame, sprite, message, pay);
    }
}
