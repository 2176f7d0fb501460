namespace Vexar.Core.Encounter;

/// <summary>A condition's report: where a reaction starts, where it goes, and the hit that caused it, if any.</summary>
public readonly record struct ConditionMetParams(
    ITref Origin,
    ITref To,
    Option<EncounterHit> Hit,
    Option<EncounterHitContext> HitContext
)
{
    public ConditionMetParams(ITref origin, ITref to, EncounterHit hit, EncounterHitContext hitContext)
        : this(origin, to, hit.Some(), hitContext.Some()) { }

    public ConditionMetParams(ITref originAndTo, Option<EncounterHit> hit, Option<EncounterHitContext> hitContext)
        : this(originAndTo, originAndTo, hit, hitContext) { }

    public ConditionMetParams(ITref originAndTo, EncounterHit hit, EncounterHitContext hitContext)
        : this(originAndTo, originAndTo, hit, hitContext) { }

    public override string ToString() => $"{Origin} -> {To}";
}
