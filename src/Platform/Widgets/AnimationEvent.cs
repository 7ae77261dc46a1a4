namespace TorvaneMine.Platform.Widgets;

/// <summary>At a time of a clip, the named operation of the player's object is called with a text.</summary>
public sealed record AnimationEvent(float Time, string FunctionName, string? StringParameter = null);
