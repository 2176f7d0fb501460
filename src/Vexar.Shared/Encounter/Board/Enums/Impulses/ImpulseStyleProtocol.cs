namespace Vexar.Core.Encounter;

/// <summary>Whether an impulse's colours fill in for missing ones or replace those of the hit.</summary>
public enum ImpulseStyleProtocol
{
    UseAsDefault = 0,
    ForceOverride = 1,
}
