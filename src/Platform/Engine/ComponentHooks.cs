using System.Collections.Concurrent;
using System.Reflection;

namespace TorvaneMine.Platform.Engine;

/// <summary>Which per-frame callbacks a kind of component overrides, so the scene calls only those.</summary>
internal sealed class ComponentHooks
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> known = new();

    private ComponentHooks(Type type)
    {
        Update = Overrides(type, nameof(Component.Update));
        LateUpdate = Overrides(type, nameof(Component.LateUpdate));
    }

    public bool Update { get; }

    public bool LateUpdate { get; }

    public static ComponentHooks Of(Type type) => known.GetOrAdd(type, static t => new ComponentHooks(t));

    private static bool Overrides(Type type, string name)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(name, Declared, Type.EmptyTypes);
            if (method != null && method.GetBaseDefinition().DeclaringType == typeof(Component))
            {
                return true;
            }
        }
        return false;
    }
}
