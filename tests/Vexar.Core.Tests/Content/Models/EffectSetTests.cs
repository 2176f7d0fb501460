/*
 * Pins down how a set of effect ids picks and falls back, and what a cast event holds before and
 * after content is read into it. The set tests build sets directly, then send one through JSON
 * with the same dialect both ways. The event tests check a new event first and then one read from
 * partial JSON, so the second can tell values that content gave from starting values left alone.
 */
namespace Vexar.Core.Tests;

public sealed class EffectSetTests
{
    [Fact]
    public void A_set_without_effects_gives_way_to_its_fallback_and_a_set_of_one_always_picks_it()
    {
        var spark = new AssetId<ImpulseFx>("spark");
        var fallback = new FxiIdSet([new("smoke")]);

        // A set made from a null array must behave just as the shared empty one does, in validity,
        // picking and fallback alike.
        foreach (var empty in new[] { new FxiIdSet(null!), FxiIdSet.Empty })
        {
            Assert.False(empty.IsValid);
            Assert.True(empty.SomeIfValid().IsNone);
            Assert.True(empty.TryGetRandom().IsNone);
            Assert.Equal(fallback, empty.FxOr(fallback));
        }
        var one = new FxiIdSet([spark]);
        Assert.All(Enumerable.Range(0, 8), _ => Assert.Equal(spark, one.TryGetRandom().Val));
        Assert.Equal(one, one.FxOr(fallback));
        Assert.True(new FxiIdSet([new AssetId<ImpulseFx>("")]).TryGetRandom().IsNone);
        // Each of several is picked in its turn, not always the first.
        var pair = new FxiIdSet([spark, new("ember")]);
        // Were the picks even and independent, 64 draws would all land on one id about twice in
        // 2^64 runs, so a failure here points at the picking and not at bad luck.
        Assert.Equal(2, Enumerable.Range(0, 64).Select(_ => pair.TryGetRandom().Val).Distinct().Count());
        Assert.Equal([("Fx", true)], OpenFields.Of(typeof(FxiIdSet)));
    }

    [Fact]
    public void A_set_is_read_back_from_the_text_it_is_written_as()
    {
        // The ids must come back in the order they were written, since the names are compared as a
        // sequence.
        var written = JsonConvert.SerializeObject(new FxiIdSet([new("spark"), new("ember")]), JsonDialect.Default);
        var read = JsonConvert.DeserializeObject<FxiIdSet>(written, JsonDialect.Default);

        Assert.Equal(["spark", "ember"], read.Fx.Select(id => id.ResourceName));
    }

    [Fact]
    public void A_new_cast_event_plays_at_the_delivery_origin_once_the_prime_is_over_at_full_size_and_volume()
    {
        var cast = new HexCastFxEvent();

        Assert.Equal(
            (
                "delivery_origin",
                HexCastFxEvent.PropPriority.FromFxEventData,
                HexCastFxEvent.FailureProtocol.UseDefault,
                HexCastFxEvent.Stage.PrimeOutroAny
            ),
            (cast.TargetPropLabel, cast.TargetPropPriority, cast.TargetLabelFailureProtocol, cast.TargetCastStage)
        );
        Assert.Equal((1f, ScalingMode.Ignore, 1f), (cast.Scale, cast.ScalingMode, cast.Volume));
        Assert.Equal((HexStyle.Default, ImpulseStyleProtocol.UseAsDefault), (cast.Style, cast.StyleProtocol));
        // Both sets start as null and not as empty sets, so a reader of a new event has to allow
        // for null.
        Assert.Null(cast.FxiIds);
        Assert.Null(cast.AudioIds);
    }

    // Content names the members in snake_case and leaves out those it keeps at their starting values; each member is
    // a plain field of the record, in the order content lists them.
    [Fact]
    public void A_cast_event_is_read_from_content_and_keeps_the_starting_values_of_what_content_leaves_out()
    {
        // Enum members arrive as numbers: 0 must read as SkipFxEvent and 8 as
        // MaintainOutroSuccess, so renumbering either enum changes what existing content means.
        var read = JsonConvert.DeserializeObject<HexCastFxEvent>(
            """{"target_prop_label": "hand_main", "target_label_failure_protocol": 0, "target_cast_stage": 8, "scale": 2}""",
            JsonDialect.Default
        )!;

        Assert.Equal(
            ("hand_main", HexCastFxEvent.FailureProtocol.SkipFxEvent, HexCastFxEvent.Stage.MaintainOutroSuccess, 2f),
            (read.TargetPropLabel, read.TargetLabelFailureProtocol, read.TargetCastStage, read.Scale)
        );
        Assert.Equal((ScalingMode.Ignore, 1f), (read.ScalingMode, read.Volume));
        // GetFields returns public fields and no properties, so adding, removing or moving a
        // member, or turning one into a property, fails this list.
        Assert.Equal(
            [
                "TargetPropLabel",
                "TargetPropPriority",
                "TargetLabelFailureProtocol",
                "TargetCastStage",
                "Scale",
                "ScalingMode",
                "Volume",
                "Style",
                "StyleProtocol",
                "FxiIds",
                "AudioIds",
            ],
            typeof(HexCastFxEvent).GetFields().Select(field => field.Name)
        );
    }
}
