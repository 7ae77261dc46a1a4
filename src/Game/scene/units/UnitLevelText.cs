using System.Globalization;

namespace TorvaneMine.MineScene;

/// <summary>The level badge of a unit: the word in light cyan over the number.</summary>
public static class UnitLevelText
{
    public static string Of(int level) => string.Format(CultureInfo.InvariantCulture, "[a1fef9]LEVEL[-]\n{0}", level);
}
