namespace Csv.Serialization;

/// <summary>On a property of a compound-list element: columns named <see cref="ColumnName"/> and a 1-based index fill it.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field, AllowMultiple = false)]
public class CsvCompoundListElementAttribute : Attribute
{
    public string? ColumnName;

    public CsvCompoundListElementAttribute()
    {
    }

    public CsvCompoundListElementAttribute(string columnName) => ColumnName = columnName;
}
