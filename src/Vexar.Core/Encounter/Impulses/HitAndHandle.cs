namespace Vexar.Core.Encounter;

/// <summary>A hit kept together with its context.</summary>
public readonly record struct HitAndHandle(EncounterHit Hit, EncounterHitContext Context);
