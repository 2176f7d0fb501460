/*
 * Holds the team and core membership that HasTeamRule copies into stats at the start; left unset,
 * it makes a neutral core member.
 */
namespace Vexar.Core.Encounter;

/// <summary>Makes a pawn a member of a team.</summary>
public sealed class HasTeamRuleModel : PawnRuleModel
{
    public HasTeamRuleModel() { }

    public HasTeamRuleModel(EncounterTeam team, bool isCoreTeamMember) =>
        (Team, IsCoreTeamMember) = (team, isCoreTeamMember);

    public override int Priority => RulePriority.Core;

    public EncounterTeam Team { get; set; } = EncounterTeam.Neutral;
    public bool IsCoreTeamMember { get; set; } = true;
}
