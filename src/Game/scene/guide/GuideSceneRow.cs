namespace TorvaneMine.MineScene;

/// <summary>One row of the guide scene data.</summary>
public sealed class GuideSceneRow
{
    public GuideSceneRowKind Kind { get; set; }

    public int GuideId { get; set; }

    /// <summary>Full scene path: the object the overlay attaches to, or the object revealed.</summary>
    public string Path { get; set; } = string.Empty;

    /// <summary>The overlay's template path; empty on unlock rows.</summary>
    public string Template { get; set; } = string.Empty;

    /// <summary>A <see cref="GuidePlacement"/> name; empty is below.</summary>
    public string Placement { get; set; } = string.Empty;

    /// <summary>The overlay's note, "\n" for a line break; empty for none.</summary>
    public string Hint { get; set; } = string.Empty;
}
