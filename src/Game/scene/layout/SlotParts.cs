using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>The pieces the slot, frame and HUD templates are built from, in the game's one style.</summary>
public static class SlotParts
{
    public static readonly Rgba Outline = Rgba.FromHex(0x2A1A10);
    public static readonly Rgba NotEnoughRed = Rgba.FromHex(0xFF4A3A);

    public static SceneObject Child(SceneObject parent, string name, float x = 0f, float y = 0f)
    {
        var child = new SceneObject(name, parent.Scene);
        child.Transform.SetParent(parent.Transform);
        child.Transform.LocalPosition = new Vector3(x, y, 0f);
        return child;
    }

    /// <summary>A white text with the game's dark raised outline.</summary>
    public static T Text<T>(SceneObject parent, string name, string text, float x, float y, float size, int depth) where T : ZuLabel, new()
    {
        var label = Child(parent, name, x, y).AddComponent<T>();
        label.Text = text;
        label.FontSize = size;
        label.Depth = depth;
        label.Color = Rgba.White;
        label.EffectStyle = LabelEffect.ZuStyle;
        label.EffectColor = Outline;
        label.EffectDistance = new Vector2(2f, 2f);
        return label;
    }

    /// <summary>An amount that shrinks to fit <paramref name="maxWidth"/>.</summary>
    public static FitLabel Amount(SceneObject parent, string name, float x, float y, float size, int maxWidth, int depth)
    {
        var label = Text<FitLabel>(parent, name, string.Empty, x, y, size, depth);
        label.FullFontSize = size;
        label.MaxWidth = maxWidth;
        return label;
    }

    /// <summary>A tinted rectangle, or a sliced sprite when it has a border.</summary>
    public static UISprite Panel(SceneObject parent, string name, string sprite, float x, float y, int width, int height, int depth)
    {
        var panel = FigureParts.Sprite(parent, name, sprite, x, y, width, height, depth);
        panel.Type = SpriteType.Sliced;
        return panel;
    }

    /// <summary>
    /// A rounded button of a face colour with its pressed and disabled looks, taking touches over its box and
    /// the handler plays its sound. Its click runs <paramref name="onClick"/> when given; the scene may set it later.
    /// </summary>
    public static (UIButton Button, Vy2ButtonDirection Look) Button(SceneObject parent, string name, string face, float x, float y, int width, int height,
        int depth, Action? onClick = null)
    {
        var root = Child(parent, name, x, y);
        root.AddComponent<BoxCollider>().Size = new Vector2(width, height);
        var button = root.AddComponent<UIButton>();
        var normal = Face(root, "Normal", face, width, height, depth, Rgba.White, 1f);
        var pressed = Face(root, "Pressed", face, width, height, depth, Rgba.FromHex(0xC8C8C8), 0.95f);
        pressed.SetActive(false);
        var disabled = Face(root, "Disabled", "ui_button_disabled", width, height, depth, Rgba.FromHex(0xB4B4B4), 1f);
        var look = root.AddComponent<Vy2ButtonDirection>();
        (look.enabledGo, look.pressedGo, look.disabledGo) = (normal, pressed, disabled);
        button.OnClickEvent = onClick;
        return (button, look);
    }

    /// <summary>A touch area without a look of its own, over a figure or a picture.</summary>
    public static UIButton Touch(SceneObject parent, string name, float x, float y, int width, int height, Action? onClick = null)
    {
        var root = Child(parent, name, x, y);
        root.AddComponent<BoxCollider>().Size = new Vector2(width, height);
        var button = root.AddComponent<UIButton>();
        button.OnClickEvent = onClick;
        return button;
    }

    /// <summary>The "Enough" (white) and "NotEnough" (red) palettes of prices.</summary>
    public static Vy2LabelColorSet PriceColours(SceneObject owner)
    {
        var set = owner.AddComponent<Vy2LabelColorSet>();
        set.colorPalette =
        [
            new Vy2LabelColorSet.ColorSet { Name = TunnelSlotSealedView.Enough, ColorTint = Rgba.White, Outline8 = Outline },
            new Vy2LabelColorSet.ColorSet { Name = TunnelSlotSealedView.NotEnough, ColorTint = NotEnoughRed, Outline8 = Rgba.FromHex(0x3A0A08) },
        ];
        return set;
    }

    /// <summary>Puts a currency's icon on a sprite; nothing without either.</summary>
    public static void ApplyIcon(UISprite? sprite, TorvaneMine.Tables.CurrencyResourceConfig? currency)
    {
        if (sprite != null && currency != null)
        {
            sprite.Atlas = currency.IconAtlas;
            sprite.SpriteName = currency.IconSpriteName;
        }
    }

    private static SceneObject Face(SceneObject button, string name, string sprite, int width, int height, int depth, Rgba tint, float scale)
    {
        var face = Child(button, name);
        face.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var image = face.AddComponent<UISprite>();
        image.SpriteName = sprite;
        image.Type = SpriteType.Sliced;
        image.Color = tint;
        (image.Width, image.Height, image.Depth) = (width, height, depth);
        return face;
    }
}
