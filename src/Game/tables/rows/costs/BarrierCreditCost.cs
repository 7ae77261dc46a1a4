namespace Table;

/// <summary>A threshold of remaining seconds and the Doder Ozod price of unlocking a barrier at once.</summary>
public class BarrierCreditCost
{
    public int Seconds;

    /// <summary>The price; the first row is -1, so whoever charges it charges at least 0.</summary>
    public int Cost;
}
