/*
 * Pins down the edge behaviour of the list, array and sequence extension methods with xUnit tests:
 * which element a read picks, whether a result is a new array or an input handed back, and what an
 * empty list or a bad index does. Each test builds its own small collections, calls the helpers
 * and compares exact contents, so no state passes between tests. Callbacks that throw, count their
 * calls or change the list show when a helper calls back, not just what it returns. The two nested
 * classes give elements whose equality or mutability the tests depend on.
 */
namespace Vexar.Utilities.Tests;

public sealed class ListHelperTests
{
    // An index is in the list from 0 up to the count less one; the count itself is where the next one would go.
    [Fact]
    public void ReadsWithFallbacksStopShortOfTheCount()
    {
        int[] three = [7, 8, 9];
        Assert.Equal((true, 9, -1), (three.TryGet(3).IsNone, three.AtOr(2, -1), three.AtOr(3, -1)));
        // LastIndex gives 3 here, the count rather than the index of the 9, while LastPlus steps
        // back from the last element: 0 is the 9 and 1 is the 8 before it.
        Assert.Equal((3, 8, 9), (three.LastIndex(), three.LastPlus(1), three.LastPlus(0)));
        // The 2 is an index and not a value: neither array holds a 2, yet the longer one passes
        // because it has a third slot.
        Assert.Equal((true, false), (EnumerableMore.Contains(three, 2), EnumerableMore.Contains(new[] { 7, 8 }, 2)));
        Assert.Equal(
            ("a", "c"),
            (new[] { "a", "b", "c" }.GetWithinBounds(-5), new[] { "a", "b", "c" }.GetWithinBounds(9))
        );
        // With no element there is no index to clamp to, so this fails instead of giving null.
        // Assert.Throws wants the exact type, so throwing a class derived from Exception would
        // break the test.
        var empty = Assert.Throws<Exception>(() => Array.Empty<string>().GetWithinBounds(0));
        Assert.Equal("no valid bounds for empty array", empty.Message);
    }

    // An optional read finds the first match from the front, and an absent first element is no element.
    [Fact]
    public void OptionalReadsGiveTheFirstMatchFromTheFront()
    {
        int[] numbers = [1, 2, 3, 4];
        // A miss has to be None and not a default 0, which could pass for an element. The throwing
        // predicate proves that an empty array never calls it.
        Assert.Equal(
            [2.Some(), Option<int>.None, Option<int>.None],
            [
                numbers.TryGet(n => n > 1),
                numbers.TryGet(n => n > 4),
                Array.Empty<int>().TryGet(_ => throw new InvalidOperationException()),
            ]
        );
        Assert.Equal(
            ["a".Some(), Option<string>.None, Option<string>.None],
            [
                new[] { "a", "b" }.ArrayFirstAsOption(),
                new[] { null!, "b" }.ArrayFirstAsOption(),
                Array.Empty<string>().ArrayFirstAsOption(),
            ]
        );
        Assert.Equal("b".Some(), new[] { "a", "b", "c" }.FirstAsCastOption(name => name.SomeIf(name != "a")));
    }

    [Fact]
    public void ArraysAreNewButForTheFormsThatHandAnInputBack()
    {
        int[] first = [1, 2],
            second = [3];
        // When one side is null the other comes back as the same object, so writing to the result
        // also writes to the input. The call is in static form because a bare null cannot be the
        // receiver of an extension method.
        Assert.Same(second, EnumerableMore.CopyPlus(null, second));
        Assert.Same(first, first.CopyPlus(null));
        var joined = first.CopyPlus(second);
        Assert.Equal([1, 2, 3], joined);
        Assert.NotSame(first, joined);

        string[] letters = ["a", "b", "c", "d"];
        Assert.Same(letters, letters.EnsureSize(4, "z", out var none));
        Assert.Empty(none);
        // Nothing cut off is still a tail of this call's own, not one shared with every other empty array.
        Assert.NotSame(Array.Empty<string>(), none);
        Assert.Equal(["a", "b", "c", "d", "z", "z"], letters.EnsureSize(6, "z", out _));

        var shared = new object();
        // Every slot holds the one reference passed in, so a change to that object shows in all of
        // them. A negative count gives an empty array instead of failing.
        Assert.All(EnumerableMore.BuildCloneArray(3, shared), slot => Assert.Same(shared, slot));
        Assert.Empty(EnumerableMore.BuildCloneArray(-1, shared));
        Assert.Equal([0, 2, 4], EnumerableMore.BuildArray(3, i => i * 2));
        // Built from the front: the element at each index comes from the call made in that turn.
        var calls = 0;
        Assert.Equal([(0, 0), (1, 1), (2, 2)], EnumerableMore.BuildArray(3, i => (i, calls++)));
        Assert.Equal([8, 9], new[] { 7, 8, 9 }.GetSubArray(1));
        Assert.Throws<OverflowException>(() => new[] { 7 }.GetSubArray(2));
    }

    /// <summary>
    /// A shift by the full length is still allowed and leaves only zeros; only a larger or negative
    /// one is refused.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 2, 3, 4, 0 }, new[] { 0, 1, 2, 3 })]
    [InlineData(0, new[] { 1, 2, 3, 4 }, new[] { 1, 2, 3, 4 })]
    [InlineData(4, new[] { 0, 0, 0, 0 }, new[] { 0, 0, 0, 0 })]
    public void ShiftsDropOneEndAndClearTheOther(int shifts, int[] left, int[] right)
    {
        int[] toLeft = [1, 2, 3, 4],
            toRight = [1, 2, 3, 4];
        toLeft.ShiftLeft(shifts);
        toRight.ShiftRight(shifts);
        Assert.Equal(left, toLeft);
        Assert.Equal(right, toRight);
    }

    [Fact]
    public void AShiftBeyondTheArrayIsRefusedAndChangesNothing()
    {
        int[] numbers = [1, 2];
        Assert.ThrowsAny<ArgumentException>(() => numbers.ShiftLeft(3));
        Assert.ThrowsAny<ArgumentException>(() => numbers.ShiftRight(-1));
        Assert.Equal([1, 2], numbers);
    }

    // What is appended is what the growing array does not hold by the element's own equality.
    [Fact]
    public void AppendingIfMissingComparesByTheElementsOwnEquality()
    {
        Tag[] held = [new("a"), new("a")];
        var grown = held.AppendToArrayIfMissing([new Tag("a"), new Tag("b"), new Tag("b")]);
        Assert.Equal(["a", "a", "b"], grown.Select(tag => tag.Name));
    }

    /// <summary>
    /// GetHashCode and Equals(object) still go by reference, so a lookup by hash would take each
    /// Tag as distinct and append all three.
    /// </summary>
    private sealed class Tag(string name) : IEquatable<Tag>
    {
        public string Name => name;

        public bool Equals(Tag? other) => other?.Name == Name;
    }

    [Fact]
    public void ChecksOverSequences()
    {
        Assert.True(Array.Empty<int>().None(_ => throw new InvalidOperationException()));
        Assert.False(new[] { 1, 2 }.None(n => n == 2));
        // Repeats do not count, but an extra value on either side does, so the next two checks try
        // it each way round.
        Assert.True(new[] { 1, 1, 2 }.AreSameSet([2, 1]));
        Assert.False(new[] { 1, 2 }.AreSameSet([1]));
        Assert.False(new[] { 1 }.AreSameSet([1, 2]));
        Assert.Equal(3, new IEnumerable<int>[] { [1, 2], Enumerable.Range(0, 1) }.CountMany());
        Assert.True(Array.Empty<string>().FirstAsOption(_ => true).IsNone);
        Assert.Equal("b", new[] { "a", "b" }.FirstAsCastOption(name => name.SomeIf(name == "b")).Val);
    }

    // A walk that calls back into the caller is refused at its next step when the caller changed the list under it,
    // rather than going on over what the list held before.
    [Fact]
    public void AWalkThatCallsBackRefusesAChangeToTheListUnderIt()
    {
        List<int> numbers = [];
        // The answer passed is false throughout, so that no search ends on the first element
        // before taking the step that must be refused.
        Func<int, bool> Grows(bool answer) =>
            n =>
            {
                numbers.Add(n + 10);
                return answer;
            };
        var walks = new Dictionary<string, Action>
        {
            ["None"] = () => numbers.None(Grows(false)),
            ["AnyGet"] = () => numbers.AnyGet(Grows(false), out _),
            ["FirstAsOption"] = () => numbers.FirstAsOption(Grows(false)),
            ["FirstAsCastOption"] = () => numbers.FirstAsCastOption(n => n.SomeIf(Grows(false)(n))),
            ["IncrementOrAdd"] = () => numbers.IncrementOrAdd(0, (a, _) => Grows(false)(a), (_, _) => { }),
            ["ProcessAndClear"] = () => numbers.ProcessAndClear(n => Grows(false)(n)),
        };

        foreach (var (name, walk) in walks)
        {
            // Each walk leaves extra elements behind, so the list is refilled before the next one.
            numbers.Clear();
            numbers.AddRange([1, 2, 3]);
            Assert.True(Record.Exception(walk) is InvalidOperationException, name);
        }
    }

    [Fact]
    public void ALerpOfFourScalesByTheCount()
    {
        float[] stops = [0, 10, 20, 30];
        var calls = 0;
        float Counted(float a, float b, float t)
        {
            calls++;
            return float.Lerp(a, b, t);
        }
        // The position is multiplied by the count of 4, not by the 3 gaps: 0.8 gives 3.2, which is
        // already on the last stop, so 30 returns unblended. 0.6 gives 2.4, which blends 20 and 30
        // at 0.4 into 24.
        Assert.Equal(30, stops.Lerp(0.8f, Counted));
        Assert.Equal(0, calls);
        Assert.Equal(24, stops.Lerp(0.6f, Counted), 3);
        Assert.Equal(1, calls);
        // A lone stop is the value at every position, also before the list, and nothing is blended.
        Assert.Equal(5, new[] { 5f }.Lerp(-1, Counted));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void RemovalsFromTheFrontStopAtTheFirstKeeper()
    {
        List<int> numbers = [2, 4, 5, 6],
            removed = [];
        // The 6 is even too but stays, because the 5 before it ends the run.
        numbers.RemoveAndDoWhere(int.IsEvenInteger, removed.Add);
        Assert.Equal([2, 4], removed);
        Assert.Equal([5, 6], numbers);

        List<int> culled = [];
        var asked = 0;
        // The last callback answers false on its only call (1 > 5), so what ends this run is the
        // predicate turning down the 5.
        numbers.Cull(_ => false, culled.Add, () => ++asked > 5);
        Assert.Equal((1, 0), (asked, culled.Count));
    }

    // Taking an element out reads it first, so an index outside the list fails with nothing removed.
    [Fact]
    public void TakingOutGivesTheElementAndABadIndexRemovesNothing()
    {
        List<char> letters = ['a', 'b', 'c', 'd'];
        Assert.Equal(('d', 'c', 'a'), (letters.Pop(), letters.GetAndRemoveLast(), letters.GetAndRemove(0)));
        Assert.Throws<ArgumentOutOfRangeException>(() => letters.GetAndRemove(1));
        Assert.Equal(['b'], letters);
    }

    [Fact]
    public void MovesCountTheDestinationAfterTheRemovalAndKeepTheElementOnABadOne()
    {
        List<string> names = ["a", "b", "c", "d"];
        // Once "a" is out, three elements remain, so 3 means the end and 4 is out of range.
        names.Move(0, 3);
        Assert.Equal(["b", "c", "d", "a"], names);
        Assert.Throws<ArgumentOutOfRangeException>(() => names.Move(0, 4));
        Assert.Equal(["b", "c", "d", "a"], names);
        // Up is towards higher indexes: "c" goes to index 2, giving b, d, c, a, and then MoveDown
        // takes "d" to the front.
        names.MoveUp(1);
        names.MoveDown(1);
        Assert.Equal(["d", "b", "c", "a"], names);

        List<int> counts = [1, 5, 5];
        // Only the first 5 is edited. No element equals 7 in the next call, so the factory's 9 is
        // appended.
        counts.EditOrAdd(n => n == 5, n => n + 1, () => 9);
        counts.EditOrAdd(n => n == 7, n => n, () => 9);
        Assert.Equal([1, 6, 5, 9], counts);
    }

    // The shared stack itself takes the increment; the list slot is not written.
    [Fact]
    public void AMergeInPlaceChangesTheMatchOrAppendsTheConvertedNewcomer()
    {
        var sevens = new Stack(7, 5);
        List<Stack> stacks = [sevens];
        var merged = stacks.IncrementOrAdd(new Stack(7, 2), (a, b) => a.Item == b.Item, (a, b) => a.Count += b.Count);
        Assert.Same(sevens, merged);
        Assert.Equal(7, sevens.Count);

        // The newcomer is added as converted, without the increment, so its count is 1 and not 2.
        var nines = stacks.IncrementOrAdd(
            9,
            (a, item) => a.Item == item,
            (a, _) => a.Count++,
            item => new Stack(item, 1)
        );
        stacks.IncrementOrAdd(7, (a, item) => a.Item == item, (a, _) => a.Count++, item => new Stack(item, 1));
        Assert.Equal([(7, 8), (9, 1)], stacks.Select(stack => (stack.Item, stack.Count)));
        Assert.Same(nines, stacks[1]);
    }

    /// <summary>
    /// This must be a class: with a struct the callbacks would raise the count on a copy and the
    /// list would not change.
    /// </summary>
    private sealed class Stack(int item, int count)
    {
        public int Item => item;
        public int Count { get; set; } = count;
    }
}
