namespace Vexar.Workbench;

/// <summary>A scripted run with expectations. Every class derived from this is offered, and run by the tests.</summary>
public abstract class Scenario
{
    /// <summary>Every scenario, by name.</summary>
    public static IReadOnlyDictionary<string, Scenario> All => field ??= Discovery.All<Scenario>(nameof(Scenario));

    /// <summary>One line on what it shows.</summary>
    public abstract string Summary { get; }

    public abstract void Play(ScenarioRun run);
}
