namespace Vexar.Core.Tests;

public sealed class EncounterPrereqTests : BattleTest
{
    [Theory]
    [InlineData("type: 'is_receiver_and_sender_team_relative_prereq'", false)]
    [InlineData("type: 'is_receiver_and_sender_team_relative_prereq', target_relative: 'Inverse'", true)]
    [InlineData("type: 'is_receiver_and_sender_team_relative_prereq', invert: true", true)]
    [InlineData("type: 'is_receiver_and_sender_team_relative_prereq', target_relative: 'Inverse', invert: true", false)]
    [InlineData("type: 'is_receiver_pawn_casting_prereq'", false)]
    [InlineData("type: 'receiver_pawn_has_stage_prereq', target_stat: { label: 'burn' }, min_stage: 2", true)]
    [InlineData("type: 'receiver_pawn_has_stage_prereq', target_stat: { label: 'burn' }, max_stage: 1", false)]
    [InlineData("type: 'receiver_pawn_has_stage_prereq', target_stat: { label: 'burn' }", true)]
    [InlineData("type: 'receiver_pawn_has_stage_prereq', target_stat: { label: 'wet' }", false)]
    [InlineData("type: 'sender_pawn_has_stage_prereq', target_stat: { label: 'burn' }", false)]
    [InlineData("type: 'was_hit_crit_prereq', invert: true", true)]
    public void Prerequisites_from_content_judge_a_hit_on_a_burning_enemy(string members, bool passes)
    {
        var (hero, imp) = (
            Stage.SpawnPlayer(new HasTeamRuleModel { Team = EncounterTeam.Player }),
            Stage.SpawnBaddy(new HasTeamRuleModel { Team = EncounterTeam.Baddy })
        );
        imp.Stats.Create(StagedStat.Burn, new StagedStatValue(2, 0, 100));
        var context = new EncounterPrereqContext(
            Stage.World,
            new EncounterNormalizedRollProvider(),
            Stub.Of<ICharacter>(),
            TestPawns.Between(hero, imp),
            default
        );
        Assert.Equal(passes, Json.Read<IEncounterPrereq>($"{{ {members} }}").IsPrereqMet(context).IsPrereqMet);
    }
}
