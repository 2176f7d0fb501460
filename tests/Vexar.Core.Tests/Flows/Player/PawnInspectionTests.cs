namespace Vexar.Core.Tests;

/// <summary>The developers' reading of a pawn: its stats in the order of their keys, then its rules.</summary>
public sealed class PawnInspectionTests
{
    private static IPawnChassis Pawn(StatBlock stats, params IRule[] rules) =>
        Stub.Of<IPawnChassis>(
            ("Stats", stats),
            ("Rules", rules.Length == 0 ? new DummyRuleBlock() : Stub.Of<IRuleBlock>(("GetAllRules", rules)))
        );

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

    // Rules keep the block's order, each as its class, its model, and an empty line; a rule with no model to tell
    // still takes its line.
    [Fact]
    public void RulesFollowTheStatsInTheBlocksOrderEachWithItsModelOnALineOfItsOwn()
    {
        var text = PlayerFlow.DescribePawn(Pawn(new StatBlock("empty"), new Warded(), new Burning()));

        Assert.Equal("\nRules\nWarded\n\n\nBurning\n3 turns\n\n", text);
    }

    private sealed class Warded : IRule
    {
        public string GetModelStr() => "";

        public void Dispose() { }
    }

    private sealed class Burning : IRule
    {
        public string GetModelStr() => "3 turns";

        public void Dispose() { }
    }
}
