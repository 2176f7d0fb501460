namespace Vexar.Core.Encounter;

/// <summary>Whether it is a mistake to create a stat that exists.</summary>
public enum DuplicateStatProtocol
{
    ConsiderError = 0,
    Expected = 1,
}
