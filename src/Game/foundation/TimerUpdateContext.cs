/*
 * Holds a timer's current value, maximum and remaining time together.
 */
namespace Vorel.Data.User;

public class TimerUpdateContext
{
    public int CurrentValue;
    public int MaxValue;
    public int RemainingTime;
}
