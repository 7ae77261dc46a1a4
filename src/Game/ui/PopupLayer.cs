using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.UI;

/// <summary>
/// Puts a popup above everything shown when it opens, its own inner panels (scroll lists) with it, so a
/// popup opened later always lies over one opened before, whatever panels that one holds. Overlays
/// (the toast, the fade) stay above all popups.
/// </summary>
public sealed class PopupLayer : Component
{
    private (UIPanel Panel, int Offset)[]? panels;

    protected override void OnEnable()
    {
        panels ??= Collect();
        if (panels.Length == 0)
        {
            return;
        }
        var top = UiStyle.PopupPanelDepth - 1;
        foreach (var o in SceneObject.Scene.AllObjects())
        {
            if (o.ActiveInHierarchy && o.GetComponent<UIPanel>() is { IsLive: true } panel && panel.Depth < UiStyle.OverlayPanelDepth && !Owns(panel))
            {
                top = Math.Max(top, panel.Depth);
            }
        }
        foreach (var (panel, offset) in panels)
        {
            panel.Depth = top + 1 + offset;
        }
    }

    private (UIPanel, int)[] Collect()
    {
        var own = SceneObject.GetComponentsInChildren<UIPanel>(includeInactive: true);
        var root = GetComponent<UIPanel>()?.Depth ?? 0;
        return [.. own.Select(p => (p, p.Depth - root))];
    }

    private bool Owns(UIPanel panel)
    {
        foreach (var (own, _) in panels!)
        {
            if (own == panel)
            {
                return true;
            }
        }
        return false;
    }
}
