/*
 * Checks how Preference stores a dictionary as scrambled base64 JSON, and how GameStateManager
 * keeps one instance per state class and saves the persistent ones through it. The usual path is
 * GetState, a change, Save or Close, Restart, then GetState again, which reads the stored entry
 * into a new instance. The manager is process-wide, so it is restarted before and after each test,
 * and MemoryStoreScope supplies the store the tests inspect.
 */
using System.Text;
using System.Text.Json.Serialization;
using Vorel.Foundation;

namespace TorvaneMine.Game.Tests.foundation;

public sealed class GameStateManagerTests : IDisposable
{
    /// <summary>
    /// A Preference saved as "State" is stored under its name followed by "_content_", just as
    /// "Main" goes to "Main_content_" below.
    /// </summary>
    private const string StoredKey = "State_content_";
    private readonly MemoryStoreScope scope = new();

    /// <summary>
    /// Runs once, before the first test instance, and registers the generated JSON metadata for the
    /// state classes nested here.
    /// </summary>
    static GameStateManagerTests() => RuntimeJsonTypes.Add(StateTypes.Default);

    /// <summary>
    /// Field initialisers run first, so the memory store is already in place when the manager
    /// restarts.
    /// </summary>
    public GameStateManagerTests() => GameStateManager.Restart();

    public void Dispose()
    {
        GameStateManager.Restart();
        scope.Dispose();
    }

    /// <summary>
    /// Saved because it derives from PersistentState. Its members are public fields, which are
    /// serialised only because StateTypes sets IncludeFields.
    /// </summary>
    public sealed class Progress : PersistentState
    {
        public int Level;
        public string Name = "";
    }

    /// <summary>
    /// Derives from GameState directly, so its value lives in memory only and is gone after a
    /// restart.
    /// </summary>
    public sealed class Session : GameState
    {
        public int Taps;
    }

    public sealed class NotAState
    {
    }

    public sealed class Broken : GameState
    {
        public Broken() => throw new InvalidOperationException("broken");
    }

    [Fact]
    public void An_empty_preference_stores_scrambled_empty_json_and_loads_empty()
    {
        var preference = new Preference();
        preference.Save("Main");
        var stored = scope.Store.GetString("Main_content_");
        // Scrambling is its own inverse, so running it over the stored bytes gives the plain JSON.
        Assert.Equal("{}", Encoding.UTF8.GetString(Preference.ObfuscateBytes(Convert.FromBase64String(stored))));
        // Preference.Save puts the text into the store but does not ask the store to save itself.
        Assert.Equal(0, scope.Store.SaveCount);

        preference.AddData("x", 1);
        // Load replaces the content instead of merging, so "x" disappears.
        preference.Load("Main");
        Assert.Empty(preference.GetDataDictionary());
    }

    /// <summary>
    /// Null leaves the key unset. In each case the value added beforehand must go too, so a failed
    /// load never leaves old data behind.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not base64!")]
    [InlineData("AAAA")]
    [InlineData("W10=")]
    public void Missing_or_unreadable_stored_text_loads_as_an_empty_dictionary(string? stored)
    {
        if (stored != null)
        {
            scope.Store.SetString("Main_content_", stored);
        }
        var preference = new Preference();
        preference.AddData("old", 1);
        preference.Load("Main");
        Assert.Empty(preference.GetDataDictionary());
    }

    [Fact]
    public void Preference_values_round_trip_in_untyped_form()
    {
        var preference = new Preference();
        preference.AddData("n", 5);
        preference.AddData("s", "text é");
        preference.AddData("n", 6);
        preference.Save("Main");

        var loaded = new Preference();
        loaded.Load("Main");
        var data = loaded.GetDataDictionary();
        // The second AddData for "n" won, and the int comes back as a long because no type is
        // stored with it; a cast to int would fail here.
        Assert.Equal(6L, data["n"]);
        Assert.Equal("text é", data["s"]);
    }

    [Fact]
    public void The_scrambler_changes_only_the_first_byte_and_undoes_itself()
    {
        Assert.Empty(Preference.ObfuscateBytes([]));

        var one = Preference.ObfuscateBytes([0x00]);
        var longer = Preference.ObfuscateBytes([0x00, 0x11, 0x22]);
        // The change to the first byte depends on the length: two more bytes give a value two
        // higher, wrapping within a byte. The bytes after it stay as they are.
        Assert.Equal((byte)(one[0] + 2), longer[0]);
        Assert.Equal([0x11, 0x22], longer[1..]);

        byte[] text = [1, 2, 3, 4, 5];
        Assert.Equal([1, 2, 3, 4, 5], Preference.ObfuscateBytes(Preference.ObfuscateBytes(text)));
    }

    [Fact]
    public void Persistent_states_are_saved_and_read_back_after_a_restart()
    {
        var progress = GameStateManager.Instance.GetState<Progress>()!;
        Assert.Same(progress, GameStateManager.Instance.GetState<Progress>());
        progress.Level = 3;
        progress.Name = "deep";
        GameStateManager.Instance.GetState<Session>()!.Taps = 9;
        // Close writes the states; without it, the restart would drop the changes.
        GameStateManager.Instance.Close();

        GameStateManager.Restart();
        var loaded = GameStateManager.Instance.GetState<Progress>()!;
        Assert.Equal((3, "deep"), (loaded.Level, loaded.Name));
        Assert.Equal(0, GameStateManager.Instance.GetState<Session>()!.Taps);
    }

    [Fact]
    public void Only_non_persistent_states_write_nothing()
    {
        GameStateManager.Instance.Bubble(new Session { Taps = 1 });
        GameStateManager.Instance.Save();
        // Not even an empty dictionary is written when no persistent state is registered.
        Assert.False(scope.Store.HasKey(StoredKey));
    }

    /// <summary>
    /// Saving with only a Session registered leaves the stored Progress alone. ClearState drops the
    /// instance but not its stored entry, and the Save after it has nothing persistent to write, so
    /// Level 1 returns after the restart.
    /// </summary>
    [Fact]
    public void Entries_of_states_never_asked_for_stay_and_a_cleared_only_state_writes_nothing()
    {
        GameStateManager.Instance.GetState<Progress>()!.Level = 1;
        GameStateManager.Instance.Save();
        var stored = scope.Store.GetString(StoredKey);

        GameStateManager.Restart();
        GameStateManager.Instance.GetState<Session>();
        GameStateManager.Instance.Save();
        GameStateManager.Restart();
        Assert.Equal(1, GameStateManager.Instance.GetState<Progress>()!.Level);

        GameStateManager.Instance.ClearState<Progress>();
        GameStateManager.Instance.Save();
        Assert.Equal(stored, scope.Store.GetString(StoredKey));
        GameStateManager.Restart();
        Assert.Equal(1, GameStateManager.Instance.GetState<Progress>()!.Level);
    }

    [Fact]
    public void Bubble_replaces_the_state_of_its_class()
    {
        var replacement = new Progress { Level = 8 };
        GameStateManager.Instance.GetState<Progress>();
        GameStateManager.Instance.Bubble(replacement);
#pragma warning disable CA2263 // The test is of the overload that takes a Type.
        Assert.Same(replacement, GameStateManager.Instance.GetState(typeof(Progress)));
#pragma warning restore CA2263
    }

    /// <summary>
    /// Both forms of GetState return null for such a class instead of throwing, and the second call
    /// gives the same answer as the first.
    /// </summary>
    [Fact]
    public void A_class_that_is_no_state_is_registered_as_none()
    {
        Assert.Null(GameStateManager.Instance.GetState(typeof(NotAState)));
        Assert.Null(GameStateManager.Instance.GetState<NotAState>());
    }

    [Fact]
    public void An_unreadable_stored_state_starts_fresh()
    {
        // Entries are JSON texts keyed by class name. The outer dictionary is valid here, so only
        // the single entry fails to parse and the state starts from its defaults.
        var preference = new Preference();
        preference.AddData(nameof(Progress), "{not json");
        preference.Save("State");
        GameStateManager.Restart();
        Assert.Equal(0, GameStateManager.Instance.GetState<Progress>()!.Level);
    }

    /// <summary>
    /// The second call matters: had the failed attempt registered anything, it would return that
    /// instead of throwing. Assert.Throws wants the exact type, so the constructor's exception must
    /// arrive unwrapped.
    /// </summary>
    [Fact]
    public void A_failing_state_constructor_reaches_the_caller_and_registers_nothing()
    {
        Assert.Throws<InvalidOperationException>(() => GameStateManager.Instance.GetState<Broken>());
        Assert.Throws<InvalidOperationException>(() => GameStateManager.Instance.GetState<Broken>());
    }
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(GameStateManagerTests.Progress))]
[JsonSerializable(typeof(GameStateManagerTests.Session))]
internal sealed partial class StateTypes : JsonSerializerContext;
