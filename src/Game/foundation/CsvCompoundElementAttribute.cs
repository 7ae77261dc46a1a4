namespace Csv.Serialization;

/// <summary>On a property of a compound type: the column that fills it.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field, AllowMultiple = false)]
public class CsvCompoundElementAttribute : Attribute
{
    public string? ColumnName;

    public CsvCompoundElementAttribute()
    {
    }

    public CsvCompoundElementAttribute(string columnName) => ColumnName = columnName;
}
