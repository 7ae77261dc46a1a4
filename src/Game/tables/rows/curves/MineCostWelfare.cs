namespace Table;

/// <summary>A mine tunnel cost band whose per-level factor may shift with the tunnel's tier.</summary>
public class MineCostWelfare
{
    public int Level;
    public float Value;
    public int BeginTier;
    public float TierValue;

    /// <summary>The band's per-level factor for a tunnel of that tier, in single precision.</summary>
    public float GetWelfareValue(int tier)
    {
        float shift = TierValue * (float)(tier - BeginTier);
        return Value + shift;
    }
}
