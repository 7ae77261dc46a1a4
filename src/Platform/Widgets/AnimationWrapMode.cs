namespace TorvaneMine.Platform.Widgets;

/// <summary>What a clip does at its end.</summary>
public enum AnimationWrapMode
{
    /// <summary>Stops on its last pose.</summary>
    Once,

    Loop,
}
