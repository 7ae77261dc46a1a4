using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Widgets;

/// <summary>Hands the pointer events of its object's collider to delegates set by the screens.</summary>
public sealed class UIEventTrigger : Component
{
    public Action? OnPressEvent { get; set; }

    public Action? OnReleaseEvent { get; set; }

    public Action? OnClickEvent { get; set; }

    public Action? OnLongPressEvent { get; set; }

    public Action? OnDragStartEvent { get; set; }

    /// <summary>Runs the release delegates as if the press had ended.</summary>
    public void FireRelease() => OnReleaseEvent?.Invoke();

    protected internal override void OnPress(bool pressed)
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

    protected internal override void OnClick() => OnClickEvent?.Invoke();

    protected internal override void OnLongPress() => OnLongPressEvent?.Invoke();

    protected internal override void OnDragStart() => OnDragStartEvent?.Invoke();
}
