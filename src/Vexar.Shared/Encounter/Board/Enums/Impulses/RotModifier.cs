namespace Vexar.Core.Encounter;

/// <summary>Adjusts the rotation of a new delivery.</summary>
public enum RotModifier
{
    None = 0,
    Reset = 1,
}
