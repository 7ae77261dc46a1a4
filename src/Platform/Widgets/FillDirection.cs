namespace TorvaneMine.Platform.Widgets;

/// <summary>Which way a progress bar fills as its value grows.</summary>
public enum FillDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
