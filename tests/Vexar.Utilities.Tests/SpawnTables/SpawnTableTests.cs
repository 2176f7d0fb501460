namespace Vexar.Utilities.Tests;

public class SpawnTableTests
{
    private sealed record Spawn(string SpawnSubject, float RelativeFrequency) : ISpawnWithSubject<string>;

    private static readonly Spawn[] Table = [new("a", 1f), new("never", 0f), new("b", 3f), new("nor", 0f)];

    [Theory]
    [InlineData(0f, "a")]
    [InlineData(0.25f, "a")]
    [InlineData(0.26f, "b")]
    [InlineData(1f, "b")]
    public void ARollFallsOnTheFirstEntryThatReachesIt(float roll, string expected) =>
        Assert.Equal(expected, Table.RollNorm<string, Spawn>(roll));

    // The total is the weights added up, not the number of entries: a negative weight takes from it.
    [Theory]
    [InlineData(new float[0], 0f)]
    [InlineData(new[] { 1f, 0f, 3f, 0f }, 4f)]
    [InlineData(new[] { 0.5f, 2f, -1f }, 1.5f)]
    public void TheTableScaleIsTheSumOfTheWeights(float[] weights, float total) =>
        Assert.Equal(total, weights.Select((weight, i) => new Spawn($"{i}", weight)).ToArray().GetTableScale());

    /// <summary>Gives the same whole number to every draw.</summary>
    private sealed class FixedDraw(int value) : Random
    {
        public override int Next(int minValue, int maxValue) => value;
    }

    [Theory]
    [InlineData(0, "a")]
    [InlineData(50, "a")]
    [InlineData(51, "b")]
    [InlineData(99, "b")]
    public void ASeededRollTakesWholePercentsOfTheTotal(int draw, string expected)
    {
        Spawn[] evens = [new("a", 1f), new("b", 1f)];
        Assert.Equal(expected, evens.RollRand<string, Spawn>(new FixedDraw(draw)));
    }

    // The shared source's lowest draw lands on the first entry and its highest on the whole weight, so a roll spans the
    // table from end to end and no further.
    [Theory]
    [InlineData(false, "a")]
    [InlineData(true, "b")]
    public void ASharedRollSpansTheWholeWeight(bool highest, string expected)
    {
        var kept = Rand.Source;
        try
        {
            Rand.Source = highest ? new Highest() : new FixedDraw(0);
            Assert.Equal(expected, Table.Roll<string, Spawn>());
        }
        finally
        {
            Rand.Source = kept;
        }
    }

    private sealed class Highest : Random
    {
        public override int Next(int minValue, int maxValue) => maxValue - 1;
    }

    /// <summary>An entry that knows whether its weight was read.</summary>
    private sealed class Counted : IHasRelativeFrequency
    {
        public bool Weighed { get; private set; }

        public float RelativeFrequency
        {
            get
            {
                Weighed = true;
                return 1f;
            }
        }
    }

    /// <summary>A list that makes a fresh entry each time one is asked for.</summary>
    private sealed class Made(int count) : IReadOnlyList<Counted>
    {
        public Counted this[int index] => new();

        public int Count => count;

        public IEnumerator<Counted> GetEnumerator() => Enumerable.Range(0, count).Select(i => this[i]).GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    // The pick is the very entry whose weight the roll fell on, not the list's item asked for again.
    [Fact]
    public void APickIsTheEntryWhoseWeightTheRollFellOn() => Assert.True(new Made(3).RollNorm(0.5f).Weighed);

    // An entry of one subject is not taken for an entry of a wider one.
    [Fact]
    public void AnEntrysSubjectIsExactlyItsOwnType() =>
        Assert.Equal(
            System.Reflection.GenericParameterAttributes.None,
            typeof(ISpawnWithSubject<>).GetGenericArguments()[0].GenericParameterAttributes
                & System.Reflection.GenericParameterAttributes.VarianceMask
        );

    [Fact]
    public void ARollThatNoEntryReachesFails()
    {
        var failure = Assert.Throws<Exception>(() => Table.RollNorm<string, Spawn>(1.01f));
        Assert.StartsWith(
            "SpawnTableExtensions::ResolveTableRoll<Spawn> failed to resolve table roll '",
            failure.Message
        );
        Assert.Throws<Exception>(() => Array.Empty<Spawn>().RollRand(new Random(1)));
    }
}
