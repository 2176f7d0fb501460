namespace Vexar.Core.Tests;

public sealed class CamTargetTests : BattleTest
{
    [Fact]
    public void A_label_target_keeps_to_the_first_pawn_of_its_label_and_offers_no_look_at_once_switched_off()
    {
        var target = Stage.Assets.World.Child<PawnAtLabelCamTarget>("look");
        Assert.Same(target.Transform, target.LookAtT);

        // Pawns come after the level's looks: the first with the label is taken, the next is not.
        var first = Stage.SpawnBaddy();
        var second = Stage.Spawn(BattleStage.Dummy(), new() { Label = "baddy", BsPos = new(1, 4) });
        Host.StepFor(0.1f);
        AssertOn(first);
        // Waiting for pawns that have yet to come is no fault of the level's.
        Assert.DoesNotContain(Host.Logged, entry => entry.Message.Contains("could not find pawn"));

        target.SetTargetLabel("nobody");
        Assert.Contains(Host.Logged, entry => entry.Message.Contains("could not find pawn with label 'nobody'"));
        target.Enabled = false;
        Assert.Null(target.LookAtT);

        // The label chosen lasted only until then, and the look-at stays gone.
        target.Enabled = true;
        first.Transform.Val.Position += new Vector3(0, 0, 2);
        Host.StepFor(0.1f);
        AssertOn(first);
        Assert.Null(target.LookAtT);
        Assert.NotEqual(second.Anatomy.CenterOfMass.Position, target.Transform.Position);
        Assert.Empty(Host.Errors);

        void AssertOn(IPawnChassis pawn) => Assert.Equal(pawn.Anatomy.CenterOfMass.Position, target.Transform.Position);
    }

    [Fact]
    public void A_player_target_follows_the_players_pawn_and_offers_no_look_at_while_it_is_on()
    {
        var target = Stage.Assets.World.Child<PlayerPawnCamTarget>("player_look");
        var player = Stage.SpawnPlayer();
        Host.StepFor(0.1f);
        Assert.Equal(player.Anatomy.CenterOfMass.Position, target.Transform.Position);
        Assert.Null(target.LookAtT);
        Assert.Empty(Host.Errors);
    }

    // The enemies' turf runs from row 3 at its front to row 5 at its back.
    [Theory]
    [InlineData(0.5f, 4)]
    [InlineData(1.5f, 5)]
    [InlineData(-1f, 3)]
    public void A_turf_target_stands_on_the_middle_lane_between_its_turfs_front_and_back(float ratio, int row)
    {
        var target = Stage.Assets.World.Child<TurfCenterCamTarget>(
            "turf_look",
            target => (target._team, target._frontToBackRatio) = (EncounterTeam.Baddy, ratio)
        );

        var at = Stage.Chunk.ToWs(new() { Lane = Stage.Chunk.LaneCenter, Row = row });
        Assert.True(Vector3.Distance(at, target.LookAtT.Position) < 1e-4f, $"{target.LookAtT.Position} is not {at}");
        Assert.Empty(Host.Errors);
    }
}
