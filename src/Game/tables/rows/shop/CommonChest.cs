namespace Table;

/// <summary>A chest item; the game offers none, the table holds one placeholder row.</summary>
public class CommonChest
{
    public int ChestId;
    public int ChestItemRarity;
    public int PartsArea;
    public int NormalKindCount;
    public int NormalCountLimit;
    public int NormalCount;
    public int RareKindCount;
    public int RareCountLimit;
    public int RareCount;
    public int EpicKindCount;
    public int EpicCountLimit;
    public int EpicCount;
    public int LegendKindCount;
    public int LegendCountLimit;
    public int LegendCount;
    public float PerRarityUp;
    public string ChestDesc = string.Empty;
}
