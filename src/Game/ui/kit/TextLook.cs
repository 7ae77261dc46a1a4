using System.Numerics;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.UI;

/// <summary>How a text is coloured: its colour and, for white text, the raised outline that keeps it readable.</summary>
public readonly record struct TextLook(Rgba Colour, LabelEffect Effect = LabelEffect.None, Rgba EffectColour = default)
{
    /// <summary>Brown text on the cream panels.</summary>
    public static readonly TextLook Ink = new(UiStyle.Ink);

    /// <summary>White text with a dark raised outline on the cream panels: amounts, coloured markup.</summary>
    public static readonly TextLook OnPanel = new(Rgba.White, LabelEffect.ZuStyle, UiStyle.InkOutline);

    /// <summary>White text with the game's dark raised outline over the mine.</summary>
    public static readonly TextLook Raised = new(Rgba.White, LabelEffect.ZuStyle, UiStyle.Outline);

    /// <summary>White text with a plain outline, over a figure.</summary>
    public static readonly TextLook OverFigure = new(Rgba.White, LabelEffect.Outline, UiStyle.Outline);

    /// <summary>White text raised in a darker shade of what it sits on: a button's caption, a time over a bar.</summary>
    public static TextLook WhiteOn(Rgba outline) => new(Rgba.White, LabelEffect.ZuStyle, outline);

    public void ApplyTo(UILabel label)
    {
        label.Color = Colour;
        if (Effect != LabelEffect.None)
        {
            label.EffectStyle = Effect;
            label.EffectColor = EffectColour;
            label.EffectDistance = new Vector2(2, 2);
        }
    }
}
