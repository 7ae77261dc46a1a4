namespace TorvaneMine.Platform.Audio;

/// <summary>A sound loaded into a backend; only that backend can play it.</summary>
public readonly record struct SoundId(int Index, string Name);
