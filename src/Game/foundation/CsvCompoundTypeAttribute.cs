namespace Csv.Serialization;

/// <summary>The property holds an object whose marked properties are filled from columns.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field, AllowMultiple = false)]
public class CsvCompoundTypeAttribute : Attribute
{
}
