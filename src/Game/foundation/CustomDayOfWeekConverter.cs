/*
 * Passes the text on as it stands, null included; CustomDayOfWeek checks its length at each day
 * lookup.
 */
namespace Vorel.Foundation;

public class CustomDayOfWeekConverter : TypeConverterBase<CustomDayOfWeek>
{
    public CustomDayOfWeekConverter()
    {
    }

    public override CustomDayOfWeek DoConvertFrom(string value) => new(value);
}
