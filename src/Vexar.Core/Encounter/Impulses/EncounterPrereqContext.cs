namespace Vexar.Core.Encounter;

/// <summary>What a prerequisite may look at in a battle.</summary>
public readonly record struct EncounterPrereqContext(
    IEncounterWorld World,
    IEncounterNormalizedRollProvider Roll,
    ICharacter LocalCharacter,
    EncounterHitContext HitContext,
    Option<EncounterHit> Hit
)
{
    /// <summary>A stat of one of the world's pawns; none if the pawn or the stat is missing.</summary>
    public Option<T> GetStat<T>(Option<PawnInstanceRef> pawnRef, StatKey<T> key)
        where T : struct => World.Pawns.TryGet(pawnRef, out var pawn) ? pawn.Stats.Get(key) : default;
}
