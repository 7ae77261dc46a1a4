using System.Text;
using TorvaneMine;

namespace Vorel.Utility;

/// <summary>The shared builder of the remaining-time texts. Main thread only: empty it, fill it, copy the text out.</summary>
public class StringBuilderInstance
{
    public static StringBuilder TimeString => GameContext.Current.TimeText;

    public StringBuilderInstance()
    {
    }
}
