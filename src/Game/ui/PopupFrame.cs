using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Services;

namespace TorvaneMine.UI;

/// <summary>
/// The anatomy every popup shares, built into a template's root: a dimmed backdrop over the whole canvas
/// that takes every touch, a framed panel in the middle that scales in when shown, a ribbon title, a
/// close control at the top right that does what back navigation does, and the closing clip. Screens add
/// their texts, pictures and buttons through it, then attach their popup class with <see cref="Attach{T}"/>.
/// </summary>
/// <remarks>
/// Widget depths within the popup: the backdrop 0, the frame 1, a screen's own widgets from
/// <see cref="BodyDepth"/> to 9, buttons 10 and 11, the title and close control above. Inner panels (scroll
/// lists) take depths above the popup's own panel; <see cref="PopupLayer"/> keeps them with it.
/// </remarks>
public sealed class PopupFrame
{
    /// <summary>The lowest depth of a popup's panel; each popup opens above whatever is shown.</summary>
    public const int PopupPanelDepth = 1000;

    /// <summary>Panels from this depth up (the toast, the fade) stay above every popup.</summary>
    public const int OverlayPanelDepth = 5000;

    public const int BodyDepth = 2;
    public const float TitleFontSize = 42;
    public const float BodyFontSize = 30;
    public const float CaptionFontSize = 34;
    public const float OpenSeconds = 0.18f;
    public const float CloseSeconds = 0.16f;

    public static readonly Rgba TextColour = Rgba.FromHex(0x5A3A22);

    private const int FrameDepth = 1;
    private const int ButtonDepth = 10;
    private const int TitleDepth = 12;
    private const int ButtonHeight = 88;
    private const float DimAlpha = 0.6f;

    private PopupFrame(SceneObject root, SceneObject panel, Vector2 size)
    {
        Root = root;
        Panel = panel;
        Size = size;
    }

    public SceneObject Root { get; }

    /// <summary>The framed panel; everything a screen adds goes under it unless told otherwise.</summary>
    public SceneObject Panel { get; }

    public Vector2 Size { get; }

    public ZuLabel Title { get; private set; } = null!;

    public SceneObject CloseButton { get; private set; } = null!;

    /// <summary>Where a row of buttons at the foot of the panel sits.</summary>
    public float BottomRowY => -Size.Y / 2 + 92;

    public static PopupFrame Build(SceneObject root, int width, int height, string title)
    {
        root.AddComponent<UIPanel>().Depth = PopupPanelDepth;
        root.AddComponent<PopupLayer>();

        var backdrop = Child(root, "Backdrop", 0, 0);
        var dim = backdrop.AddComponent<UISprite>();
        dim.SpriteName = "ui_white";
        dim.Color = Rgba.Black.WithAlpha((byte)(DimAlpha * 255));
        (dim.Width, dim.Height, dim.Depth) = ((int)CanvasViewport.CanvasWidth, (int)CanvasViewport.CanvasHeight, 0);
        backdrop.AddComponent<BoxCollider>().Size = new Vector2(CanvasViewport.CanvasWidth, CanvasViewport.CanvasHeight);
        ShowWith(backdrop.AddComponent<TweenAlpha>(), t => (t.From, t.To) = (0, 1));

        var panel = Child(root, "Panel", 0, 0);
        var frame = panel.AddComponent<UISprite>();
        frame.SpriteName = "ui_popup_frame";
        frame.Type = SpriteType.Sliced;
        (frame.Width, frame.Height, frame.Depth) = (width, height, FrameDepth);
        ShowWith(panel.AddComponent<TweenScale>(), t =>
        {
            (t.From, t.To) = (new Vector3(0.82f, 0.82f, 1), Vector3.One);
            t.Method = TweenMethod.BounceOut;
        });

        var built = new PopupFrame(root, panel, new Vector2(width, height));
        built.BuildTitle(title);
        built.BuildCloseButton();

        var clip = new AnimationClip(Popup.CloseAnimationName)
            .AddTrack(new AnimationTrack("Panel", AnimatedProperty.Scale, new Keyframe(0, 1), new Keyframe(CloseSeconds, 0.85f)))
            .AddTrack(new AnimationTrack("", AnimatedProperty.Alpha, new Keyframe(0, 1), new Keyframe(CloseSeconds, 0)));
        root.AddComponent<AnimationPlayer>().AddClip(clip);
        return built;
    }

    /// <summary>
    /// The same text, picture, amount and button builders for a slot's template, which has no frame: widgets go
    /// under <paramref name="root"/>. It has no title or close control, and nothing to attach a popup to.
    /// </summary>
    public static PopupFrame ForSlot(SceneObject root, int width, int height) => new(root, root, new Vector2(width, height));

    /// <summary>Adds the popup class to the root and hands it the close control; call once the tree is built.</summary>
    public T Attach<T>() where T : Popup, new()
    {
        var popup = Root.AddComponent<T>();
        popup.CloseControl = CloseButton;
        CloseButton.GetComponent<UIButton>()!.OnClickEvent = () =>
        {
            SfxPlayer.Play(SfxType.Close);
            popup.OnBack();
        };
        return popup;
    }

    /// <summary>An empty object to group widgets, for example one layout of buttons among several.</summary>
    public SceneObject AddGroup(string name, SceneObject? parent = null) => Child(parent ?? Panel, name, 0, 0);

    /// <summary>Body text, centred; with a width it wraps there and grows downwards from its top line.</summary>
    public ZuLabel AddText(string name, string text, float x, float y, int width = 0, float fontSize = BodyFontSize, SceneObject? parent = null)
    {
        var label = Child(parent ?? Panel, name, x, y).AddComponent<ZuLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = TextColour;
        label.Depth = BodyDepth + 3;
        if (width > 0)
        {
            label.Overflow = LabelOverflow.ResizeHeight;
            label.Width = width;
        }
        return label;
    }

    public UISprite AddSprite(string name, string spriteName, float x, float y, int width, int height, int depth = BodyDepth, SceneObject? parent = null)
    {
        var sprite = Child(parent ?? Panel, name, x, y).AddComponent<UISprite>();
        sprite.SpriteName = spriteName;
        (sprite.Width, sprite.Height, sprite.Depth) = (width, height, depth);
        return sprite;
    }

    /// <summary>An amount beside its currency icon ("Item_Hypercash", "Currency_GemCash"), centred on (x, y).</summary>
    public CurrencyAmount AddAmount(string name, string iconSprite, string amount, float x, float y, float fontSize = CaptionFontSize, SceneObject? parent = null)
    {
        var row = Child(parent ?? Panel, name, x, y);
        row.SetActive(false);
        var layout = row.AddComponent<HorizontalLayout>();
        (layout.spread, layout.algin, layout.interSpace) = (HorizontalLayout.Spread.Center, HorizontalLayout.Align.Center, fontSize * 0.25f);
        var side = (int)MathF.Round(fontSize * 1.35f);
        var icon = AddSprite("Icon", iconSprite, 0, 0, side, side, ButtonDepth + 1, row);
        var label = Child(row, "Amount", 0, 0).AddComponent<ZuLabel>();
        label.FontSize = fontSize;
        label.Color = TextColour;
        label.Depth = ButtonDepth + 1;
        var view = row.AddComponent<CurrencyAmount>();
        (view.Icon, view.Amount, view.Layout) = (icon, label, layout);
        row.SetActive(true);
        view.SetAmount(amount);
        return view;
    }

    /// <summary>
    /// A rounded button: green for the main action, grey for a secondary one, purple for a Doder Ozod one.
    /// With a currency icon its caption is an amount beside that icon (a price). Its enabled look is switched
    /// with <see cref="Vy2ButtonDirection.SetEnabled"/>; the click runs regardless.
    /// </summary>
    public PopupButton AddButton(string name, PopupButtonStyle style, string caption, float x, float y, int width = 240, SceneObject? parent = null, string? currencyIcon = null)
    {
        var (face, outline) = style switch
        {
            PopupButtonStyle.Main => ("ui_button_green", Rgba.FromHex(0x1F5A16)),
            PopupButtonStyle.Premium => ("ui_button_purple", Rgba.FromHex(0x3E1F66)),
            _ => ("ui_button_grey", Rgba.FromHex(0x3E464E)),
        };
        var root = Child(parent ?? Panel, name, x, y);
        root.SetActive(false);
        root.AddComponent<BoxCollider>().Size = new Vector2(width, ButtonHeight);
        var button = root.AddComponent<UIButton>();
        var normal = Face(root, "Normal", face, width, Rgba.White, 1f);
        var pressed = Face(root, "Pressed", face, width, Rgba.FromHex(0xC8C8C8), 0.95f);
        pressed.SetActive(false);
        var disabled = Face(root, "Disabled", "ui_button_disabled", width, Rgba.FromHex(0xB4B4B4), 1f);
        var price = currencyIcon == null ? null : AddAmount("Price", currencyIcon, caption, 0, 2, CaptionFontSize, root);
        var label = price?.Amount ?? Child(root, "Caption", 0, 2).AddComponent<ZuLabel>();
        label.Text = caption;
        label.FontSize = CaptionFontSize;
        label.Color = Rgba.White;
        label.EffectStyle = LabelEffect.ZuStyle;
        label.EffectColor = outline;
        label.EffectDistance = new Vector2(2, 2);
        label.Depth = ButtonDepth + 1;
        var look = root.AddComponent<Vy2ButtonDirection>();
        (look.enabledGo, look.pressedGo, look.disabledGo) = (normal, pressed, disabled);
        var captionLook = root.AddComponent<ButtonCaptionLook>();
        (captionLook.Look, captionLook.Caption, captionLook.EnabledOutline) = (look, label, outline);
        root.SetActive(true);
        return new PopupButton(root, button, look, label, price);
    }

    private static SceneObject Face(SceneObject button, string name, string sprite, int width, Rgba tint, float scale)
    {
        var face = Child(button, name, 0, 0);
        face.Transform.LocalScale = new Vector3(scale, scale, 1);
        var image = face.AddComponent<UISprite>();
        image.SpriteName = sprite;
        image.Type = SpriteType.Sliced;
        image.Color = tint;
        (image.Width, image.Height, image.Depth) = (width, ButtonHeight, ButtonDepth);
        return face;
    }

    private static SceneObject Child(SceneObject parent, string name, float x, float y)
    {
        var o = new SceneObject(name, parent.Scene);
        o.Transform.SetParent(parent.Transform);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        return o;
    }

    // The tween replays from its start every time its object is shown.
    private static void ShowWith<T>(T tween, Action<T> setUp) where T : UITweener
    {
        setUp(tween);
        tween.Duration = OpenSeconds;
        tween.SceneObject.AddComponent<TweenRewinder>();
    }

    private void BuildTitle(string title)
    {
        var ribbon = Child(Panel, "Title", 0, Size.Y / 2 - 6);
        var band = ribbon.AddComponent<UISprite>();
        band.SpriteName = "ui_popup_title";
        band.Type = SpriteType.Sliced;
        (band.Width, band.Height, band.Depth) = ((int)Size.X - 40, 92, TitleDepth);
        var label = Child(ribbon, "TitleLabel", 0, 6).AddComponent<ZuLabel>();
        label.Text = title;
        label.FontSize = TitleFontSize;
        label.ApplyGradient = true;
        label.GradientTop = Rgba.FromHex(0xFFFBEF);
        label.GradientBottom = Rgba.FromHex(0xFFD98A);
        label.EffectStyle = LabelEffect.ZuStyle;
        label.EffectColor = Rgba.FromHex(0x6A1A14);
        label.EffectDistance = new Vector2(2, 2);
        label.Depth = TitleDepth + 1;
        Title = label;
    }

    private void BuildCloseButton()
    {
        var close = Child(Panel, "CloseButton", Size.X / 2 - 22, Size.Y / 2 - 22);
        close.AddComponent<BoxCollider>().Size = new Vector2(84, 84);
        close.AddComponent<UIButton>();
        var icon = close.AddComponent<UISprite>();
        icon.SpriteName = "ui_button_close";
        (icon.Width, icon.Height, icon.Depth) = (76, 76, TitleDepth + 2);
        CloseButton = close;
    }
}
