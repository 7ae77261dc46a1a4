namespace Table;

/// <summary>A window of seconds, [BeginSecond, Second), and the Doder Ozod price of opening a tunnel within it.</summary>
public class MineTunnelCreditCost
{
    public int BeginSecond;
    public int Second;
    public int Cost;

    public bool CheckInboundSecond(int second) => BeginSecond <= second && second < Second;
}
