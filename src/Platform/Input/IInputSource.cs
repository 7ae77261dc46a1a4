using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Input;

/// <summary>Read once per frame by the host.</summary>
public interface IInputSource
{
    PointerState Poll(CanvasViewport viewport);
}
