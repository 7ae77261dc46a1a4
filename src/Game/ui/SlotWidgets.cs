using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.UI;

/// <summary>
/// The pieces that slot and list templates are built from, in the look of the popup frame: labels,
/// sprites, bars and round icon buttons, each a named child placed in its parent's space.
/// </summary>
public static class SlotWidgets
{
    /// <summary>The outline of white text on the cream panels (amounts, tier numbers).</summary>
    public static readonly Rgba InkOutline = Rgba.FromHex(0x4A2E1A);

    public static readonly Rgba SoftText = Rgba.FromHex(0x8A6A4A);

    public static SceneObject Child(SceneObject parent, string name, float x, float y)
    {
        var o = new SceneObject(name, parent.Scene);
        o.Transform.SetParent(parent.Transform);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        return o;
    }

    /// <summary>A label whose pivot side stays at (x, y) as the text grows: left-pivoted text grows rightwards.</summary>
    public static ZuLabel Label(SceneObject parent, string name, float x, float y, float fontSize, WidgetPivot pivot = WidgetPivot.Center, int depth = PopupFrame.BodyDepth + 3)
    {
        var label = Child(parent, name, x, y).AddComponent<ZuLabel>();
        label.FontSize = fontSize;
        label.Color = PopupFrame.TextColour;
        label.Pivot = pivot;
        label.Alignment = pivot switch
        {
            WidgetPivot.Left or WidgetPivot.TopLeft or WidgetPivot.BottomLeft => LabelAlignment.Left,
            WidgetPivot.Right or WidgetPivot.TopRight or WidgetPivot.BottomRight => LabelAlignment.Right,
            _ => LabelAlignment.Center,
        };
        label.Depth = depth;
        return label;
    }

    /// <summary>White text with a dark raised outline, for amounts and coloured markup on light panels.</summary>
    public static ZuLabel OutlinedLabel(SceneObject parent, string name, float x, float y, float fontSize, WidgetPivot pivot = WidgetPivot.Center, int depth = PopupFrame.BodyDepth + 3)
    {
        var label = Label(parent, name, x, y, fontSize, pivot, depth);
        label.Color = Rgba.White;
        label.EffectStyle = LabelEffect.ZuStyle;
        label.EffectColor = InkOutline;
        label.EffectDistance = new Vector2(2, 2);
        return label;
    }

    public static UISprite Sprite(SceneObject parent, string name, string spriteName, float x, float y, int width, int height, int depth = PopupFrame.BodyDepth, bool sliced = false)
    {
        var sprite = Child(parent, name, x, y).AddComponent<UISprite>();
        sprite.SpriteName = spriteName;
        sprite.Type = sliced ? SpriteType.Sliced : SpriteType.Simple;
        (sprite.Width, sprite.Height, sprite.Depth) = (width, height, depth);
        return sprite;
    }

    /// <summary>A rounded bar: a dark track with a fill of the given colour.</summary>
    public static UIProgressBar Bar(SceneObject parent, string name, float x, float y, int width, int height, Rgba fill, int depth = PopupFrame.BodyDepth + 1)
    {
        var root = Child(parent, name, x, y);
        Sprite(root, "Back", "ui_progress_bg", 0, 0, width, height, depth, true);
        var front = Sprite(root, "Fill", "ui_progress_fill", 0, 0, width, height, depth + 1, true);
        front.Color = fill;
        var bar = root.AddComponent<UIProgressBar>();
        bar.Foreground = front;
        return bar;
    }

    /// <summary>
    /// A round button of one picture with a greyed one for its disabled look; it takes touches over the
    /// widgets beneath it in its list (collider depth 1).
    /// </summary>
    public static (UIButton Button, Vy2ButtonDirection Look) IconButton(SceneObject parent, string name, float x, float y, int size, string sprite, string disabledSprite, int depth = PopupFrame.BodyDepth + 4)
    {
        var root = Child(parent, name, x, y);
        root.SetActive(false);
        var collider = root.AddComponent<BoxCollider>();
        (collider.Size, collider.Depth) = (new Vector2(size, size), 1);
        var button = root.AddComponent<UIButton>();
        var normal = Sprite(root, "Normal", sprite, 0, 0, size, size, depth).SceneObject;
        var pressed = Sprite(root, "Pressed", sprite, 0, 0, size, size, depth);
        pressed.Color = Rgba.FromHex(0xC8C8C8);
        pressed.Transform.LocalScale = new Vector3(0.94f, 0.94f, 1);
        pressed.SceneObject.SetActive(false);
        var disabled = Sprite(root, "Disabled", disabledSprite, 0, 0, size, size, depth).SceneObject;
        var look = root.AddComponent<Vy2ButtonDirection>();
        (look.enabledGo, look.pressedGo, look.disabledGo) = (normal, pressed.SceneObject, disabled);
        root.SetActive(true);
        return (button, look);
    }

    /// <summary>
    /// A vertical list that scrolls within a clip region of the given size, on its own panel just above
    /// the popup's, with a layout grid whose first cell sits at the top of the region.
    /// </summary>
    public static UIGrid ScrollList(SceneObject parent, float x, float y, int width, int height, float firstCellHalfHeight, out UIScrollView scrollView)
    {
        var list = Child(parent, "ScrollView", x, y);
        var panel = list.AddComponent<UIPanel>();
        panel.Depth = PopupFrame.PopupPanelDepth + 1;
        panel.Clipping = PanelClipping.SoftClip;
        panel.BaseClipRegion = new Vector4(0, 0, width, height);
        panel.ClipSoftness = new Vector2(0, 4);
        scrollView = list.AddComponent<UIScrollView>();
        scrollView.Movement = ScrollMovement.Vertical;
        return Child(list, "Grid", 0, height / 2f - firstCellHalfHeight).AddComponent<UIGrid>();
    }

    /// <summary>A time beside a clock, the label growing rightwards from the clock.</summary>
    public static ZuLabel ClockTime(SceneObject parent, string name, float x, float y, int clockSize, float fontSize, int depth = PopupFrame.BodyDepth + 1)
    {
        var row = Child(parent, name + "Row", x, y);
        Sprite(row, "Clock", "ui_timer", 0, 0, clockSize, clockSize, depth);
        return Label(row, name, clockSize * 0.5f + 6, 0, fontSize, WidgetPivot.Left, depth);
    }

    /// <summary>Makes a card take touches, so a drag that starts on it moves the list it is in.</summary>
    public static BoxCollider DragArea(SceneObject card, int width, int height)
    {
        var collider = card.AddComponent<BoxCollider>();
        collider.Size = new Vector2(width, height);
        return collider;
    }

    /// <summary>Makes a whole card take taps (and start drags of the list it is in).</summary>
    public static UIButton Touchable(SceneObject card, int width, int height)
    {
        DragArea(card, width, height);
        return card.AddComponent<UIButton>();
    }
}
