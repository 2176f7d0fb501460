namespace Vexar.Core.Encounter;

/// <summary>The pawns that a pawn knows of, and the one it targets.</summary>
public readonly record struct TargetAwarenessStatValue(
    Option<PawnInstanceRef> Target,
    TargetAwarenessStatValue.KnownPawn[] KnownPawns,
    bool HasClearLineOfSightToTarget
)
{
    public TargetAwarenessStatValue.KnownPawn[] KnownPawns
    {
        get => field ?? [];
        init;
    } = KnownPawns;

    public static readonly TargetAwarenessStatValue Empty = new(default, [], true);

    public override string ToString() => $"known: '{KnownPawns.ToGroceryList()}', target: '{Target}'";

    /// <summary>A pawn in sight, scored by how good a target it makes.</summary>
    public readonly record struct KnownPawn(PawnInstanceRef Pawn, float Score, bool IsValidAsTarget)
    {
        public KnownPawn ToInvalid() => new(Pawn, 0, false);

        public override string ToString() => $"{Pawn} score: {Score} ({(IsValidAsTarget ? "VALID" : "INVALID")})";
    }
}
