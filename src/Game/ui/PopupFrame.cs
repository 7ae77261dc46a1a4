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
public sealed class PopupFrame
{
    public const float OpenSeconds = 0.18f;
    public const float CloseSeconds = 0.16f;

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
    public float BottomRowY => Anchor.Bottom(Size.Y, 92);

    public static PopupFrame Build(SceneObject root, int width, int height, string title)
    {
        root.AddComponent<UIPanel>().Depth = UiStyle.PopupPanelDepth;
        root.AddComponent<PopupLayer>();

        var dim = UiKit.Sprite(root, "Backdrop", "ui_white", 0, 0, (int)CanvasViewport.CanvasWidth, (int)CanvasViewport.CanvasHeight, UiStyle.BackdropDepth);
        dim.Color = Rgba.Black.WithAlpha((byte)(DimAlpha * 255));
        var backdrop = dim.SceneObject;
        backdrop.AddComponent<BoxCollider>().Size = new Vector2(CanvasViewport.CanvasWidth, CanvasViewport.CanvasHeight);
        ShowWith(backdrop.AddComponent<TweenAlpha>(), t => (t.From, t.To) = (0, 1));

        var panel = UiKit.Sprite(root, "Panel", "ui_popup_frame", 0, 0, width, height, UiStyle.FrameDepth, sliced: true).SceneObject;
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
    public SceneObject AddGroup(string name, SceneObject? parent = null) => (parent ?? Panel).AddChild(name);

    /// <summary>Body text, centred; with a width it wraps there and grows downwards from its top line.</summary>
    public ZuLabel AddText(string name, string text, float x, float y, int width = 0, float fontSize = UiStyle.BodyFontSize, SceneObject? parent = null)
    {
        var label = UiKit.Text<ZuLabel>(parent ?? Panel, name, x, y, fontSize, TextLook.Ink, UiStyle.BodyDepth + 3, text: text);
        if (width > 0)
        {
            label.Overflow = LabelOverflow.ResizeHeight;
            label.Width = width;
        }
        return label;
    }

    public UISprite AddSprite(string name, string spriteName, float x, float y, int width, int height, int depth = UiStyle.BodyDepth, SceneObject? parent = null) =>
        UiKit.Sprite(parent ?? Panel, name, spriteName, x, y, width, height, depth);

    /// <summary>An amount beside its currency icon ("Item_Hypercash", "Currency_GemCash"), centred on (x, y).</summary>
    public CurrencyAmount AddAmount(string name, string iconSprite, string amount, float x, float y, float fontSize = UiStyle.CaptionFontSize, SceneObject? parent = null)
    {
        var row = (parent ?? Panel).AddChild(name, x, y);
        row.SetActive(false);
        var layout = row.AddComponent<HorizontalLayout>();
        (layout.spread, layout.algin, layout.interSpace) = (HorizontalLayout.Spread.Center, HorizontalLayout.Align.Center, fontSize * 0.25f);
        var side = (int)MathF.Round(fontSize * 1.35f);
        var icon = AddSprite("Icon", iconSprite, 0, 0, side, side, UiStyle.ButtonDepth + 1, row);
        var label = UiKit.Text<ZuLabel>(row, "Amount", 0, 0, fontSize, TextLook.Ink, UiStyle.ButtonDepth + 1);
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
        var root = (parent ?? Panel).AddChild(name, x, y);
        root.SetActive(false);
        var button = UiKit.Touchable(root, width, UiStyle.ButtonHeight);
        var look = ButtonFace.Rounded(root, face, width, UiStyle.ButtonHeight, UiStyle.ButtonDepth);
        var price = currencyIcon == null ? null : AddAmount("Price", currencyIcon, caption, 0, 2, UiStyle.CaptionFontSize, root);
        var label = price?.Amount ?? root.AddChild<ZuLabel>("Caption", 0, 2);
        label.Text = caption;
        label.FontSize = UiStyle.CaptionFontSize;
        TextLook.WhiteOn(outline).ApplyTo(label);
        label.Depth = UiStyle.ButtonDepth + 1;
        var captionLook = root.AddComponent<ButtonCaptionLook>();
        (captionLook.Look, captionLook.Caption, captionLook.EnabledOutline) = (look, label, outline);
        root.SetActive(true);
        return new PopupButton(root, button, look, label, price);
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
        var ribbon = UiKit.Sprite(Panel, "Title", "ui_popup_title", 0, Anchor.Top(Size.Y, 6), (int)Size.X - 40, 92, UiStyle.TitleDepth, sliced: true).SceneObject;
        var label = ribbon.AddChild<ZuLabel>("TitleLabel", 0, 6);
        label.Text = title;
        label.FontSize = UiStyle.TitleFontSize;
        label.ApplyGradient = true;
        label.GradientTop = Rgba.FromHex(0xFFFBEF);
        label.GradientBottom = Rgba.FromHex(0xFFD98A);
        label.EffectStyle = LabelEffect.ZuStyle;
        label.EffectColor = Rgba.FromHex(0x6A1A14);
        label.EffectDistance = new Vector2(2, 2);
        label.Depth = UiStyle.TitleDepth + 1;
        Title = label;
    }

    private void BuildCloseButton()
    {
        var close = Panel.AddChild("CloseButton", Anchor.Right(Size.X, 22), Anchor.Top(Size.Y, 22));
        UiKit.Touchable(close, 84, 84);
        var icon = close.AddComponent<UISprite>();
        icon.SpriteName = "ui_button_close";
        (icon.Width, icon.Height, icon.Depth) = (76, 76, UiStyle.TitleDepth + 2);
        CloseButton = close;
    }
}
