/*
 * Checks how an AimHandler turns lists of origin solvers into a target, and which confirmations it
 * waits for. The constructor places a player on the board; most tests then build a handler through
 * AimAt or Aim, feed it input, call ResetAim and read its target and flags. Solvers are asked in
 * order and the first success places the target. Scripted solvers stand in where a test must
 * control or record the answers, and the last few tests call real solvers directly with a
 * ResolveAimContext.
 */
namespace Vexar.Core.Tests;

public sealed class AimTests : BattleTest
{
    private readonly PawnChassis _player;

    public AimTests()
    {
        _player = Stage.SpawnPlayer();
        // Row -3 facing the positive side is the base for the expectations below: the row allowed
        // to touch and the point 10 units forward both follow from it.
        _player.Stats.Create(
            CommonStat.BoardTransform,
            new BoardTransformStatValue(Stage.Chunk.Id, new(0, -3), BoardRowFace.Positive)
        );
        _player.Stats.Create(CommonStat.Team, EncounterTeam.Player);
    }

    // An input made without hits, or left at its default, hands on an empty hit array, so that a receiver search or
    // its text finds no hits rather than failing.
    [Fact]
    public void A_raycast_input_without_hits_hands_on_an_empty_array_and_prints_none()
    {
        var forward = new Ray(Vector3.Zero, Vector3.Forward);
        // The default value runs no constructor, so its empty array has to be supplied on reading,
        // while the second input passes null through the constructor.
        HexAimRaycastInput[] inputs =
        [
            default,
            new(forward, null!, Vector3.One, default, false),
            HexAimRaycastInput.Empty,
        ];
        Assert.All(inputs, input => Assert.Equal(([], false), (input.Hits, input.ToString().Contains("hits"))));
        Assert.Equal(Vector3.Forward, HexAimRaycastInput.Empty.Ray.Direction);
    }

    [Theory]
    [InlineData(1.49f, true)]
    [InlineData(1.51f, false)]
    public void Aiming_by_direction_snaps_to_an_enemy_near_the_line(float offLine, bool snaps)
    {
        var baddy = Stage.SpawnBaddy();
        baddy.Stats.Create(CommonStat.Team, EncounterTeam.Baddy);
        // The shift is sideways to the forward line, and the two cases, 1.49 and 1.51, bracket the
        // limit at which snapping stops.
        baddy.Position += Stage.Chunk.RightWs * offLine;
        // The baddy is listed in the player's target awareness, which gives the solver a candidate
        // in both cases, so only the distance from the line decides.
        _player.Stats.Create(
            RuntimeStat.TargetAwareness,
            new TargetAwarenessStatValue(default, [new(baddy.GetRef(), 1, true)], true)
        );
        var aim = AimAt(new AtAimDirectionOrigin { ShowLog = true });
        aim.SetGyroInput(HexAimGyroInput.Empty);
        aim.ResetAim();

        // Without a snap the target falls back to the point 10 units straight ahead of the player.
        var expected = snaps ? baddy.Position : _player.Position + Stage.Chunk.ForwardWs * 10;
        Assert.Equal(0, Vector3.Distance(expected, aim.TargetT.Position), 3);
        Assert.True(aim.IsPendingOutroConfirm);
        // The snap text stops just before the score, so the test does not depend on its exact
        // value.
        var verdict = snaps
            ? $"AtAimDirectionOrigin::GetOriginComponents snap: '{baddy.LocalizedTitle}', snapScore: '"
            : "AtAimDirectionOrigin::GetOriginComponents no snap";
        Assert.Contains(Host.Logged, entry => entry.Message.StartsWith(verdict, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(2, -3, true)]
    [InlineData(2, -4, false)]
    public void Aiming_by_touch_takes_only_the_allowed_cells_and_waits_to_be_confirmed(int lane, int row, bool isValid)
    {
        var aim = AimAt(AtAimRaycastOrigin.LocalBoardSameRow);
        aim.ResetAim();
        Assert.True(aim.IsPendingRaycastInput && !aim.IsTargetValid);

        // The touch lands 0.3 off the cell's centre and must still count as that cell. With the
        // player in row -3, cell (2, -3) is allowed and (2, -4) is not, but both leave the aim
        // waiting for confirmation.
        aim.SetRaycastInput(
            HexAimRaycastInput.Empty with
            {
                WsPos = Stage.Chunk.ToWs(new(lane, row)) + new Vector3(0.3f, 0, 0),
            }
        );
        aim.Tick(0.1f);
        Assert.Equal((isValid, true), (aim.IsTargetValid, aim.IsPendingAnyConfirm));

        // Taken before Clear resets the target and compared only afterwards, so the snapshot must
        // keep its place. For the refused cell it must not round to the touched position.
        var snapshot = aim.GetShapshotToTForImpulse();
        aim.ConfirmRaycast();
        Assert.False(aim.IsPendingAnyConfirm);
        aim.Clear();
        Assert.Equal(isValid, Stage.Chunk.RoundToBs(snapshot.Position) == new BoardPos(lane, row));
    }

    [Fact]
    public void A_solver_that_fails_hands_over_to_the_next()
    {
        // No receiver is given, so the first solver fails and the second one places the target 10
        // units forward.
        var aim = AimAt(AtReceiverOrigin.BoardSpace, AtSenderOrigin.BoardSpacePlus10Forward);
        aim.ResetAim();

        Assert.Equal(0, Vector3.Distance(_player.Position + Stage.Chunk.ForwardWs * 10, aim.TargetT.Position), 3);
    }

    [Theory]
    [InlineData(true, "touched, own, ")]
    [InlineData(false, "touched, next, ")]
    public void A_touch_that_allows_it_asks_each_solver_again_with_the_casters_own_aim_before_the_next(
        bool defaultToSender,
        string expected
    )
    {
        var asked = "";
        var touched = new Vector3(50, 0, 0);
        var first = new Scripted(c =>
        {
            // The far point (50, 0, 0) marks the touched input, so another position means the
            // handler has substituted the caster's own aim. The solver succeeds only for that one.
            var isOwn = c.Raycast.Val.WsPos != touched;
            asked += isOwn ? "own, " : "touched, ";
            return Place(Vector3.One, Quaternion.Identity, success: isOwn);
        });
        var next = new Scripted(_ =>
        {
            asked += "next, ";
            return Place(Vector3.One, Quaternion.Identity);
        });
        var aim = AimAt(first, next);
        aim.SetRaycastInput(HexAimRaycastInput.Empty with { WsPos = touched, DefaultToFromSender = defaultToSender });
        // Forgets what was asked while the handler was built and given its input, so that only the
        // calls made by ResetAim are compared. With the fallback on, the first solver succeeds on
        // its second try and the next is not asked.
        asked = "";
        aim.ResetAim();

        Assert.Equal(expected, asked);
        Assert.True(aim.IsTargetValid);
    }

    [Fact]
    public void The_smoothed_target_follows_moves_but_not_turns_and_stays_where_it_was_after_a_clear()
    {
        var (place, turn) = (new Vector3(3, 0, 4), Quaternion.FromEuler(0, 90, 0));
        var rot = Quaternion.Identity;
        var aim = AimAt(new Scripted(_ => Place(place, rot)));
        aim.ResetAim();
        // The solver's lambda reads this variable at each call, so changing it turns the target
        // from the next tick on while its place stays the same.
        rot = turn;
        aim.Tick(1);

        Assert.Equal(turn, aim.TargetT.Rotation);
        Assert.Equal(Quaternion.Identity, aim.SmoothedTargetT.Rotation);
        aim.Clear();
        // Clear sends the target back to the player's own reference, but the smoothed one keeps
        // the last place, (3, 0, 4).
        Assert.Equal((_player.AsTref.Position, place), (aim.TargetT.Position, aim.SmoothedTargetT.Position));
        Assert.False(aim.IsTargetValid);
    }

    [Fact]
    public void The_targets_touch_requirement_follows_its_first_solver_and_the_origins_the_one_that_placed_it()
    {
        var fails = new Scripted(_ => Place(Vector3.One, Quaternion.Identity, success: false), needsTouch: true);
        var places = new Scripted(_ => Place(Vector3.One, Quaternion.Identity));
        var aim = Aim([fails, places], [fails, places]);
        // Before anything is resolved, the origin's flag comes from its first solver, which needs
        // a touch. ResetAim then places it with the second, which does not, and the flag drops.
        Assert.True(aim.OriginRequiresRaycastConfirm && aim.IsPendingRaycastInput);
        aim.ResetAim();

        Assert.Equal((false, true), (aim.OriginRequiresRaycastConfirm, aim.TargetRequiresRaycastConfirm));
        // Even an empty input counts as having arrived and ends the wait.
        aim.SetRaycastInput(HexAimRaycastInput.Empty);
        Assert.False(aim.IsPendingRaycastInput);
    }

    [Fact]
    public void A_pawn_point_that_cannot_be_placed_fails_says_so_and_still_names_the_pawn()
    {
        // The cast yields an enum value the resolver has no case for. It must report failure at
        // position zero and log the value, yet keep the pawn in the state.
        var state = new AtSenderOrigin { OriginFromPawn = (OriginFromPawnType)9 }.Get(
            new ResolveAimContext(Stage.World, _player, default, default, default)
        );

        Assert.Equal((false, true, Vector3.Zero), (state.WasSuccess, state.Pawn.HasVal, state.Pos));
        Assert.Contains(
            Host.Logged,
            entry =>
                entry.Message
                == "PawnOriginResolver::GetPawnOriginComponents could not handle "
                    + typeof(OriginFromPawnType).FullName
                    + " 9"
        );
    }

    [Fact]
    public void A_receiver_point_without_a_receiver_fails_with_the_default_place_and_leaves_the_reference_alone()
    {
        var c = new ResolveAimContext(Stage.World, _player, default, default, default);
        var solver = new AtReceiverOrigin();
        var tref = new AdHocTref { Position = new(7, 8, 9) };

        // GetTref hands out the shared default, whereas TryResolveTref returns false and must not
        // write to the reference passed in, which is why that one starts at a recognisable
        // position.
        Assert.Equal<object>(StaticTref.Default, solver.GetTref(c));
        Assert.False(solver.TryResolveTref(tref, c));
        Assert.Equal(new Vector3(7, 8, 9), tref.Position);
        Assert.True(solver.IsTargetValid(c));
        Assert.Equal(typeof(AtReceiverOrigin).FullName, solver.ToString());
    }

    // Offsets closer to zero than content can mean are no offsets: they neither move the point nor show in the text.
    [Theory]
    [InlineData(1e-6f, 0f, false)]
    [InlineData(2f, 2f, true)]
    public void A_pawn_point_adds_only_an_offset_that_differs_from_zero(float offset, float moved, bool shown)
    {
        var c = new ResolveAimContext(Stage.World, _player, default, default, default);
        var plain = new AtSenderOrigin(OriginFromPawnType.CenterOfMass, false, default, EncounterSpace.World, default);
        var shifted = new AtSenderOrigin(
            OriginFromPawnType.CenterOfMass,
            false,
            new(0, 0, offset),
            EncounterSpace.World,
            new(0, offset, 0)
        );

        var (from, to) = (plain.Get(c), shifted.Get(c));
        Assert.Equal(from.Pos.Z + moved, to.Pos.Z);
        // The dot product of two unit quaternions is the cosine of half the angle between them,
        // and its absolute value is used because q and -q are the same rotation. A turn of 2
        // degrees gives about 0.99985, just under the threshold.
        Assert.Equal(moved != 0, MathF.Abs(Quaternion.Dot(from.Rot, to.Rot)) < 0.99999f);
        Assert.Equal(shown, shifted.ToString().Contains(" offset: "));
    }

    private static HexAimState Place(Vector3 pos, Quaternion rot, bool success = true) =>
        new(pos, rot, Vector3.One, success, default, default);

    /// <summary>
    /// Answers each Get from the given delegate, so a test can change or count answers between
    /// calls. The reference methods throw, which fails a test if the handler resolves by them
    /// instead of Get.
    /// </summary>
    private sealed class Scripted(Func<ResolveAimContext, HexAimState> get, bool needsTouch = false)
        : IEncounterHexOrigin
    {
        public bool RequiresOutroConfirmation => false;
        public bool RequiresRaycastInputConfirmation => needsTouch;

        public HexAimState Get(ResolveAimContext c) => get(c);

        public ITref GetTref(ResolveAimContext c) => throw new NotSupportedException();

        public bool TryResolveTref(AdHocTref originTref, ResolveAimContext c) => throw new NotSupportedException();
    }

    private AimHandler AimAt(params IEncounterHexOrigin[] targets) =>
        Aim([AtSenderOrigin.PrimaryDeliveryOrigin], targets);

    /// <summary>
    /// Confirmation is not skipped, so the pending flags stay observable, and the order of each
    /// array is the order in which its solvers are tried.
    /// </summary>
    private AimHandler Aim(IEncounterHexOrigin[] origins, IEncounterHexOrigin[] targets) =>
        new(
            Stage.World,
            _player,
            _player.AsTref,
            "test",
            skipConfirm: false,
            BasicHexReceiverType.None,
            origins,
            targets
        );
}
