namespace Vexar.Core.Tests;

// Haste: the pawn and its look sped up by the stage, and a stage spent to finish a move.
public sealed partial class StagedEffectTests
{
    // Each stage of Haste adds to the pawn's speed of moving and casting and a tenth to the look of its body, past ten
    // stages too; losing the stages takes back all of it.
    [Fact]
    public void HasteSpeedsThePawnAndItsLookByTheStageAndGivesItAllBack()
    {
        var constants = Stage.Content.GetTheOnly<GameConstantsManifest>();
        (constants.HasteMoveSpeedBonusPerStage, constants.HasteCastSpeedBonusPerStage) = (0.25f, 0.1f);
        Enter(Kind(typeof(StagedHasteRuleModel)));
        foreach (var speed in (StatKey<MultiplierStatValue>[])[CommonStat.MoveSpeedMulti, CommonStat.CastSpeedMulti])
        {
            if (!_pawn.Stats.Has(speed))
                _pawn.Stats.Create(speed, MultiplierStatValue.One);
        }
        var (move, cast) = (
            _pawn.Stats.Get(CommonStat.MoveSpeedMulti).Val.Total,
            _pawn.Stats.Get(CommonStat.CastSpeedMulti).Val.Total
        );

        Send(Stages(StagedStat.Haste, 12));
        Host.StepFor(1);
        Assert.Equal(12, ValueOf(StagedStat.Haste).Stage);
        Assert.Equal(move + 3, _pawn.Stats.Get(CommonStat.MoveSpeedMulti).Val.Total, 4);
        Assert.Equal(cast + 1.2f, _pawn.Stats.Get(CommonStat.CastSpeedMulti).Val.Total, 4);
        Assert.Equal(1.2f, Look(), 4);

        _pawn.Stats.Set(StagedStat.Haste, ValueOf(StagedStat.Haste) with { Stage = 0, Progress = 0 });
        Host.StepFor(1);
        Assert.Equal(move, _pawn.Stats.Get(CommonStat.MoveSpeedMulti).Val.Total, 4);
        Assert.Equal(cast, _pawn.Stats.Get(CommonStat.CastSpeedMulti).Val.Total, 4);
        Assert.Equal(0, Look(), 4);

        float Look()
        {
            var look = float.NaN;
            _pawn.Anatomy.ForeachZaz(block => look = block.HasteScaleLerp.Tick(0));
            return look;
        }
    }

    // Asking again for the move under way spends a stage of Haste to arrive at once, but only with a stage to spend
    // and only for the way the pawn is already walking.
    [Theory]
    [InlineData(2, true, 1, true)]
    [InlineData(1, true, 0, true)]
    [InlineData(2, false, 2, false)]
    [InlineData(0, true, 0, false)]
    public void HasteSpendsAStageToFinishTheMoveUnderWayAtOnce(int stages, bool sameWay, int left, bool arrived)
    {
        Enter(Kind(typeof(StagedHasteRuleModel)));
        Send(Stages(StagedStat.Haste, stages));
        var start = _pawn.Position;
        var delta = new Vector3(0, 0, 1.5f);
        var goal = start + delta;
        if (!_pawn.Stats.Has(RuntimeStat.DriveGoal))
            _pawn.Stats.Create(RuntimeStat.DriveGoal, DrivingGoalStatValue.Empty);
        _pawn.Stats.Set(
            RuntimeStat.DriveGoal,
            DrivingGoalStatValue.Empty with
            {
                DrivingState = new(goal, delta, Vector3.Normalize(delta), delta.Length(), false, false),
            }
        );
        // The pawn stands on the board, so the way it walks is read along the board's lanes and rows.
        var place = new BoardTransformStatValue(Stage.Chunk.Id, default, BoardRowFace.Positive);
        if (!_pawn.Stats.Has(CommonStat.BoardTransform))
            _pawn.Stats.Create(CommonStat.BoardTransform, place);
        _pawn.Stats.Set(CommonStat.BoardTransform, place);
        var local = Stage.Chunk.InverseTransformDirection(delta, place.Face);
        var ways = Enum.GetValues<BoardMoveDir>();
        var move = sameWay
            ? ways.First(way => way.MatchesLocalDir(local))
            : ways.First(way => !way.MatchesLocalDir(local));

        Send(new DoubleMoveImpulse(move));

        Assert.Equal(left, ValueOf(StagedStat.Haste).Stage);
        Assert.Equal(arrived ? goal : start, _pawn.Position);
    }
}
