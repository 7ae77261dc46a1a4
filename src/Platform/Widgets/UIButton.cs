using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;

namespace TorvaneMine.Platform.Widgets;

/// <summary>A clickable button: runs its click delegate.</summary>
public sealed class UIButton : Component, IPointerHandler
{
    public Action? OnClickEvent { get; set; }

    void IPointerHandler.OnClick() => OnClickEvent?.Invoke();
}
