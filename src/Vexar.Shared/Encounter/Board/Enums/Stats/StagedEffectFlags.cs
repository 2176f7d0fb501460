namespace Vexar.Core.Encounter;

/// <summary>Whether a staged effect harms or helps.</summary>
public enum StagedEffectFlags
{
    None = 0,
    Negative = 1,
    Positive = 2,
}
