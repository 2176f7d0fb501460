/*
 * Pins what the impulse value types promise to content, handlers and the log: how they read and
 * write as JSON, how they scale, what they print, and which members can be set. Most tests take a
 * kind's Default, derive a variant with a with-expression and compare the result. Others walk the
 * impulse types by reflection, so a newly added kind is checked without touching the test.
 * Expected texts and member orders are exact, so renaming or reordering a member can fail a test
 * here. The class has no fields, and the tests do not depend on each other.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vexar.Core.Tests;

public sealed class ImpulseTests
{
    [Fact]
    public void Every_kind_can_be_read_from_its_bare_name_and_printed()
    {
        var kinds = GameCode.Types.Where(type => type.IsValueType && type.IsAssignableTo(typeof(IEncounterImpulse)));
        Assert.All(
            kinds,
            kind =>
            {
                // Only the type name is given, in snake case, so every other member is missing.
                // Each kind has to accept that, and its ToString has to cope with whatever values
                // the reader leaves behind.
                var impulse = Json.Read<IEncounterImpulse>($"{{ type: '{kind.Name.ToSnakeCase()}' }}");
                Assert.IsType(kind, impulse);
                Assert.NotEmpty($"{impulse}");
            }
        );
    }

    // A handler holding a clashing impulse may turn its clash off, and the impulse it holds then says so.
    [Fact]
    public void A_clashing_impulse_takes_a_new_clash_mode_where_it_is_held()
    {
        // Storing the structs as interfaces boxes a copy of each one. The setter then writes into
        // that box, which is what lets a handler change an impulse it holds.
        IClashingImpulse[] held =
        [
            DamageImpulse.Default,
            InterruptImpulse.Default,
            StaggerImpulse.Default,
            StatStagedAddImpulse.Default,
        ];
        foreach (var impulse in held)
            impulse.ClashMode = ClashMode.Ignore;
        Assert.All(held, impulse => Assert.Equal(ClashMode.Ignore, impulse.ClashMode));
        // The boxed damage was a copy, so the shared Default keeps its own mode. Were Default
        // changed as well, every later user of it would inherit Ignore.
        Assert.Equal(ClashMode.Allow, DamageImpulse.Default.ClashMode);
    }

    // Scaling a delivery changes its power alone; the flags decide later what the power does.
    [Fact]
    public void Scaling_a_delivery_changes_only_its_impulse_scale_whether_or_not_it_is_scalable()
    {
        var shot = CreateDeliveryImpulse.Default;
        // This variant is marked not scalable and carries another speed. Scaling must still move
        // its ImpulseScale and leave both of those members alone.
        var quick = shot with { AddedSpeedMulti = 0.5f, IsScalable = false };

        Assert.Equal(shot with { ImpulseScale = 2 }, shot.ScalarMult(2));
        // The scale starts at 1, so adding -1 gives exactly 0; no minimum is applied to a
        // delivery.
        Assert.Equal(shot with { ImpulseScale = 0 }, shot.ScalarAdd(-1));
        Assert.Equal(quick with { ImpulseScale = 1.5f }, quick.ScalarMult(1.5f));
        Assert.Equal(quick with { ImpulseScale = 1.25f }, quick.ScalarAdd(0.25f));
        Assert.Equal($"1 {shot.DeliveryId} x1", $"{shot}");
    }

    [Fact]
    public void A_delivery_and_its_payload_survive_being_written_and_read()
    {
        // The payload mixes shapes that could each fail to round-trip: a range, stat values with
        // several numbers, and a random payload that nests a hit config and a further payload.
        var sent = CreateDeliveryImpulse.Default with
        {
            Payload =
            [
                RolledDamageImpulse.Default with
                {
                    DamageAmount = new(3, 7),
                },
                new StatIntSetImpulse(CommonStat.Luck, new(10, 1.5f, 1, 2)),
                new StatMultiplierSetImpulse(CommonStat.CritMulti, new(2, 3)),
                new RandomPayloadImpulse([new(2, HitConfig.HostileNoCrit, [HealImpulse.Default])]),
                CastHexAtIndexImpulse.Default,
                PlayFxImpulse.Default,
            ],
        };

        // Reading through the interface works only if the written text names the concrete type;
        // the cast then proves that the right one was chosen.
        var read = (CreateDeliveryImpulse)Json.Read<IEncounterImpulse>(Json.Write(sent));

        Assert.Equal(Json.Write(sent), Json.Write(read));
        // Equal texts would not reveal a member that is left out on both writes, so these three
        // are also compared as values.
        Assert.Equal(
            (sent.HitConfig, sent.Pierce, sent.PayloadHandling),
            (read.HitConfig, read.Pierce, read.PayloadHandling)
        );
        // The range 1..3 takes the elements at index 1 and 2, which are the two stat-setting
        // impulses, and compares them as values.
        Assert.Equal(sent.Payload[1..3], read.Payload[1..3]);
    }

    /// <summary>
    /// Each row halves an impulse and reads its scale back. Damage of -1 would become -0.5 but
    /// stays -1, and a flat heal of 0.5 is lifted to 1, while a percentage heal and a stagger keep
    /// the plain 0.25. A staged change of -0.6 still reports -1, whereas a stage of +1 drops to 0.
    /// </summary>
    [Theory]
    [InlineData("type: 'damage_impulse', damage_amount: 10", 5)]
    [InlineData("type: 'damage_impulse', damage_amount: -1", -1)]
    [InlineData("type: 'heal_impulse', heal_amount: 0.5, protocol: 'FlatAmount'", 1)]
    [InlineData("type: 'heal_impulse', heal_amount: 0.5, protocol: 'PercentOfMaxHealth'", 0.25)]
    [InlineData("type: 'stagger_impulse', stagger_amount: 0.5", 0.25)]
    [InlineData("type: 'rolled_damage_impulse', damage_amount: { min: 3, max: 7 }", 2)]
    [InlineData("type: 'stat_int_with_max_add_impulse', power: 5", 2)]
    [InlineData("type: 'stat_staged_add_impulse', power: -0.6", -1)]
    [InlineData("type: 'stat_staged_add_impulse', delta_stage: 1", 0)]
    public void Halving_respects_each_kinds_floor(string members, float expected) =>
        Assert.Equal(
            expected,
            ((IScaledImpulse)Json.Read<IScaledImpulse>($"{{ {members} }}").ScalarMult(0.5f)).GetScale()
        );

    /// <summary>
    /// Ties go to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. Positive infinity comes out
    /// as int.MinValue, so a conversion that saturates at int.MaxValue would change the result.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(-2.5f, -2)]
    [InlineData(3.5f, 4)]
    [InlineData(float.PositiveInfinity, int.MinValue)]
    public void A_stagger_counts_whole_by_rounding_half_to_even(float amount, int expected) =>
        Assert.Equal(expected, (StaggerImpulse.Default with { StaggerAmount = amount }).GetIntScale());

    /// <summary>
    /// Starting from a power of 3, the products are 1.5, 0.75 and 0.3, which round to 2, 1 and 0.
    /// Adding -0.5 gives 2.5, which rounds to 2. A small power may therefore vanish; nothing holds
    /// it at one.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 2)]
    [InlineData(0.25f, 0, 1)]
    [InlineData(0.1f, 0, 0)]
    [InlineData(1, -0.5f, 2)]
    [InlineData(float.PositiveInfinity, 0, int.MinValue)]
    public void A_whole_stat_power_is_rounded_half_to_even_when_scaled(float scalar, float delta, int expected)
    {
        var three = StatIntWithMaxAddImpulse.Default with { Power = 3 };
        // A delta of zero selects multiplication; any other delta selects addition, and the row's
        // scalar is then ignored.
        var scaled = (StatIntWithMaxAddImpulse)(delta == 0 ? three.ScalarMult(scalar) : three.ScalarAdd(delta));
        Assert.Equal(expected, scaled.Power);
    }

    // Two kinds take their fields in another order than they hold them: what is written follows the fields.
    [Fact]
    public void A_kind_whose_constructor_reorders_its_fields_still_writes_them_in_their_own_order()
    {
        // Parses the written text again and joins the property names in the order they appear, so
        // the comparison sees order and not just presence.
        string Members(object impulse) =>
            string.Join(
                " ",
                Newtonsoft.Json.Linq.JObject.Parse(Json.Write(impulse)).Properties().Select(member => member.Name)
            );
        // The arguments are positional on purpose. The only false lands in
        // KeepCurrentPercentIfPossible, although is_scalable is written ahead of that member, so a
        // constructor that followed the written order would mix up the flags.
        var health = new StatIntWithMaxAddImpulse(default, 3, IntWithMaxModProtocol.Current, false, true, true);
        var mana = new StatManaSpawnAddImpulse(default, 2.5f, StatAddMode.AddBonus, true);

        // Removing the type name leaves only the impulse's own members to compare.
        Assert.Equal(
            "target_stat power protocol is_scalable keep_current_percent_if_possible raise_maximum_value_if_needed",
            Members(health).Replace("type ", "")
        );
        Assert.Equal("target_mana add_mode power is_scalable", Members(mana).Replace("type ", ""));
        Assert.Equal(
            (3, IntWithMaxModProtocol.Current, false, true, true),
            (
                health.Power,
                health.Protocol,
                health.KeepCurrentPercentIfPossible,
                health.RaiseMaximumValueIfNeeded,
                health.IsScalable
            )
        );
        Assert.Equal((StatAddMode.AddBonus, 2.5f, true), (mana.AddMode, mana.Power, mana.IsScalable));
    }

    /// <summary>
    /// The second row has an offset and a turn that are tiny but not zero, and both are left out of
    /// the text. The printing thus works with a tolerance, and comparing with zero exactly would
    /// break this row.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "teleport pos: Randomize rot: Ignore")]
    [InlineData(0.000001f, 0.00005f, "teleport pos: Randomize rot: Ignore")]
    [InlineData(1, 0.5f, "teleport pos: Randomize +<0, 0, 1> (SenderLocalSpace) rot: Ignore +0.5")]
    public void A_teleport_prints_its_offset_and_turn_only_when_there_is_one(float forward, float yaw, string text) =>
        Assert.Equal(
            text,
            new TeleportImpulse
            {
                Position = ImpulsePosMode.Randomize,
                PositionOffset = new(0, 0, forward),
                RotationYawOffset = yaw,
            }.ToString()
        );

    // What asks for pawns, minions, crystals and loot tells itself in the log by its own few fields, and a missing list
    // reads as an empty one.
    [Fact]
    public void Requests_for_things_to_appear_print_their_few_fields()
    {
        // The two lists pair up by position. The ids are joined in as default values, so the test
        // does not fix how an unset id prints.
        Assert.Equal(
            [
                "CreatePawnImpulse '" + default(Id<PawnDefinition>) + "', team: Same, label: default_pawn",
                "FromFront @ 0 count: 1",
                "create lootsplosion from items: ''",
                "collect '" + default(Id<ManaCrystal>) + "'",
            ],
            [
                $"{CreatePawnImpulse.Default}",
                $"{DestroyManaImpulse.Default}",
                $"{new CreateLootsplosionFromItemsImpulse()}",
                $"{CollectManaCrystalImpulse.Default}",
            ]
        );
        // The null is replaced when the list is read, so callers can walk AdditionalRules without
        // checking it first.
        Assert.Empty((CreatePawnImpulse.Default with { AdditionalRules = null! }).AdditionalRules);
        Assert.True(CollectPawnImpulse.Default.CanCollectMana);
        Assert.Equal(PawnFromImpulseLevelProtocol.Unleveled, CreatePawnImpulse.Default.LevelProtocol);
    }

    // Orders to a pawn print what they ask; a charge tells its collision payloads only when it has them, and an outro
    // only the cost it adds.
    [Fact]
    public void Orders_print_what_they_ask_and_a_charge_collides_only_with_a_payload()
    {
        // A null payload list has to count as no collision, both in HasCollisionAtSelf and in the
        // printed text, where the "toSelf" part disappears.
        var charge = BoardChargeImpulse.Default with { CollisionPayloadAtSelf = null! };
        Assert.False(charge.HasCollisionAtSelf);
        Assert.True((charge with { CollisionPayloadAtSelf = [new DriveStopImpulse()] }).HasCollisionAtSelf);
        Assert.Equal(
            [
                "Push l0r1",
                "Push l0r1 toSelf: drive stop",
                "cast outro current",
                $"drive to {StaticTref.Default} (0-0.2)",
                "DoubleMoveImpulse Ignored",
            ],
            [
                $"{charge}",
                $"{charge with { CollisionPayloadAtSelf = [new DriveStopImpulse()] }}",
                $"{CastOutroImpulse.Default with { ExtraSpentCost = new([], 1) }}",
                $"{new DriveToTrefImpulse(StaticTref.Default)}",
                $"{new DoubleMoveImpulse(BoardMoveDir.Left)}",
            ]
        );
        Assert.True(new DriveToTrefImpulse(StaticTref.Default).EndGoalOnceMet);
        // Default allows a distance of 5, while the impulse made from a target alone prints a
        // range of 0-0.2 above, so one cannot stand in for the other.
        Assert.Equal(5, DriveToTrefImpulse.Default.MaxDistance);
        Assert.Equal(3, new AddConsumableHexImpulse { Quantity = 3 }.GetIntScale());
    }

    // A hit's scale shrinks an effect, a thought's weight and the power of a hit on every known pawn, and nothing else of
    // them: the budget of targets stays.
    [Fact]
    public void Effects_thoughts_and_hits_on_all_known_pawns_scale_by_their_own_field()
    {
        IScaledImpulse[] scaled =
        [
            new PlayFxImpulse(default, AudioIdSet.Empty, PlayFxGameContext.HitImpact),
            HaveThoughtImpulse.Default,
            HitAllKnownPawnsImpulse.Default,
        ];
        // The starting scales are 1, 100 and 1, so halving gives 0.5, 50 and 0.5. ScalarMult
        // returns a new value and leaves the array untouched, which is why the additions below
        // start from the same numbers and reach 3, 102 and 3.
        Assert.Equal([0.5f, 50, 0.5f], scaled.Select(impulse => ((IScaledImpulse)impulse.ScalarMult(0.5f)).GetScale()));
        Assert.Equal([3f, 102, 3f], scaled.Select(impulse => ((IScaledImpulse)impulse.ScalarAdd(2)).GetScale()));
        Assert.Equal(10, ((HitAllKnownPawnsImpulse)HitAllKnownPawnsImpulse.Default.ScalarMult(2)).MaxTargets);
        // The short constructor takes no origin, so this fixes the priority it fills in.
        Assert.Equal([EncounterImpulseOriginType.ContextPoint], ((PlayFxImpulse)scaled[0]).OriginPriority);
        Assert.Equal(
            ["think (Neutral) \"default_thought\"", "RequiresOppositeTeam (up to 10+Self) payload: ''"],
            [$"{HaveThoughtImpulse.Default}", $"{HitAllKnownPawnsImpulse.Default}"]
        );
    }

    [Fact]
    public void Records_without_a_text_of_their_own_print_their_type_and_references_compare_by_id()
    {
        IEncounterImpulse[] plain =
        [
            new CreateManaCrystalImpulse(),
            CollectPawnImpulse.Default,
            new AddConsumableHexImpulse(),
            PlayFxImpulse.Default,
            RandomPayloadImpulse.Default,
            RolledStatStagedAddImpulse.Default,
            StatStagedAllIncrementImpulse.Default,
            StatStagedCureImpulse.Default,
            StatStagedCureGroupImpulse.Default,
            StatStagedProliferateImpulse.Default,
            WaitImpulse.Default,
            SetTargetOverrideImpulse.Empty,
        ];
        // A record normally prints its members, but these kinds print the full type name. Giving
        // one of them a readable text means taking it out of this list.
        Assert.All(plain, impulse => Assert.Equal(impulse.GetType().FullName, $"{impulse}"));
        Assert.Equal(typeof(BoardOffsetStatValue).FullName, $"{BoardOffsetStatValue.Default}");

        var id = new DeliveryInstanceId(4);
        Assert.Equal(new DeliveryInstanceRef(id), new DeliveryInstanceRef(false, id));
        // The hash is the id itself, with no mixing.
        Assert.Equal(4, new BoardChunkId(4).GetHashCode());
        // The blank test in the middle leaves neither text nor a doubled separator. Alone, as
        // below, its single space is printed unchanged, and an empty list prints an empty string.
        Assert.Equal(
            "CastStateIs 'Priming' || CastStateIs 'Maintaining'",
            $"{new TestOr<HexCastStatValue>(new CastStateIs(HexCastStatValue.State.Priming), new Blank(), new CastStateIs(HexCastStatValue.State.Maintaining))}"
        );
        Assert.Equal(" ", $"{new TestOr<HexCastStatValue>(new Blank())}");
        Assert.Equal("", $"{new TestOr<HexCastStatValue>([])}");
    }

    /// <summary>
    /// Supplies a test whose text is only white space, to show how TestOr joins such an entry. Its
    /// DoesPass result plays no part, since only the text is examined.
    /// </summary>
    private readonly record struct Blank : IStatTest<HexCastStatValue>
    {
        public bool DoesPass(HexCastStatValue v) => false;

        public override string ToString() => " ";
    }

    [Fact]
    public void A_weakened_cure_still_takes_a_stage_away()
    {
        // Half of -1 is -0.5, which rounding half to even would turn into 0, and the cure would
        // then do nothing. The scaled impulse is still a rolled one, so the stage can be read only
        // after GetRolled has turned it into a plain stage add.
        var grazed = (IRolledImpulse)(RolledStatStagedAddImpulse.Default with { DeltaStage = -1 }).ScalarMult(0.5f);
        Assert.Equal(-1, ((StatStagedAddImpulse)grazed.GetRolled(0.5f)).DeltaStage);
    }

    [Fact]
    public void The_curves_meet_their_landmarks()
    {
        Assert.Equal(1, ImpulseMath.GetClashMulti(0, 1));
        // Half the opposing value gives three quarters of the effect. ReraririTests relies on the
        // same 50 against 100 for its clash.
        Assert.Equal(0.75f, ImpulseMath.GetClashMulti(50, 100));
        Assert.Equal(1.384f, ImpulseMath.GetClashMulti(100, 50), 0.001f);
        Assert.Equal(0.25f, ImpulseMath.GetClashChanceMulti(100, 50));
        Assert.Equal(0.25f, ImpulseMath.GetGrazeChance(10, 10));
        // The result exceeds 1, so the curve is not clamped, and code that needs a true
        // probability has to allow for that.
        Assert.Equal(1.037f, ImpulseMath.GetGrazeChance(1, 1000), 0.001f);
        Assert.Equal(0.625f, ImpulseMath.GetActualDeliveryScaleMulti(0.5f));
        // A rise from 10 to 11.9 still counts as Normal, while a fall from 10 to 8 is already Bad.
        Assert.Equal(ImpulseQuality.Normal, ImpulseMath.GetQuality(10, 11.9f));
        Assert.Equal(ImpulseQuality.Bad, ImpulseMath.GetQuality(10, 8));
    }

    // Content fills most impulses field by field as it is read, so every field such a kind is made with can be
    // written; the board moves and the pick-up keep plain fields. The stat, staged, rolled, mana, teleport, wait and
    // target impulses keep theirs read-only.
    [Fact]
    public void Every_field_an_impulse_is_made_with_can_be_written()
    {
        // These kinds expose plain fields, so the check below looks for a field that is not
        // init-only instead of a property setter.
        Type[] withPlainFields =
        [
            typeof(BoardLaneMoveImpulse),
            typeof(BoardRowMoveImpulse),
            typeof(DoubleMoveImpulse),
            typeof(CollectPawnImpulse),
        ];
        // Kinds left out of the check by name. StaggerImpulse has to be listed because it begins
        // with "Stag", which the "Stat" prefix test below does not catch; RolledDamageImpulse
        // likewise escapes the "RolledStat" one.
        Type[] readOnly =
        [
            typeof(RolledDamageImpulse),
            typeof(SetTargetOverrideImpulse),
            typeof(SpendManaImpulse),
            typeof(StaggerImpulse),
            typeof(TeleportImpulse),
            typeof(TransformManaInPoolImpulse),
            typeof(TransformManaInPoolRandomImpulse),
            typeof(WaitImpulse),
        ];
        // Distinct keeps a type from being examined twice should both marker types live in the
        // same assembly.
        var kinds = typeof(DamageImpulse)
            .Assembly.GetTypes()
            .Concat(typeof(CollectPawnImpulse).Assembly.GetTypes())
            .Where(type => type.IsValueType && type.IsAssignableTo(typeof(IEncounterImpulse)))
            .Distinct()
            .ToArray();
        // Guards the reflection itself: if the search found few or no types, the emptiness check
        // below would pass without having proved much.
        Assert.True(kinds.Length > 60);
        kinds =
        [
            .. kinds.Where(kind =>
                !readOnly.Contains(kind)
                && !kind.Name.StartsWith("Stat", StringComparison.Ordinal)
                && !kind.Name.StartsWith("RolledStat", StringComparison.Ordinal)
            ),
        ];

        // Starts from constructor parameters and matches them to members by name, ignoring case.
        // Several constructors may repeat a name, hence the Distinct, and each offender is
        // reported as Kind.name so that a failure shows what to change.
        var unwritable = kinds
            .SelectMany(kind =>
                kind.GetConstructors()
                    .SelectMany(constructor => constructor.GetParameters())
                    .Select(parameter => parameter.Name!)
                    .Distinct(StringComparer.OrdinalIgnoreCase)
                    .Where(name => IsMember(kind, name) && !IsWritable(kind, name, withPlainFields.Contains(kind)))
                    .Select(name => $"{kind.Name}.{name}")
            )
            .ToArray();
        Assert.Empty(unwritable);

        // The stage add lets a handler switch its clash off and nothing else.
        Assert.Equal(
            [nameof(StatStagedAddImpulse.ClashMode)],
            typeof(StatStagedAddImpulse)
                .GetProperties()
                .Where(property => IsWritable(typeof(StatStagedAddImpulse), property.Name, asField: false))
                .Select(property => property.Name)
        );

        // Being a constant, this can be used by the static local functions without a capture.
        // IgnoreCase is what lets a parameter called goal find the property Goal.
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;

        // A constructor may also build a field from other arguments, as a drive to a cell does its goal.
        static bool IsMember(Type kind, string name) =>
            kind.GetField(name, flags) is not null || kind.GetProperty(name, flags) is not null;

        static bool IsWritable(Type kind, string name, bool asField)
        {
            if (asField)
                return kind.GetField(name, flags) is { IsInitOnly: false };
            // Reflection shows an init accessor as a public setter, told apart only by the
            // IsExternalInit modifier on its return parameter. Without this test an init-only
            // property would count as writable. A property with no setter fails on the null
            // pattern.
            return kind.GetProperty(name, flags)?.SetMethod is { IsPublic: true } setter
                && !setter.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit));
        }
    }

    // A facing is made with its goal alone or with both angles, never with one of them; an effect declares its size
    // before whether it scales, though its full constructor asks them the other way round.
    [Fact]
    public void A_facing_and_an_effect_are_made_in_their_own_forms()
    {
        // Writes each public constructor as its parameter names, with a question mark on optional
        // ones. Sorting by ordinal removes any dependence on reflection order and puts the capital
        // "Goal" form before the lower-case one. A struct's implicit parameterless constructor is
        // not returned by GetConstructors, so it does not appear.
        static string Forms(Type kind) =>
            string.Join(
                " | ",
                kind.GetConstructors()
                    .Select(constructor =>
                        string.Join(
                            ", ",
                            constructor
                                .GetParameters()
                                .Select(parameter => parameter.Name + (parameter.IsOptional ? "?" : ""))
                        )
                    )
                    .Order(StringComparer.Ordinal)
            );

        Assert.Equal("Goal, RequiredAngle, AngleOffset | goal", Forms(typeof(FaceToGoalImpulse)));
        // Default requires an angle of 5 and adds no offset.
        Assert.Equal((5f, 0f), (FaceToGoalImpulse.Default.RequiredAngle, FaceToGoalImpulse.Default.AngleOffset));
        Assert.Equal(
            "fxiId, audio, context | fxiId, audio, context, positionOffset, originPriority, isScalable, scale, "
                + "scalingMode, style, styleProtocol",
            Forms(typeof(PlayFxImpulse))
        );
        Assert.Equal(
            "FxiId Audio Context PositionOffset OriginPriority Scale IsScalable ScalingMode Style StyleProtocol",
            string.Join(" ", typeof(PlayFxImpulse).GetProperties().Select(property => property.Name))
        );
    }

    // Feedback under one key merges as it arrives: numbers add up, keeping the larger weight and the newer look; a
    // word or a number of another kind takes the place of what was there.
    [Fact]
    public void Feedback_under_one_key_adds_numbers_and_lets_a_newer_word_replace_it()
    {
        var (hurt, worse) = (ImpulseFeedbackStyle.DefaultScary, ImpulseFeedbackStyle.DefaultNeutral);
        var twelve = new ImpulseFeedbackInt(ImpulseFeedbackKeys.Damage, 12, 1, hurt);
        var word = new ImpulseFeedbackString(ImpulseFeedbackKeys.Damage, "Poise Broken", 0, hurt);

        // The keys differ, and Add does not object: the sum keeps the key of the left side. The
        // values give 12 - 20 = -8, the magnitude is the larger of 1 and 3, and the style comes
        // from the argument.
        var sum = (ImpulseFeedbackInt)twelve.Add(new ImpulseFeedbackInt(ImpulseFeedbackKeys.Heal, -20, 3, worse));

        Assert.Equal(
            (ImpulseFeedbackKeys.Damage, -8, "-8", 3f, worse),
            (sum.Key, sum.Value, sum.Text, sum.Magnitude, sum.Style)
        );
        // When a number meets a word, the argument wins whole, whichever of the two it is, so the
        // order of arrival decides what is shown.
        Assert.Equal(word, twelve.Add(word));
        Assert.Equal(twelve, word.Add(twelve));
        // A number needs both a value and a magnitude other than zero. A word is valid even with a
        // magnitude of 0, but not when its text is blank.
        Assert.Equal(
            (false, false, true, false),
            (
                new ImpulseFeedbackInt(ImpulseFeedbackKeys.Damage, 0, 1, hurt).IsValid,
                new ImpulseFeedbackInt(ImpulseFeedbackKeys.Damage, 5, 0, hurt).IsValid,
                word.IsValid,
                (word with { Text = " " }).IsValid
            )
        );
    }
}
