using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.MineScene;

/// <summary>The pieces the figure templates are built from.</summary>
public static class FigureParts
{
    /// <summary>A child object at a local position, carrying a new T.</summary>
    public static T Child<T>(SceneObject parent, string name, float x, float y) where T : Component, new()
    {
        var child = new SceneObject(name, parent.Scene);
        child.Transform.SetParent(parent.Transform);
        child.Transform.LocalPosition = new Vector3(x, y, 0f);
        return child.AddComponent<T>();
    }

    /// <summary>A sprite of a given size and depth.</summary>
    public static UISprite Sprite(SceneObject parent, string name, string? sprite, float x, float y, int width, int height, int depth,
        WidgetPivot pivot = WidgetPivot.Center)
    {
        var widget = Child<UISprite>(parent, name, x, y);
        widget.SpriteName = sprite;
        (widget.Width, widget.Height) = (width, height);
        widget.Depth = depth;
        widget.Pivot = pivot;
        return widget;
    }

    /// <summary>A work gauge over a figure: a dark track with a green fill, hidden until the figure works.</summary>
    public static UIProgressBar Gauge(SceneObject parent, float x, float y, int width, int depth)
    {
        var track = Sprite(parent, "Gauge", "ui_progress_bg", x, y, width, 22, depth);
        track.Type = SpriteType.Sliced;
        var fill = Sprite(track.SceneObject, "Fill", "ui_progress_fill", -width / 2f, 0f, width, 22, depth + 1, WidgetPivot.Left);
        fill.Type = SpriteType.Sliced;
        fill.Color = Platform.Rendering.Rgba.FromHex(0x5DCB3A);
        var bar = track.SceneObject.AddComponent<UIProgressBar>();
        bar.Foreground = fill;
        bar.Value = 0f;
        track.SceneObject.SetActive(false);
        return bar;
    }

    /// <summary>An amount written in the game's outlined white.</summary>
    public static UILabel Amount(SceneObject parent, string name, float x, float y, float size, int depth)
    {
        var label = Child<UILabel>(parent, name, x, y);
        label.FontSize = size;
        label.Depth = depth;
        label.Color = Platform.Rendering.Rgba.White;
        label.EffectStyle = LabelEffect.Outline;
        label.EffectColor = Platform.Rendering.Rgba.FromHex(0x2A1A10);
        label.EffectDistance = new Vector2(2f, 2f);
        (label.Width, label.Height) = (160, 36);
        return label;
    }
}
