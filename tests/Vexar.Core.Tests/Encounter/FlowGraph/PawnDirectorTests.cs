/*
 * Drives the PawnDirector component on a spawned baddy and reads the outcome from the pawn's
 * stats, its active flag or an answered request. The last test stands apart: it bakes a
 * PawnFlowRef and checks the label that it shows.
 */
namespace Vexar.Core.Tests;

public sealed class PawnDirectorTests : BattleTest
{
    private readonly PawnDirector _director;
    private readonly PawnChassis _pawn;

    public PawnDirectorTests()
    {
        _director = Stage.Assets.World.Child("director").Add<PawnDirector>();
        _pawn = Stage.SpawnBaddy(new HasHealthRuleModel());
    }

    [Fact]
    public void EachCallToMakeAPawnEssentialAddsAPreventionThatStays()
    {
        _pawn.Stats.Set(CommonStat.CanBeGibbed, PreventionSetStatValue.Allowed);
        _pawn.Stats.Set(CommonStat.CorpseCanDecay, PreventionSetStatValue.Allowed);

        // Both stats start with no prevention, so two calls must leave a count of 2. Preventions
        // add up, and lifting one would still leave the pawn protected.
        _director.MakePawnsEssential(_pawn);
        _director.MakePawnsEssential(_pawn);

        foreach (var key in new[] { CommonStat.CanBeGibbed, CommonStat.CorpseCanDecay })
            Assert.Equal(2, _pawn.Stats.Get(key).Val.PreventionsCount);
    }

    [Fact]
    public void APawnThatDisappearsAndAppearsAtACellKeepsItsChunkAndFacingAndBlocksAgain()
    {
        _pawn.Stats.Create(CommonStat.BlocksMovement, true);
        // Going from (0, 3) to (1, 2) may change the position alone, so the chunk and the negative
        // facing are compared as well.
        var before = new BoardTransformStatValue(Stage.Chunk.Id, new(0, 3), BoardRowFace.Negative);
        _pawn.Stats.Create(CommonStat.BoardTransform, before);

        _director.PawnDisappear(_pawn);
        Assert.False(_pawn.Stats.Get(CommonStat.BlocksMovement).Val);
        _director.PawnAppearAt(_pawn, new BoardPos(1, 2));

        Assert.Equal(before with { Pos = new(1, 2) }, _pawn.Stats.Get(CommonStat.BoardTransform).Val);
        Assert.True(_pawn.SceneObject.IsActive);
        Assert.True(_pawn.Stats.Get(CommonStat.BlocksMovement).Val);
    }

    [Fact]
    public void AMoveOfAPawnThatCannotDriveIsAnsweredAtOnce()
    {
        var answered = 0;
        // The host is not stepped before the check, so the answer has to come within the call
        // itself.
        _director.PawnMoveTo(_pawn, Stage.Assets.World.Child("mark"), new Request(() => answered++));
        Assert.Equal(1, answered);
    }

    [Fact]
    public void AFlowReferenceIsLabelledByItsPawnElseByTheLabelItSeeksElseAsHavingNone()
    {
        PawnFlowRef Follow(params string[] labels) =>
            Stage
                .Assets.World.Child("follow")
                .Add<PawnFlowRef>(flowRef =>
                {
                    // The labels must be set before Bake, which settles the reference's text from
                    // them.
                    flowRef.ValidPawnLabels = labels;
                    flowRef.Bake();
                });

        // No pawn is called "nobody", so the search moves on to the second label and shows the
        // debug name of the pawn it finds.
        Assert.Equal(_pawn.DebugName, Follow("nobody", _pawn.LocalLabel).GizmoText);
        Assert.Equal("nobody", Follow("nobody").GizmoText);
        Assert.Equal("null PawnFlowRef", Follow().GizmoText);
    }
}
