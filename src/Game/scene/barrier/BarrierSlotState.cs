namespace TorvaneMine.MineScene;

/// <summary>What a barrier slot shows.</summary>
public enum BarrierSlotState
{
    /// <summary>The tunnel above it is not open yet.</summary>
    LOCKED = 0,
    /// <summary>Its cost can be paid to start the timer.</summary>
    PURCHASABLE = 1,
    /// <summary>The timer runs.</summary>
    PROCESSING = 2,
    /// <summary>The time is up; the player takes it.</summary>
    READY = 3,
    UNLOCKED = 4,
}
