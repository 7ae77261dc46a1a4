using TorvaneMine.Platform.Engine;

namespace TorvaneMine.UI;

/// <summary>
/// A row, card or panel bound to one record: redrawn when a different record object is bound (or when
/// told), and reporting taps to its owner through the actions stored with the binding.
/// </summary>
/// <typeparam name="TData">The record type; records are compared by identity.</typeparam>
/// <typeparam name="TSlot">The concrete slot class itself.</typeparam>
public abstract class SceneZeltoSlot<TData, TSlot> : Component
    where TData : class
    where TSlot : SceneZeltoSlot<TData, TSlot>
{
    private TData? data;
    private Action<TSlot, TData>? clickAction;
    private Action<TSlot, TData>? longPressAction;

    /// <summary>The bound record, or none before the first binding.</summary>
    public TData? GetData() => data;

    /// <summary>Binds a record with both actions (either may be none) and always redraws.</summary>
    public void SetData(TData data, Action<TSlot, TData>? clickAction = null, Action<TSlot, TData>? longPressAction = null)
    {
        this.clickAction = clickAction;
        this.longPressAction = longPressAction;
        UpdateData(data, true);
    }

    /// <summary>Binds a record; redraws only when it is another object than the one bound, or when <paramref name="immadiate"/>.</summary>
    public void UpdateData(TData data, bool immadiate)
    {
        ArgumentNullException.ThrowIfNull(data);
        var changed = !ReferenceEquals(this.data, data);
        this.data = data;
        if (changed || immadiate)
        {
            OnSetData(data);
        }
    }

    /// <summary>Redraws from the bound record, after its owner changed it in place.</summary>
    public void InvalidateData()
    {
        if (data != null)
        {
            OnSetData(data);
        }
    }

    public void SetClickAction(Action<TSlot, TData>? action) => clickAction = action;

    public void SetLongClickAction(Action<TSlot, TData>? action) => longPressAction = action;

    /// <summary>Bound to the slot's button on its template.</summary>
    public void OnClick()
    {
        if (clickAction != null && data != null)
        {
            clickAction((TSlot)this, data);
        }
    }

    /// <summary>Bound to the slot's long press on its template.</summary>
    public void OnLongPress()
    {
        if (longPressAction != null && data != null)
        {
            longPressAction((TSlot)this, data);
        }
    }

    protected abstract void OnSetData(TData data);
}
