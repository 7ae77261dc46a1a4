using System.Numerics;

namespace TorvaneMine.UI;

/// <summary>A popup that shows what the player can afford; it is told of every change of the area's resource.</summary>
public abstract class ResourceConsumingPopup : Popup
{
    private Action? onOpen;
    private Action? onClose;

    /// <summary>The scene learns through these which resource-consuming popup is open.</summary>
    public void SetCallback(Action? onOpen, Action? onClose)
    {
        this.onOpen = onOpen;
        this.onClose = onClose;
    }

    /// <summary>The new amount of the current area's resource.</summary>
    public abstract void OnResourceUpdate(BigInteger amount);

    protected override void OnOpen() => onOpen?.Invoke();

    protected override void OnClose() => onClose?.Invoke();
}
