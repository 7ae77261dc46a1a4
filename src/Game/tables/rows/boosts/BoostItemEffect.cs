namespace Table;

/// <summary>One income multiplier and the icon of a running effect of it.</summary>
public class BoostItemEffect
{
    public int BoostValue;
    public string BoostEffectIcon = string.Empty;
}
