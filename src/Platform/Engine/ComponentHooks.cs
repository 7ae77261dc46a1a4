using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace TorvaneMine.Platform.Engine;

/// <summary>Which per-frame callbacks a kind of component overrides, so the scene calls only those.</summary>
internal sealed class ComponentHooks
{
    private const string WalkReason = "Every class on the walk derives from Component, whose annotation keeps the methods of all its subclasses.";

    private static readonly ConcurrentDictionary<Type, ComponentHooks> known = new();

    private ComponentHooks([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        Update = Overrides(type, nameof(Component.Update));
        LateUpdate = Overrides(type, nameof(Component.LateUpdate));
    }

    public bool Update { get; }

    public bool LateUpdate { get; }

    [UnconditionalSuppressMessage("Trimming", "IL2067",
        Justification = "The types come from GetType() of components, whose class annotation keeps their methods.")]
    public static ComponentHooks Of(Type type) => known.GetOrAdd(type, static t => new ComponentHooks(t));

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = WalkReason)]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = WalkReason)]
    private static bool Overrides(Type type, string name)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(name, declared, Type.EmptyTypes);
            if (method != null && method.GetBaseDefinition().DeclaringType == typeof(Component))
            {
                return true;
            }
        }
        return false;
    }
}
