namespace Vexar.Core.Encounter;

/// <summary>How far a pawn's body is shown from its place.</summary>
public readonly record struct BoardOffsetStatValue(Vector3 Offset, EncounterSpace OffsetSpace)
{
    public static readonly BoardOffsetStatValue Default = new(Vector3.Zero, EncounterSpace.BoardSelf);
}
