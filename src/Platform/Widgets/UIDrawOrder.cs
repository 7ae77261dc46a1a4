using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Widgets;

/// <summary>
/// The order the scene is drawn in: objects outside any panel first in scene order, then panel by panel
/// (lower depth first, scene order between equals), inside a panel by widget depth then scene order.
/// Each panel's drawing is cut to its clip (scissor). Pointer hits use the same order, so what is drawn on
/// top takes the touch.
/// </summary>
internal static class UIDrawOrder
{
    public static void Draw(Scene scene, IRenderer renderer)
    {
        var live = scene.LiveComponents();
        var panels = new Dictionary<UIPanel, int>();
        var entries = new List<(Component Component, UIPanel? Panel, int Depth, int Index)>(live.Count);
        for (var i = 0; i < live.Count; i++)
        {
            var c = live[i];
            var panel = UIPanel.Find(c.SceneObject);
            if (panel != null)
            {
                panels.TryAdd(panel, panels.Count);
            }
            entries.Add((c, panel, c is UIWidget w ? w.Depth : 0, i));
        }
        entries.Sort((a, b) =>
        {
            var byPanel = PanelKey(a.Panel, panels).CompareTo(PanelKey(b.Panel, panels));
            if (byPanel != 0)
            {
                return byPanel;
            }
            var byDepth = a.Depth.CompareTo(b.Depth);
            return byDepth != 0 ? byDepth : a.Index.CompareTo(b.Index);
        });

        UIPanel? current = null;
        var clipped = false;
        foreach (var (c, panel, _, _) in entries)
        {
            if (panel != current)
            {
                if (clipped)
                {
                    renderer.PopClip();
                }
                current = panel;
                var clip = panel?.WorldClipRect();
                clipped = clip != null;
                if (clip is { } rect)
                {
                    renderer.PushClip(rect);
                }
            }
            if (c.IsLive)
            {
                c.Guard(() => c.OnDraw(renderer), nameof(Component.OnDraw));
            }
        }
        if (clipped)
        {
            renderer.PopClip();
        }
    }

    /// <summary>Orders panels for drawing and hits: no panel lowest, then by depth, then by first appearance.</summary>
    public static (int Depth, int Index) PanelKey(UIPanel? panel, IReadOnlyDictionary<UIPanel, int> order) =>
        panel == null ? (int.MinValue, -1) : (panel.Depth, order.TryGetValue(panel, out var index) ? index : int.MaxValue);
}
