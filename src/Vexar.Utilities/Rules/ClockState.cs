namespace Vexar.Utilities;

/// <summary>The state of the encounter clock. Outside an encounter it still runs.</summary>
public enum ClockState
{
    Paused,
    Running,
    NoEncounter,
}
