using TorvaneMine;

namespace Vorel.Foundation;

/// <summary>One lazily made instance per <typeparamref name="T"/> in the current context, safe to reach from any thread.</summary>
public class Singleton<T>
    where T : class, new()
{
    protected Singleton()
    {
    }

    public static T Instance => GameContext.Current.Shared(static () => (T)Construction.Create(typeof(T)));

    /// <summary>Forgets the instance without closing it; the next <see cref="Instance"/> makes a new one.</summary>
    public static void Restart() => GameContext.Current.Forget<T>();
}
