using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;

namespace TorvaneMine.Platform.Widgets;

/// <summary>Hands the pointer events of its object's collider to delegates set by the screens.</summary>
public sealed class UIEventTrigger : Component, IPointerHandler
{
    public Action? OnPressEvent { get; set; }

    public Action? OnReleaseEvent { get; set; }

    public Action? OnClickEvent { get; set; }

    public Action? OnLongPressEvent { get; set; }

    public Action? OnDragStartEvent { get; set; }

    /// <summary>Runs the release delegates as if the press had ended.</summary>
    public void FireRelease() => OnReleaseEvent?.Invoke();

    void IPointerHandler.OnPress(bool pressed)
    {
        if (pressed)
        {
            OnPressEvent?.Invoke();
        }
        else
        {
            OnReleaseEvent?.Invoke();
        }
    }

    void IPointerHandler.OnClick() => OnClickEvent?.Invoke();

    void IPointerHandler.OnLongPress() => OnLongPressEvent?.Invoke();

    void IPointerHandler.OnDragStart() => OnDragStartEvent?.Invoke();
}
