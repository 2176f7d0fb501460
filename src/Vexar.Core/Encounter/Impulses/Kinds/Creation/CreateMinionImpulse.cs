/*
 * Names one fixed pawn definition and the extra rules for it, where null rules are read as an
 * empty array.
 */
namespace Vexar.Core.Encounter;

/// <summary>Gives the receiver a minion.</summary>
public record struct CreateMinionImpulse(Id<PawnDefinition> Pawn, PawnRuleModel[] AdditionalRules) : IEncounterImpulse
{
    [AllowDuplicate]
    public PawnRuleModel[] AdditionalRules
    {
        get => field ?? [];
        set;
    } = AdditionalRules;

    public override string ToString() => $"{nameof(CreateMinionImpulse)} '{Pawn}'";
}
