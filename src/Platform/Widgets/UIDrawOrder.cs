using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Widgets;

/// <summary>
/// The widget kit's order of a scene: objects outside any panel first in scene order, then panel by panel
/// (lower depth first, scene order between equals), inside a panel by widget depth then scene order.
/// Each panel's drawing is cut to its clip (scissor). Pointer hits use the same order, so what is drawn on
/// top takes the touch; a target outside its panel's clip takes nothing. The order is worked out again
/// only after the tree, an active flag or a depth changed. Under a widget that paints the whole canvas
/// opaque nothing is drawn.
/// </summary>
internal sealed class UIDrawOrder : ISceneOrder
{
    private readonly List<Drawn> drawn = [];
    private readonly List<Target> targets = [];
    private readonly Dictionary<UIPanel, int> panelIndex = new(ReferenceEqualityComparer.Instance);
    private int builtVersion = -1;

    /// <summary>Puts the widget kit's order on a scene that still has the engine's own.</summary>
    public static void Use(Scene scene)
    {
        if (scene.Order is not UIDrawOrder)
        {
            scene.Order = new UIDrawOrder();
        }
    }

    public void Draw(Scene scene, IRenderer renderer)
    {
        Refresh(scene);
        UIPanel? current = null;
        var clipped = false;
        for (var i = TopCover(); i < drawn.Count; i++)
        {
            var entry = drawn[i];
            var c = (Component)entry.Handler;
            if (!c.IsLive)
            {
                continue;
            }
            if (entry.Panel != current)
            {
                if (clipped)
                {
                    renderer.PopClip();
                }
                current = entry.Panel;
                var clip = current?.WorldClipRect();
                clipped = clip != null;
                if (clip is { } rect)
                {
                    renderer.PushClip(rect);
                }
            }
            try
            {
                entry.Handler.OnDraw(renderer);
            }
            catch (Exception e)
            {
                c.LogFailure(nameof(IDrawHandler.OnDraw), e);
            }
        }
        if (clipped)
        {
            renderer.PopClip();
        }
    }

    // Where drawing starts: at the last live widget that hides everything below it, else at the first.
    private int TopCover()
    {
        for (var i = drawn.Count - 1; i >= 0; i--)
        {
            if (drawn[i].Handler is UIWidget { IsLive: true, HidesEverythingBelow: true })
            {
                return i;
            }
        }
        return 0;
    }

    public SceneObject? HitTest(Scene scene, Vector2 point)
    {
        Refresh(scene);
        Target? best = null;
        (int, int, int, int, int) bestKey = default;
        foreach (var target in targets)
        {
            var c = (Component)target.Area;
            if (!c.IsLive || !target.Area.Contains(point) || target.Panel?.WorldClipRect() is { } clip && !clip.Contains(point.X, point.Y))
            {
                continue;
            }
            var key = (target.PanelDepth, target.PanelIndex, target.Area.Depth, target.WidgetDepth, target.Index);
            if (best == null || key.CompareTo(bestKey) > 0)
            {
                best = target;
                bestKey = key;
            }
        }
        return (best?.Area as Component)?.SceneObject;
    }

    private void Refresh(Scene scene)
    {
        if (builtVersion == scene.OrderVersion)
        {
            return;
        }
        var live = scene.LiveComponents();
        builtVersion = scene.OrderVersion;
        drawn.Clear();
        targets.Clear();
        panelIndex.Clear();
        for (var i = 0; i < live.Count; i++)
        {
            var c = live[i];
            var panel = UIPanel.Find(c.SceneObject);
            if (panel != null)
            {
                panelIndex.TryAdd(panel, panelIndex.Count);
            }
            var (panelDepth, index) = panel == null ? (int.MinValue, -1) : (panel.Depth, panelIndex[panel]);
            if (c is IDrawHandler handler)
            {
                drawn.Add(new Drawn(handler, panel, panelDepth, index, c is UIWidget w ? w.Depth : 0, i));
            }
            if (c is IPointerTarget area)
            {
                targets.Add(new Target(area, panel, panelDepth, index, c.GetComponent<UIWidget>()?.Depth ?? 0, i));
            }
        }
        drawn.Sort(static (a, b) =>
        {
            var byPanel = (a.PanelDepth, a.PanelIndex).CompareTo((b.PanelDepth, b.PanelIndex));
            if (byPanel != 0)
            {
                return byPanel;
            }
            var byDepth = a.Depth.CompareTo(b.Depth);
            return byDepth != 0 ? byDepth : a.Index.CompareTo(b.Index);
        });
    }

    private readonly record struct Drawn(IDrawHandler Handler, UIPanel? Panel, int PanelDepth, int PanelIndex, int Depth, int Index);

    private sealed record Target(IPointerTarget Area, UIPanel? Panel, int PanelDepth, int PanelIndex, int WidgetDepth, int Index);
}
