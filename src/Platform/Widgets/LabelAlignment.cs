namespace TorvaneMine.Platform.Widgets;

/// <summary>Where each line of a label sits across the label's width.</summary>
public enum LabelAlignment
{
    Left,
    Center,
    Right,
}
