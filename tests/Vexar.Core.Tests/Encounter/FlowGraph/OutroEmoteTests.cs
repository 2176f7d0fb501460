namespace Vexar.Core.Tests;

public sealed class OutroEmoteTests : BattleTest
{
    // A creature's body shows its defeat by dying, so it has no defeat emote; and any emote would lift a body from the
    // ground. At the end of a fight the fallen are asked for nothing: the beaten winners do not rise to cheer.
    [Theory]
    [InlineData(EmoteAnimationType.Victory, "Victory EmoteLoop", 0)]
    [InlineData(EmoteAnimationType.Defeat, "encounter_idle", 1)]
    public void OnlyTheStandingEmoteAtTheEndOfAFight(EmoteAnimationType emote, string standingState, int warnings)
    {
        var (standing, fallen) = (Imp(0), Imp(1));
        fallen.Stats.Create(CommonStat.IsAlive, false);
        fallen.Animator.DoDeath();
        Host.StepFor(2);
        var team = Stage.World.Teams.BaddyTeam;
        Assert.Equal([standing, fallen], team.Pawns);
        var logged = Host.Logged.Count;

        Outro.Emote(team, emote);
        Host.StepFor(2);

        Assert.Equal((standingState, "die"), (State(standing), State(fallen)));
        Assert.Equal(warnings, Host.Logged.Skip(logged).Count(entry => entry.Severity >= LogSeverity.Warning));
    }

    private PawnChassis Imp(int lane)
    {
        var definition = BattleStage.Dummy(new HasTeamRuleModel { Team = EncounterTeam.Baddy });
        definition.AnatomyId = new("body_imp");
        return Stage.Spawn(definition, new() { Label = $"imp {lane}", BsPos = new(lane, 3) });
    }

    private static string State(PawnChassis pawn) => ((PawnAnatomyController)pawn.Anatomy).EngineAnim.State!.Name;
}
