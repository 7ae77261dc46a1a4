using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Widgets;

/// <summary>
/// Plays named clips on its object in the game's scaled time. An event fires once each time the play
/// passes its time, by calling the named operation on the player's object with the event's text.
/// The first clip added is the default unless another is chosen.
/// </summary>
public sealed class AnimationPlayer : Component
{
    private readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    private AnimationClip? playing;
    private float time;
    private bool firedAtStart;

    public AnimationClip? Clip { get; set; }

    /// <summary>Plays the default clip when the object is shown.</summary>
    public bool PlayAutomatically { get; set; }

    public IReadOnlyCollection<AnimationClip> Clips => clips.Values;

    public bool IsPlaying => playing != null;

    public float Time => time;

    public AnimationPlayer AddClip(AnimationClip clip)
    {
        clips[clip.Name] = clip;
        Clip ??= clip;
        return this;
    }

    public AnimationClip? GetClip(string name) => clips.GetValueOrDefault(name);

    /// <summary>Plays the default clip from its start; false when there is none.</summary>
    public bool Play() => Clip != null && Play(Clip.Name);

    /// <summary>Plays a clip from its start, its first pose applied at once; false when the player has no such clip.</summary>
    public bool Play(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            return false;
        }
        playing = clip;
        time = 0;
        firedAtStart = false;
        Sample(clip, 0);
        return true;
    }

    /// <summary>Back to the start of the playing clip (or the default one) with its first pose applied.</summary>
    public void Rewind()
    {
        time = 0;
        firedAtStart = false;
        if ((playing ?? Clip) is { } clip)
        {
            Sample(clip, 0);
        }
    }

    public void Stop() => playing = null;

    protected internal override void OnEnable()
    {
        if (PlayAutomatically)
        {
            Play();
        }
    }

    protected internal override void Update()
    {
        if (playing is not { } clip)
        {
            return;
        }
        if (!firedAtStart)
        {
            firedAtStart = true;
            Fire(clip, float.NegativeInfinity, 0);
        }
        var from = time;
        time += Engine.Time.DeltaTime;
        var length = clip.Length;
        if (clip.WrapMode == AnimationWrapMode.Loop && length > 0)
        {
            while (time > length && playing == clip)
            {
                Fire(clip, from, length);
                time -= length;
                from = 0;
                Fire(clip, float.NegativeInfinity, 0);
            }
            Sample(clip, time);
            Fire(clip, from, time);
            return;
        }
        var end = Math.Min(time, length);
        Sample(clip, end);
        Fire(clip, from, end);
        if (time >= length && playing == clip)
        {
            playing = null;
        }
    }

    private void Sample(AnimationClip clip, float at)
    {
        foreach (var track in clip.Tracks)
        {
            var target = track.Path.Length == 0 ? SceneObject : Transform.Find(track.Path)?.SceneObject;
            if (target != null)
            {
                track.Apply(target, track.Evaluate(at));
            }
        }
    }

    // Events in (after, upTo]; an event at 0 fires in the first update.
    private void Fire(AnimationClip clip, float after, float upTo)
    {
        foreach (var e in clip.Events.ToArray())
        {
            if (e.Time > after && e.Time <= upTo && playing == clip)
            {
                SceneObject.SendMessage(e.FunctionName, e.StringParameter);
            }
        }
    }
}
