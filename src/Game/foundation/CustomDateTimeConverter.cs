using System.Globalization;

namespace Vorel.Foundation;

/// <summary>Fourteen characters are read as yyyyMMddHHmmss; any other length is an absent date.</summary>
public class CustomDateTimeConverter : TypeConverterBase<CustomDateTime>
{
    private const string Pattern = "yyyyMMddHHmmss";

    public CustomDateTimeConverter()
    {
    }

    public override CustomDateTime DoConvertFrom(string value)
    {
        if (value == null || value.Length != Pattern.Length)
        {
            return new CustomDateTime(false, DateTime.MinValue);
        }
        // Invariant, so the digits stay Gregorian whatever the device's calendar.
        return new CustomDateTime(true, DateTime.ParseExact(value, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None));
    }
}
