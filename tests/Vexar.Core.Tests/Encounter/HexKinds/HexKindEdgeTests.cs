/*
 * Runs single hexes through a simulated battle and checks what happens when content is missing,
 * the board runs out or a hold ends. A casting test enters the stage with a hex, either shipped
 * content or a model built in place, then casts it and steps the host until the hex reports the
 * wanted phase. Results are read from stats, hex events and logged errors. The crosshair test
 * drives its object directly, and the spawn offset test calls a static method without a battle.
 */
namespace Vexar.Core.Tests;

/// <summary>How the hex kinds behave at their edges: content that is missing, boards that end, holds that are broken.</summary>
public sealed class HexKindEdgeTests : CasterTest
{
    [Fact]
    public void A_fan_whose_delivery_is_missing_says_so_fires_nothing_and_can_cast_again()
    {
        // Three charges and no mana cost leave room for two casts, so neither can stop the second
        // one.
        Stage.ProcessMode = BattleStage.WithDefaults;
        Enter([
            Innate(
                new ConeMultiDeliveryHexModel
                {
                    KestrumName = "lost fan",
                    CastTime = 0,
                    ManaCost = 0,
                    MaxCharges = 3,
                    DeliveryId = ContentShorthand.IdOf<DeliveryDefinition>("no_such_shot"),
                    Payload = [DamageImpulse.Default with { DamageAmount = 10 }],
                }
            ),
        ]);
        var baddy = Stage.SpawnBaddy(new HasHealthRuleModel { InitialHealth = 100 });
        // Checked before the first cast, so the error has to come from setting the hex up and not
        // from trying to fire it.
        Assert.Contains(Host.Errors, entry => entry.Message.Contains("has no delivery", StringComparison.Ordinal));

        for (var cast = 0; cast < 2; cast++)
        {
            Cast();
            Host.StepUntil(() => !Casting.IsCasting, withinSeconds: 2);
            Host.StepFor(1);
        }
        // Each cast must reach its end although nothing is fired, and the baddy must keep all 100
        // health despite the payload of 10 damage.
        Assert.Equal(2, Ends.Count);
        Assert.Equal(100, baddy.Stats.Get(CommonStat.Health).Val.Current);
    }

    [Fact]
    public void A_dive_with_its_own_turf_ahead_stops_at_the_edge_of_the_board()
    {
        Stage.ProcessMode = BattleStage.WithDefaults;
        Enter([Innate(Shipped("peregrine_dive"))]);
        Stage.Chunk.Turf.TryGet(EncounterTeam.Player).Val.Expand(40);
        var dive = (PeregrineChargeHex)HexAt(0);
        // The row is read before the cast because the dive moves the player, and the final check
        // compares against this starting row.
        var start = Player.Stats.Get(CommonStat.BoardTransform).Val.Pos.Row;

        Cast();
        // Waiting for the charge to begin has to come first: before it starts IsCharging is
        // already false, so the second wait alone would return at once and nothing would have been
        // tested.
        Host.StepUntil(() => dive.IsCharging, withinSeconds: 2);
        Host.StepUntil(() => !dive.IsCharging, withinSeconds: 5);

        Assert.True(Player.Stats.Get(CommonStat.BoardTransform).Val.Pos.Row > start);
        // No baddy was spawned, so the charge has nobody to hit and must end without opening its
        // slice phase.
        Assert.False(dive.IsSliceTime);
        AssertNoErrorButThePipRingNote();
    }

    [Fact]
    public void Slices_without_payloads_still_count_but_only_the_finale_strikes()
    {
        Stage.ProcessMode = BattleStage.WithDefaults;
        var shipped = (PeregrineChargeHexModel)Shipped("peregrine_dive");
        Enter([
            Innate(
                new PeregrineChargeHexModel
                {
                    KestrumName = "bare dive",
                    CastTime = 0.3f,
                    ManaCost = 0,
                    ChargeSpeed = shipped.ChargeSpeed,
                    ImpactPayload = shipped.ImpactPayload,
                    SliceTimeBase = 2,
                    SlicePayloads = [],
                    SliceFinishedPayloadToSlicedPawns = shipped.SliceFinishedPayloadToSlicedPawns,
                }
            ),
        ]);
        var baddy = Stage.SpawnBaddy(
            new HasHealthRuleModel { InitialHealth = 500 },
            new HasPoiseRuleModel { InitialPoise = 10, MaxPoise = 10 }
        );
        var dive = (PeregrineChargeHex)HexAt(0);
        Cast();
        Host.StepUntil(() => dive.IsSliceTime, withinSeconds: 4);
        // Health is read only once slice time has begun, so damage dealt before that, such as by
        // the impact, does not count against the slices.
        var health = baddy.Stats.Get(CommonStat.Health).Val.Current;

        // Both presses go out before a single step and must still count as two slices, while the
        // empty SlicePayloads leaves health untouched.
        Send(CastHexAtIndexImpulse.Default);
        Send(CastHexAtIndexImpulse.Default);
        Host.Step();
        Assert.Equal(2, dive.SliceTime.Val.Slices);
        Assert.Equal(health, baddy.Stats.Get(CommonStat.Health).Val.Current);

        // Health may drop only when slice time closes, which is when the finished payload reaches
        // the pawns that were sliced.
        Host.StepUntil(() => !dive.IsSliceTime, withinSeconds: 4);
        Assert.True(baddy.Stats.Get(CommonStat.Health).Val.Current < health);
        AssertNoErrorButThePipRingNote();
    }

    [Fact]
    public void A_wheel_moves_on_after_each_second_and_pays_out_the_hex_of_the_stage_it_is_released_on()
    {
        var wheel = HoldTheWheel();
        // The first hex is kept and subscribed to before time moves on, since the wheel swaps
        // CurrentSwitchHex when it turns and the cancel would otherwise go unseen.
        var first = wheel.CurrentSwitchHex.Val;
        List<HexEndProtocol> dropped = [];
        first.OnPrimeCancelled.Subscribe(dropped.Add);

        // At one stage a second, 1.2 seconds is past the first turn and well short of the second,
        // so the stage must be exactly 1 and exactly one hex dropped.
        Host.StepFor(1.2f);
        Assert.Equal(1, wheel.Stage);
        Assert.Equal([HexEndProtocol.LocalCancel], dropped);
        var second = wheel.CurrentSwitchHex.Val;
        Assert.NotSame(first, second);
        var paid = 0;
        second.OnPrimeFinished.Subscribe(_ => paid++);

        // A successful stop finishes the hex of the current stage once, then the wheel lets go of
        // it and stops maintaining.
        Send(new CastStopImpulse(HexEndProtocol.LocalSuccess));
        Host.Step();
        Assert.Equal(1, paid);
        Assert.False(wheel.CurrentSwitchHex.HasVal);
        Assert.False(wheel.IsMaintaining);
    }

    [Fact]
    public void A_broken_hold_of_the_wheel_drops_the_hex_it_was_priming()
    {
        var wheel = HoldTheWheel();
        // The child is held in a local because the wheel no longer has a current hex after the
        // cancel, and its priming state must still be readable then.
        var child = wheel.CurrentSwitchHex.Val;
        Assert.True(child.IsPriming);

        wheel.CancelMaintain(HexEndProtocol.HostileCancelSpend);
        Host.Step();
        Assert.False(child.IsPriming);
        Assert.False(wheel.CurrentSwitchHex.HasVal);
        Assert.False(wheel.IsMaintaining);
    }

    [Fact]
    public void A_step_of_a_combo_runs_at_the_speed_it_runs_alone()
    {
        Stage.ProcessMode = BattleStage.WithDefaults;
        var dive = (PeregrineChargeHexModel)Shipped("peregrine_dive");
        Enter([
            Innate(
                new ComboHexModel
                {
                    KestrumName = "dive combo",
                    CastTime = 0.3f,
                    ManaCost = 0,
                    ComboProgression = [dive.Id],
                }
            ),
        ]);
        Stage.Chunk.Turf.TryGet(EncounterTeam.Player).Val.Expand(40);
        // The combo must already hold its first step before the cast; the dive taken from it here
        // is the one whose charge is timed below.
        var step = (PeregrineChargeHex)((ComboHex)HexAt(0)).CurrentHex;

        Cast();
        Host.StepUntil(() => step.IsCharging, withinSeconds: 2);
        var from = Player.Transform.Val.Position;
        Host.StepFor(0.25f);
        var travelled = Vector3.Distance(from, Player.Transform.Val.Position);
        // In 0.25 seconds the dive should cover 0.25 times its speed, and the range allows 0.1
        // seconds either way. A step ticked twice per frame would cover about 0.5 times the speed
        // and fail, and one at half speed about 0.125 times.
        Assert.InRange(travelled, dive.ChargeSpeed * 0.15f, dive.ChargeSpeed * 0.35f);
    }

    [Fact]
    public void A_crosshair_lies_on_the_floor_below_what_its_aim_meets_or_where_its_range_runs_out_and_ends_when_stopped()
    {
        Enter([]);
        var baddy = Stage.SpawnBaddy();
        Host.StepFor(0.2f);
        List<FxsToken> played = [];
        // The stub records a token for every effect requested, so Assert.Single at the end also
        // proves that starting and moving the crosshair played one effect between them and that
        // Move did not start another.
        var effects = Stub.Of<IFxFactory>(
            (
                "Do",
                (IWorld _, AssetId<SustainedFx> _, SustainedFx.Model _) =>
                {
                    var token = new FxsToken(
                        AssetPoolResult<SustainedFx>.Invalid,
                        FxSessionId.Unused,
                        new DummyBindable<HexStyle>(HexStyle.Default),
                        new DummyBindable<ITref>(StaticTref.Default)
                    );
                    played.Add(token);
                    return token;
                }
            )
        );
        var (board, anatomy) = (Stage.World.BoardSpace, Player.Anatomy);
        var crosshair = new HexCrosshair(Player, Stage.World, effects);

        // Up into the empty sky: nothing is met, so the mark lies the range ahead of the delivery origin.
        crosshair.Start(new("cursor"), HexStyle.Default, new(anatomy.Aiming.Position, Vector3.UnitY), 4);
        var ahead = board.ToFloor(anatomy.PrimaryDeliveryOriginPosition + anatomy.AimForward * 4);
        Assert.Equal(ahead, crosshair.Point.Position);

        // Straight down onto the baddy: the mark is on the floor beneath the body, not on it.
        var above = baddy.Anatomy.CenterOfMass.Position + Vector3.UnitY * 3;
        crosshair.Move(new(above, -Vector3.UnitY), 10);
        var mark = crosshair.Point.Position;
        Assert.Equal((above.X, above.Z, ahead.Y), (mark.X, mark.Z, mark.Y));
        // The same ray is cast here to prove that it does meet something more than 0.1 above the
        // mark. Without this, a ray that missed the body could pass as well.
        Assert.True(Physics.CastRay(new(above, -Vector3.UnitY), out var met, 10, Layers.EncounterMechanicalMask));
        Assert.True(met.Point.Y > mark.Y + 0.1f);

        crosshair.Stop();
        Assert.NotEqual(FxsToken.StopScale.None, Assert.Single(played).CurrentStop);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void Called_pawns_spread_over_the_whole_square_on_the_floor(float range)
    {
        // With 400 samples, evenly spread offsets all but surely come near the edge. For a range
        // of 3, no offset may pass 1.5 on either axis, yet one must exceed 1.2 on X and one on Z,
        // so a spread along a single axis fails.
        var offsets = Enumerable.Range(0, 400).Select(_ => CreatePawnHex.SpawnOffsetFor(range)).ToList();
        Assert.All(offsets, offset => Assert.Equal(0, offset.Y));
        Assert.All(
            offsets,
            offset => Assert.InRange(MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Z)), 0, range / 2)
        );
        Assert.True(offsets.Max(offset => MathF.Abs(offset.X)) > range * 0.4f);
        Assert.True(offsets.Max(offset => MathF.Abs(offset.Z)) > range * 0.4f);
        // A range of zero must give exactly no offset.
        Assert.Equal(Vector3.Zero, CreatePawnHex.SpawnOffsetFor(0));
    }

    // The radial mandala draws no pip rings and says so; with the board's defaults the player carries one.
    // Takes the shipped wheel of chance and holds it until it turns.
    private MaintainBuildUpSwitchHex HoldTheWheel()
    {
        // Returns with the hold still running, so the calling test decides how it ends, by a
        // release or by a cancel.
        Enter([Innate(Shipped("wheel_of_chance"))]);
        var wheel = (MaintainBuildUpSwitchHex)HexAt(0);
        Cast();
        Host.StepUntil(() => wheel.IsMaintaining, withinSeconds: 2);
        return wheel;
    }

    /// <summary>
    /// Passes when no error was logged at all; an error with other text fails the test.
    /// </summary>
    private void AssertNoErrorButThePipRingNote() =>
        Assert.All(
            Host.Errors,
            entry => Assert.Contains("cannot handle mandala ring", entry.Message, StringComparison.Ordinal)
        );

    /// <summary>
    /// Single makes a missing or doubled id throw here, before a test can run against the wrong
    /// hex.
    /// </summary>
    private HexRuleModel Shipped(string name) =>
        Stage.Content.GetAll<HexRuleModel>().Single(hex => hex.Id.Value == ContentShorthand.NumberOf(name));
}
