namespace Vexar.Core.Encounter;

/// <summary>Whether a hit or an impulse can be critical.</summary>
public enum CritMode
{
    Allow = 0,
    Ignore = 1,
}
