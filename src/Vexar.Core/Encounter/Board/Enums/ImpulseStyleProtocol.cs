namespace Vexar.Core.Encounter;

/// <summary>Whether a style only fills in for a missing one, or replaces the one that is there.</summary>
public enum ImpulseStyleProtocol
{
    UseAsDefault = 0,
    ForceOverride = 1,
}
