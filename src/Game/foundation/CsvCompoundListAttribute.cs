namespace Csv.Serialization;

/// <summary>An array of objects filled by indexed columns of their marked properties.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field, AllowMultiple = false)]
public class CsvCompoundListAttribute : Attribute
{
    public int ElementCount;

    public CsvCompoundListAttribute(int elemCount) => ElementCount = elemCount;
}
