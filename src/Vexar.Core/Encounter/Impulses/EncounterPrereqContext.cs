namespace Vexar.Core.Encounter;

/// <summary>What a prerequisite is judged against in a battle.</summary>
public readonly record struct EncounterPrereqContext(
    IEncounterWorld World,
    IEncounterNormalizedRollProvider Roll,
    ICharacter LocalCharacter,
    EncounterHitContext HitContext,
    Option<EncounterHit> Hit
);
