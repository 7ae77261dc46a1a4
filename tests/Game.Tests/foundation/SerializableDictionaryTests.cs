/*
 * Tests a dictionary that holds its keys as text and turns them back into the key type when they
 * are read. Several tests look at one instance from two sides: the typed members give converted
 * keys and cast values, while the non-generic interfaces and the pair enumerator's Key, Value and
 * Entry show what is stored. Items walks a view with foreach so that contents and order can be
 * compared as a list. A culture scope surrounds each test, because the key text depends on the
 * current culture.
 */
using System.Collections;
using Vorel.Foundation;

namespace TorvaneMine.Game.Tests.foundation;

public sealed class SerializableDictionaryTests : IDisposable
{
    /// <summary>
    /// The test class is constructed anew for each test, so the culture is set before the body and
    /// released by Dispose afterwards.
    /// </summary>
    private readonly CultureScope culture = new("en-US");

    public void Dispose() => culture.Dispose();

    // The views cannot copy out, so read them by enumeration.
    private static List<T> Items<T>(IEnumerable<T> view)
    {
        var items = new List<T>();
        foreach (var item in view)
        {
            items.Add(item);
        }
        return items;
    }

    [Fact]
    public void Integer_keys_are_stored_as_text_and_come_back_typed()
    {
        var dictionary = new SerializableDictionary<int, string> { { 5, "five" }, { -12, "minus" } };
        Assert.True(dictionary.ContainsKey(5));
        Assert.Equal("five", dictionary[5]);
        Assert.Equal([5, -12], Items(dictionary.Keys));
        var keys = dictionary.Keys;
        (bool stored, bool missing) = (keys.Contains(-12), keys.Contains(7));
        Assert.True(stored);
        Assert.False(missing);
        Assert.Equal([new KeyValuePair<int, string>(5, "five"), new(-12, "minus")], Items(dictionary));

        // The non-generic enumerator skips the conversion back to int, which makes the string key
        // visible.
        var raw = Assert.IsType<KeyValuePair<string, object?>>(((IEnumerable)dictionary).Cast<object>().First());
        Assert.Equal("5", raw.Key);
    }

    [Fact]
    public void Keys_with_the_same_text_are_one_entry()
    {
        // The int 1 and the string "1" both become the text "1". Add therefore sees a duplicate
        // and throws, while the indexer overwrites 10 with 30 and the count stays at one.
        var dictionary = new SerializableDictionary<object, int> { { 1, 10 } };
        Assert.Throws<ArgumentException>(() => dictionary.Add("1", 20));
        dictionary["1"] = 30;
        Assert.Equal(30, dictionary[1]);
        Assert.Single(dictionary);
    }

    [Fact]
    public void Missing_keys_read_as_errors_or_false()
    {
        var dictionary = new SerializableDictionary<string, int>();
        Assert.Throws<KeyNotFoundException>(() => dictionary["none"]);
        Assert.False(dictionary.TryGetValue("none", out var value));
        Assert.Equal(0, value);
        Assert.False(dictionary.Remove("none"));
    }

    [Fact]
    public void The_views_are_read_only()
    {
        // The views are held as ICollection because the mutating members are reached through that
        // interface.
        ICollection<string> keys = new SerializableDictionary<string, int>().Keys;
        ICollection<int> values = new SerializableDictionary<string, int>().Values;
        Assert.True(keys.IsReadOnly);
        Assert.Throws<NotSupportedException>(() => keys.Add("a"));
        Assert.Throws<NotSupportedException>(() => keys.Clear());
        Assert.Throws<NotSupportedException>(() => values.Add(1));
        Assert.Throws<NotSupportedException>(() => values.Remove(1));
        Assert.Throws<NotImplementedException>(() => keys.CopyTo(new string[1], 0));
        Assert.False(((ICollection)values).IsSynchronized);
    }

    [Fact]
    public void Copy_from_replaces_the_content_in_order()
    {
        var dictionary = new SerializableDictionary<string, int> { { "old", 1 } };
        // The source is deliberately out of alphabetical order: c, a, b must come back as they
        // were inserted, with "old" gone, so neither sorting nor merging would pass.
        dictionary.CopyFrom(new Dictionary<string, int> { ["c"] = 3, ["a"] = 1, ["b"] = 2 });
        Assert.Equal(["c", "a", "b"], Items(dictionary.Keys));
        Assert.Equal([3, 1, 2], Items(dictionary.Values));
    }

    [Fact]
    public void A_value_of_another_number_type_fails_the_cast_but_converts_through_the_values()
    {
        // The untyped setter stores the boxed long unchanged. Unboxing it as int throws in the
        // indexer and in pair enumeration, whereas enumerating Values converts 7L to 7.
        var dictionary = new SerializableDictionary<string, int>();
        ((IDictionary)dictionary)["n"] = 7L;

        Assert.Throws<InvalidCastException>(() => dictionary["n"]);
        Assert.Throws<InvalidCastException>(() => dictionary.First());
        Assert.Equal([7], Items(dictionary.Values));
        Assert.Equal(7L, ((IDictionary)dictionary)["n"]);
        // Contains compares the stored value itself.
        var holdsInt = dictionary.Values.Contains(7);
        Assert.False(holdsInt);
    }

    [Fact]
    public void The_pair_enumerator_exposes_the_stored_entry()
    {
        var dictionary = new SerializableDictionary<int, string> { { 3, "x" } };
        using var enumerator = dictionary.GetEnumerator();
        Assert.True(enumerator.MoveNext());
        // Key is the stored text "3", not the int 3 that the typed views would return.
        Assert.Equal("3", enumerator.Key);
        Assert.Equal("x", enumerator.Value);
        Assert.Equal(new DictionaryEntry("3", "x"), enumerator.Entry);
        Assert.False(enumerator.MoveNext());
    }

    [Fact]
    public void Untyped_members_not_offered_fail()
    {
        IDictionary untyped = new SerializableDictionary<string, int>();
        ICollection<KeyValuePair<string, int>> pairs = new SerializableDictionary<string, int>();
        Assert.False(untyped.IsReadOnly);
        Assert.False(pairs.IsReadOnly);
        // These members throw NotImplementedException even though the typed dictionary has working
        // counterparts, so callers holding the untyped interface must use the indexer and Remove
        // instead.
        Assert.Throws<NotImplementedException>(() => untyped.Add("a", 1));
        Assert.Throws<NotImplementedException>(() => untyped.Contains("a"));
        Assert.Throws<NotImplementedException>(() => untyped.Keys);
        Assert.Throws<NotImplementedException>(() => pairs.Add(new("a", 1)));
        Assert.Throws<NotImplementedException>(() => pairs.Contains(new("a", 1)));

        untyped["a"] = 1;
        untyped.Remove("a");
        Assert.Empty(pairs);
    }

    [Fact]
    public void Keys_follow_the_current_culture_both_ways()
    {
        // In German 1.5 is written "1,5". Reading that text by invariant rules would take the
        // comma as a group separator and give 15, so writing and reading must use the same
        // culture.
        using var german = new CultureScope("de-DE");
        var dictionary = new SerializableDictionary<double, int> { { 1.5, 1 } };
        Assert.Equal([1.5], Items(dictionary.Keys));
        Assert.Equal(1, dictionary[1.5]);
    }
}
