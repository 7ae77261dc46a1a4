namespace Table;

/// <summary>A level milestone that pays Doder Ozod.</summary>
public class BigUpdate
{
    public int Level;
    public int CreditReward;
    /// <summary>The next milestone's level; 0 on the last row.</summary>
    public int NextLevel;

    /// <summary>How far <paramref name="level"/> has come from this milestone towards the next.</summary>
    public float GetBigUpdateRatio(int level)
    {
        float done = level - Level;
        float span = NextLevel - Level;
        return done / span;
    }
}
