using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Engine;

/// <summary>A component that draws: called once a frame while it is live, in the scene's draw order.</summary>
public interface IDrawHandler
{
    void OnDraw(IRenderer renderer);
}
