using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.UI;

/// <summary>A button made by <see cref="PopupFrame"/>: its object, click delegate, enabled look and caption.</summary>
public sealed record PopupButton(SceneObject Root, UIButton Button, Vy2ButtonDirection Look, ZuLabel Caption)
{
    public Action? OnClick
    {
        get => Button.OnClickEvent;
        set => Button.OnClickEvent = value;
    }
}
