using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Vorel.Foundation;

/// <summary>
/// Keeps one state object per state class, made on first request from its stored form when there
/// is one. <see cref="Save"/> writes the persistent states under the settings key "State". A state class
/// that is saved or stored needs its metadata in <see cref="RuntimeJsonTypes"/>.
/// </summary>
public class GameStateManager : Singleton<GameStateManager>
{
    private const string StateKey = "State";

    private readonly Dictionary<Type, GameState?> states;
    private Dictionary<string, object?> serializationBase;

    public GameStateManager()
    {
        states = [];
        serializationBase = [];
        Load();
    }

    public void Load()
    {
        var preference = new Preference();
        preference.Load(StateKey);
        serializationBase = preference.GetDataDictionary();
    }

    /// <summary>Writes the persistent states over the loaded form; entries of states never asked for stay.</summary>
    public void Save()
    {
        var stored = new Dictionary<string, object?>(serializationBase);
        foreach (var state in states.Values)
        {
            if (state is PersistentState)
            {
                stored[state.GetType().Name] = RuntimeJsonTypes.Write(state);
            }
        }
        if (stored.Count == 0)
        {
            return;
        }
        var preference = new Preference();
        preference.SetDataDictionary(stored);
        preference.Save(StateKey);
    }

    public void Close() => Save();

    public void Initialize()
    {
    }

    public void SetUserId(long id)
    {
    }

    /// <summary>The live state of <paramref name="type"/>; none, for good, when the class is not a state.</summary>
    public GameState? GetState([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type)
    {
        if (states.TryGetValue(type, out var live))
        {
            return live;
        }
        var state = (ReadStored(type) ?? Construction.Create(type)) as GameState;
        states[type] = state;
        return state;
    }

    public T? GetState<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] T>()
        where T : class => GetState(typeof(T)) as T;

    public void ClearState<T>()
    {
        states.Remove(typeof(T));
        serializationBase.Remove(typeof(T).Name);
    }

    public void Bubble(GameState state) => states[state.GetType()] = state;

    // An entry that is not text or does not read as the class is treated as absent: the state starts fresh.
    private object? ReadStored(Type type)
    {
        if (!serializationBase.TryGetValue(type.Name, out var entry) || entry is not string json)
        {
            return null;
        }
        try
        {
            return RuntimeJsonTypes.Read(json, type);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
