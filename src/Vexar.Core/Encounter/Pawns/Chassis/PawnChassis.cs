namespace Vexar.Core.Encounter;

/// <summary>The pooled scene object of a pawn with a body.</summary>
public class PawnChassis : Behaviour;
