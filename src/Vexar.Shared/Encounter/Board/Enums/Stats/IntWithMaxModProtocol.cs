namespace Vexar.Core.Encounter;

/// <summary>Whether a change moves a stat's maximum or its current amount.</summary>
public enum IntWithMaxModProtocol
{
    Max = 0,
    Current = 1,
}
