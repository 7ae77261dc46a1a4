namespace TorvaneMine.Platform.Device;

/// <summary>
/// The device's vibration. A desktop has no motor, so each request is only recorded; tests and the
/// developer tools read what was asked for.
/// </summary>
public static class Vibration
{
    private static int count;
    private static int lastMilliseconds;

    public static int Count => Volatile.Read(ref count);

    public static int LastMilliseconds => Volatile.Read(ref lastMilliseconds);

    public static void Vibrate(int milliseconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(milliseconds);
        Volatile.Write(ref lastMilliseconds, milliseconds);
        Interlocked.Increment(ref count);
    }

    public static void Reset()
    {
        Volatile.Write(ref count, 0);
        Volatile.Write(ref lastMilliseconds, 0);
    }
}
