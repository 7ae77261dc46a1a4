using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;

namespace TorvaneMine.Platform.Widgets;

/// <summary>
/// A clickable button: runs its click delegate while enabled and swaps its target sprite between the
/// normal, pressed and disabled looks. A disabled button ignores clicks.
/// </summary>
public sealed class UIButton : Component, IPointerHandler
{
    private bool isEnabled = true;
    private bool pressed;

    public UISprite? Target { get; set; }

    public string? NormalSprite { get; set; }

    public string? PressedSprite { get; set; }

    public string? DisabledSprite { get; set; }

    public Action? OnClickEvent { get; set; }

    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            isEnabled = value;
            pressed &= value;
            ApplyLook();
        }
    }

    protected internal override void Start()
    {
        Target ??= GetComponent<UISprite>();
        NormalSprite ??= Target?.SpriteName;
        ApplyLook();
    }

    void IPointerHandler.OnPress(bool down)
    {
        pressed = down && isEnabled;
        ApplyLook();
    }

    void IPointerHandler.OnClick()
    {
        if (isEnabled)
        {
            OnClickEvent?.Invoke();
        }
    }

    private void ApplyLook()
    {
        if (Target == null)
        {
            return;
        }
        var look = !isEnabled ? DisabledSprite : pressed ? PressedSprite : null;
        Target.SpriteName = look ?? NormalSprite ?? Target.SpriteName;
    }
}
