using Foundation;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.UI;

/// <summary>Slot lists whose slots are made from their class's template under a layout grid, and destroyed when no longer needed.</summary>
public static class SlotGrids
{
    /// <summary>A list of <typeparamref name="TSlot"/> under <paramref name="parent"/>; each slot reports taps to <paramref name="onClick"/>.</summary>
    public static SceneZeltoDynamicSlot<TData, TSlot>.Grid Under<TData, TSlot>(UIGrid parent, Action<TSlot, TData>? onClick = null)
        where TData : class
        where TSlot : SceneZeltoDynamicSlot<TData, TSlot>
        => new(data => Make(parent, data, onClick), slot => slot.SceneObject.Destroy());

    /// <summary>One slot from its template, placed under the grid and bound to its record.</summary>
    public static TSlot Make<TData, TSlot>(UIGrid parent, TData data, Action<TSlot, TData>? onClick = null)
        where TData : class
        where TSlot : SceneZeltoDynamicSlot<TData, TSlot>
    {
        var slot = GenericPrefab.Instantiate<TSlot>() ?? throw new InvalidOperationException($"The template of {typeof(TSlot).Name} has no {typeof(TSlot).Name} on its root");
        slot.Transform.SetParentEx(parent.Transform);
        slot.SetData(data, onClick);
        return slot;
    }
}
