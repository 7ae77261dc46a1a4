namespace Vorel.Foundation;

/// <summary>One lazily made instance per <typeparamref name="T"/>, safe to reach from any thread.</summary>
public class Singleton<T>
    where T : class, new()
{
    private static readonly object lockObj = new();
    // Read and written only through Interlocked, so a thread that sees the reference sees the finished object.
    private static T? instance;

    protected Singleton()
    {
    }

    public static T Instance
    {
        get
        {
            var current = Interlocked.CompareExchange(ref instance, null, null);
            if (current != null)
            {
                return current;
            }
            lock (lockObj)
            {
                current = Interlocked.CompareExchange(ref instance, null, null);
                if (current == null)
                {
                    current = (T)Construction.Create(typeof(T));
                    Interlocked.Exchange(ref instance, current);
                }
                return current;
            }
        }
    }

    /// <summary>Forgets the instance without closing it; the next <see cref="Instance"/> makes a new one.</summary>
    public static void Restart() => Interlocked.Exchange(ref instance, null);
}
