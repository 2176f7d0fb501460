namespace Vexar.Core.Tests;

public sealed class AimTests : BattleTest
{
    private readonly PawnChassis _player;

    public AimTests()
    {
        _player = Stage.SpawnPlayer();
        _player.Stats.Create(
            CommonStat.BoardTransform,
            new BoardTransformStatValue(Stage.Chunk.Id, new(0, -3), BoardRowFace.Positive)
        );
        _player.Stats.Create(CommonStat.Team, EncounterTeam.Player);
    }

    [Theory]
    [InlineData(1.49f, true)]
    [InlineData(1.51f, false)]
    public void Aiming_by_direction_snaps_to_an_enemy_near_the_line(float offLine, bool snaps)
    {
        var baddy = Stage.SpawnBaddy();
        baddy.Stats.Create(CommonStat.Team, EncounterTeam.Baddy);
        baddy.Position += Stage.Chunk.RightWs * offLine;
        _player.Stats.Create(
            RuntimeStat.TargetAwareness,
            new TargetAwarenessStatValue(default, [new(baddy.GetRef(), 1, true)], true)
        );
        var aim = AimAt(new AtAimDirectionOrigin());
        aim.SetGyroInput(HexAimGyroInput.Empty);
        aim.ResetAim();

        var expected = snaps ? baddy.Position : _player.Position + Stage.Chunk.ForwardWs * 10;
        Assert.Equal(0, Vector3.Distance(expected, aim.TargetT.Position), 3);
        Assert.True(aim.IsPendingOutroConfirm);
    }

    [Theory]
    [InlineData(2, -3, true)]
    [InlineData(2, -4, false)]
    public void Aiming_by_touch_takes_only_the_allowed_cells_and_waits_to_be_confirmed(int lane, int row, bool isValid)
    {
        var aim = AimAt(AtAimRaycastOrigin.LocalBoardSameRow);
        aim.ResetAim();
        Assert.True(aim.IsPendingRaycastInput && !aim.IsTargetValid);

        aim.SetRaycastInput(
            HexAimRaycastInput.Empty with
            {
                WsPos = Stage.Chunk.ToWs(new(lane, row)) + new Vector3(0.3f, 0, 0),
            }
        );
        aim.Tick(0.1f);
        Assert.Equal((isValid, true), (aim.IsTargetValid, aim.IsPendingAnyConfirm));

        var snapshot = aim.GetShapshotToTForImpulse();
        aim.ConfirmRaycast();
        Assert.False(aim.IsPendingAnyConfirm);
        aim.Clear();
        Assert.Equal(isValid, Stage.Chunk.RoundToBs(snapshot.Position) == new BoardPos(lane, row));
    }

    [Fact]
    public void A_solver_that_fails_hands_over_to_the_next()
    {
        var aim = AimAt(AtReceiverOrigin.BoardSpace, AtSenderOrigin.BoardSpacePlus10Forward);
        aim.ResetAim();

        Assert.Equal(0, Vector3.Distance(_player.Position + Stage.Chunk.ForwardWs * 10, aim.TargetT.Position), 3);
    }

    private AimHandler AimAt(params IEncounterHexOrigin[] targets) =>
        new(
            Stage.World,
            _player,
            _player.AsTref,
            "test",
            skipConfirm: false,
            BasicHexReceiverType.None,
            [AtSenderOrigin.PrimaryDeliveryOrigin],
            targets
        );
}
