namespace TorvaneMine.MineScene;

/// <summary>
/// The frames a figure shows in one task: sprite names cycled at a pace, sped up by one of the
/// animator's speeds (none: 0), with the body bobbing up to <see cref="Bob"/> units on every frame.
/// </summary>
public sealed record FigureClip(string[] Frames, float FramesPerSecond = 0f, int SpeedId = 0, float Bob = 0f);
