/*
 * Checks how a dictionary travels through two parallel lists: OnBeforeStore copies the entries out
 * to keys and values, and OnAfterLoad rebuilds the entries from them.
 */
namespace Vexar.Utilities.Tests;

public class SerializableDictionaryTests
{
    [Fact]
    public void StoringClearsTheListsFirstAndLoadingReplacesTheEntries()
    {
        var dictionary = new SerializableDictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        dictionary.OnBeforeStore();
        // Without clearing, the second call would leave a, b, a, b.
        dictionary.OnBeforeStore();
        Assert.Equal(["a", "b"], dictionary.keys);
        Assert.Equal([1, 2], dictionary.values);

        // Added after storing, so the lists lack it and loading drops it.
        dictionary["c"] = 3;
        dictionary.OnAfterLoad();

        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, dictionary);
    }

    [Fact]
    public void ListsOfDifferentLengthsLoadNothing()
    {
        var dictionary = new SerializableDictionary<string, int> { ["old"] = 0 };
        dictionary.keys.AddRange(["a", "b", "c"]);
        dictionary.values.AddRange([1, 2]);

        var failure = Assert.Throws<Exception>(dictionary.OnAfterLoad);

        Assert.StartsWith("there are 3 keys and 2 values after deserialization.", failure.Message);
        // The old entry is gone even though loading failed.
        Assert.Empty(dictionary);
    }

    [Fact]
    public void ARepeatedKeyKeepsThePairsBeforeIt()
    {
        var dictionary = new SerializableDictionary<string, int>();
        dictionary.keys.AddRange(["a", "b", "a", "c"]);
        dictionary.values.AddRange([1, 2, 3, 4]);

        // The third pair throws, so "a" keeps 1 and "c" is not reached.
        Assert.Throws<ArgumentException>(dictionary.OnAfterLoad);

        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, dictionary);
    }
}
