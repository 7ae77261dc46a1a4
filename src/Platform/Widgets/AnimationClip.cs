/*
 * Keeps the tracks and time-ordered events that AnimationPlayer samples and fires as it plays.
 */
namespace TorvaneMine.Platform.Widgets;

/// <summary>A named animation: keyframed tracks and events; its length is its last keyframe or event unless set.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = [];
    private readonly List<AnimationEvent> events = [];
    private float? length;

    public AnimationClip(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public AnimationWrapMode WrapMode { get; set; }

    public float Length
    {
        // Worked out on each read until a length is set, so added tracks and events extend it;
        // with neither it is 0.
        get => length ?? Math.Max(tracks.Count == 0 ? 0 : tracks.Max(t => t.Length), events.Count == 0 ? 0 : events.Max(e => e.Time));
        set => length = Math.Max(0, value);
    }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip AddTrack(AnimationTrack track)
    {
        tracks.Add(track);
        return this;
    }

    public void AddEvent(AnimationEvent animationEvent)
    {
        // Goes after the last event not later than it, so equal times keep their adding order;
        // with none, -1 + 1 inserts at the front.
        var at = events.FindLastIndex(e => e.Time <= animationEvent.Time) + 1;
        events.Insert(at, animationEvent);
    }
}
