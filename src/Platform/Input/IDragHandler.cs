using System.Numerics;

namespace TorvaneMine.Platform.Input;

/// <summary>Drags offered from the pressed object up through its parents until one component takes them.</summary>
public interface IDragHandler
{
    /// <summary>Pointer moved while pressed; true when handled, otherwise the parent gets it.</summary>
    bool OnDrag(Vector2 delta);

    /// <summary>The press whose drag this component took was released.</summary>
    void OnDragEnd()
    {
    }
}
