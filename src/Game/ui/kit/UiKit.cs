using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Tables;

namespace TorvaneMine.UI;

/// <summary>
/// The widgets screens, slots and the mine are built from, in <see cref="UiStyle"/>: texts, sprites, bars,
/// buttons and touch areas, each a named child placed in its parent's space.
/// </summary>
public static class UiKit
{
    /// <summary>
    /// A text in one of the looks of <see cref="TextLook"/>, whose pivot side stays at (x, y) as it grows:
    /// left-pivoted text grows rightwards.
    /// </summary>
    public static T Text<T>(SceneObject parent, string name, float x, float y, float fontSize, TextLook look, int depth,
        WidgetPivot pivot = WidgetPivot.Center, string text = "") where T : UILabel, new()
    {
        var label = parent.AddChild<T>(name, x, y);
        label.Text = text;
        label.FontSize = fontSize;
        look.ApplyTo(label);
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

    /// <summary>Brown text on a cream panel.</summary>
    public static ZuLabel Label(SceneObject parent, string name, float x, float y, float fontSize, WidgetPivot pivot = WidgetPivot.Center, int depth = UiStyle.BodyDepth + 3) =>
        Text<ZuLabel>(parent, name, x, y, fontSize, TextLook.Ink, depth, pivot);

    /// <summary>White outlined text on a cream panel, for amounts and coloured markup.</summary>
    public static ZuLabel OutlinedLabel(SceneObject parent, string name, float x, float y, float fontSize, WidgetPivot pivot = WidgetPivot.Center, int depth = UiStyle.BodyDepth + 3) =>
        Text<ZuLabel>(parent, name, x, y, fontSize, TextLook.OnPanel, depth, pivot);

    /// <summary>White outlined text over the mine.</summary>
    public static T RaisedText<T>(SceneObject parent, string name, string text, float x, float y, float fontSize, int depth) where T : ZuLabel, new() =>
        Text<T>(parent, name, x, y, fontSize, TextLook.Raised, depth, text: text);

    /// <summary>An amount over the mine that shrinks to fit <paramref name="maxWidth"/>.</summary>
    public static FitLabel FitAmount(SceneObject parent, string name, float x, float y, float fontSize, int maxWidth, int depth)
    {
        var label = RaisedText<FitLabel>(parent, name, string.Empty, x, y, fontSize, depth);
        label.FullFontSize = fontSize;
        label.MaxWidth = maxWidth;
        return label;
    }

    /// <summary>An amount over a figure, in a box of its own size.</summary>
    public static UILabel FigureAmount(SceneObject parent, string name, float x, float y, float fontSize, int depth)
    {
        var label = Text<UILabel>(parent, name, x, y, fontSize, TextLook.OverFigure, depth);
        (label.Width, label.Height) = (160, 36);
        return label;
    }

    public static UISprite Sprite(SceneObject parent, string name, string? spriteName, float x, float y, int width, int height, int depth = UiStyle.BodyDepth,
        bool sliced = false, WidgetPivot pivot = WidgetPivot.Center)
    {
        var sprite = parent.AddChild<UISprite>(name, x, y);
        sprite.SpriteName = spriteName;
        sprite.Type = sliced ? SpriteType.Sliced : SpriteType.Simple;
        (sprite.Width, sprite.Height, sprite.Depth) = (width, height, depth);
        sprite.Pivot = pivot;
        return sprite;
    }

    /// <summary>A rounded bar: a dark track with a fill of the given colour.</summary>
    public static UIProgressBar Bar(SceneObject parent, string name, float x, float y, int width, int height, Rgba fill, int depth = UiStyle.BodyDepth + 1)
    {
        var root = parent.AddChild(name, x, y);
        Sprite(root, "Back", "ui_progress_bg", 0, 0, width, height, depth, true);
        var front = Sprite(root, "Fill", "ui_progress_fill", 0, 0, width, height, depth + 1, true);
        front.Color = fill;
        var bar = root.AddComponent<UIProgressBar>();
        bar.Foreground = front;
        return bar;
    }

    /// <summary>A work gauge over a figure: a dark track with a green fill growing from its left, hidden until the figure works.</summary>
    public static UIProgressBar Gauge(SceneObject parent, float x, float y, int width, int depth)
    {
        const int height = 22;
        var track = Sprite(parent, "Gauge", "ui_progress_bg", x, y, width, height, depth, true);
        var fill = Sprite(track.SceneObject, "Fill", "ui_progress_fill", Anchor.Left(width), 0f, width, height, depth + 1, true, WidgetPivot.Left);
        fill.Color = UiStyle.GaugeGreen;
        var bar = track.SceneObject.AddComponent<UIProgressBar>();
        bar.Foreground = fill;
        bar.Value = 0f;
        track.SceneObject.SetActive(false);
        return bar;
    }

    /// <summary>
    /// A rounded button of a face colour with its pressed and disabled looks, taking touches over its box; its
    /// handler plays its sound. Its click runs <paramref name="onClick"/> when given; the scene may set it later.
    /// </summary>
    public static (UIButton Button, Vy2ButtonDirection Look) Button(SceneObject parent, string name, string face, float x, float y, int width, int height,
        int depth, Action? onClick = null)
    {
        // Built inactive, so the look wakes with its faces set and hides the grey one.
        var root = parent.AddChild(name, x, y);
        root.SetActive(false);
        var button = Touchable(root, width, height, onClick);
        var look = ButtonFace.Rounded(root, face, width, height, depth);
        root.SetActive(true);
        return (button, look);
    }

    /// <summary>
    /// A round button of one picture with a greyed one for its disabled look; it takes touches over the
    /// widgets beneath it in its list (collider depth 1).
    /// </summary>
    public static (UIButton Button, Vy2ButtonDirection Look) IconButton(SceneObject parent, string name, float x, float y, int size, string sprite, string disabledSprite,
        int depth = UiStyle.BodyDepth + 4)
    {
        var root = parent.AddChild(name, x, y);
        root.SetActive(false);
        var collider = root.AddComponent<BoxCollider>();
        (collider.Size, collider.Depth) = (new Vector2(size, size), 1);
        var button = root.AddComponent<UIButton>();
        var look = ButtonFace.Picture(root, sprite, disabledSprite, size, depth);
        root.SetActive(true);
        return (button, look);
    }

    /// <summary>Makes an object take touches, so a drag that starts on it moves the list it is in.</summary>
    public static BoxCollider DragArea(SceneObject target, int width, int height)
    {
        var collider = target.AddComponent<BoxCollider>();
        collider.Size = new Vector2(width, height);
        return collider;
    }

    /// <summary>Makes an object take taps (and start drags of the list it is in) without a look of its own.</summary>
    public static UIButton Touchable(SceneObject target, int width, int height, Action? onClick = null)
    {
        DragArea(target, width, height);
        var button = target.AddComponent<UIButton>();
        button.OnClickEvent = onClick;
        return button;
    }

    /// <summary>
    /// A vertical list that scrolls within a clip region of the given size, on its own panel just above
    /// the popup's, with a layout grid whose first cell sits at the top of the region.
    /// </summary>
    public static UIGrid ScrollList(SceneObject parent, float x, float y, int width, int height, float firstCellHalfHeight, out UIScrollView scrollView)
    {
        var list = parent.AddChild("ScrollView", x, y);
        var panel = list.AddComponent<UIPanel>();
        panel.Depth = UiStyle.PopupPanelDepth + 1;
        panel.Clipping = PanelClipping.SoftClip;
        panel.BaseClipRegion = new Vector4(0, 0, width, height);
        panel.ClipSoftness = new Vector2(0, 4);
        scrollView = list.AddComponent<UIScrollView>();
        scrollView.Movement = ScrollMovement.Vertical;
        return list.AddChild<UIGrid>("Grid", 0, Anchor.Top(height, firstCellHalfHeight));
    }

    /// <summary>A time beside a clock, the label growing rightwards from the clock.</summary>
    public static ZuLabel ClockTime(SceneObject parent, string name, float x, float y, int clockSize, float fontSize, int depth = UiStyle.BodyDepth + 1)
    {
        var row = parent.AddChild(name + "Row", x, y);
        Sprite(row, "Clock", "ui_timer", 0, 0, clockSize, clockSize, depth);
        return Label(row, name, clockSize * 0.5f + 6, 0, fontSize, WidgetPivot.Left, depth);
    }

    /// <summary>The "Enough" (white) and "NotEnough" (red) palettes of prices.</summary>
    public static Vy2LabelColorSet PriceColours(SceneObject owner, string enough, string notEnough)
    {
        var set = owner.AddComponent<Vy2LabelColorSet>();
        set.colorPalette =
        [
            new Vy2LabelColorSet.ColorSet { Name = enough, ColorTint = Rgba.White, Outline8 = UiStyle.Outline },
            new Vy2LabelColorSet.ColorSet { Name = notEnough, ColorTint = UiStyle.NotEnoughRed, Outline8 = UiStyle.NotEnoughOutline },
        ];
        return set;
    }

    /// <summary>Puts a currency's icon on a sprite; nothing without either.</summary>
    public static void ApplyIcon(UISprite? sprite, CurrencyResourceConfig? currency)
    {
        if (sprite != null && currency != null)
        {
            sprite.Atlas = currency.IconAtlas;
            sprite.SpriteName = currency.IconSpriteName;
        }
    }
}
