using System.Globalization;
using System.Numerics;
using Compound;
using DefineStruct;

namespace TorvaneMine.Popups;

/// <summary>
/// The stat rows' texts: a value from the figures now and, as "+{0}", the increase the step brings, empty
/// when there is none. Amounts use the suffixed form, speeds a fixed number format.
/// </summary>
internal static class LevelUpStatRows
{
    private const string PerSecond = "/s";

    public static LevelUpStatSlotData Income(string icon, string name, LevelUpStatSnapshot now, LevelUpStatSnapshot next, bool skill) =>
        new(icon, name, now.Income.ToUIString() + PerSecond, Increase(next.Income - now.Income), skill);

    public static LevelUpStatSlotData Capacity(string icon, string name, LevelUpStatSnapshot now, LevelUpStatSnapshot next, bool skill) =>
        new(icon, name, now.Capacity.ToUIString(), Increase(next.Capacity - now.Capacity), skill);

    public static LevelUpStatSlotData Workers(string icon, string name, LevelUpStatSnapshot now, LevelUpStatSnapshot next)
    {
        var more = next.WorkerCount - now.WorkerCount;
        return new(icon, name, now.WorkerCount.ToString(CultureInfo.InvariantCulture), more == 0 ? string.Empty : string.Create(CultureInfo.InvariantCulture, $"+{more}"), false);
    }

    public static LevelUpStatSlotData Speed(string icon, string name, LevelUpStatSnapshot now, LevelUpStatSnapshot next, string format, bool skill)
    {
        var faster = next.MovementSpeed - now.MovementSpeed;
        return new(icon, name, now.MovementSpeed.ToString(format, CultureInfo.InvariantCulture),
            faster == 0 ? string.Empty : "+" + faster.ToString(format, CultureInfo.InvariantCulture), skill);
    }

    /// <summary>Capacity per working duration; the increase is divided by the duration now, for both levels.</summary>
    public static LevelUpStatSlotData WorkRate(string icon, string name, LevelUpStatSnapshot now, LevelUpStatSnapshot next, bool skill)
    {
        var perSecond = 1f / now.WorkingDuration;
        return new(icon, name, now.Capacity.MultifyF(perSecond).ToUIString() + PerSecond, Increase((next.Capacity - now.Capacity).MultifyF(perSecond)), skill);
    }

    private static string Increase(BigInteger difference) => difference.IsZero ? string.Empty : "+" + difference.ToUIString();
}
