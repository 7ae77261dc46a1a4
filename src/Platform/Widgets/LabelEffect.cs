namespace TorvaneMine.Platform.Widgets;

/// <summary>Copies of a label's glyphs drawn beneath it in the effect colour.</summary>
public enum LabelEffect
{
    None = 0,

    /// <summary>One copy, down and to the right by the effect distance.</summary>
    Shadow = 1,

    /// <summary>Four diagonal copies.</summary>
    Outline = 2,

    /// <summary>Eight copies: the diagonals and the four sides.</summary>
    Outline8 = 3,

    /// <summary>A heavy outline with two extra copies below, so the text looks raised.</summary>
    ZuStyle = 4,
}
