namespace QueryExtension;

public static class QueryExtension
{
    public static void ForEach<T>(this IEnumerable<T> collection, Action<T> action)
        where T : class
    {
        foreach (var item in collection)
        {
            action(item);
        }
    }

    /// <summary>Whether the very object <paramref name="value"/> is in the sequence; equal copies do not count.</summary>
    public static bool Exists<T>(this IEnumerable<T> collection, T value)
        where T : class
    {
        foreach (var item in collection)
        {
            if (ReferenceEquals(item, value))
            {
                return true;
            }
        }
        return false;
    }
}
