namespace Vexar.Workbench;

/// <summary>Ends a scenario that did not go as it expected.</summary>
public sealed class ScenarioFailure(string message) : Exception(message);
