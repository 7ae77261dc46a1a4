namespace Foundation;

public static class AttributeHelper
{
    /// <summary>The first attribute of kind T on <paramref name="type"/> or one of its base classes.</summary>
    public static T? GetCustomAttribute<T>(Type type) where T : Attribute => GetCustomAttribute<T>(type, true);

    public static T? GetCustomAttribute<T>(Type type, bool includeInherit) where T : Attribute
    {
        for (var t = type; t != null; t = includeInherit ? t.BaseType : null)
        {
            if (t.GetCustomAttributes(typeof(T), false).FirstOrDefault() is T found)
            {
                return found;
            }
        }
        return null;
    }
}
