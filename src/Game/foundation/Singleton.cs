namespace Vorel.Foundation;

/// <summary>
/// One lazily created instance per class, reachable from any thread. The reference is published
/// with full barriers so a thread that sees it also sees the finished object.
/// </summary>
public class Singleton<T> where T : class, new()
{
    private static readonly object lockObj = new();
    private static T? instance;

    protected Singleton()
    {
    }

    public static T Instance
    {
        get
        {
            var current = Volatile.Read(ref instance);
            Interlocked.MemoryBarrier();
            if (current != null)
            {
                return current;
            }
            lock (lockObj)
            {
                Interlocked.MemoryBarrier();
                current = Volatile.Read(ref instance);
                if (current == null)
                {
                    current = new T();
                    Interlocked.MemoryBarrier();
                    Volatile.Write(ref instance, current);
                }
            }
            return current;
        }
    }

    /// <summary>Forgets the instance without closing it; the next <see cref="Instance"/> builds a new one.</summary>
    public static void Restart()
    {
        Interlocked.MemoryBarrier();
        Volatile.Write(ref instance, null);
        Interlocked.MemoryBarrier();
    }
}
