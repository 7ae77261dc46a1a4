using TorvaneMine.Platform.Device;

namespace Vorel.Data.User;

/// <summary>
/// Refills its owner's value by <c>chargeAmount</c> every interval up to the maximum, with an
/// optional cool-down after each use. The value itself stays with the owner (getter and setter).
/// </summary>
public class RechargeTimer
{
    private bool initialized;
    private Func<int>? valueGetter;
    private Action<int>? valueSetter;
    private int maxValue;
    private int chargeIntervalSeconds;
    private int cooltimeSeconds;
    private int chargeAmount;
    // DateTime.MaxValue once a finished cool-down has been cleared.
    private DateTime nextCooltimeClearTime;
    private DateTime nextChargeTime;
    private bool useCooltime;

    public bool Initialized => initialized;

    public int Value
    {
        get
        {
            Recalc();
            return valueGetter?.Invoke() ?? 0;
        }
    }

    /// <exception cref="ArgumentException">No getter, or an interval of 0 seconds or less.</exception>
    public void InitializeContext(TimerCreateContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (context.Getter == null)
        {
            throw new ArgumentException("A recharge timer needs a value getter.", nameof(context));
        }
        if (context.ChargeIntervalSeconds <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(context), context.ChargeIntervalSeconds,
                "The charge interval must be at least one second.");
        }
        valueGetter = context.Getter;
        valueSetter = context.Setter;
        maxValue = context.MaxValue;
        chargeIntervalSeconds = context.ChargeIntervalSeconds;
        cooltimeSeconds = context.CooltimeSeconds;
        useCooltime = cooltimeSeconds != 0;
        chargeAmount = context.ChargeAmount;
        nextChargeTime = UtcClock.Now.AddSeconds(context.RemainingTime);
        if (useCooltime)
        {
            nextCooltimeClearTime = UtcClock.Now.AddSeconds(context.RemainingCooltime);
        }
        initialized = true;
    }

    /// <summary>Applies the charges that fell due, or clears a finished cool-down.</summary>
    public void Recalc()
    {
        if (!initialized)
        {
            return;
        }
        var value = Getter();
        if (value >= maxValue)
        {
            // While full, the next charge stays one whole interval away.
            StartTimer(0);
            return;
        }
        var now = UtcClock.Now;
        if (value >= 1 && useCooltime && now >= nextCooltimeClearTime)
        {
            nextCooltimeClearTime = DateTime.MaxValue;
            valueSetter?.Invoke(value);
            return;
        }
        if (now < nextChargeTime)
        {
            return;
        }
        var charges = (long)Math.Floor((now - nextChargeTime).TotalSeconds / chargeIntervalSeconds) + 1;
        nextChargeTime = nextChargeTime.AddSeconds(charges * chargeIntervalSeconds);
        valueSetter?.Invoke((int)Math.Min(maxValue, value + charges * chargeAmount));
    }

    public void SetMaxValue(int maxValue) => this.maxValue = maxValue;

    public void UpdateContext(int maxValue, int remainingTime)
    {
        this.maxValue = maxValue;
        if (Getter() == maxValue)
        {
            StartTimer(remainingTime);
        }
    }

    public void UpdateCooltime(int cooltime) => nextCooltimeClearTime = UtcClock.Now.AddSeconds(cooltime);

    /// <summary>Adds to the value with no cap at the maximum.</summary>
    public bool Add(int value)
    {
        Recalc();
        var current = Getter();
        valueSetter?.Invoke(current + value);
        return true;
    }

    /// <summary>Spends <paramref name="value"/> unless a cool-down runs (ignored when forced) or too little is left.</summary>
    public bool Use(int value, bool forceUpdate)
    {
        Recalc();
        if (!forceUpdate && IsCooling())
        {
            return false;
        }
        var current = Getter();
        if (current < value)
        {
            return false;
        }
        if (current >= maxValue)
        {
            StartTimer(0);
        }
        if (useCooltime)
        {
            nextCooltimeClearTime = UtcClock.Now.AddSeconds(cooltimeSeconds);
        }
        valueSetter?.Invoke(current - value);
        return true;
    }

    public int GetRemainingTime() =>
        Getter() >= maxValue ? 0 : WholeSecondsUntil(nextChargeTime);

    public int GetRemainingCooltime() =>
        !useCooltime || nextCooltimeClearTime == DateTime.MaxValue ? 0 : WholeSecondsUntil(nextCooltimeClearTime);

    /// <summary>Seconds until full, counting one unit per charge; -1 before set-up.</summary>
    public int GetRemainingTimeToMax()
    {
        if (!initialized)
        {
            return -1;
        }
        var value = Getter();
        return value >= maxValue ? 0 : GetRemainingTime() + chargeIntervalSeconds * (maxValue - value - 1);
    }

    // A cleared cool-down (largest date) must not block uses forever.
    private bool IsCooling() =>
        useCooltime && nextCooltimeClearTime != DateTime.MaxValue && UtcClock.Now < nextCooltimeClearTime;

    private void StartTimer(int remainingTime) =>
        nextChargeTime = UtcClock.Now.AddSeconds(remainingTime == 0 ? chargeIntervalSeconds : remainingTime);

    private int Getter() =>
        valueGetter?.Invoke() ?? throw new InvalidOperationException("The recharge timer is used before InitializeContext.");

    private static int WholeSecondsUntil(DateTime time) => Math.Max(0, (int)(time - UtcClock.Now).TotalSeconds);
}
