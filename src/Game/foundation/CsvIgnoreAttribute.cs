namespace Csv.Serialization;

/// <summary>The property takes no part in reading.</summary>
[AttributeUsage(AttributeTargets.All, AllowMultiple = false)]
public class CsvIgnoreAttribute : Attribute
{
}
