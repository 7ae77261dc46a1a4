namespace Table;

/// <summary>One currency: 1 to 3 are the area currencies, 1000 is Doder Ozod.</summary>
public class Resource
{
    public int ResourceId;
    public string Name = "";
    public string Desc = "";
}
