/*
 * Trims the text, puts it in upper case and looks it up in a fixed word list, so " yes " is true;
 * null, empty or unlisted text is false.
 */
using System.Globalization;

namespace Vorel.Foundation;

internal sealed class CustomBooleanTypeConverter : TypeConverterBase<CustomBoolean>
{
    private static readonly string[] TrueWords = ["TRUE", "YES", "Y", "1", "-1"];

    public CustomBooleanTypeConverter()
    {
    }

    public override CustomBoolean DoConvertFrom(string value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return CustomBoolean.False;
        }
        var word = value.Trim().ToUpper(CultureInfo.CurrentCulture);
        return Array.IndexOf(TrueWords, word) >= 0;
    }
}
