namespace Vexar.Core.Encounter;

/// <summary>How the value that was applied compares with the value that was sent.</summary>
public enum ImpulseQuality
{
    Bad = 0,
    Normal = 1,
    Good = 2,
}
