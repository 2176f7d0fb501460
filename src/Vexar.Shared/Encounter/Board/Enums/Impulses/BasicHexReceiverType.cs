namespace Vexar.Core.Encounter;

/// <summary>Who receives a basic hex.</summary>
public enum BasicHexReceiverType
{
    Caster = 0,
    PawnTarget = 1,
    PawnAtAimRaycast = 2,
    None = 3,
}
