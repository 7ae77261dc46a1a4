using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Widgets;

/// <summary>
/// The state of an animated figure: named integer and float parameters and triggers, by name or by the
/// id <see cref="StringToHash"/> gives. The figure's drawing reads them; a trigger stays set until read.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<int, int> integers = [];
    private readonly Dictionary<int, float> floats = [];
    private readonly HashSet<int> triggers = [];

    /// <summary>A stable id for a parameter name, the same in every run.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var c in name)
            {
                hash = (hash ^ c) * 16777619;
            }
            return hash;
        }
    }

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);

    public void SetInteger(int id, int value) => integers[id] = value;

    public int GetInteger(string name) => GetInteger(StringToHash(name));

    public int GetInteger(int id) => integers.GetValueOrDefault(id);

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    public void SetFloat(int id, float value) => floats[id] = value;

    public float GetFloat(string name) => GetFloat(StringToHash(name));

    public float GetFloat(int id) => floats.GetValueOrDefault(id);

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    public void SetTrigger(int id) => triggers.Add(id);

    /// <summary>True once for a set trigger, which is cleared by the read.</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(StringToHash(name));
}
