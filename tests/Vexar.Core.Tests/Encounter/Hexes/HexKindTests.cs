/*
 * Tests a delivery hex by casting it in a battle, and a dummy hex by building it directly. The
 * first test listens for the shot that the cast sends, keeps it in _shots with its hit context,
 * and reads cost, scale and payload from there; the second needs no battle.
 */
namespace Vexar.Core.Tests;

public sealed class HexKindTests : CasterTest
{
    private readonly List<(CreateDeliveryImpulse Shot, EncounterHitContext Context)> _shots = [];

    [Fact]
    public void A_shot_carries_its_cost_and_a_scaled_copy_of_the_payload()
    {
        var damage = DamageImpulse.Default with { DamageAmount = 10 };
        var model = new BasicDeliveryHexModel
        {
            KestrumName = "shot",
            CastTime = 0.1f,
            ManaCost = 1,
            MaxCharges = 1,
            DeliveryId = ContentShorthand.IdOf<DeliveryDefinition>("straight_shot"),
            ShotFxsId = new("", Folders.Prefab.Some()),
            Payload = [damage],
        };
        Enter([Innate(model)]);
        HexAt(0).Stats.Set(HexStat.PowerMulti, new MultiplierStatValue(2));
        // Listening has to start before the cast, and returning the shot unchanged passes it on as
        // it came.
        Stage.Rerariri.RegisterProcessAsSender<CreateDeliveryImpulse>(
            ImpulsePriority.FinalUse,
            "test",
            Player,
            (shot, handle) =>
            {
                _shots.Add((shot, handle.Context.HitContext));
                return shot;
            }
        );

        Cast();
        Host.StepUntil(() => _shots.Count > 0, withinSeconds: 2);

        var (shot, context) = _shots[0];
        Assert.Equal((1, ImpulseCause.HexCast, 1), (context.Cost.Mana.Length, context.Cause, context.Depth));
        Assert.Equal(
            (MissingAssetId.SustainedFx, 1f, ScalingMode.Override),
            (shot.FxsId, shot.DeliveryScale, shot.ScalingMode)
        );
        // PowerMulti 2 turns the damage of 10 into 20 on the shot alone. The model's payload must
        // still equal the first record, or a later cast would start from scaled damage.
        Assert.Equal(20, Assert.IsType<DamageImpulse>(shot.Payload[0]).DamageAmount);
        Assert.Equal(damage, model.Payload[0]);
    }

    [Fact]
    public void A_dummy_keeps_its_slot_and_can_never_be_cast()
    {
        var (first, second) = (new DummyHex(new(3, default), 0), new DummyHex(new(4, default), 5));

        Assert.Equal(
            (3, 0, 4, 5),
            (first.InstanceId.Value, first.LoadoutIndex.Now, second.InstanceId.Value, second.LoadoutIndex.Now)
        );
        Assert.False(first.CanPrimeIntro || first.IsValid);
        Assert.Equal(("dummy", 0), (first.LocalizedTitle.Now, first.FinishPrime(default).Mana.Length));
    }
}
