namespace Table;

/// <summary>One hireable manager of the roster.</summary>
public class MiddleManager
{
    public int MiddleManagerId;
    public string Name = string.Empty;
    public int GenderId;
    public MineAreaUnitType Area;
    public int Rarity;
    public SkillId SkillId;
    public float EffectValue;
    public int ActiveTimeSec;
    public int CooldownSec;
    /// <summary>The hire number of its unit kind at which this row is scripted; 0 for the general pool.</summary>
    public int BuyOrder;

    /// <summary>Makes a row; only the unit-kind text is checked, the rest is stored as given.</summary>
    /// <exception cref="ArgumentException">The unit-kind text is not exactly one of the kind names.</exception>
    public static MiddleManager Convert(int id, string name, int genderId, string Area, int rarity, int effectId, double value,
        int activeTime, int cooldown, int managerBuyOrder, string desc)
    {
        return new MiddleManager
        {
            MiddleManagerId = id,
            Name = name,
            GenderId = genderId,
            Rarity = rarity,
            SkillId = (SkillId)effectId,
            ActiveTimeSec = activeTime,
            CooldownSec = cooldown,
            BuyOrder = managerBuyOrder,
            EffectValue = (float)value,
            Area = ParseArea(Area) ?? throw new ArgumentException($"Unknown unit kind \"{Area}\"; expected Corridor, Elevator or Ground.", nameof(Area)),
        };
    }

    // Exact names only: Enum.Parse would also take " Corridor", "1" or "Corridor, Elevator".
    private static MineAreaUnitType? ParseArea(string area) => area switch
    {
        nameof(MineAreaUnitType.Corridor) => MineAreaUnitType.Corridor,
        nameof(MineAreaUnitType.Elevator) => MineAreaUnitType.Elevator,
        nameof(MineAreaUnitType.Ground) => MineAreaUnitType.Ground,
        _ => null,
    };
}
