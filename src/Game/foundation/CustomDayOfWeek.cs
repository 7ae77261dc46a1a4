using System.ComponentModel;

namespace Vorel.Foundation;

/// <summary>Weekdays as seven letters from Monday, "Y" marking a day; any other text marks none.</summary>
[TypeConverter(typeof(CustomDayOfWeekConverter))]
public class CustomDayOfWeek
{
    private const int DaysInWeek = 7;

    private readonly string dowString;

    public CustomDayOfWeek(string dowString) => this.dowString = dowString;

    /// <param name="dow">0 = Monday ... 6 = Sunday.</param>
    public bool this[int dow] => dowString != null && dowString.Length == DaysInWeek && dowString[dow] == 'Y';

    public bool Monday => this[0];

    public bool Tuesday => this[1];

    public bool Wednesday => this[2];

    public bool Thursday => this[3];

    public bool Friday => this[4];

    public bool Saturday => this[5];

    public bool Sunday => this[6];
}
