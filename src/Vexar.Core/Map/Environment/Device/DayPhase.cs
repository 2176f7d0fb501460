namespace Vexar.Core.Map;

/// <summary>Whether the sun is up.</summary>
public enum DayPhase
{
    Day,
    Night,
}
