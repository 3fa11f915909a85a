/*
 * Keeps an ordered list of pairs, a key-to-value table and a key-to-position table in step.
 * Lookups, counts and enumeration are answered from the value table, while the position table
 * finds the list entry to replace or remove without a search. Loading works the other way round:
 * the list is filled first, then OnAfterDeserialize derives both tables from it.
 */
using System.Collections;
using System.Text.Json.Serialization;

namespace CoinLine.Persistence;

/// <summary>
/// A dictionary that a serializer can store: its stored form is <see cref="list"/>, the pairs in insertion
/// order, kept current on every change. After deserialization the lookup tables are rebuilt from the list;
/// a null or repeated key there is skipped and sets <see cref="keyCollision"/> so that an editor can repair it.
/// </summary>
[JsonConverter(typeof(GenericDictionaryJsonConverterFactory))]
public sealed class GenericDictionary<TKey, TValue> : IDictionary<TKey, TValue>, ISerializationHooks
    where TKey : notnull
{
    /// <summary>
    /// Editing this list directly leaves both lookup tables stale until OnAfterDeserialize runs.
    /// After a load it can hold more pairs than Count, since skipped pairs stay in it.
    /// </summary>
    public List<KeyValuePair> list = [];

    public bool keyCollision;

    private readonly Dictionary<TKey, int> _indexByKey = [];
    private readonly Dictionary<TKey, TValue> _dict = [];

    public bool IsReadOnly { get; set; }

    public ICollection<TKey> Keys => _dict.Keys;

    public ICollection<TValue> Values => _dict.Values;

    public int Count => _dict.Count;

    /// <summary>The position of <paramref name="key"/> in <see cref="list"/>.</summary>
    internal int IndexOf(TKey key) => _indexByKey[key];

    public TValue this[TKey key]
    {
        get => _dict[key];
        set
        {
            _dict[key] = value;
            if (_indexByKey.TryGetValue(key, out var index))
            {
                // The pair is a struct, so it is replaced whole; the key keeps its position.
                list[index] = new KeyValuePair(key, value);
            }
            else
            {
                list.Add(new KeyValuePair(key, value));
                _indexByKey[key] = list.Count - 1;
            }
        }
    }

    public bool ContainsKey(TKey key) => _dict.ContainsKey(key);

    public void Add(TKey key, TValue value)
    {
        // Runs first because it throws on a null or repeated key, before the list or the positions
        // change.
        _dict.Add(key, value);
        list.Add(new KeyValuePair(key, value));
        _indexByKey[key] = list.Count - 1;
    }

    public bool Remove(TKey key)
    {
        if (!_dict.Remove(key))
        {
            return false;
        }

        var position = _indexByKey[key];
        list.RemoveAt(position);
        UpdateIndexes(position);
        _indexByKey.Remove(key);
        return true;
    }

    public bool TryGetValue(TKey key, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out TValue value) =>
        _dict.TryGetValue(key, out value);

    public void Add(KeyValuePair pair) => Add(pair.key, pair.value);

    public void Clear()
    {
        _dict.Clear();
        list.Clear();
        _indexByKey.Clear();
    }

    public bool Contains(KeyValuePair<TKey, TValue> item) =>
        _dict.TryGetValue(item.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, item.Value);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        if (array is null)
        {
            throw new ArgumentNullException(nameof(array), "The array cannot be null.");
        }

        if (arrayIndex < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(arrayIndex), "The starting array index cannot be negative.");
        }

        if (array.Length - arrayIndex < Count)
        {
            throw new ArgumentException("The destination array has fewer elements than the collection.", nameof(array));
        }

        foreach (var pair in _dict)
        {
            array[arrayIndex++] = pair;
        }
    }

    /// <summary>
    /// Removes only when the stored value also equals the item's; a matching key alone returns
    /// false.
    /// </summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => Contains(item) && Remove(item.Key);

    /// <summary>
    /// Walks the value table, whose order is not guaranteed to match the list; read the list where
    /// insertion order matters.
    /// </summary>
    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _dict.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _dict.GetEnumerator();

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public void OnBeforeSerialize()
    {
    }

    public void OnAfterDeserialize()
    {
        _dict.Clear();
        _indexByKey.Clear();
        keyCollision = false;
        for (var i = 0; i < list.Count; i++)
        {
            var key = list[i].key;
            if (key is null || _dict.ContainsKey(key))
            {
                keyCollision = true;
                continue;
            }

            _dict.Add(key, list[i].value);
            // Stores the list position, not a count of accepted keys: keys A, A, B give A 0 and B
            // 2, with Count 2 and the first A's value kept.
            _indexByKey.Add(key, i);
        }
    }

    private void UpdateIndexes(int removedIndex)
    {
        // Runs after the pair has left the list, so the pairs behind it have moved up by one:
        // removing A from A, B, C at 0, 1, 2 lowers B to 0 and C to 1.
        for (var i = removedIndex; i < list.Count; i++)
        {
            _indexByKey[list[i].key]--;
        }
    }

    /// <summary>One stored pair.</summary>
    public struct KeyValuePair(TKey key, TValue value)
    {
        [JsonInclude]
        public TKey key = key;

        [JsonInclude]
        public TValue value = value;
    }
}
