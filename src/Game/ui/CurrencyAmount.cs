using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.UI;

/// <summary>
/// An amount beside its currency icon, centred together on the object. The row is measured and laid out
/// again whenever the amount changes, so a longer amount never runs into its icon.
/// </summary>
public sealed class CurrencyAmount : Component
{
    public UISprite? Icon;
    public ZuLabel? Amount;
    public HorizontalLayout? Layout;

    public string Text => Amount?.Text ?? string.Empty;

    public void SetAmount(string text)
    {
        if (Amount == null)
        {
            return;
        }
        Amount.Text = text;
        // The label learns its printed width when drawn; measure now so the row is right in this frame.
        if (SceneHost.Current?.Renderer is { } measure)
        {
            Amount.UpdateSize(measure);
        }
        Layout?.Reposition();
    }
}
