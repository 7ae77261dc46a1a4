using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace TorvaneMine.Platform.Engine;

/// <summary>Which per-frame callbacks a kind of component overrides, so the scene calls only those.</summary>
internal sealed class ComponentHooks
{
    private const DynamicallyAccessedMemberTypes Methods = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private const string WalkReason = "Every class on the walk derives from Component, whose annotation keeps the methods of all its subclasses.";

    private static readonly ConcurrentDictionary<Type, ComponentHooks> known = new();

    private ComponentHooks([DynamicallyAccessedMembers(Methods)] Type type)
    {
        Update = Overrides(type, nameof(Component.Update));
        LateUpdate = Overrides(type, nameof(Component.LateUpdate));
    }

    public bool Update { get; }

    public bool LateUpdate { get; }

    // The annotation is what makes the native build keep the methods of every component class.
    public static ComponentHooks Of([DynamicallyAccessedMembers(Methods)] Type type) =>
        known.TryGetValue(type, out var hooks) ? hooks : known.GetOrAdd(type, new ComponentHooks(type));

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = WalkReason)]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = WalkReason)]
    private static bool Overrides(Type type, string name)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(name, Declared, Type.EmptyTypes);
            // An override reuses the base slot; GetBaseDefinition does not reach the base under NativeAOT.
            if (method is { IsVirtual: true } && (method.Attributes & MethodAttributes.NewSlot) == 0)
            {
                return true;
            }
        }
        return false;
    }
}
