using System.Numerics;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.MineScene;

/// <summary>Whether a widget's box shows through a clipping panel, asked with its four world corners.</summary>
public static class SceneCulling
{
    public static bool IsVisible(UIPanel panel, UIWidget widget)
    {
        var r = widget.LocalRect;
        var t = widget.Transform;
        return panel.IsVisible(
            t.TransformPoint(new Vector3(r.Min.X, r.Min.Y, 0f)),
            t.TransformPoint(new Vector3(r.Min.X, r.Max.Y, 0f)),
            t.TransformPoint(new Vector3(r.Max.X, r.Max.Y, 0f)),
            t.TransformPoint(new Vector3(r.Max.X, r.Min.Y, 0f)));
    }
}
