namespace Table;

/// <summary>An item that a package holds.</summary>
public class PackageItem
{
    public int PackageId;
    public int ItemId;
    public int ItemCount;
    public string Desc = string.Empty;
}
