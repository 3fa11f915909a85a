/*
 * Checks a dictionary that keeps its entries in a public list as well, so that they have an order
 * and can be serialized. The tests change it through the dictionary members and then compare the
 * list, the positions from IndexOf and the lookups, which must agree after every change. Only a
 * deserialized list with repeated or null keys may hold more entries than the dictionary.
 */
using System.Text.Json;
using CoinLine.Persistence;

namespace CoinLine.Game.Tests.persistence;

public sealed class GenericDictionaryTests
{
    /// <summary>
    /// Turns the stored pairs into tuples in list order, so that one comparison covers keys, values
    /// and positions.
    /// </summary>
    private static List<(string, int)> Stored(GenericDictionary<string, int> d) => d.list.Select(p => (p.key, p.value)).ToList();

    [Fact]
    public void RemovingShiftsTheLaterPositionsAndSettingReplacesInPlace()
    {
        var d = new GenericDictionary<string, int> { { "a", 1 }, { "b", 2 }, { "c", 3 } };
        Assert.True(d.Remove("a"));
        Assert.False(d.Remove("a"));
        Assert.Equal([("b", 2), ("c", 3)], Stored(d));
        // Removing the first entry moves b from position 1 to 0 and c from 2 to 1; positions kept
        // from before the removal would be wrong.
        Assert.Equal((0, 1), (d.IndexOf("b"), d.IndexOf("c")));

        // An existing key keeps its place and gets the new value, while a new key goes to the end,
        // here position 2.
        d["b"] = 20;
        d["d"] = 4;
        Assert.Equal([("b", 20), ("c", 3), ("d", 4)], Stored(d));
        Assert.Equal(2, d.IndexOf("d"));
        Assert.Equal(20, d["b"]);
    }

    [Fact]
    public void ADuplicateAddFailsBeforeTheListChangesAndAMissingKeyFailsToRead()
    {
        var d = new GenericDictionary<string, int> { { "a", 1 } };
        Assert.Throws<ArgumentException>(() => d.Add("a", 2));
        // The key is checked before the list is touched; otherwise the failed call would leave a
        // second entry for a in the list.
        Assert.Equal([("a", 1)], Stored(d));
        Assert.Throws<KeyNotFoundException>(() => d["missing"]);
        d.Add(new GenericDictionary<string, int>.KeyValuePair("b", 2));
        // Both the key and the value must match, so a pair with the right key and another value is
        // neither contained nor removed.
        var (same, otherValue) = (d.Contains(new KeyValuePair<string, int>("b", 2)), d.Contains(new KeyValuePair<string, int>("b", 3)));
        Assert.Equal((true, false), (same, otherValue));
        Assert.False(d.Remove(new KeyValuePair<string, int>("b", 3)));
        Assert.True(d.Remove(new KeyValuePair<string, int>("b", 2)));
        d.Clear();
        Assert.Empty(d.list);
        Assert.Empty(d);
    }

    [Fact]
    public void CopyToChecksItsArgumentsWithItsOwnMessages()
    {
        var d = new GenericDictionary<string, int> { { "a", 1 }, { "b", 2 } };
        Assert.StartsWith("The array cannot be null.", Assert.Throws<ArgumentNullException>(() => d.CopyTo(null!, 0)).Message);
        Assert.StartsWith("The starting array index cannot be negative.", Assert.Throws<ArgumentOutOfRangeException>(() => d.CopyTo(new KeyValuePair<string, int>[2], -1)).Message);
        // Two entries starting at index 1 need three places, one more than this array has.
        Assert.StartsWith("The destination array has fewer elements than the collection.", Assert.Throws<ArgumentException>(() => d.CopyTo(new KeyValuePair<string, int>[2], 1)).Message);
        var array = new KeyValuePair<string, int>[3];
        d.CopyTo(array, 1);
        // Slot 0 lies before the starting index and keeps its default.
        Assert.Equal([default, new("a", 1), new("b", 2)], array);
    }

    [Fact]
    public void DeserializingARepeatedKeyKeepsTheFirstAndFlagsTheCollision()
    {
        // The third entry repeats a and the fourth has no key. Lookups use the first a, with value
        // 1, and Count is 2, but all four entries stay in the list.
        var d = JsonSerializer.Deserialize<GenericDictionary<string, int>>(
            """{"list":[{"key":"a","value":1},{"key":"b","value":2},{"key":"a","value":3},{"key":null,"value":4}]}""")!;
        Assert.True(d.keyCollision);
        Assert.Equal(2, d.Count);
        Assert.Equal((1, 0, 1), (d["a"], d.IndexOf("a"), d.IndexOf("b")));
        Assert.Equal(4, d.list.Count);

        var clean = new GenericDictionary<string, int> { { "x", 1 }, { "y", 2 } };
        // A round trip without repeated keys keeps the order and leaves the collision flag unset.
        var back = JsonSerializer.Deserialize<GenericDictionary<string, int>>(JsonSerializer.Serialize(clean))!;
        Assert.False(back.keyCollision);
        Assert.Equal([("x", 1), ("y", 2)], Stored(back));
    }
}
