namespace Vexar.Core.Encounter;

/// <summary>The 3D body of a pawn.</summary>
public class PawnAnatomyController : Behaviour;
