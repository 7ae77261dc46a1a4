namespace TorvaneMine.Services;

/// <summary>A flag that a service callback sets from any thread and a main-thread routine polls.</summary>
internal sealed class CallbackFlag
{
    private volatile bool set;

    public bool IsSet => set;

    public void Set() => set = true;
}
