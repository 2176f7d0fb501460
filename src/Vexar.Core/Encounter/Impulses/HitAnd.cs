namespace Vexar.Core.Encounter;

/// <summary>A hit and its context together with one more value, as events about hits carry them.</summary>
public readonly record struct HitAnd<T>(T And, EncounterHit Hit, EncounterHitContext HitContext)
{
    public override string ToString() => $"{And}";
}
