using System.Numerics;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Engine;

/// <summary>
/// How a scene orders its drawing and which pointer target is on top. The engine's own order is scene
/// order (later on top) with target depth first for hits; the widget kit plugs in panels and widget depths.
/// </summary>
public interface ISceneOrder
{
    /// <summary>Calls <see cref="IDrawHandler.OnDraw"/> on every live draw handler of the scene, back to front.</summary>
    void Draw(Scene scene, IRenderer renderer);

    /// <summary>The object of the topmost live pointer target containing the point, or none.</summary>
    SceneObject? HitTest(Scene scene, Vector2 point);
}
