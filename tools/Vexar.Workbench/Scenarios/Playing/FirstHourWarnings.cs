namespace Vexar.Workbench;

/// <summary>
/// Warnings that a first hour of play once wrote again and again for things that go as they should: each now means a
/// fault, so a run that plays past what wrote them must not find them in its log.
/// </summary>
internal static class FirstHourWarnings
{
    private static readonly string[] Lines =
    [
        "could not find pawn with label",
        "has no indices for EmoteAnimationType",
    ];

    public static void ExpectNone(ScenarioRun run)
    {
        var found = run
            .Host.Logged.Where(entry =>
                entry.Severity == LogSeverity.Warning
                && Lines.Any(line => entry.Message.Contains(line, StringComparison.Ordinal))
            )
            .Select(entry => entry.Message.Split('\n')[0])
            .Distinct()
            .Take(5)
            .ToList();
        run.Expect(found.Count == 0, $"no warning for what went as it should, found: {string.Join(" | ", found)}");
    }
}
