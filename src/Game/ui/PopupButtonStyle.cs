namespace TorvaneMine.UI;

/// <summary>The kinds of popup button: the main action, a secondary one, and one paid in Doder Ozod.</summary>
public enum PopupButtonStyle
{
    Main,
    Secondary,
    Premium,
}
