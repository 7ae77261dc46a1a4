using System.Reflection;
using System.Runtime.ExceptionServices;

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
                    current = Create();
                    Interlocked.MemoryBarrier();
                    Volatile.Write(ref instance, current);
                }
            }
            return current;
        }
    }

    /// <summary>Builds the instance; a failing constructor's own exception reaches the caller, not a reflection wrapper.</summary>
    private static T Create()
    {
        try
        {
            return new T();
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException != null)
        {
            ExceptionDispatchInfo.Capture(wrapped.InnerException).Throw();
            throw;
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
