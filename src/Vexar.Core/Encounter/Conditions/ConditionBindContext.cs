namespace Vexar.Core.Encounter;

/// <summary>The pawn that a condition watches, the systems it may consult, and where it reports.</summary>
public readonly record struct ConditionBindContext(
    IPawnChassis Chassis,
    ICharacter LocalCharacter,
    IEncounterRerariri EncounterRerariri,
    IEncounterWorld EncounterWorld,
    IEncounterNormalizedRollProvider RollProvider,
    IEncounterClock EncounterClock,
    Action<ConditionMetParams> OnConditionMet
)
{
    /// <summary>The label of a condition's node in the hit or impulse pipe.</summary>
    internal static string LabelFor(IEncounterCondition condition) =>
        NodeLabelBuilder.LabelFor(condition, "checks condition");

    public override string ToString() => $"chassis: {Chassis}, rerariri: {EncounterRerariri}, world: {EncounterWorld}";

    /// <summary>Reports something that happened to the pawn and involved no hit.</summary>
    internal void Report() => ReportAt(Chassis.Anatomy.CenterOfMass);

    internal void ReportAt(ITref place) =>
        OnConditionMet(new(place, Option<EncounterHit>.None, Option<EncounterHitContext>.None));

    internal void ReportIf(bool isMet)
    {
        if (isMet)
            Report();
    }
}
