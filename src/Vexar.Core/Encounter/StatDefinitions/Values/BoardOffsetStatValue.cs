namespace Vexar.Core.Encounter;

/// <summary>How far a pawn's body is shown from its place.</summary>
public readonly record struct BoardOffsetStatValue(Vector3 Offset, EncounterSpace OffsetSpace)
{
    public static readonly BoardOffsetStatValue Default = new(Vector3.Zero, EncounterSpace.BoardSelf);

    /// <summary>Only the type's full name: the value has no text of its own.</summary>
    public override string ToString() => GetType().FullName!;
}
