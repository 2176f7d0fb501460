namespace Vexar.Core.Encounter;

/// <summary>How a pawn shows what impulses do to it.</summary>
public enum ImpulseFeedbackMode
{
    FirstPerson = 0,
    ThirdPersonSmall = 1,
    ThirdPersonLarge = 2,
    Hidden = 3,
}
