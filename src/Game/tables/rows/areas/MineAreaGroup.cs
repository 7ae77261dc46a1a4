namespace Table;

/// <summary>A group of mine areas (a galaxy).</summary>
public class MineAreaGroup
{
    public int MineAreaGroupId;
    public int ResourceId;
    public string Name = "";
}
