namespace TorvaneMine.Platform.Widgets;

/// <summary>The order a grid lays its children out in.</summary>
public enum GridSorting
{
    /// <summary>Child order.</summary>
    None,

    /// <summary>By object name, ordinal.</summary>
    Alphabetic,

    /// <summary>By the grid's own comparison.</summary>
    Custom,
}
