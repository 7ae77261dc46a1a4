/*
 * Checks the typed wrappers that each read and write one stored preference key. A wrapper composes
 * its key when it is made, Get falls back to the caller's default if the key is absent, and Set
 * and Reset save the store at once. The list wrapper joins its elements into a single string and
 * keeps a copy of it between calls. MemoryStoreScope supplies the store, so tests can look at raw
 * values and count saves.
 */
using Foundation;

namespace TorvaneMine.Game.Tests.foundation;

public sealed class PlayerPrefsWrapTests : IDisposable
{
    private readonly MemoryStoreScope scope = new();

    public void Dispose() => scope.Dispose();

    private sealed class CommaList(string key, bool allowSameValue) : PlayerPrefsWrapStringArray(key, ",", allowSameValue);

    /// <summary>
    /// The default counts only when the key is absent: a stored 2, -1 or 0 reads as false even with
    /// a default of true.
    /// </summary>
    [Theory]
    [InlineData(2, true, false)]
    [InlineData(-1, true, false)]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    public void A_bool_reads_true_only_for_a_stored_1(int stored, bool defaultValue, bool expected)
    {
        scope.Store.SetInt("Option.SfxMute", stored);
        Assert.Equal(expected, new PlayerPrefsWrapBool("Option.SfxMute").Get(defaultValue));
    }

    [Fact]
    public void A_bool_set_saves_at_once_and_reset_returns_to_the_default()
    {
        var wrap = new PlayerPrefsWrapBool("Option.SfxMute");
        Assert.True(wrap.Get(true));

        wrap.Set(false);
        Assert.False(wrap.Get(true));
        // False is stored as 0 and not by removing the key; the fallback of 9 would show up if the
        // key were missing.
        Assert.Equal(0, scope.Store.GetInt("Option.SfxMute", 9));
        Assert.Equal(1, scope.Store.SaveCount);

        wrap.Reset();
        Assert.True(wrap.Get(true));
        Assert.False(scope.Store.HasKey("Option.SfxMute"));
        // One save came from Set and one from Reset.
        Assert.Equal(2, scope.Store.SaveCount);
    }

    [Fact]
    public void Int_and_string_wrappers_read_defaults_store_and_save()
    {
        var level = new PlayerPrefsWrapInt("TunnelLevelUpPopup.cursorHolder");
        var binary = new PlayerPrefsWrapString("UserBinary");
        Assert.Equal(3, level.Get(3));
        Assert.Equal("none", binary.Get("none"));
        Assert.False(binary.Exist());

        level.Set(2);
        binary.Set("AAAA");
        // A second wrapper on the same key sees the value, so it comes from the store and not from
        // the first instance.
        Assert.Equal(2, new PlayerPrefsWrapInt("TunnelLevelUpPopup.cursorHolder").Get(0));
        Assert.Equal("AAAA", binary.Get(""));
        Assert.True(binary.Exist());
        Assert.Equal(2, scope.Store.SaveCount);

        level.Reset();
        binary.Reset();
        Assert.Equal(0, level.Get(0));
        Assert.False(binary.Exist());
    }

    /// <summary>
    /// Exist asks only whether the key is there, so an int stored under it counts for a string
    /// wrapper too.
    /// </summary>
    [Fact]
    public void Exist_sees_a_key_of_any_type()
    {
        scope.Store.SetInt("UserBinary", 1);
        Assert.True(new PlayerPrefsWrapString("UserBinary").Exist());
    }

    [Fact]
    public void Keys_with_a_number_are_formatted_and_no_prefix_leaves_keys_unchanged()
    {
        // The number fills the placeholder: "Slot.{0}.Level" with 12 becomes "Slot.12.Level".
        new PlayerPrefsWrapInt("Slot.{0}.Level", 12).Set(5);
        new PlayerPrefsWrapBool("Option.SfxMute").Set(true);
        Assert.Equal(5, scope.Store.GetInt("Slot.12.Level"));
        Assert.Equal(1, scope.Store.GetInt("Option.SfxMute"));
    }

    [Fact]
    public void The_prefix_is_a_base64_digest_taken_when_a_wrapper_is_made()
    {
        // Made before the prefix is set, so it goes on using the bare key "k" although its Set
        // comes later.
        var before = new PlayerPrefsWrapInt("k");
        PlayerPrefsWrap.InitPlayerPrefsWrap(42);
        var prefixed = new ProbeKey("k").Key;
        new PlayerPrefsWrapInt("k").Set(2);
        before.Set(1);

        Assert.Equal(1, scope.Store.GetInt("k"));
        Assert.Equal(2, scope.Store.GetInt(prefixed));
        // A 20-byte digest takes 28 base64 characters, and the one-letter key makes 29.
        Assert.Equal(29, prefixed.Length);
        Assert.EndsWith("k", prefixed);
        Assert.Equal(20, Convert.FromBase64String(prefixed[..28]).Length);

        PlayerPrefsWrap.InitPlayerPrefsWrap(43);
        // Another number gives another prefix, so the same key name leads to a different stored
        // entry.
        Assert.NotEqual(prefixed, new ProbeKey("k").Key);
    }

    [Fact]
    public void A_list_joins_with_its_separator_and_skips_repeats_without_saving()
    {
        var list = new CommaList("names", allowSameValue: false);
        Assert.Empty(list.Get());

        list.Add("a");
        list.Add("b");
        Assert.Equal("a,b", scope.Store.GetString("names"));
        Assert.Equal(2, scope.Store.SaveCount);

        // A repeat is dropped before anything is written, so both the text and the save count stay
        // as they were.
        list.Add("a");
        Assert.Equal("a,b", scope.Store.GetString("names"));
        Assert.Equal(2, scope.Store.SaveCount);
        Assert.Equal(["a", "b"], list.Get());

        var repeats = new CommaList("repeats", allowSameValue: true);
        repeats.Add("a");
        repeats.Add("a");
        Assert.Equal("a,a", scope.Store.GetString("repeats"));
    }

    /// <summary>
    /// Once loaded, the list no longer looks at the store, so the second Add overwrites the outside
    /// change "x,y" with "a,b". Reset removes the key and the copy, and the next Add then starts
    /// from the stored "x".
    /// </summary>
    [Fact]
    public void A_list_keeps_its_copy_until_reset()
    {
        var list = new CommaList("names", allowSameValue: false);
        list.Add("a");
        scope.Store.SetString("names", "x,y");
        list.Add("b");
        Assert.Equal("a,b", scope.Store.GetString("names"));

        list.Reset();
        Assert.False(scope.Store.HasKey("names"));
        scope.Store.SetString("names", "x");
        list.Add("y");
        Assert.Equal("x,y", scope.Store.GetString("names"));
    }

    /// <summary>
    /// Empty text means no elements, not one empty element. Otherwise each separator splits, so
    /// "a,b," has an empty third piece.
    /// </summary>
    [Theory]
    [InlineData("", new string[0])]
    [InlineData("a,,b", new[] { "a", "", "b" })]
    [InlineData("a,b,", new[] { "a", "b", "" })]
    public void A_list_splits_at_every_separator_keeping_empty_pieces(string stored, string[] expected)
    {
        scope.Store.SetString("names", stored);
        Assert.Equal(expected, new CommaList("names", allowSameValue: true).Get());
    }

    /// <summary>
    /// Get splits the joined text instead of returning the elements as they were added. A lone
    /// empty element therefore reads back as none, and "a,b" as two; elements must not contain the
    /// separator.
    /// </summary>
    [Fact]
    public void One_empty_element_is_stored_empty_and_an_element_with_the_separator_splits()
    {
        var list = new CommaList("names", allowSameValue: true);
        list.Add("");
        Assert.Equal("", scope.Store.GetString("names", "missing"));
        Assert.Empty(list.Get());

        var other = new CommaList("other", allowSameValue: true);
        other.Add("a,b");
        Assert.Equal(["a", "b"], other.Get());
    }

    /// <summary>
    /// Exposes the key that ComposeKey builds, fixed at construction with the prefix of that
    /// moment.
    /// </summary>
    private sealed class ProbeKey : PlayerPrefsWrap
    {
        public ProbeKey(string key) => Key = ComposeKey(key);

        public string Key { get; }
    }
}
