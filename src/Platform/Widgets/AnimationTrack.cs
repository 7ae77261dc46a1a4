using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Widgets;

/// <summary>
/// One animated property of one object of a clip: the object by its path below the player's object
/// ("" for the object itself), what to set, and the keyframes, interpolated linearly and held at the ends.
/// </summary>
public sealed class AnimationTrack
{
    private readonly Keyframe[] keys;

    public AnimationTrack(string path, Action<SceneObject, float> apply, params Keyframe[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A track needs at least one keyframe", nameof(keys));
        }
        Path = path;
        Apply = apply;
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    public string Path { get; }

    public Action<SceneObject, float> Apply { get; }

    public IReadOnlyList<Keyframe> Keys => keys;

    public float Length => keys[^1].Time;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        for (var i = 1; i < keys.Length; i++)
        {
            if (time <= keys[i].Time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                var span = b.Time - a.Time;
                return span <= 0 ? b.Value : a.Value + (b.Value - a.Value) * (time - a.Time) / span;
            }
        }
        return keys[^1].Value;
    }
}
