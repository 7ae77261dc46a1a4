using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.UI;

/// <summary>
/// A button made by <see cref="PopupFrame"/>: its object, click delegate, enabled look and caption; a priced
/// button's caption is the amount of its <see cref="Price"/> row, which is set through the row.
/// </summary>
public sealed record PopupButton(SceneObject Root, UIButton Button, Vy2ButtonDirection Look, ZuLabel Caption, CurrencyAmount? Price = null)
{
    public Action? OnClick
    {
        get => Button.OnClickEvent;
        set => Button.OnClickEvent = value;
    }
}
