using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.UI;

/// <summary>
/// A label for amounts: drawn at its full size while the text fits its box, shrunk just enough to fit
/// when it does not, so the largest amounts never run past their box.
/// </summary>
public sealed class FitLabel : ZuLabel
{
    /// <summary>The widest the text may be, in canvas units; 0 does not limit it.</summary>
    public float MaxWidth;
    public float FullFontSize = 32f;

    private string fittedText = string.Empty;
    private float fittedWidth = -1f;

    /// <summary>Picks the font size for the text as it stands.</summary>
    public void Fit(IRenderer measure)
    {
        FontSize = FullFontSize;
        float widest = 0f;
        foreach (var line in Layout(measure))
        {
            widest = Math.Max(widest, line.Width);
        }
        if (MaxWidth > 0f && widest > MaxWidth)
        {
            FontSize = FullFontSize * MaxWidth / widest;
        }
        fittedText = Text;
        fittedWidth = MaxWidth;
    }

    protected override void DrawContent(IRenderer renderer, float alpha)
    {
        if (!ReferenceEquals(Text, fittedText) || MaxWidth != fittedWidth)
        {
            Fit(renderer);
        }
        base.DrawContent(renderer, alpha);
    }
}
