namespace TorvaneMine.Platform.Input;

/// <summary>
/// Pointer events on its object's collider (<see cref="IPointerTarget"/>), for the components of that
/// object. Each has an empty default, so a component implements only those it needs.
/// </summary>
public interface IPointerHandler
{
    /// <summary>Left button went down (true) or up (false) on this object's collider.</summary>
    void OnPress(bool pressed)
    {
    }

    /// <summary>Pressed and released on this object's collider without dragging or a long press.</summary>
    void OnClick()
    {
    }

    void OnLongPress()
    {
    }

    /// <summary>The press on this object's collider moved far enough to become a drag.</summary>
    void OnDragStart()
    {
    }
}
