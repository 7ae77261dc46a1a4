/*
 * Walks the scene's lists by index, once to draw and once to pick the object under a point,
 * keeping no state between calls. Both passes cast entries to Component, so an implementer of
 * either interface must be one.
 */
using System.Numerics;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Engine;

/// <summary>The engine's own order: drawing in scene order; of the targets under the pointer the highest depth, then the later one.</summary>
internal sealed class SceneOrder : ISceneOrder
{
    public void Draw(Scene scene, IRenderer renderer)
    {
        var drawers = scene.Live<IDrawHandler>();
        for (var i = 0; i < drawers.Count; i++)
        {
            var c = (Component)drawers[i];
            // Checked just before each turn, since an earlier OnDraw may have destroyed or
            // disabled this component.
            if (!c.IsLive)
            {
                continue;
            }
            try
            {
                drawers[i].OnDraw(renderer);
            }
            catch (Exception e)
            {
                // Caught per component, so one failing handler does not stop those after it from
                // drawing.
                c.LogFailure(nameof(IDrawHandler.OnDraw), e);
            }
        }
    }

    public SceneObject? HitTest(Scene scene, Vector2 point)
    {
        var targets = scene.Live<IPointerTarget>();
        IPointerTarget? best = null;
        for (var i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            // With >= a tie goes to the later target: depths 5, 2, 5, all containing the point,
            // pick the third.
            if (((Component)target).IsLive && target.Contains(point) && (best == null || target.Depth >= best.Depth))
            {
                best = target;
            }
        }
        // Null when no live target contains the point.
        return (best as Component)?.SceneObject;
    }
}
