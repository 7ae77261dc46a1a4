namespace TorvaneMine.Platform.Widgets;

/// <summary>How a sprite fills its widget.</summary>
public enum SpriteType
{
    /// <summary>The whole picture stretched over the widget.</summary>
    Simple,

    /// <summary>Nine-slice: the atlas border keeps its size, the middle stretches.</summary>
    Sliced,
}
