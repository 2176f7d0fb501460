namespace Vexar.Utilities.Tests;

public class CollectionTests
{
    private enum Team
    {
        Baddy = -1,
        Neutral,
        Player,
    }

    [Theory]
    [InlineData(0.25f, 'a')]
    [InlineData(0.26f, 'b')]
    [InlineData(1, 'b')]
    public void ARollIsRounded(float roll, char expected) => Assert.Equal(expected, "ab".ToArray().Random(roll));

    // A generator of the caller's own may draw at the very end of its range; the pick still lands on the list.
    private sealed class Topmost : Random
    {
        public int Draws { get; private set; }

        public override int Next(int minValue, int maxValue)
        {
            Draws++;
            return maxValue;
        }

        public override double NextDouble()
        {
            Draws++;
            return 1;
        }
    }

    [Fact]
    public void APickByTheCallersGeneratorStaysOnTheListAndAnEmptyListFailsFirst()
    {
        var rand = new Topmost();

        Assert.Equal('c', "abc".ToArray().Random(rand));
        Assert.Equal(new ElementAndIndex<char>('c', 2), "abc".ToArray().RandomWithIndex(rand));
        Assert.Equal(2, rand.Draws);
        foreach (
            var pick in new Action[]
            {
                () => Array.Empty<char>().Random(rand),
                () => Array.Empty<char>().RandomWithIndex(rand),
                () => Array.Empty<char>().Random(0.5f),
                () => Array.Empty<char>().RandomFromSeed(null!),
                () => Array.Empty<char>().WithIndex(0),
            }
        )
            Assert.Equal("cannot get random item from empty list", Assert.Throws<Exception>(pick).Message);
        Assert.Equal(2, rand.Draws);
        // Past the end of a list that is not empty, the list's own bound is the one that speaks.
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<char> { 'a', 'b' }.WithIndex(2));
        // A seed text picks the same element in this run and in every other, so the picks are written down here.
        var letters = "abcdefghijklmnopqrstuvwxyz".ToArray();
        Assert.Equal("ngd", string.Concat(new[] { "pin-7", "moss", "" }.Select(letters.RandomFromSeed)));
    }

    // Whole numbers low, fractions high: which kind of draw a pick asks for shows in what it picks.
    private sealed class LowWholeHighFraction : Random
    {
        public override int Next(int minValue, int maxValue) => minValue;

        public override double NextDouble() => 0.9;
    }

    // The plain pick by the caller's generator takes a whole number from it, the pick with its index a fraction.
    [Fact]
    public void APickWithItsIndexDrawsAFractionWhereThePlainPickDrawsAWholeNumber()
    {
        var rand = new LowWholeHighFraction();

        Assert.Equal('a', "abc".ToArray().Random(rand));
        Assert.Equal(new ElementAndIndex<char>('c', 2), "abc".ToArray().RandomWithIndex(rand));
    }

    // Reads its numbers one at a time and notes each read and its release.
    private static IEnumerable<int> Counted(List<string> log)
    {
        try
        {
            for (var i = 1; i <= 4; i++)
            {
                log.Add($"read {i}");
                yield return i;
            }
        }
        finally
        {
            log.Add("released");
        }
    }

    [Fact]
    public void ASelectionMapsOnlyWhatIsAskedForAndKeepsThePresentResults()
    {
        var log = new List<string>();
        var odd = Counted(log).SelectWhere(n => $"odd {n}".SomeIf(n % 2 == 1));

        Assert.Empty(log);
        Assert.Equal(["odd 1", "odd 3"], odd);
        Assert.Equal("odd 1", odd.First());
        Assert.Equal("read 1 read 2 read 3 read 4 released read 1 released", string.Join(" ", log));

        var queue = new List<int> { 1, 2 };
        var reached = queue.SelectWhere(
            (n, i) =>
            {
                if (n == 2)
                    queue.Add(3);
                return (n * 10 + i).SomeIf(n != 1);
            }
        );
        Assert.Equal([21, 32], reached);

        // Within one type, a selection names that type alone.
        int[] numbers = [1, 2, 3];
        Assert.Equal([2, 3], numbers.SelectWhere<int>(n => n.SomeIf(n > 1)));
        Assert.Equal([1, 5], numbers.SelectWhere<int>((n, i) => (n + i).SomeIf(i != 1)));
    }

    [Fact]
    public void ShuffleWorksInPlaceAndKeepsEveryElement()
    {
        var list = Enumerable.Range(0, 50).ToList();
        list.Shuffle();
        Assert.NotEqual(Enumerable.Range(0, 50), list);
        Assert.Equal(Enumerable.Range(0, 50), list.Order());
    }

    // The generator that the picks without a generator of their own draw from, once the shared source is seeded so.
    private static Random OwnGenerator(int seed) => new(new Random(seed).Next(int.MinValue, int.MaxValue));

    // A shuffle walks from the back, each draw reaching the slot it fills; a single element draws nothing.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AShuffleDrawsOverTheSlotsNotYetFilled(int seed)
    {
        var kept = Rand.Source;
        try
        {
            Rand.Seed(seed);
            new List<char> { 'z' }.Shuffle();
            var letters = "abc".ToList();
            letters.Shuffle();

            var own = OwnGenerator(seed);
            var expected = "abc".ToCharArray();
            var first = own.Next(3);
            (expected[first], expected[2]) = (expected[2], expected[first]);
            var second = own.Next(2);
            (expected[second], expected[1]) = (expected[1], expected[second]);
            Assert.Equal(new string(expected), string.Concat(letters));

            var last = new List<char> { 'z' };
            Assert.Equal('z'.Some(), last.TryGetAndRemoveRandom());
            Assert.Equal((Option<char>.None, 0), (last.TryGetAndRemoveRandom(), last.Count));
        }
        finally
        {
            Rand.Source = kept;
        }
    }

    // A pick from a list of one still draws, and so does taking from an empty list before it fails with the list's
    // own error; an optional pick from an empty list draws nothing. So the picks after them stay where a seed put them.
    [Fact]
    public void EachPickDrawsOnceEvenWhereThereIsNoChoice()
    {
        var kept = Rand.Source;
        try
        {
            Rand.Seed(8);
            var one = new List<char> { 'z' };
            Assert.Equal('z'.Some(), one.TryGetRandom());
            Assert.Equal(['z'], one);
            Assert.Throws<ArgumentOutOfRangeException>(() => new List<char>().GetAndRemoveRandom());
            Assert.Equal(Option<char>.None, new List<char>().TryGetRandom());
            var letters = "abcdefghijklmnopqrstuvwxyz".ToList();
            var picks = string.Concat(Enumerable.Range(0, 4).Select(_ => letters.Random()));

            var own = OwnGenerator(8);
            own.NextDouble();
            own.NextDouble();
            var expected = string.Concat(Enumerable.Range(0, 4).Select(_ => letters[(int)(own.NextDouble() * 26)]));
            Assert.Equal(expected, picks);
        }
        finally
        {
            Rand.Source = kept;
        }
    }

    // Counts the draws asked of it.
    private sealed class CountedSource(int seed) : Random(seed)
    {
        public int Draws { get; private set; }

        public override int Next(int minValue, int maxValue)
        {
            Draws++;
            return base.Next(minValue, maxValue);
        }
    }

    // The picks take one number from the shared source to seed a generator of their own, so that other draws from
    // the shared source never shift them, and a new source of the same seed picks the same way again.
    [Fact]
    public void PicksDrawFromAGeneratorOfTheirOwnThatTheSharedSourceSeedsOnceEachRun()
    {
        var kept = Rand.Source;
        try
        {
            string Run(bool drawBetween)
            {
                var shared = new CountedSource(21);
                Rand.Source = shared;
                var picks = new List<char>();
                var letters = "abcdefgh".ToList();
                for (var i = 0; i < 6; i++)
                {
                    picks.Add(letters.Random());
                    picks.Add(letters[letters.RandomIndex()]);
                    picks.Add(letters.RandomWithIndex().Element);
                    if (drawBetween)
                        Rand.Range(0, 100);
                }
                letters.Shuffle();
                picks.Add(letters.GetAndRemoveRandom());
                picks.AddRange(letters);
                Assert.Equal(drawBetween ? 7 : 1, shared.Draws);
                return string.Concat(picks);
            }

            var first = Run(false);
            Assert.Equal(first, Run(false));
            Assert.Equal(first, Run(true));
            Assert.Equal("abcdefgh"[(int)(OwnGenerator(21).NextDouble() * 8)], first[0]);

            // An empty list fails before the shared source is touched.
            var untouched = new CountedSource(5);
            Rand.Source = untouched;
            Assert.Throws<Exception>(() => Array.Empty<char>().RandomWithIndex());
            Assert.Equal(0, untouched.Draws);
        }
        finally
        {
            Rand.Source = kept;
        }
    }

    [Fact]
    public void EnsureSizePadsOrReportsTheTail()
    {
        int[] numbers = [1, 2, 3];
        Assert.Equal([1], numbers.EnsureSize(1, 9, out var removed));
        Assert.Equal([2, 3], removed);
        Assert.Equal([1, 2, 3, 9], numbers.EnsureSize(4, 9, out removed));
        Assert.Empty(removed);
        Assert.Equal([1, 2, 3, 4], numbers.AppendToArrayIfMissing([4, 2, 4]));
        Assert.Equal([1, 2, 3, 1, 2, 3], numbers.SumArray(numbers));
    }

    [Fact]
    public void IncrementOrAddMergesStacks()
    {
        List<(int Item, int Count)> stacks = [(7, 5), (9, 1)];
        foreach (var stack in new[] { (7, 2), (8, 1) })
            stacks.IncrementOrAdd(stack, (a, b) => a.Item1 == b.Item1, (a, b) => (a.Item1, a.Item2 + b.Item2));
        Assert.Equal([(7, 7), (9, 1), (8, 1)], stacks);
    }

    // A replacement takes the matching element out and puts the new one in its place, so a fixed array refuses it.
    [Theory]
    [InlineData(false, "x b a")]
    [InlineData(true, "x b x")]
    public void AReplacementTakesTheMatchOutAndPutsTheNewOneInItsPlace(bool all, string expected)
    {
        var names = new List<string> { "a", "b", "a" };

        Assert.True(names.ReplaceItem(name => name == "a", "x", all));
        Assert.False(names.ReplaceItem(name => name == "z", "x", all));
        Assert.Equal(expected, string.Join(" ", names));
        Assert.Throws<NotSupportedException>(() => new[] { "a" }.ReplaceItem(name => name == "a", "x", false));
    }

    [Fact]
    public void CullExaminesNeighboursAndStopsWhenTold()
    {
        List<int> numbers = [2, 4, 5, 6],
            culled = [];
        var examined = 0;
        numbers.Cull(int.IsEvenInteger, culled.Add, () => ++examined < 3);
        Assert.Equal([2, 4], culled);
        Assert.Equal([5, 6], numbers);
    }

    // A missing list, or a missing inner array, is an argument error wherever it is first read.
    public static TheoryData<string, Action> MissingCollections() =>
        new()
        {
            { "list", () => ((int[])null!).AppendToArray([1]) },
            { "inner", () => EnumerableMore.SumArray(new int[][] { [1], null! }) },
            { "subject", () => ((int[])null!).EnsureSize(2, 0, out _) },
            { "arr", () => ((int[])null!).ShiftLeft(1) },
            { "subject", () => ((int[])null!).TryGet(0) },
            { "subject", () => ((string[])null!).FirstAsOption() },
            { "list", () => ((float[])null!).Lerp(0.5f, float.Lerp) },
            { "subject", () => ((List<int>)null!).Pop() },
            { "list", () => ((List<int>)null!).IncrementOrAdd(1, (a, b) => a == b, (a, b) => a + b) },
            { "content", () => ((List<int>)null!).Cull(_ => true, _ => { }, () => true) },
        };

    [Theory]
    [MemberData(nameof(MissingCollections))]
    public void AMissingCollectionIsAnArgumentError(string argument, Action call) =>
        Assert.Equal(argument, Assert.Throws<ArgumentNullException>(call).ParamName);

    private static IEnumerable<string> Failing()
    {
        yield return null!;
        throw new InvalidOperationException("the source broke");
    }

    // Only a search that finds nothing is empty. A sequence that breaks, a test that breaks, or a list changed under
    // the search fails the call, rather than passing for "nothing there".
    [Fact]
    public void AFirstThatCannotBeSearchedFailsRatherThanFindingNothing()
    {
        Assert.Equal(
            "the source broke",
            Assert.Throws<InvalidOperationException>(() => Failing().FirstAsOption(name => name is not null)).Message
        );
        Assert.Equal(
            "the source broke",
            Assert.Throws<InvalidOperationException>(() => Failing().Skip(1).FirstAsOption()).Message
        );
        Assert.Throws<InvalidOperationException>(() =>
            new[] { "a" }.FirstAsOption(name => Array.Empty<string>().First() == name)
        );
        List<string> names = ["a", "b"];
        Assert.Throws<InvalidOperationException>(() => names.FirstAsOption(name => names.Remove(name) && false));

        Assert.True(new[] { "a", "b" }.FirstAsOption(name => name == "c").IsNone);
        Assert.False(new[] { (string)null!, "b" }.FirstAsOption().HasVal);
    }

    // The new place wraps within the list as it is once the element is out, so the ends go where that count sends
    // them; a list of one or none stays as it is.
    [Theory]
    [InlineData("abcd", true, 1, "acbd")]
    [InlineData("abcd", true, 2, "cabd")]
    [InlineData("abcd", true, 3, "adbc")]
    [InlineData("abcd", false, 2, "acbd")]
    [InlineData("abcd", false, 0, "bcad")]
    [InlineData("ab", true, 0, "ab")]
    [InlineData("ab", true, 1, "ba")]
    [InlineData("ab", false, 0, "ab")]
    [InlineData("a", true, 0, "a")]
    [InlineData("a", false, 0, "a")]
    public void AOnePlaceMoveWrapsWithinTheListWithoutTheElement(string before, bool up, int index, string after)
    {
        List<char> letters = [.. before];
        if (up)
            letters.MoveUp(index);
        else
            letters.MoveDown(index);
        Assert.Equal(after, string.Concat(letters));
    }

    [Fact]
    public void AOnePlaceMoveOfAMissingElementIsRefusedAndLosesNothing()
    {
        List<string> three = ["a", "b", "c"];
        Assert.Throws<ArgumentOutOfRangeException>(() => three.MoveUp(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => three.MoveDown(-1));
        Assert.Equal(["a", "b", "c"], three);

        List<string> lone = ["a"];
        Assert.Throws<ArgumentOutOfRangeException>(() => lone.MoveUp(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => lone.MoveDown(-1));
        Assert.Equal(["a"], lone);
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<string>().MoveUp(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<string>().MoveDown(0));
    }

    [Fact]
    public void ListLerpScalesByTheCount()
    {
        float[] stops = [0, 10, 20];
        Assert.Equal([15, 20], [stops.Lerp(0.5f, float.Lerp), stops.Lerp(0.7f, float.Lerp)]);
    }

    [Fact]
    public void CancelAndClearEndsTokensInOrder()
    {
        var ended = "";
        List<CancelToken> list = [new(() => ended += "a"), new(() => ended += "b")];
        var table = new Dictionary<int, CancelToken> { [1] = new(() => ended += "c") };
        list.CancelAndClear();
        table.CancelAndClear();
        Assert.Equal(("abc", 0, 0), (ended, list.Count, table.Count));
    }

    // A failure ends the walk where it happens and leaves every element in the list, the processed ones too.
    [Fact]
    public void AFailedProcessLeavesTheListWhole()
    {
        var seen = new List<int>();
        List<int> held = [1, 2, 3];
        Assert.Throws<InvalidOperationException>(() =>
            held.ProcessAndClear(n => seen.Add(n == 2 ? throw new InvalidOperationException() : n))
        );
        Assert.Equal([1], seen);
        Assert.Equal([1, 2, 3], held);

        new List<int>().ProcessAndClear(null!);
        Assert.Throws<NullReferenceException>(() => held.ProcessAndClear(null!));
        Assert.Equal(3, held.Count);
    }

    [Fact]
    public void AValueOfAnotherTypeIsNeitherReturnedNorRemoved()
    {
        var table = new Dictionary<int, object> { [1] = 5, [2] = "text" };
        Assert.Equal(["none", "text"], [table.GetAndRemove(1, "none"), table.GetAndRemove(2, "none")]);
        Assert.Equal([1], table.Keys);
    }

    [Fact]
    public void NegativeEnumValuesComeLast()
    {
        Assert.Equal([0, 1, -1], EnumMore.GetValues<Team>());
        // A position, not a number; the largest by sign although it is not last.
        Assert.Equal((Team.Baddy, 1, 3), (2.ToEnum<Team>(), EnumMore.Max<Team>(), EnumMore.Count<Team>()));
        Assert.Equal([Team.Baddy, Team.Baddy], [Team.Player.WrapDelta(1), Team.Neutral.WrapDelta(-1)]);
        Assert.False(EnumMore.TryParse(7, out Team _));
        // A value outside the list counts from one past its end.
        Assert.Equal([Team.Baddy, Team.Neutral], [((Team)7).WrapDelta(-1), ((Team)7).WrapDelta(0)]);
        Assert.Equal([Team.Neutral, Team.Player, Team.Baddy], EnumMore.Foreach<Team>());
        Assert.Throws<NotSupportedException>(() => EnumMore.Foreach<Team>().GetEnumerator().Reset());
    }

    private enum Alias
    {
        First,
        Second,
        AlsoSecond = Second,
    }

    private enum Narrow : byte
    {
        Low = 3,
        High = 200,
    }

    // Two names of one value are two entries, and an enum narrower than an int is parsed from its numbers as well.
    [Fact]
    public void EveryNameIsAnEntryAndAnEnumOfAnyWidthParsesItsNumbers()
    {
        Assert.Equal([0, 1, 1], EnumMore.GetValues<Alias>());
        Assert.Equal([Alias.First, Alias.Second, Alias.Second], EnumMore.For<Alias>());
        Assert.Equal((true, Narrow.High), (EnumMore.TryParse(200, out Narrow high), high));
        Assert.Equal((false, (Narrow)0), (EnumMore.TryParse(7, out Narrow none), none));
        Assert.Equal(Narrow.Low, Narrow.High.WrapDelta(1));
    }

    private enum Lone
    {
        Only = 4,
    }

    // An enum pick draws from a generator of its own, made with the platform's default seed: seeding the game's shared
    // source neither fixes its series nor lets it shift the list picks of the same run.
    [Fact]
    public void AnEnumPickDrawsOnePositionFromAGeneratorOfItsOwn()
    {
        var kept = Rand.Source;
        try
        {
            string EnumPicks()
            {
                Rand.Source = new Random(21);
                return string.Concat(Enumerable.Range(0, 24).Select(_ => (int)EnumMore.Random<Team>() + 1));
            }
            Assert.NotEqual(EnumPicks(), EnumPicks());

            string Picks(bool enumPicksBetween)
            {
                Rand.Source = new Random(8);
                var picks = "";
                for (var i = 0; i < 8; i++)
                {
                    picks += "abcdefgh".ToArray().Random();
                    if (enumPicksBetween)
                        EnumMore.Random<Team>();
                }
                return picks;
            }
            Assert.Equal(Picks(false), Picks(true));

            var seen = Enumerable.Range(0, 200).Select(_ => EnumMore.Random<Team>()).ToHashSet();
            Assert.Equal(3, seen.Count);
            Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(Lone.Only, EnumMore.Random<Lone>()));
        }
        finally
        {
            Rand.Source = kept;
        }
    }

    // A number that names no value, or a value the table lacks, is logged and gives the default; the optional form
    // says nothing and gives none.
    [Fact]
    public void ANumberLookedUpAsAnEnumKeyLogsEachMissAndTheOptionalFormStaysQuiet()
    {
        var names = new Dictionary<Team, string> { [Team.Neutral] = "grey", [Team.Player] = "blue" };
        List<string> errors = [];
        // Other tests log as well, side by side with this one.
        void Note(LogEntry entry)
        {
            if (entry.Message.StartsWith("EnumMore::"))
                errors.Add($"{entry.Severity} {entry.Message}");
        }
        Log.Written += Note;
        try
        {
            Assert.Equal("blue", names.ParseIntAsEnum(1));
            Assert.Null(names.ParseIntAsEnum(7));
            Assert.Null(names.ParseIntAsEnum(-1));
            Assert.Equal(
                [names.TryParseIntAsEnum(0), names.TryParseIntAsEnum(7), names.TryParseIntAsEnum(-1)],
                ["grey".Some(), Option<string>.None, Option<string>.None]
            );
        }
        finally
        {
            Log.Written -= Note;
        }
        Assert.Equal(
            [
                "Error EnumMore::TryParseIntAsEnum failed to parse v: 7",
                "Error EnumMore::TryParseIntAsEnum failed to resolve for v: -1, dict: [Neutral, grey], [Player, blue]",
            ],
            errors
        );
        Assert.False(EnumMore.TryParse(7, out Lone none));
        Assert.Equal(0, (int)none);
    }
}
