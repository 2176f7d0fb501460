/*
 * Checks the helpers that fill, update, read and empty a standard dictionary. Each test builds its
 * own tables, so none depends on another. Where a helper takes several functions, the one that
 * must stay idle throws, so that a wrong branch fails the test at once. Later tests cover values
 * that are absent, null or of the wrong type, and the last one covers a null table and the shape
 * of the helpers' signatures.
 */
namespace Vexar.Utilities.Tests;

public class DictMoreTests
{
    /// <summary>
    /// Tables typed for Animal are read with a Cat as the fallback, so a plain Animal is an entry
    /// that exists but has the wrong type.
    /// </summary>
    private class Animal;

    private sealed class Cat : Animal;

    [Fact]
    public void RangesKeepTheFirstValueOrCombineWithTheStoredOneFirst()
    {
        // Both values get the key 1. The first one stays, yet the key function still runs for each
        // value, hence two calls.
        var calls = 0;
        var firsts = new Dictionary<int, string>();
        firsts.AddNewFromRange(
            ["a", "b"],
            _ =>
            {
                calls++;
                return 1;
            }
        );
        Assert.Equal((1, "a", 2), (firsts.Count, firsts[1], calls));

        // The first character gives the key. Key 5 goes from "x" to "xb" to "xbc", with the stored
        // text on the left. Key 7 is new, so "7a" is stored whole without calling the combining
        // function.
        var stacks = new Dictionary<int, string> { [5] = "x" };
        stacks.AddOrCombineFromRange(["5b", "5c", "7a"], v => v[0] - '0', (stored, v) => stored + v[1]);
        Assert.Equal(("xbc", "7a"), (stacks[5], stacks[7]));
    }

    // A key function that fails part-way lets its own failure through; what came before it stays, and the walk over
    // the values is closed all the same.
    [Fact]
    public void ARangeThatFailsPartWayKeepsWhatCameBeforeAndClosesItsWalk()
    {
        var closed = 0;
        // The failure arises in the caller's key function, outside this iterator, so the finally
        // block runs only if the helper disposes the enumerator. That makes the counter a check on
        // disposal.
        IEnumerable<string> Values()
        {
            try
            {
                yield return "a1";
                yield return "b2";
                yield return "c3";
            }
            finally
            {
                closed++;
            }
        }
        var failure = new InvalidOperationException();
        int IdOf(string v) => v[0] == 'b' ? throw failure : v[1] - '0';
        var firsts = new Dictionary<int, string>();
        var combined = new Dictionary<int, string> { [1] = "x" };

        // Comparing by reference shows that the very same exception comes out, neither wrapped nor
        // replaced.
        Assert.Same(failure, Assert.Throws<InvalidOperationException>(() => firsts.AddNewFromRange(Values(), IdOf)));
        Assert.Same(
            failure,
            Assert.Throws<InvalidOperationException>(() =>
                combined.AddOrCombineFromRange(Values(), IdOf, (stored, v) => stored + v)
            )
        );
        // Two walks were closed, one for each helper. "a1" was filed under 1 in the first table
        // and joined to "x" in the second, while "b2" failed and "c3" was never reached.
        Assert.Equal((2, 1, "a1", 1, "xa1"), (closed, firsts.Count, firsts[1], combined.Count, combined[1]));
    }

    [Fact]
    public void SettersCallOnlyTheFunctionTheirCaseNeeds()
    {
        // The end values trace the calls: "two" is 2 + 3 = 5 and ignores the later 99, "new" is
        // set to 3 and then replaced by 4, and "made" is created as 10 and then raised to 11.
        var table = new Dictionary<string, int> { ["two"] = 2 };
        Func<int, int, int> sum = (a, b) => a + b;
        table.SetOrDo("two", 3, sum);
        table.SetOrDo("new", 3, (_, _) => throw new InvalidOperationException());
        table.DoOrCreate("made", () => 10, _ => throw new InvalidOperationException());
        table.DoOrCreate("made", () => throw new InvalidOperationException(), v => v + 1);
        Assert.Equal(2, table.GetOrCreate("kept", () => 2));
        Assert.Equal(2, table.GetOrCreate("kept", () => throw new InvalidOperationException()));
        table.AddIfNew("two", 99);
        table.SetOrReplace("new", 4);
        Assert.Equal((5, 4, 11), (table["two"], table["new"], table["made"]));

        var lists = new Dictionary<int, List<string>>();
        // The first call has to create the list, and the second appends to that same list.
        lists.AddToList(1, "a");
        lists.AddToList(1, "b");
        Assert.Equal(["a", "b"], lists[1]);
    }

    // A function that files the key on its own is refused by the dictionary, not quietly written over.
    [Fact]
    public void AMadeValueIsAddedSoAKeyFiledMeanwhileIsNotOverwritten()
    {
        var table = new Dictionary<string, int>();
        Func<int> filing = () =>
        {
            table["k"] = 1;
            return 2;
        };

        // The table is cleared between the two calls because the first leaves "k" filed. With the
        // key present, DoOrCreate would take its update branch and throw nothing.
        Assert.Throws<ArgumentException>(() => table.GetOrCreate("k", filing));
        table.Clear();
        Assert.Throws<ArgumentException>(() => table.DoOrCreate("k", filing, v => v));
        Assert.Equal(1, table["k"]);
    }

    [Fact]
    public void LookupsFallBackForAbsentNullOrMistypedValues()
    {
        var cat = new Cat();
        var table = new Dictionary<int, Animal?>
        {
            [1] = cat,
            [2] = new Animal(),
            [3] = null,
        };
        var def = new Cat();
        // Only key 1 holds a Cat. The wrong type at 2, the null at 3 and the absent key 4 all give
        // the fallback.
        Assert.Equal(new Animal[] { cat, def, def, def }, new[] { 1, 2, 3, 4 }.Select(k => table.GetOrDefault(k, def)));
        Assert.Equal(-1, table.GetOrDefault(4, int (_) => throw new InvalidOperationException(), -1));
        // With a function, presence decides: the null stored at key 3 is handed to it and gives 1,
        // while the absent key above skips the function and gives -1.
        Assert.Equal(1, table.GetOrDefault(3, v => v is null ? 1 : 2, -1));
        Assert.Equal((true, false, false), (table.GetSome(1).HasVal, table.GetSome(3).HasVal, table.GetSome(4).HasVal));
        // A null result does not tell a stored null from an absent key.
        Assert.Equal((cat, null, null), (table.GetOrNull(1), table.GetOrNull(3), table.GetOrNull(4)));
        // Reading key 4 must not file it, so the count stays at three.
        Assert.Equal(3, table.Count);
    }

    [Fact]
    public void TakingAnEntryOutLeavesAMistypedOrNullOneInPlace()
    {
        var cat = new Cat();
        var table = new Dictionary<int, Animal?>
        {
            [1] = cat,
            [2] = new Animal(),
            [3] = null,
        };
        var def = new Cat();

        // The first call takes the cat out, so the second round gets the fallback for key 1 too.
        // Keys 2 and 3 give the fallback as well but keep their entries.
        Assert.Same(cat, table.GetAndRemove(1, def));
        Assert.Equal(new Animal[] { def, def, def, def }, new[] { 1, 2, 3, 4 }.Select(k => table.GetAndRemove(k, def)));
        Assert.Equal([2, 3], table.Keys.Order());
    }

    [Fact]
    public void AMissingTableFailsAsAnyMissingObjectDoes()
    {
        Dictionary<int, string> table = null!;
        // An extension method can be entered with a null table, so the failure has to come from
        // using it. Assert.Throws wants the exact type, so an ArgumentNullException would not
        // pass.
        foreach (
            var use in new Action[]
            {
                () => table.AddIfNew(1, "a"),
                () => table.AddNewFromRange(["a"], _ => 1),
                () => table.GetOrNull(1),
                () => table.GetSome(1),
            }
        )
            Assert.Throws<NullReferenceException>(use);

        // The helpers work on the standard dictionary itself, not on whatever claims to be one.
        var operations = typeof(DictMore).GetMethods(
            System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static
        );
        // The count includes overloads, so adding or removing a public helper means changing this
        // number.
        Assert.Equal(13, operations.Length);
        Assert.All(
            operations,
            operation =>
                Assert.Equal(
                    typeof(Dictionary<,>),
                    operation.GetParameters()[0].ParameterType.GetGenericTypeDefinition()
                )
        );
    }
}
