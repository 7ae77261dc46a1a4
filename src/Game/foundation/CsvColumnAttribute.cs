namespace Csv.Serialization;

/// <summary>Names the column when it differs from the property; without a name the property binds to no column.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field, AllowMultiple = false)]
public class CsvColumnAttribute : Attribute
{
    public string? ColumnName;

    public CsvColumnAttribute()
    {
    }

    public CsvColumnAttribute(string columnName) => ColumnName = columnName;
}
