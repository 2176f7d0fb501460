namespace Vexar.Core.Tests;

/// <summary>The developers' reading of a pawn: its stats in the order of their keys, then its rules.</summary>
public sealed class PawnInspectionTests
{
    private static IPawnChassis Pawn(StatBlock stats) =>
        Stub.Of<IPawnChassis>(("Stats", stats), ("Rules", new DummyRuleBlock()));

    [Fact]
    public void StatsAreListedByTheirKeysWhateverTheBlocksOrderAndAPawnWithoutAnyReadsOnlyRules()
    {
        Assert.Equal("\nRules\n", PlayerFlow.DescribePawn(Pawn(new StatBlock("empty"))));

        // The block holds its stats in the reverse of their keys' order.
        var stats = new StatBlock("test");
        var speedFirst = string.CompareOrdinal(CommonStat.MoveSpeedMulti.Label, CommonStat.HexCostAdd.Label) > 0;
        if (speedFirst)
            stats.Create(CommonStat.MoveSpeedMulti, new MultiplierStatValue(0.5f));
        stats.Create(CommonStat.HexCostAdd, new IntStatValue(2));
        if (!speedFirst)
            stats.Create(CommonStat.MoveSpeedMulti, new MultiplierStatValue(0.5f));
        var lines = PlayerFlow.DescribePawn(Pawn(stats)).Split('\n');

        string[] keys = [CommonStat.MoveSpeedMulti.Label, CommonStat.HexCostAdd.Label];
        Array.Sort(keys, StringComparer.Ordinal);
        Assert.Equal([.. keys.Select(key => $"{key}: "), "", "Rules", ""], lines.Select(Before));

        static string Before(string line) => line.Contains(": ") ? line[..(line.IndexOf(": ") + 2)] : line;
    }
}
