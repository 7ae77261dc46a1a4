namespace TorvaneMine.Platform.Audio;

/// <summary>
/// A sound that plays round and round once started, as music does. Its pitch, volume and mute apply
/// while it plays; a muted loop keeps its place and is heard again when unmuted.
/// </summary>
public interface ILoopingSound
{
    /// <summary>1 plays as recorded; 0.5 an octave lower at half the speed.</summary>
    float Pitch { get; set; }

    /// <summary>0 to 1.</summary>
    float Volume { get; set; }

    bool Mute { get; set; }

    bool IsPlaying { get; }

    /// <summary>Starts from the beginning; a loop already playing goes on.</summary>
    void Play();

    void Stop();

    /// <summary>Feeds the device the next stretch of the loop; call once a frame while it plays.</summary>
    void Update();
}
