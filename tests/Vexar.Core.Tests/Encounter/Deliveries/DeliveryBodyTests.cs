/*
 * Launches deliveries into a simulated encounter and checks what their bodies hit, when they end
 * and how they answer pauses, walls and reuse. The usual path is to place pawns with Target, send
 * a delivery with Launch, Send or a real Cast, move time on through Host, then read Landed for the
 * hits and Live for the bodies still around. The last test steps no time and checks by reflection
 * how the body classes are laid out.
 */
using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class DeliveryBodyTests : DeliveryTest
{
    [Fact]
    public void A_cast_releases_a_projectile_that_hits_the_enemy()
    {
        Enter([
            Innate(
                new BasicDeliveryHexModel
                {
                    KestrumName = "bolt",
                    CastTime = 0.5f,
                    DeliveryId = Shot("straight_shot").DeliveryId,
                    ShotFxsId = new("default_locus_fxs"),
                    Payload = [Hundred],
                }
            ),
        ]);
        Player.Rotation = Stage.Chunk.RowFaceToWsRot(BoardRowFace.Positive);
        var enemy = Target(row: 0);

        Cast();
        // At 0.3 seconds the 0.5 second cast is still going, so no body may exist yet; the next 2
        // seconds cover the rest of the cast and the flight.
        Host.StepFor(0.3f);
        Assert.Empty(Live);
        Host.StepFor(2);

        Assert.Equal((1, 1), (Landed.Count, HitsOn(enemy)));
        Assert.Equal(Player.GetRefSome(), Landed[0].Context.Sender);
        Assert.Empty(Live);
    }

    [Theory]
    [InlineData(0, 0, 100)]
    [InlineData(2, 0, 80)]
    [InlineData(2, 20, 80)]
    public void A_shot_hits_once_at_any_speed_and_weakens_with_range(int row, float addedSpeed, float damage)
    {
        Target(row);
        // The pawn two rows behind would give a second hit if the shot went on. Row 2 expects 80
        // at both speeds, so damage goes by range, not speed.
        Target(row + 2);
        Launch(Shot("straight_shot") with { AddedSpeedMulti = addedSpeed });
        Host.StepFor(1.5f);
        Assert.Equal(damage, Assert.Single(Landed).Damage, 0.01f);
    }

    [Fact]
    public void A_shot_in_flight_as_a_scene_takes_the_board_lands_only_once_the_fight_goes_on()
    {
        var enemy = Target(row: 0);
        Launch(Shot("straight_shot"));
        var place = Assert.Single(Live).Position;

        Stage.AllowPawnActions.Set(false);
        // Five seconds is longer than the 2 that bring the hit later on, so a shot that still
        // moved would have left its place.
        Host.StepFor(5);
        Assert.Equal((0, place), (HitsOn(enemy), Assert.Single(Live).Position));

        Stage.AllowPawnActions.Set(true);
        Host.StepFor(2);
        Assert.Equal(1, HitsOn(enemy));
    }

    [Fact]
    public void A_miss_hangs_in_the_air_during_a_pause_and_then_expires()
    {
        Launch(Shot("straight_shot"));
        var (shot, pause) = (Assert.Single(Live), Stage.Clock.Pause());
        var place = shot.Position;
        // The pause is held for longer than the 2.1 seconds that are enough to end the shot once
        // the clock runs again.
        Host.StepFor(3);
        Assert.Equal(place, shot.Position);

        pause.Cancel();
        Host.StepFor(2.1f);
        Assert.Empty(Live);
        Assert.Empty(Landed);
    }

    [Fact]
    public void A_dodged_shot_flies_on_and_a_wall_stops_it()
    {
        var dodger = Target(row: -1);
        Stage.Level.Transform.Child<BoxCollider>("wall").At(2, 0, 0).OnLayer(Layers.WorldGeometry);
        // The process marks the hit as dodged and hands it back, so what is tested is how the shot
        // itself treats a dodged hit.
        Stage.Rerariri.RegisterHitProcess(
            ImpulsePriority.HitDodge,
            "test",
            default,
            new(dodger),
            (hit, _) =>
            {
                hit.SetWasDodged(AvoidanceQuality.Perfect);
                return hit;
            }
        );

        Launch(Shot("straight_shot"));
        Host.StepFor(1);

        // A hit without a receiver is the wall's; the dodged one is not in Landed.
        Assert.True(Assert.Single(Landed).Context.Receiver.IsNone);
        Assert.Empty(Live);
    }

    // A field's tick goes to the first pawn inside that a hit lands on; a beam's to the pawn it holds.
    [Theory]
    [InlineData("plain_field", 1, 4, 1)]
    [InlineData("plain_beam", -3, 6, 1)]
    public void Lasting_bodies_hit_on_every_tick(string kind, int row, float size, int victims)
    {
        PawnChassis[] pawns = [Target(row: 1), Target(row: 1, lane: 1), Target(row: 5, lane: 2)];
        Launch(
            Shot(kind) with
            {
                DeliveryScale = size,
                ScalingMode = ScalingMode.Override,
                Pierce = DeliveryPierceConfig.Infinite,
                PayloadHandling = DeliveryPayloadHandlingConfig.Beam,
            },
            row
        );
        Host.StepFor(0.05f);
        Landed.Clear();
        Host.StepFor(4 * Stage.Clock.TickFrequency);
        // With one victim this expects 4, 0, 0: a hit a tick over four ticks for the first pawn
        // and none for the others, even with infinite pierce.
        Assert.Equal(pawns.Select((_, i) => i < victims ? 4 : 0), pawns.Select(HitsOn));
    }

    [Fact]
    public void A_beam_of_an_unknown_scaling_says_so_and_reaches_nothing()
    {
        var pawn = Target(row: 1);
        // The row and scale are those with which the Override beam above hits its pawn in row 1,
        // so the missing hit comes down to the mode.
        Launch(Shot("plain_beam") with { ScalingMode = (ScalingMode)9, DeliveryScale = 6 }, row: -3);
        Host.StepFor(2 * Stage.Clock.TickFrequency);
        Assert.Equal(0, HitsOn(pawn));
        Assert.Contains(Host.Logged, entry => entry.Message.EndsWith("::RecastBeam could not handle ScalingMode 9"));
    }

    // A beam stretches its body to its reach but leaves the body's place and turn to its rules. Its tip trails a turn
    // by ten times the change of direction: from nothing on a new body's first beam, and from the last beam's
    // direction on a body lent again.
    [Fact]
    public void A_beam_stretches_its_body_leaves_its_place_to_rules_and_trails_a_turn()
    {
        var (beam, first) = Beam(BoardRowFace.Positive);
        var (set, turn) = (beam.T.Position, beam.T.Rotation);
        Host.Step();
        // The length is that of 4 times the new direction plus 10 times the old minus the new. On
        // the first beam the old one is zero, which gives 4 - 10 = -6, a length of 6; a frame
        // later old and new are equal and 4 is left.
        Assert.Equal(10 - 4, beam.T.LocalScale.Z, 0.001f);
        Host.Step();
        Assert.Equal(4, beam.T.LocalScale.Z, 0.001f);
        Assert.Equal((set, turn), (beam.T.Position, beam.T.Rotation));

        beam.SetPosition(set + Vector3.Up);
        // The 30 degrees do not show in the transform's rotation, but they do turn the beam's
        // direction, so they come back in the last sum of this test.
        beam.ApplyRotation(new(0, 30, 0));
        Host.Step();
        Assert.Equal((set + Vector3.Up, turn), (beam.T.Position, beam.T.Rotation));

        // Concluding the body and stepping a frame gives it back, so the next Beam call is lent
        // the same instance with its last direction.
        beam.HandleConcludeDelivery();
        Host.Step();
        Assert.Equal(Vector3.One, beam.Velocity);
        var (again, second) = Beam(BoardRowFace.Negative);
        Assert.Same(beam, again);
        Host.Step();
        var (before, now) = (Quaternion.FromEuler(new(0, 30, 0)) * first.Forward, second.Forward);
        // With the two faces opposite, the old and new directions lie 150 degrees apart and the
        // length comes to about 15.5.
        Assert.Equal((4 * now + 10 * (before - now)).Length(), again.T.LocalScale.Z, 0.001f);

        (BeamChassis, StaticTref) Beam(BoardRowFace face)
        {
            var hand = new StaticTref(Stage.Chunk.ToWs(new(0, -3)).WithHeight(0.3f), Stage.Chunk.RowFaceToWsRot(face));
            Send(Shot("plain_beam") with { ScalingMode = ScalingMode.Override, DeliveryScale = 4 }, hand);
            // The first body of a kind is made in the next frame, which does not yet beam.
            if (Live.Length == 0)
                Host.Step();
            return (Assert.IsType<BeamChassis>(Assert.Single(Live)), hand);
        }
    }

    [Fact]
    public void A_swing_hits_what_is_in_reach_once()
    {
        var (near, far) = (Target(row: 1), Target(row: 4));
        // Infinite pierce rules out a spent swing as the reason the far pawn is spared.
        Launch(Shot("plain_swing") with { Pierce = DeliveryPierceConfig.Infinite }, row: 0);
        Host.StepFor(0.55f);
        Assert.Equal((1, 0), (HitsOn(near), HitsOn(far)));
        Assert.Empty(Live);
    }

    [Fact]
    public void A_sure_shot_lands_after_its_travel_time()
    {
        Launch(Shot("sure_shot"));
        Host.StepFor(0.35f);
        Assert.Empty(Landed);
        Host.StepFor(0.2f);
        Assert.Single(Landed);
    }

    [Fact]
    public void A_patch_replaces_the_one_on_its_cell_and_hits_whoever_stands_there()
    {
        var pawn = Target(row: 1);
        // The pawn is entered on its cell by hand, as a dummy takes no place on the board by
        // itself.
        Stage.Chunk.Pawns.Add(pawn, new(0, 1));
        var patch = Shot("plain_patch") with { Pierce = DeliveryPierceConfig.Infinite };
        Launch(patch, row: 1);
        Launch(patch, row: 1);
        Host.StepFor(0.35f);
        Assert.Single(Live);
        Assert.InRange(HitsOn(pawn), 1, 2);

        // Cleared away, the patch leaves its cell and concludes as it goes, though the registry has already let it go.
        Stage.World.Deliveries.ClearAll();
        Assert.True(Stage.Chunk.Entities.IsEmpty(new(0, 1)));
        Assert.Single(
            Host.Logged,
            entry =>
                entry.Severity == LogSeverity.Warning
                && entry.Message.StartsWith(
                    "DeliveryRegistry::Remove could not find delivery",
                    StringComparison.Ordinal
                )
        );
    }

    [Fact]
    public void A_patch_spent_by_its_first_hit_still_hits_everyone_on_its_cell_in_that_tick()
    {
        var (first, second) = (Target(row: 1), Target(row: 1, lane: 1));
        Stage.Chunk.Pawns.Add(first, new(0, 1));
        // This pawn was made in lane 1 but is entered on lane 0's cell, so the board's list of
        // pawns decides who is hit.
        Stage.Chunk.Pawns.Add(second, new(0, 1));
        Launch(Shot("plain_patch"), row: 1);
        Host.StepFor(0.35f);

        Assert.Equal((1, 1), (HitsOn(first), HitsOn(second)));
        Assert.Empty(Live);
    }

    // Each kind of body stands on the shared one alone, takes over its set-up, end, frame and tick, and answers every
    // push, turn and speed question in its own way.
    [Fact]
    public void Every_kind_of_body_answers_the_physics_of_its_own_and_may_take_over_each_step_of_its_life()
    {
        const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
        var shared = typeof(AbstractDeliveryChassis);
        string[] own = ["get_Velocity", "get_Speed", "SetPosition", "ApplyPositionDelta", "ApplyForce"];
        string[] physics = [.. own, "ApplyRotation", "DampenVelocity", "LimitVelocity", "ReflectVelocity"];
        string[] life =
        [
            "Set",
            "End",
            "OnStep",
            "OnClockTick",
            "get_ElapsedLifeTime",
            "get_AutoConcludeDelivery",
            "HandleDrawGizmos",
        ];

        // Abstract members force each concrete body to give its own answer, while the life steps
        // below have a shared version that may be overridden. The lookup goes by bare name, so an
        // overload of one of these would make it throw.
        Assert.All(physics, name => Assert.True(shared.GetMethod(name, Members)!.IsAbstract, name));
        Assert.All(
            life,
            name => Assert.True(shared.GetMethod(name, Members) is { IsVirtual: true, IsFinal: false }, name)
        );
        // IsSubclassOf leaves out the shared class but takes in indirect descendants, so the last
        // check catches a body derived from another body. A new kind changes the count.
        var kinds = shared.Assembly.GetTypes().Where(type => type.IsSubclassOf(shared)).ToArray();
        Assert.Equal(6, kinds.Length);
        Assert.All(kinds, kind => Assert.Equal(shared, kind.BaseType));
    }
}
