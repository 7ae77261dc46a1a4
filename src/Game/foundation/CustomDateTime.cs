using System.ComponentModel;

namespace Vorel.Foundation;

/// <summary>A point in time that may be absent; absent reads as the minimum date.</summary>
[TypeConverter(typeof(CustomDateTimeConverter))]
public class CustomDateTime
{
    public CustomDateTime(bool useDateTime, DateTime dateTime)
    {
        UseDateTime = useDateTime;
        DateTime = dateTime;
    }

    public bool UseDateTime { get; private set; }

    public DateTime DateTime { get; private set; }
}
