/*
 * Turns loosely typed table values and texts into numbers, flags and dates. Most table readers
 * first make the value a text and then share the parsing of the text readers. The plain table
 * readers get that text from ValueText, which throws when there is no value, while the Safe ones
 * fall back to a default. A null key throws in both kinds, as Hashtable does not accept one.
 */
using System.Collections;
using System.Globalization;

namespace Vorel.Utility;

/// <summary>
/// Typed readers over hash tables of loosely typed values and over texts. Numbers follow the
/// current culture, so they agree with the big-number display text.
/// </summary>
public static class CollectionExtensions
{
    /// <summary>
    /// Allows a sign and surrounding spaces but no group separators, so "1,234" is not an integer
    /// here, although RealStyle reads it as 1234 where the comma groups digits.
    /// </summary>
    private const NumberStyles IntegerStyle = NumberStyles.Integer;
    private const NumberStyles RealStyle = NumberStyles.Float | NumberStyles.AllowThousands;
    private const string DateFormat = "yyyyMMddHHmmss";
    /// <summary>
    /// Goes through ParseDateTime like any other text, so it has to keep the form of DateFormat.
    /// </summary>
    private const string DefaultDate = "20150101010101";

    public static int ParseInt(this Hashtable table, object key) => ParseInt(ValueText(table, key));

    /// <summary>
    /// The default covers a missing key, a null value, and text that is no integer or does not fit
    /// an int. A stored 3.5 also gives the default, since its text is not an integer.
    /// </summary>
    public static int SafeParseInt(this Hashtable table, object key, int defaultValue) =>
        table[key] is { } value ? SafeParseInt(value.ToString(), defaultValue) : defaultValue;

    public static float ParseFloat(this Hashtable table, object key) =>
        float.Parse(ValueText(table, key), RealStyle, CultureInfo.CurrentCulture);

    public static float SafeParseFloat(this Hashtable table, object key, float defaultValue) =>
        table[key] is { } value && float.TryParse(value.ToString(), RealStyle, CultureInfo.CurrentCulture, out var result)
            ? result
            : defaultValue;

    public static double ParseDouble(this Hashtable table, object key) => ParseDouble(ValueText(table, key));

    public static double SafeParseDouble(this Hashtable table, object key, double defaultValue) =>
        table[key] is { } value ? SafeParseDouble(value.ToString(), defaultValue) : defaultValue;

    public static string ParseString(this Hashtable table, object key) => ValueText(table, key);

    /// <summary>
    /// The default stands in only for a missing or null value; a stored empty string comes back
    /// empty.
    /// </summary>
    public static string SafeParseString(this Hashtable table, object key, string defaultValue) =>
        table[key] is { } value ? value.ToString() ?? "" : defaultValue;

    public static bool ParseYN(this Hashtable table, object key) => ParseYN(ValueText(table, key));

    /// <summary>
    /// A missing value becomes empty text and so reads as false.
    /// </summary>
    public static bool SafeParseYN(this Hashtable table, object key) => ParseYN(SafeParseString(table, key, ""));

    // Unlike the text form, a stored "1" is not true here.
    public static bool ParseBoolean(this Hashtable table, object key) => IsTrueWord(ValueText(table, key));

    public static bool SafeParseBoolean(this Hashtable table, object key) => IsTrueWord(SafeParseString(table, key, ""));

    public static DateTime ParseDateTime(this Hashtable table, object key) => ParseDateTime(ValueText(table, key));

    /// <summary>
    /// A missing value becomes empty text, which the text reader turns into DefaultDate.
    /// </summary>
    public static DateTime SafeParseDateTime(this Hashtable table, object key) => SafeParseDateTime(SafeParseString(table, key, ""));

    public static int ParseInt(this string str) => int.Parse(str, IntegerStyle, CultureInfo.CurrentCulture);

    public static int SafeParseInt(this string? str, int defaultValue) =>
        int.TryParse(str, IntegerStyle, CultureInfo.CurrentCulture, out var result) ? result : defaultValue;

    public static double ParseDouble(this string str) => double.Parse(str, RealStyle, CultureInfo.CurrentCulture);

    public static double SafeParseDouble(this string? str, double defaultValue) =>
        double.TryParse(str, RealStyle, CultureInfo.CurrentCulture, out var result) ? result : defaultValue;

    public static bool ParseYN(this string str)
    {
        // string.Equals accepts null and would quietly answer false, so null is refused first.
        // Only "Y" or "y" is true; "Yes" is false.
        ArgumentNullException.ThrowIfNull(str);
        return string.Equals(str, "Y", StringComparison.OrdinalIgnoreCase);
    }

    public static bool ParseBoolean(this string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        // Words are compared without regard to case, so the text "True" of a stored bool counts as
        // true.
        return IsTrueWord(str) || str == "1";
    }

    // The invariant calendar keeps the fourteen digits Gregorian whatever the device's calendar.
    public static DateTime ParseDateTime(this string str) =>
        DateTime.ParseExact(str, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None);

    public static DateTime SafeParseDateTime(this string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        // Only empty text gets the default; other text that does not match DateFormat still throws
        // FormatException.
        return ParseDateTime(str.Length == 0 ? DefaultDate : str);
    }

    public static void ParseTest<TKey, TValue>(this Dictionary<TKey, TValue> dict)
        where TKey : notnull
    {
    }

    private static bool IsTrueWord(string text) => string.Equals(text, "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// A missing key and a stored null look the same through the indexer, so both end in
    /// KeyNotFoundException.
    /// </summary>
    private static string ValueText(Hashtable table, object key) =>
        table[key]?.ToString() ?? throw new KeyNotFoundException($"No value for the key '{key}'.");
}
