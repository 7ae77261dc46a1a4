namespace Csv.Serialization;

/// <summary>An array filled from columns named <see cref="ColumnName"/> followed by a 1-based index.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field, AllowMultiple = false)]
public class CsvListAttribute : Attribute
{
    public string ColumnName;
    public int ElementCount;

    public CsvListAttribute(string columnName, int elemCount)
    {
        ColumnName = columnName;
        ElementCount = elemCount;
    }
}
