using System.Text;

namespace Vorel.Utility;

/// <summary>The shared builder of the remaining-time texts. Main thread only: empty it, fill it, copy the text out.</summary>
public class StringBuilderInstance
{
    public static readonly StringBuilder TimeString = new();

    public StringBuilderInstance()
    {
    }
}
