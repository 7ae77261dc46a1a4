namespace Vorel.Data.User;

/// <summary>Set-up of a <see cref="RechargeTimer"/>; times are in seconds.</summary>
public class TimerCreateContext
{
    public Func<int>? Getter;
    public Action<int>? Setter;
    public int MaxValue;
    public int ChargeIntervalSeconds;
    public int RemainingTime;
    public int CooltimeSeconds;
    public int RemainingCooltime;
    public int ChargeAmount;
}
