/*
 * All entries live in one Dictionary<string, object?>, and the typed and untyped interfaces are
 * two ways into it. On the way in, KeyText turns a key into text; on the way out, ConvertTo
 * rebuilds it while enumerating. Values go in unchanged and come out through Cast in the indexer,
 * TryGetValue and pair enumeration, but through the more lenient ConvertTo in the value view. Keys
 * and Values are live views made once in the constructor, so they follow later changes.
 */
using System.Collections;
using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Vorel.Foundation;

/// <summary>
/// A typed dictionary over a plain text-keyed store that a serializer can write as it is. Keys are
/// kept as their text form and converted back when read; values are kept as given.
/// </summary>
[Serializable]
public class SerializableDictionary<TKey, TValue> : IDictionary<TKey, TValue>, IDictionary
    where TKey : notnull
{
    /// <summary>
    /// Must stay the same instance for the object's lifetime, because both views wrap its Keys and
    /// Values; content is cleared in place, never swapped for a new dictionary.
    /// </summary>
    private readonly Dictionary<string, object?> containingDictionary;
    private readonly KeyCollection keyCollection;
    private readonly ValueCollection valueCollection;

    public SerializableDictionary()
    {
        // Ordinal comparison keeps keys that differ only in case apart.
        containingDictionary = new Dictionary<string, object?>(StringComparer.Ordinal);
        keyCollection = new KeyCollection(containingDictionary.Keys);
        valueCollection = new ValueCollection(containingDictionary.Values);
    }

    public int Count => containingDictionary.Count;

    public KeyCollection Keys => keyCollection;

    public ValueCollection Values => valueCollection;

    public TValue this[TKey key]
    {
        // A missing key throws, while a key stored with null returns the default of TValue.
        get => containingDictionary.TryGetValue(KeyText(key), out var value)
            ? Cast(value)
            : throw new KeyNotFoundException($"The key '{KeyText(key)}' is not in the dictionary.");
        set => containingDictionary[KeyText(key)] = value;
    }

    /// <summary>Replaces the content with the pairs of <paramref name="dictionary"/>; a failing pair stops the copy.</summary>
    public void CopyFrom(IDictionary<TKey, TValue> dictionary)
    {
        // Clearing happens before the copy, so if a pair fails, the old content is gone and the
        // pairs added before it remain.
        containingDictionary.Clear();
        foreach (var (key, value) in dictionary)
        {
            Add(key, value);
        }
    }

    public bool ContainsKey(TKey key) => containingDictionary.ContainsKey(KeyText(key));

    public bool TryGetValue(TKey key, out TValue value)
    {
        // False means only that the key is absent; a stored value of the wrong type still throws
        // from Cast.
        if (containingDictionary.TryGetValue(KeyText(key), out var stored))
        {
            value = Cast(stored);
            return true;
        }
        value = default!;
        return false;
    }

    /// <summary>
    /// Throws when the key's text is already present. Keys count as equal when their texts match:
    /// with object keys, 1 and "1" collide.
    /// </summary>
    public void Add(TKey key, TValue value) => containingDictionary.Add(KeyText(key), value);

    public bool Remove(TKey key) => containingDictionary.Remove(KeyText(key));

    public void Clear() => containingDictionary.Clear();

    public ObjectKVEnumerator GetEnumerator() => new(containingDictionary.GetEnumerator());

    ICollection<TKey> IDictionary<TKey, TValue>.Keys => keyCollection;

    ICollection<TValue> IDictionary<TKey, TValue>.Values => valueCollection;

    bool ICollection<KeyValuePair<TKey, TValue>>.IsReadOnly => ((ICollection<KeyValuePair<string, object?>>)containingDictionary).IsReadOnly;

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => throw new NotImplementedException();

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> item) => throw new NotImplementedException();

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => throw new NotImplementedException();

    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) => throw new NotImplementedException();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    object? IDictionary.this[object key]
    {
        // Returns the raw value without Cast; null stands for both a missing key and a stored
        // null.
        get => containingDictionary.TryGetValue(KeyText(key), out var value) ? value : null;
        // Accepts a value of any type, so a mismatch with TValue surfaces only when a typed member
        // reads it.
        set => containingDictionary[KeyText(key)] = value;
    }

    bool IDictionary.IsReadOnly => ((ICollection<KeyValuePair<string, object?>>)containingDictionary).IsReadOnly;

    bool IDictionary.IsFixedSize => throw new NotImplementedException();

    ICollection IDictionary.Keys => throw new NotImplementedException();

    ICollection IDictionary.Values => throw new NotImplementedException();

    void IDictionary.Add(object key, object? value) => throw new NotImplementedException();

    bool IDictionary.Contains(object key) => throw new NotImplementedException();

    /// <summary>
    /// A key that is not present is ignored, since the result of the removal is dropped.
    /// </summary>
    void IDictionary.Remove(object key) => containingDictionary.Remove(KeyText(key));

    void IDictionary.Clear() => containingDictionary.Clear();

    IDictionaryEnumerator IDictionary.GetEnumerator() => throw new NotImplementedException();

    bool ICollection.IsSynchronized => throw new NotImplementedException();

    object ICollection.SyncRoot => throw new NotImplementedException();

    void ICollection.CopyTo(Array array, int index) => throw new NotImplementedException();

    private static string KeyText(object key)
    {
        ArgumentNullException.ThrowIfNull(key);
        // The text follows the current culture, and ConvertTo parses with the current culture too,
        // so it must not change between storing and reading: 1.5 is "1.5" in one culture and "1,5"
        // in another.
        return Convert.ToString(key, CultureInfo.CurrentCulture) ?? "";
    }

    /// <summary>
    /// Checks the type without converting: an int 5 stored through the untyped indexer of a
    /// dictionary with long values throws here. A null becomes the default, such as 0 for an int.
    /// </summary>
    private static TValue Cast(object? value) => value switch
    {
        TValue typed => typed,
        null => default!,
        _ => throw new InvalidCastException($"The stored {value.GetType()} is not a {typeof(TValue)}."),
    };

    /// <summary>The general value conversion: kept when already a <typeparamref name="T"/>, else through the type's converter or the base conversion.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = TrimReasons.ConvertersKept)]
    [UnconditionalSuppressMessage("Trimming", "IL2087", Justification = TrimReasons.ConvertersKept)]
    private static T ConvertTo<T>(object? value)
    {
        if (value is T typed)
        {
            return typed;
        }
        if (value == null)
        {
            return default!;
        }
        // The type's converter is tried first because it parses text that Convert.ChangeType
        // rejects, such as a Guid or an enum name. An int key stored as "42" comes back as 42 this
        // way.
        var converter = TypeDescriptor.GetConverter(typeof(T));
        if (converter.CanConvertFrom(value.GetType()))
        {
            return (T)converter.ConvertFrom(null, CultureInfo.CurrentCulture, value)!;
        }
        // ChangeType cannot target a nullable type, so the underlying type is passed and the cast
        // wraps the result. An int 5 read as long arrives here and becomes 5L.
        return (T)Convert.ChangeType(value, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T), CultureInfo.CurrentCulture);
    }

    /// <summary>Read-only view of the keys, converted back from their text.</summary>
    public sealed class KeyCollection : ICollection<TKey>, ICollection
    {
        private readonly Dictionary<string, object?>.KeyCollection containingKeyCollection;

        public KeyCollection(Dictionary<string, object?>.KeyCollection keys) => containingKeyCollection = keys;

        public int Count => containingKeyCollection.Count;

        public bool IsReadOnly => true;

        /// <summary>
        /// Each key is parsed from its text again on every enumeration, so walking the keys costs
        /// more than walking the store.
        /// </summary>
        public ObjectEnumerator<TKey, string> GetEnumerator() => new(containingKeyCollection.GetEnumerator());

        /// <summary>
        /// Looks up the key's text, so no stored key is converted back.
        /// </summary>
        public bool Contains(TKey item) => containingKeyCollection.Contains(KeyText(item));

        public void Add(TKey item) => throw new NotSupportedException("The key view is read-only.");

        public void Clear() => throw new NotSupportedException("The key view is read-only.");

        public bool Remove(TKey item) => throw new NotSupportedException("The key view is read-only.");

        public void CopyTo(TKey[] array, int arrayIndex) => throw new NotImplementedException();

        IEnumerator<TKey> IEnumerable<TKey>.GetEnumerator() => GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        bool ICollection.IsSynchronized => false;

        object ICollection.SyncRoot => throw new NotImplementedException();

        void ICollection.CopyTo(Array array, int index) => throw new NotImplementedException();
    }

    /// <summary>Read-only view of the values, converted to <typeparamref name="TValue"/>.</summary>
    public sealed class ValueCollection : ICollection<TValue>, ICollection
    {
        private readonly Dictionary<string, object?>.ValueCollection containingValueCollection;

        public ValueCollection(Dictionary<string, object?>.ValueCollection values) => containingValueCollection = values;

        public int Count => containingValueCollection.Count;

        public bool IsReadOnly => true;

        public ObjectEnumerator<TValue, object?> GetEnumerator() => new(containingValueCollection.GetEnumerator());

        /// <summary>
        /// Scans all values and compares them as stored, without conversion: an int 5 does not
        /// match a long 5, although enumerating this view would yield 5L.
        /// </summary>
        public bool Contains(TValue item) => containingValueCollection.Any(v => Equals(v, item));

        public void Add(TValue item) => throw new NotSupportedException("The value view is read-only.");

        public void Clear() => throw new NotSupportedException("The value view is read-only.");

        public bool Remove(TValue item) => throw new NotSupportedException("The value view is read-only.");

        public void CopyTo(TValue[] array, int arrayIndex) => throw new NotImplementedException();

        IEnumerator<TValue> IEnumerable<TValue>.GetEnumerator() => GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        bool ICollection.IsSynchronized => false;

        object ICollection.SyncRoot => throw new NotImplementedException();

        void ICollection.CopyTo(Array array, int index) => throw new NotImplementedException();
    }

    /// <summary>Yields each stored item converted to <typeparamref name="T"/>.</summary>
    public sealed class ObjectEnumerator<T, O> : IEnumerator<T>
    {
        /// <summary>
        /// Held as an interface so that the dictionary's struct enumerator is boxed once; each
        /// MoveNext then advances that same copy. Adding an entry during the walk makes the next
        /// MoveNext throw.
        /// </summary>
        private readonly IEnumerator<O> containingEnumerator;

        public ObjectEnumerator(IEnumerator<O> enumerator) => containingEnumerator = enumerator;

        /// <summary>
        /// Converts on every read, so a caller that needs the item twice should keep it in a local.
        /// </summary>
        public T Current => ConvertTo<T>(containingEnumerator.Current);

        /// <summary>
        /// Gives the stored item unconverted, so an int key appears here as its text.
        /// </summary>
        object? IEnumerator.Current => containingEnumerator.Current;

        public bool MoveNext() => containingEnumerator.MoveNext();

        public void Reset() => containingEnumerator.Reset();

        public void Dispose() => containingEnumerator.Dispose();
    }

    /// <summary>Yields typed pairs: the key converted back from its text, the value cast.</summary>
    public sealed class ObjectKVEnumerator : IEnumerator<KeyValuePair<TKey, TValue>>, IDictionaryEnumerator
    {
        private readonly IEnumerator<KeyValuePair<string, object?>> containingEnumerator;

        public ObjectKVEnumerator(IEnumerator<KeyValuePair<string, object?>> enumerator) => containingEnumerator = enumerator;

        /// <summary>
        /// The key goes through ConvertTo because it is held as text; the value goes through the
        /// strict Cast, so a wrongly typed value throws here and not in MoveNext.
        /// </summary>
        public KeyValuePair<TKey, TValue> Current =>
            new(ConvertTo<TKey>(containingEnumerator.Current.Key), Cast(containingEnumerator.Current.Value));

        /// <summary>
        /// The untyped members, this one with Key, Value and Entry, expose the stored pair: the key
        /// as text and the value without Cast.
        /// </summary>
        object IEnumerator.Current => containingEnumerator.Current;

        public object Key => containingEnumerator.Current.Key;

        public object? Value => containingEnumerator.Current.Value;

        public DictionaryEntry Entry => new(Key, Value);

        public bool MoveNext() => containingEnumerator.MoveNext();

        public void Reset() => containingEnumerator.Reset();

        public void Dispose() => containingEnumerator.Dispose();
    }
}
