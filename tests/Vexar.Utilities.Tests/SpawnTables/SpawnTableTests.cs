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

    [Fact]
    public void ARollThatNoEntryReachesFails()
    {
        Assert.Throws<InvalidOperationException>(() => Table.RollNorm(1.01f));
        Assert.Throws<InvalidOperationException>(() => Array.Empty<Spawn>().RollRand(new Random(1)));
    }
}
