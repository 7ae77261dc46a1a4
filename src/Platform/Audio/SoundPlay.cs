namespace TorvaneMine.Platform.Audio;

/// <summary>One recorded play of the null backend.</summary>
public readonly record struct SoundPlay(string Name, float Volume, float Pitch);
