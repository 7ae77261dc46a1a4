namespace TorvaneMine.Platform.Widgets;

/// <summary>A value at a time of an animation clip, in seconds.</summary>
public readonly record struct Keyframe(float Time, float Value);
