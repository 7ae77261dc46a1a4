namespace TorvaneMine.Platform.Widgets;

/// <summary>What a label does with its size when the text changes.</summary>
public enum LabelOverflow
{
    /// <summary>No wrapping; the label's size becomes the text's.</summary>
    ResizeFreely,

    /// <summary>Lines wrap at the label's width; its height follows the lines.</summary>
    ResizeHeight,
}
