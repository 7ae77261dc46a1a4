namespace TorvaneMine.Platform.Engine;

/// <summary>Yielded by a routine: resume once this many seconds of scaled time have passed.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
