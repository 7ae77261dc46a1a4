using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.UI;

/// <summary>Named colour palettes that screens put on labels by name ("junior", "Enough", ...).</summary>
public sealed class Vy2LabelColorSet : Component
{
    public ColorSet[] colorPalette = [];

    /// <summary>
    /// Paints a label with the first palette entry of that exact name; false, and nothing changed, when
    /// there is none. The effect colour follows the effect style: shadow colour for a shadow, outline colour
    /// for the outlines (and, on a game label, for its raised outline too).
    /// </summary>
    public bool ApplyColorSet(UILabel target, string name)
    {
        if (Find(name) is not { } set)
        {
            return false;
        }
        target.Color = set.ColorTint;
        target.GradientTop = set.GradientTop;
        target.GradientBottom = set.GradientBottom;
        switch (target.EffectStyle)
        {
            case LabelEffect.Shadow:
                target.EffectColor = set.Shadow;
                break;
            case LabelEffect.Outline or LabelEffect.Outline8:
            case LabelEffect.ZuStyle when target is ZuLabel:
                target.EffectColor = set.Outline8;
                break;
        }
        return true;
    }

    /// <summary>Tints a sprite with the entry's colour; false when the palette has no such entry.</summary>
    public bool ApplyColorSet(UISprite target, string name)
    {
        if (Find(name) is not { } set)
        {
            return false;
        }
        target.Color = set.ColorTint;
        return true;
    }

    private ColorSet? Find(string name) => colorPalette.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.Ordinal));

    public sealed class ColorSet
    {
        public string Name { get; init; } = string.Empty;

        public Rgba ColorTint { get; init; } = Rgba.White;

        public Rgba Outline8 { get; init; } = Rgba.Black;

        public Rgba Shadow { get; init; } = Rgba.Black;

        public Rgba GradientTop { get; init; } = Rgba.White;

        public Rgba GradientBottom { get; init; } = Rgba.White;
    }
}
