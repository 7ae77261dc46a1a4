/*
 * Builds the greeting's widget tree in code and hands the changing widgets to the popup component.
 * The texts for name and factor start empty and the icons start with placeholder sprites, because
 * NewPlanetPopup.Fill writes the real ones later. Renaming or moving a widget here is harmless to
 * Fill, which works through the assigned fields and not by widget name.
 */
using Foundation;
using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Services;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>The greeting: the planet glowing under the ribbon, its name, what it mines and pays in, and a start button.</summary>
internal static class NewPlanetPopupTemplate
{
    private const int Width = 600;
    private const int Height = 780;

    [PrefabPath(NewPlanetPopup.TemplatePath)]
    public static void Build(SceneObject root)
    {
        var frame = PopupFrame.Build(root, Width, Height, "New Planet!");
        var glow = frame.AddSprite("Glow", "ui_glow", 0, 150, 440, 440);
        glow.Color = Rgba.FromHex(0xFFD86A);
        var picture = frame.AddSprite("Planet", "Planet_Gold", 0, 150, 290, 290, UiStyle.BodyDepth + 1);
        // The planet swells from full size to 1.05 and back, 290 to about 304 wide, each way
        // taking 1.2 seconds.
        var spin = picture.SceneObject.AddComponent<TweenScale>();
        (spin.From, spin.To, spin.Duration, spin.Style, spin.Method) = (Vector3.One, new Vector3(1.05f, 1.05f, 1), 1.2f, TweenStyle.PingPong, TweenMethod.EaseInOut);

        var name = frame.AddText("PlanetName", string.Empty, 0, -44, fontSize: 46);
        (name.ApplyGradient, name.GradientTop, name.GradientBottom) = (true, Rgba.FromHex(0xFFFBEF), Rgba.FromHex(0xFFD98A));
        (name.EffectStyle, name.EffectColor, name.EffectDistance) = (LabelEffect.ZuStyle, Rgba.FromHex(0x6A1A14), new Vector2(2, 2));
        frame.AddText("Welcome", "A new mine is open!", 0, -102, fontSize: 28);

        frame.AddSprite("FactorBack", "ui_panel_dark", 0, -178, 440, 84).Type = SpriteType.Sliced;
        var mineral = frame.AddSprite("MineralIcon", "Mineral_Gold", -160, -178, 64, 64, UiStyle.BodyDepth + 1);
        var currency = frame.AddSprite("CurrencyIcon", "Currency_GemCash", -86, -178, 56, 56, UiStyle.BodyDepth + 1);
        // The left pivot makes the text grow rightwards from -44, so a long factor stays clear of
        // the currency icon, whose right edge is at -86 + 28 = -58.
        var factor = frame.AddText("PrestigeFactor", string.Empty, -44, -176, fontSize: 36);
        (factor.Pivot, factor.Color) = (WidgetPivot.Left, Rgba.FromHex(0xFFD23A));

        var start = frame.AddButton("StartButton", PopupButtonStyle.Main, "Let's dig!", 0, frame.BottomRowY, 300);
        // The component is attached after the widgets exist, and the next line must bind every
        // field Fill is to write, since Fill passes over a null one silently.
        var popup = frame.Attach<NewPlanetPopup>();
        (popup.PlanetName, popup.PrestigeFactor, popup.CurrencyIcon, popup.MineralIcon, popup.PlanetPicture) = (name, factor, currency, mineral, picture);
        start.OnClick = () =>
        {
            SfxPlayer.Play(SfxType.Confirm);
            popup.Close();
        };
    }
}
