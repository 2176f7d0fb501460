/*
 * Runs whole pawns on the battle stage: their ticking, pausing, pooling, aiming and walking, and
 * the numbers and thoughts that float over them. Tests spawn a pawn, act on it or on the stage's
 * clock and world, step the host, and read the outcome from the pawn, its body or the scene.
 * BodyOf reaches the concrete body behind the pawn's interface. TickLog is a rule that notes which
 * kinds of tick reached it and whether it was disposed.
 */
namespace Vexar.Core.Tests;

public sealed class PawnChassisTests : BattleTest
{
    [Fact]
    public void Only_frame_ticks_need_the_worlds_leave_and_a_pause_stops_all_and_the_animator()
    {
        var pawn = Stage.SpawnBaddy();
        var rule = new TickLog();
        pawn.AddRule(rule);

        Assert.Equal(["clock", "fixed", "frame"], TicksOfASecond());
        // Withdrawing leave stops the frame ticks alone; fixed and clock ticks go on.
        Stage.AllowPawnActions.Set(false);
        Assert.Equal(["clock", "fixed"], TicksOfASecond());

        var pause = Stage.Clock.Pause();
        Assert.Empty(TicksOfASecond());
        Assert.False(BodyOf(pawn).EngineAnim.Enabled);
        pause.Cancel();
        Assert.True(BodyOf(pawn).EngineAnim.Enabled);

        // Returns the rule's live set, which the next call empties, so a result must be checked
        // before asking again.
        IEnumerable<string> TicksOfASecond()
        {
            rule.Ticks.Clear();
            Host.StepFor(1);
            return rule.Ticks;
        }
    }

    [Fact]
    public void A_body_held_still_by_two_pauses_moves_again_only_when_both_end()
    {
        var body = BodyOf(Stage.SpawnBaddy());
        var (ice, stun) = (body.PawnAnim.Pause(), body.PawnAnim.Pause());

        ice.Cancel();
        // A second cancel of the same pause does nothing, so the other pause still holds the body.
        ice.Cancel();
        Assert.False(body.EngineAnim.Enabled);
        stun.Cancel();
        Assert.True(body.EngineAnim.Enabled);
    }

    /// <summary>
    /// Dirties a pawn and its body in many ways, returns them to the pool and takes them out again
    /// as a player. State added to either that outlives a pawn needs a reset, and a line here to
    /// prove it.
    /// </summary>
    [Fact]
    public void A_chassis_and_body_come_back_from_the_pool_with_nothing_of_the_last_pawn()
    {
        var first = Stage.SpawnBaddy();
        var body = BodyOf(first);
        var rule = new TickLog();
        first.AddRule(rule);
        first.Stats.Create(CommonStat.IsAlive, false);
        first.Animator.DoDeath();
        body.Labels.Add("marked");
        body.Overlays.AddOverlay(GameAssets.Material("overlay_ward"));
        body.DoZazLerp(block => block.AnimCorpseDissolveLerp, 1, Timing.ShortLin, null, AnimProtocol.Skip);
        body.SetAimRotLocal(Quaternion.FromEuler(new(0, 45, 0)));
        body.SetVisible(false);
        body.SetCollidable(false);
        // Gives the death and the dissolve time to take hold, so that there is something to undo.
        Host.StepFor(0.5f);
        // Kept past the pawn's end on purpose: cancelling it later must not disturb the next pawn
        // to use the same animator.
        var stalePause = first.Animator.Pause();

        // Removal disposes the rules and cuts the colliders' link to the pawn at once, before
        // anything is spawned again.
        Stage.World.Pawns.Remove(first.InstanceId);
        Assert.Contains("disposed", rule.Ticks);
        Assert.Null(body.RawPawnColliders[0].Pawn);
        var second = Stage.SpawnPlayer();
        stalePause.Cancel();
        Host.StepFor(0.1f);

        // Proves that both objects were really reused; otherwise the checks below would pass on
        // fresh ones.
        Assert.Same(first, second);
        Assert.Same(body, second.Anatomy);
        Assert.False(second.Stats.Has(CommonStat.IsAlive));
        Assert.Empty(second.Rules.GetAllRules());
        Assert.Empty(body.Labels.GetAll());
        Assert.Equal("idle", body.EngineAnim.State?.Name);
        Assert.Equal(Quaternion.Identity, body.AimLs);
        // A tick of zero reads the value without moving it on.
        Assert.Equal(0, body.ZazStylables[0].AnimCorpseDissolveLerp.Tick(0));
        // One material means that the overlay's has been taken off again.
        Assert.True(body.RawRenderers[0] is { Enabled: true, SharedMaterials.Length: 1 });
        Assert.True(body.RawPawnColliders[0] is { Collider.Enabled: true, Pawn.LocalLabel: "player" });
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_feedback_mode_it_cannot_show_is_told_at_the_lease_and_missed_at_its_end()
    {
        // Must be set before the spawn, as the feedback is chosen when the pawn is leased.
        Stage.FeedbackMode = (ImpulseFeedbackMode)9;
        var pawn = Stage.SpawnBaddy();
        // Read before removal, while the pawn still has its identifier and label.
        var name = pawn.DebugName;
        Stage.World.Pawns.Remove(pawn.InstanceId);

        // The identifier is written with its sign, as the registry counts up from the lowest integer.
        Assert.StartsWith($"{pawn.InstanceId.Value}_baddy_", name);
        Assert.StartsWith("-", name);
        Assert.Contains(
            Host.Errors,
            entry => entry.Message == $"PawnChassis @ \"{name}\" could not handle ImpulseFeedbackMode \"9\""
        );
        Assert.Contains(
            Host.Logged,
            entry =>
                entry is { Severity: LogSeverity.Warning }
                && entry.Message == $"PawnChassis::DisposeM @ \"{name}\" ImpulseFeedback was null!"
        );
    }

    /// <summary>
    /// The events are raised by hand, so the clock itself does not pause. Two Paused in a row take
    /// one hold, which a single NoEncounter releases.
    /// </summary>
    [Fact]
    public void A_pause_told_twice_is_held_once_and_any_other_state_lets_the_body_move()
    {
        var body = BodyOf(Stage.SpawnBaddy());
        Stage.Clock.OnStateChanged.Invoke(ClockState.Paused);
        Stage.Clock.OnStateChanged.Invoke(ClockState.Paused);
        Assert.False(body.EngineAnim.Enabled);
        Stage.Clock.OnStateChanged.Invoke(ClockState.NoEncounter);
        Assert.True(body.EngineAnim.Enabled);
    }

    [Fact]
    public void The_aim_hands_on_only_the_hits_of_the_latest_ray()
    {
        var body = Stage.SpawnPlayer().Anatomy;
        var baddy = Stage.SpawnBaddy();
        body.ActiveAimRaycastRequests++;

        // Time must pass between the request or the turn and the reading, so that a ray is cast in
        // the new direction.
        Host.StepFor(0.2f);
        var hit = Assert.Single(body.GetHexAimRaycastInput().Hits);
        Assert.Same(baddy, hit.Collider.SceneObject.Get<PawnCollider>()?.Pawn);

        body.SetAimRotLocal(Quaternion.FromEuler(new(0, 90, 0)));
        Host.StepFor(0.2f);
        // Turned a quarter away from the baddy, the aim finds nothing, and the earlier hit must
        // not linger.
        Assert.Empty(body.GetHexAimRaycastInput().Hits);
    }

    [Theory]
    [InlineData(0, 5, 0, 0)]
    [InlineData(3, 0.1f, 1, 90)]
    [InlineData(-2, -0.5f, 3, -90)]
    public void A_body_picks_the_walk_nearest_to_its_way(float x, float z, int index, float yaw)
    {
        var pawn = Stage.SpawnBaddy();

        // Turning the way by the pawn's rotation makes x and z relative to the pawn, so the
        // expected index holds however it is facing when spawned.
        pawn.Anatomy.FindBestValidMoveAngleForDelta(
            pawn.Rotation * new Vector3(x, 0, z),
            out var best,
            out _,
            out _,
            out var turn,
            out _
        );

        Assert.Equal((index, yaw), (best, MathF.Round(turn)));
    }

    [Fact]
    public void A_wobble_moves_the_delivery_origin_and_leaves_it_where_it_was()
    {
        var body = Stage.SpawnBaddy().Anatomy;
        var rest = body.PrimaryDeliveryOriginPosition;

        body.AddDeliveryWobble(Vector3.Right);
        Host.StepFor(0.07f);
        // Measured soon after the push, while the wobble is still large; two seconds later it has
        // to be gone.
        Assert.True(Vector3.Distance(rest, body.PrimaryDeliveryOriginPosition) > 0.1f);

        Host.StepFor(2);
        Assert.Equal(0, Vector3.Distance(rest, body.PrimaryDeliveryOriginPosition), 3);
    }

    [Fact]
    public void Clearing_the_world_returns_its_pawns_and_drops_the_board()
    {
        var pawn = Stage.SpawnBaddy();

        Stage.World.Clear();

        // The three are joined so that any one still true fails the test.
        Assert.False(pawn.IsValid || Stage.World.IsActive || Stage.World.AllowPawnAction);
        Assert.True(Stage.World.TryGetChunk(Stage.Chunk.Id).IsNone);
        Assert.Equal(BoardChunkId.Invalid, Stage.World.BoardSpace.DefaultChunkId);
        Assert.Empty(Host.Errors);
    }

    /// <summary>
    /// GetAll leaves out a pawn whose object was destroyed, but a lookup by label still returns it,
    /// so callers should check that it is valid. Given several labels, the lookup moves on when the
    /// first finds no one.
    /// </summary>
    [Fact]
    public void A_destroyed_pawn_leaves_the_walk_but_is_still_found_by_its_label()
    {
        var pawn = Stage.SpawnBaddy();
        pawn.SceneObject.Destroy();
        Host.Step();

        Assert.Empty(Stage.World.Pawns.GetAll());
        Assert.Same(pawn, Stage.World.Pawns.TryGetWithLabel("baddy").ValOr(null));
        Assert.Same(pawn, Stage.World.Pawns.TryGetWithLabel("nobody", "baddy").ValOr(null));
    }

    [Fact]
    public void Quick_hits_float_as_one_number_that_goes_when_its_time_is_up()
    {
        var pawn = Stage.SpawnBaddy();

        foreach (var damage in (int[])[12, 7])
            pawn.ImpulseFeedback.Do(
                new ImpulseFeedbackInt(ImpulseFeedbackKeys.Damage, damage, 1, ImpulseFeedbackStyle.DefaultScary),
                pawn.AsTref
            );
        Host.StepFor(0.5f);
        // 12 and 7 arrive together and are summed to 19 in a single label.
        Assert.Equal("19", Assert.Single(Scenes.FindAll<Label>()).Text);

        Host.StepFor(1.5f);
        Assert.Empty(Scenes.FindAll<Label>());
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void An_enemys_thoughts_rise_over_the_numbers_that_float_over_its_head()
    {
        var pawn = Stage.SpawnBaddy();
        Assert.Equal(0, BaddyThoughtCollectionWidget.Lift(pawn));

        pawn.ImpulseFeedback.Do(
            new ImpulseFeedbackInt(ImpulseFeedbackKeys.Damage, 36, 1, ImpulseFeedbackStyle.DefaultScary),
            pawn.AsTref
        );
        Host.StepFor(0.5f);

        // ShownTop is a height in the world, while Lift is measured from the top of the head, so
        // the two are compared after adding the head's height.
        var top = pawn.ImpulseFeedback.ShownTop.Val;
        var lift = BaddyThoughtCollectionWidget.Lift(pawn);
        Assert.True(top > pawn.Anatomy.Top.Position.Y, "the number reaches over the head");
        Assert.True(pawn.Anatomy.Top.Position.Y + lift > top, "the thoughts start over the number");
        Assert.Empty(Host.Errors);
    }

    // The stack of thoughts the battle lends a pawn, placed in the world as the battle places it.
    AssetPoolResult<BaddyThoughtCollectionWidget> LendThoughts(IPawnChassis pawn) =>
        Resolve
            .Find<IPools>()!
            .GetForScene(
                Resolve.Find<IAppResourceRepo>()!.Widgets.BaddyThoughtCollection.Id,
                Stage.World.Transform,
                new BaddyThoughtCollectionWidget.Model(pawn.Some()),
                null
            );

    // With nothing floating over it, an enemy thinks from just in front of the top of its head, the way it aims, and
    // its thoughts go with it as it moves and turns, whether a camera looks on or not, at the size they were made
    // whatever the camera's distance. A number that comes up there lifts them over it at once.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_enemys_thoughts_stand_just_before_the_top_of_its_head_and_follow_it(bool watched)
    {
        var pawn = Stage.SpawnBaddy();
        var camera = watched ? new SceneObject("eye").Add<Camera>(eye => eye.IsMain = true) : null;
        var loan = LendThoughts(pawn);
        var thoughts = loan.Fab.Val;
        // Declared outside the loop because the last position is needed again for the lifted
        // height.
        var head = Vector3.Zero;
        // The second round moves and turns the pawn, which shows that the thoughts follow both its
        // place and its aim.
        foreach (var (place, aim) in new[] { (Vector3.Zero, 0f), (new Vector3(1, 0, 2), 90f) })
        {
            pawn.SceneObject.Transform.Position = place;
            BodyOf(pawn).SetAimRotWorld(Quaternion.About(Vector3.UnitY, aim));
            head = pawn.Anatomy.Top.Position + 0.1f * pawn.Anatomy.AimForward;
            if (camera is not null)
                (camera.Transform.Position, camera.Transform.Rotation) = (
                    head - 14 * Vector3.Forward,
                    Quaternion.Identity
                );
            Host.Step();
            Assert.Equal(head, thoughts.Transform.Position, (a, b) => Vector3.Distance(a, b) < 1e-4f);
            Assert.Equal(Vector3.One, thoughts.Transform.LocalScale);
        }

        pawn.ImpulseFeedback.Do(
            new ImpulseFeedbackInt(ImpulseFeedbackKeys.Damage, 36, 1, ImpulseFeedbackStyle.DefaultScary),
            pawn.AsTref
        );
        // Waits for the number to appear, as its top has no value until then.
        while (!pawn.ImpulseFeedback.ShownTop.HasVal)
            Host.Step();
        // The number settles after the thoughts' step in each frame; in the next they stand where it left them.
        var lift = BaddyThoughtCollectionWidget.Lift(pawn);
        Host.Step();
        Assert.True(lift > 0.1f, "the number stands over the head");
        Assert.Equal(head.Y + lift, thoughts.Transform.Position.Y, 0.005f);
        loan.Dispose();
        Assert.Empty(Host.Errors);
    }

    // A scene's close shot of a creature must not blow its words up past the edges of the screen, nor leave them off
    // its side when the creature stands at the edge of the shot.
    [Theory]
    [InlineData(1.5f, 0)]
    [InlineData(3, 0)]
    [InlineData(12, 0)]
    [InlineData(1.5f, 0.45f)]
    [InlineData(12, -0.45f)]
    public void An_enemys_thoughts_stay_inside_the_view_however_near_the_camera(float distance, float aside)
    {
        var pawn = Stage.SpawnBaddy();
        var camera = new SceneObject("eye").Add<Camera>(eye => (eye.IsMain, eye.FieldOfView) = (true, 40));
        var loan = LendThoughts(pawn);
        Host.StepFor(0.1f);
        var thoughts = loan.Fab.Val;
        // The width of the view at this distance: twice the distance times the tangent of half the
        // 40 degree field, times the aspect. At 1.5 units that is about 1.09 times the aspect.
        var across = 2 * distance * MathF.Tan(20 * Maths.DegreesToRadians) * camera.Aspect;
        // Moving the camera right by 0.45 of the view's width puts the thoughts near its left
        // edge, at about 0.05 across; a negative value puts them near the right.
        camera.Transform.Position =
            thoughts.Transform.Position - distance * Vector3.Forward + aside * across * Vector3.Right;
        // Lets the thoughts adjust their size and place to the new camera before they are
        // measured.
        Host.StepFor(0.1f);

        var width = thoughts._content.Size.X * thoughts._content.WorldScale.X;
        // Wide enough to read from afar, and no more than about half the view from close up.
        Assert.InRange(width, 0.1f * across, 0.51f * across);
        var x = camera.WorldToViewport(thoughts.Transform.Position).X;
        // x is the centre in view coordinates from 0 to 1, so half the width either side gives the
        // edges, and both must lie inside.
        Assert.InRange(x - width / across / 2, 0, x);
        Assert.InRange(x + width / across / 2, x, 1);
        Assert.Empty(Host.Errors);
    }

    private static PawnAnatomyController BodyOf(PawnChassis pawn) => (PawnAnatomyController)pawn.Anatomy;

    private sealed class TickLog : IPawnRule, IFrameTickingRule, IFixedTickingRule, IClockTickingRule
    {
        /// <summary>
        /// A set, since a second holds many ticks and only their kinds matter. Being sorted, it
        /// compares in alphabetical order whichever tick came first.
        /// </summary>
        public SortedSet<string> Ticks { get; } = [];
        public PawnRuleModel? PawnRuleModel => null;

        public void FrameTick(float tickScale) => Ticks.Add("frame");

        public void FixedTick() => Ticks.Add("fixed");

        public void ClockTick() => Ticks.Add("clock");

        public string GetModelStr() => nameof(TickLog);

        public void Dispose() => Ticks.Add("disposed");
    }
}
