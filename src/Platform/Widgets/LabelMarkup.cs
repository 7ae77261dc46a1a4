using System.Text;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Widgets;

/// <summary>
/// The inline colour markup of label texts: "[RRGGBB]" starts a colour, "[-]" returns to the one
/// before it, and colours nest. Any other bracket is ordinary text, so "[x2]" shows as written.
/// </summary>
public static class LabelMarkup
{
    /// <summary>Splits text into coloured runs, markup removed, neighbouring runs of one colour joined.</summary>
    public static IReadOnlyList<MarkupRun> Parse(string text)
    {
        var runs = new List<MarkupRun>();
        var colours = new Stack<Rgba>();
        var pending = new StringBuilder();
        Rgba? Current() => colours.Count > 0 ? colours.Peek() : null;

        void Flush()
        {
            if (pending.Length == 0)
                return;
            var colour = Current();
            if (runs.Count > 0 && runs[^1].Colour == colour)
                runs[^1] = runs[^1] with { Text = runs[^1].Text + pending };
            else
                runs.Add(new MarkupRun(pending.ToString(), colour));
            pending.Clear();
        }

        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '[')
            {
                if (string.CompareOrdinal(text, i, "[-]", 0, 3) == 0)
                {
                    Flush();
                    colours.TryPop(out _);
                    i += 3;
                    continue;
                }
                if (i + 7 < text.Length && text[i + 7] == ']' && Rgba.TryParseHex6(text.AsSpan(i + 1, 6), out var colour))
                {
                    Flush();
                    colours.Push(colour);
                    i += 8;
                    continue;
                }
            }
            pending.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }
}
