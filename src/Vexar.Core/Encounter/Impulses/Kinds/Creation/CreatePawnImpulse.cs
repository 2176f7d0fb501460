/*
 * Describes the pawn to create, its team relative to another, and how its level is set, with null
 * rules read as none.
 */
namespace Vexar.Core.Encounter;

/// <summary>Puts a new pawn near the hit's origin.</summary>
public record struct CreatePawnImpulse(
    Id<PawnDefinition> Pawn,
    RelativePawnTeam RelativeTeam,
    string Label,
    bool HoldsTurf,
    bool IsCoreTeamMember,
    PawnFromImpulseLevelProtocol LevelProtocol,
    int Level,
    PawnRuleModel[] AdditionalRules
) : IEncounterImpulse
{
    public PawnRuleModel[] AdditionalRules
    {
        get => field ?? [];
        set;
    } = AdditionalRules;

    /// <summary>
    /// Pawn, Level and LevelProtocol keep their zero values and both flags stay false, so a copy
    /// still needs its Pawn set.
    /// </summary>
    public static readonly CreatePawnImpulse Default = new()
    {
        RelativeTeam = RelativePawnTeam.Same,
        Label = "default_pawn",
    };

    public override string ToString() => $"{nameof(CreatePawnImpulse)} '{Pawn}', team: {RelativeTeam}, label: {Label}";
}
