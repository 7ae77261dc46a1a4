using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Device;

/// <summary>
/// The device's vibration. A desktop has no motor, so each request is only recorded in the current
/// context; tests and the developer tools read what was asked for.
/// </summary>
public static class Vibration
{
    public static int Count => Volatile.Read(ref HostContext.Current.VibrationCount);

    public static int LastMilliseconds => Volatile.Read(ref HostContext.Current.VibrationMilliseconds);

    public static void Vibrate(int milliseconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(milliseconds);
        var context = HostContext.Current;
        Volatile.Write(ref context.VibrationMilliseconds, milliseconds);
        Interlocked.Increment(ref context.VibrationCount);
    }
}
