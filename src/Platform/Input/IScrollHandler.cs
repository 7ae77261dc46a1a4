namespace TorvaneMine.Platform.Input;

/// <summary>Wheel turns offered from the object under the pointer up through its parents until one component takes them.</summary>
public interface IScrollHandler
{
    /// <summary>Wheel turned over this object; true when handled, otherwise the parent gets it.</summary>
    bool OnScroll(float delta);
}
