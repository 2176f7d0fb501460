/*
 * Tests the rules that turn one stat of a pawn into a bonus on another: general numeric relations
 * built from a source, transforms and a destination, and the share rules fed by level, mana,
 * minions, percent of maximum or stage. A test usually creates its stats with Given, adds a rule,
 * changes the source and reads the bonus with BonusOf or Now. The order matters, because a rule
 * added before a stat exists behaves differently from one added after, and several tests rely on
 * exactly that. The last theories reach the share models by reflection, so they also pin class
 * names, property names and defaults.
 */
using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class RelationRuleTests : ItemRuleTest
{
    /// <summary>
    /// Two crystal kinds: A is the one the mana filter selects, and B only takes up places and
    /// charge.
    /// </summary>
    private static readonly Id<ManaCrystal> A = new(1),
        B = new(2);

    /// <summary>
    /// Relation builds its destination key from the same text, so this name and the one there must
    /// change together.
    /// </summary>
    private readonly StatKey<IntStatValue> _target = new("relation_target");
    private readonly StatKey<IntStatValue> _source = new("relation_source");

    /// <summary>
    /// With a source of 3, adding first gives (3 + 1) * 2 = 8 and multiplying first gives 3 * 2 + 1
    /// = 7, so any reordering of the transforms shows in the result.
    /// </summary>
    [Theory]
    [InlineData(true, 8)]
    [InlineData(false, 7)]
    public void Transforms_apply_in_their_order(bool addFirst, int expected)
    {
        Given(_target, IntStatValue.Zero);
        Given(_source, new IntStatValue(3));
        INumericRelationTransform add = new AddNumericTransform(1),
            mult = new MultNumericTransform(2);
        Add(Relation(new IntTotalSource(_source), addFirst ? [add, mult] : [mult, add]));
        Assert.Equal(expected, BonusOf(_target));
    }

    [Fact]
    public void A_maintained_relation_follows_its_source_and_keeps_what_it_gave_after_it_ends()
    {
        // The target starts at 7 rather than zero so that the total, 7 + 10 = 17, proves the
        // relation adds to the stat's own value and doesn't overwrite it.
        Given(_target, new IntStatValue(7));
        var rule = Add(Relation(new IntTotalSource(_source), [new MultNumericTransform(2)], maintain: true));
        // The source doesn't exist yet, so adding the rule gives nothing and must not fail.
        Assert.Equal(0, BonusOf(_target));

        // The source comes later: its creation is the first application.
        Given(_source, new IntStatValue(3));
        // Going from 3 to 5 must replace the earlier 6 with 10; adding the new value on top would
        // give 16.
        Given(_source, new IntStatValue(5));
        Assert.Equal((10, 17), (BonusOf(_target), Now(_target).Total));

        // Disposing stops the updates but takes nothing back: a live rule would now move the bonus
        // to 1 * 2 = 2.
        rule.Dispose();
        Given(_source, new IntStatValue(1));
        Assert.Equal(10, BonusOf(_target));
    }

    [Fact]
    public void A_relation_applied_once_ignores_later_changes()
    {
        Given(_target, IntStatValue.Zero);
        Given(_source, new IntStatValue(3));
        // The empty transform list passes the 3 through unchanged, and maintain stays at its
        // default of false, so the change to 9 must not reach the target.
        Add(Relation(new IntTotalSource(_source), []));
        Given(_source, new IntStatValue(9));
        Assert.Equal(3, BonusOf(_target));
    }

    [Fact]
    public void The_rabbits_foot_tracks_health_without_drifting_on_small_losses_or_big_heals()
    {
        // Luck has to exist before the rule is added, because a relation drops its value when the
        // destination is missing.
        Given(CommonStat.Luck, IntStatValue.Zero);
        Add(new RabbitsFootRuleModel());
        // The pawn begins at full health, which is worth the whole 25; the later checks follow as
        // 25 times the health share, such as 25 * 0.8 = 20 at 80 of 100.
        Assert.Equal(25, BonusOf(CommonStat.Luck));

        // One point at a time: each step alone would round to nothing, but together they are a fifth of the health.
        for (var health = 99; health >= 80; health--)
            Given(CommonStat.Health, new IntWithMaxStatValue(health, 100));
        Assert.Equal(80, HealthOf(Pawn));
        Assert.Equal(20, BonusOf(CommonStat.Luck));

        // At 1 of 100 the exact value is only 0.25, so each swing crosses nearly the whole range
        // with a rounding at the low end. Repeating it makes any error left by one round add up
        // and show in the final 25.
        for (var round = 0; round < 3; round++)
        {
            Given(CommonStat.Health, new IntWithMaxStatValue(100, 100));
            Given(CommonStat.Health, new IntWithMaxStatValue(1, 100));
        }
        Given(CommonStat.Health, new IntWithMaxStatValue(100, 100));
        Assert.Equal(25, BonusOf(CommonStat.Luck));
        Given(CommonStat.Health, new IntWithMaxStatValue(0, 100));
        Assert.Equal(0, BonusOf(CommonStat.Luck));
    }

    [Fact]
    public void A_destination_that_is_missing_drops_the_value_and_remembers_nothing()
    {
        // This key is used before any stat is created for it, so the rule runs with a valid source
        // and no destination.
        var luck = new StatKey<IntStatValue>("relation_luck");
        Add(
            new NumericRelationRuleModel
            {
                Source = new IntWithMaxPercentSource(CommonStat.Health),
                Dest = new IntAddDest(luck),
                Transforms = [new MultNumericTransform(10)],
                MaintainRelationAfterInit = true,
            }
        );
        // The value for this change, 10 * 0.5 = 5, has nowhere to go and is dropped.
        Given(CommonStat.Health, new IntWithMaxStatValue(50, 100));
        Given(luck, IntStatValue.Zero);
        // The full 10 * 0.8 = 8 must arrive. Had the rule recorded the dropped 5 as already given,
        // it would add only the difference, 3.
        Given(CommonStat.Health, new IntWithMaxStatValue(80, 100));
        Assert.Equal(8, BonusOf(luck));
    }

    [Fact]
    public void The_olympic_torch_lights_up_for_each_empty_slot_once()
    {
        Given(CommonStat.AttackPower, new IntStatValue(10));
        Given(PlayerStat.MannequinAwareness, new MannequinStatValue(4, 2, 3, 2, 1, 3));
        Add(new OlympicTorchRuleModel());
        // Adding the rule raises the attack power from 10 to 25 at once, from the mannequin value
        // as it stands at that moment.
        Assert.Equal(25, Now(CommonStat.AttackPower).Total);

        // Only the fourth and fifth numbers change, from 2 and 1 to 4 and 2. The total has to stay
        // at 25, which shows that the bonus isn't worked out again when the mannequin changes.
        Given(PlayerStat.MannequinAwareness, new MannequinStatValue(4, 2, 3, 4, 2, 3));
        Assert.Equal(25, Now(CommonStat.AttackPower).Total);
    }

    [Fact]
    public void Level_rules_replace_their_share_and_an_integer_target_keeps_its_floor()
    {
        // Given returns the key it was handed, which lets the stat be created and its key named in
        // one step.
        var (speed, power) = (new StatKey<FloatStatValue>("level_speed"), Given(_target, IntStatValue.Zero));
        Given(speed, FloatStatValue.Zero);
        Given(CommonStat.Level, 3);
        Add(new FloatAddFromLevelRelationPrm { AddTargetStatKey = speed, StatFromLevelMulti = 0.5f });
        Add(new IntAddFromLevelRelationPrm { AddTargetStatKey = power, StatFromLevelMulti = 0.5f });
        // Two rules write to the same integer target with opposite factors, so each has to track
        // its own share and replace only that.
        Add(new IntAddFromLevelRelationPrm { AddTargetStatKey = power, StatFromLevelMulti = -0.5f });
        // At level 3 the float share is 1.5, while the integer shares are floored separately: 1.5
        // becomes 1 and -1.5 becomes -2. Truncating toward zero would give 1 - 1 = 0 instead of
        // -1.
        Assert.Equal((1.5f, 1 - 2), (Now(speed).AddBonus, BonusOf(power)));

        Given(CommonStat.Level, 4);
        Assert.Equal((2f, 2 - 2), (Now(speed).AddBonus, BonusOf(power)));
        // Going down must lower the shares as well. At level 1, 0.5 floors to 0 and -0.5 floors to
        // -1, so the negative rule still costs a whole point.
        Given(CommonStat.Level, 1);
        Assert.Equal((0.5f, 0 - 1), (Now(speed).AddBonus, BonusOf(power)));
    }

    /// <summary>
    /// The rows cover a stage below, inside and above the bounds 2 to 4, giving 2, 3 and 4. When
    /// the bounds cross, as with 5 and 3, the upper one wins and the result is 3, with no
    /// exception. A bound of -1 means no bound, so stage 7 stays 7.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 0, 2)]
    [InlineData(2, 4, 3, 3)]
    [InlineData(2, 4, 7, 4)]
    [InlineData(5, 3, 0, 3)]
    [InlineData(-1, -1, 7, 7)]
    public void Stage_rules_count_the_stage_within_their_bounds(int min, int max, int stage, int expected)
    {
        var mult = new StatKey<MultiplierStatValue>("stage_mult");
        Given(mult, MultiplierStatValue.One);
        Given(_target, IntStatValue.Zero);
        Given(StagedStat.Burn, StagedStatValue.Zero with { Stage = stage });
        Add(
            new IntAddFromStageRelationRuleModel
            {
                StagedEffectRefKey = StagedStat.Burn,
                StatBonusKey = _target,
                RefStageMin = min,
                RefStageMax = max,
            }
        );
        Add(
            new MultiplierAddFromStageRelationRuleModel
            {
                RefKey = StagedStat.Burn,
                AddTargetStatKey = mult,
                RefStageMin = min,
                RefStageMax = max,
            }
        );
        // The factor is left at its default of 1, so the integer bonus equals the counted stage,
        // and the multiplier shows the same amount on top of its starting 1.
        Assert.Equal((expected, 1f + expected), (BonusOf(_target), Now(mult).Bonus));
    }

    /// <summary>
    /// The capacity is 5 throughout. Unfiltered, four crystals with a charge of 2.5 give 4
    /// collected, 2.5 / 5 = 0.5 and 2.5 / 4 = 0.625. With the filter, charge fills crystals in list
    /// order: for A, B, A, A the first A is full, B uses up the second unit and the third crystal
    /// holds 0.5, making 1.5. For A, A, B at charge 3 the B is full but not counted, and no crystal
    /// is being charged, so the result is 2. An empty pool gives 0 rather than a division by zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 1, 1 }, 2.5f, false, AddFromManaRelationProtocol.Collected, 4)]
    [InlineData(new[] { 1, 2, 1, 1 }, 2.5f, false, AddFromManaRelationProtocol.CurrentChargeOverPoolCapacity, 0.5f)]
    [InlineData(new[] { 1, 2, 1, 1 }, 2.5f, false, AddFromManaRelationProtocol.CurrentChargeOverCollected, 0.625f)]
    [InlineData(new[] { 1, 2, 1, 1 }, 2.5f, true, AddFromManaRelationProtocol.Collected, 3)]
    [InlineData(new[] { 1, 2, 1, 1 }, 2.5f, true, AddFromManaRelationProtocol.CurrentCharge, 1.5f)]
    [InlineData(new[] { 1, 1, 1, 1 }, 2.5f, true, AddFromManaRelationProtocol.CurrentCharge, 2.5f)]
    [InlineData(new[] { 1, 1, 1, 1 }, 2f, true, AddFromManaRelationProtocol.CurrentCharge, 2f)]
    [InlineData(new[] { 1, 1, 1, 2 }, 2.5f, true, AddFromManaRelationProtocol.CurrentCharge, 2.5f)]
    [InlineData(new[] { 1, 1, 2 }, 3f, true, AddFromManaRelationProtocol.CurrentCharge, 2f)]
    [InlineData(new int[0], 0f, false, AddFromManaRelationProtocol.CurrentChargeOverCollected, 0f)]
    public void Mana_rules_count_only_full_crystals_of_their_kind_and_the_one_being_charged(
        int[] crystals,
        float charge,
        bool filtered,
        AddFromManaRelationProtocol protocol,
        float expected
    )
    {
        var share = new StatKey<FloatStatValue>("mana_share");
        Given(share, FloatStatValue.Zero);
        Given(CommonStat.ManaPoolCapacity, new IntStatValue(5));
        // Id 1 becomes A and any other number B; the order of the row is kept, because it decides
        // which crystals the charge reaches.
        Given(RuntimeStat.ManaPool, new ManaPoolStatValue(charge, [.. crystals.Select(id => id == 1 ? A : B)]));
        Add(
            new FloatAddFromManaRelationRuleModel
            {
                AddTargetStatKey = share,
                FromManaProtocol = protocol,
                ManaFilter = A,
                ManaFilterExists = filtered,
            }
        );
        Assert.Equal(expected, Now(share).AddBonus, 0.0001f);
    }

    [Fact]
    public void A_pool_without_room_shares_nothing()
    {
        var share = new StatKey<FloatStatValue>("mana_share");
        Given(share, FloatStatValue.Zero);
        Given(CommonStat.ManaPoolCapacity, IntStatValue.Zero);
        Given(RuntimeStat.ManaPool, new ManaPoolStatValue(1, [A]));
        // The protocol is left at its default, charge over capacity, so this would divide 1 by 0;
        // the share has to be 0 and not infinity.
        Add(new FloatAddFromManaRelationRuleModel { AddTargetStatKey = share });
        Assert.Equal(0, Now(share).AddBonus);
    }

    [Fact]
    public void A_mana_rule_follows_the_pool_and_its_capacity_from_the_moment_it_has_both()
    {
        var share = new StatKey<FloatStatValue>("mana_share");
        Given(share, FloatStatValue.Zero);
        // The pool exists but the capacity doesn't, so the rules added below have only half of
        // what they wait for.
        Given(RuntimeStat.ManaPool, new ManaPoolStatValue(2, [A, A, A, A]));
        var rule = Add(new FloatAddFromManaRelationRuleModel { AddTargetStatKey = share, StatFromStageMulti = 10 });
        // Even a share that needs nothing of the capacity waits for it.
        var charge = Given(new StatKey<FloatStatValue>("charge_share"), FloatStatValue.Zero);
        Add(
            new FloatAddFromManaRelationRuleModel
            {
                AddTargetStatKey = charge,
                FromManaProtocol = AddFromManaRelationProtocol.CurrentCharge,
            }
        );
        Assert.Equal((0f, 0f), (Now(share).AddBonus, Now(charge).AddBonus));

        // Creating the capacity triggers the first application for both rules: 2 / 4 * 10 = 5 for
        // the ratio, and the plain charge of 2 for the other.
        Given(CommonStat.ManaPoolCapacity, new IntStatValue(4));
        Assert.Equal((5f, 2f), (Now(share).AddBonus, Now(charge).AddBonus));
        // Either input alone must trigger an update: charge 3 of 4 gives 7.5, and then capacity 6
        // gives 3 / 6 * 10 = 5.
        Given(RuntimeStat.ManaPool, new ManaPoolStatValue(3, [A, A, A, A]));
        Assert.Equal(7.5f, Now(share).AddBonus, 0.0001f);
        Given(CommonStat.ManaPoolCapacity, new IntStatValue(6));
        Assert.Equal(5, Now(share).AddBonus, 0.0001f);

        rule.Dispose();
        // A live rule would drop the share to 0 for an empty charge; the ended one leaves the last
        // 5 in place.
        Given(RuntimeStat.ManaPool, new ManaPoolStatValue(0, [A, A, A, A]));
        Assert.Equal(5, Now(share).AddBonus, 0.0001f);
    }

    [Fact]
    public void Minion_and_percent_rules_replace_their_share_until_they_end()
    {
        var (share, full) = (new StatKey<FloatStatValue>("minion_share"), Given(_target, IntStatValue.Zero));
        Given(share, FloatStatValue.Zero);
        // The capacity is 3 so that a plain count can be told from a ratio: one minion with factor
        // 2 must give 2, not a third of it.
        Given(CommonStat.MinionCapacity, new IntStatValue(3));
        Given(RuntimeStat.MinionCollection, MinionCollectionStatValue.Empty);
        var minions = Add(new FloatAddFromMinionRelationRuleModel { AddTargetStatKey = share, StatFromStageMulti = 2 });
        Add(
            new IntAddFromPercentOfMaxRelationRuleModel
            {
                RefStatKey = CommonStat.Health,
                AddTargetStatKey = full,
                StatFromStageMulti = 10,
            }
        );
        // The pawn starts at full health, so the percent rule puts in its whole factor of 10 as
        // soon as it is added.
        Assert.Equal(10, BonusOf(full));

        Given(
            RuntimeStat.MinionCollection,
            MinionCollectionStatValue.Empty.Add(new MinionCollectionStatValue.Element(Pawn.GetRefSome().Val))
        );
        // At 55 of 100 the share is 5.5, and the integer target keeps 5.
        Given(CommonStat.Health, new IntWithMaxStatValue(55, 100));
        Assert.Equal((2f, 5), (Now(share).AddBonus, BonusOf(full)));

        // Only the minion rule ends here; emptying the collection afterwards would bring its share
        // to 0 if it were still listening.
        minions.Dispose();
        Given(RuntimeStat.MinionCollection, MinionCollectionStatValue.Empty);
        Assert.Equal(2f, Now(share).AddBonus);
    }

    // Whoever hears of the share may move the quantity again at once: the share put in by then counts as the last one,
    // so the target ends with the share of the newest quantity alone.
    [Fact]
    public void A_share_moved_again_by_one_who_hears_of_it_ends_as_the_newest_share()
    {
        var speed = Given(new StatKey<FloatStatValue>("level_speed"), FloatStatValue.Zero);
        Given(CommonStat.Level, 1);
        Add(new FloatAddFromLevelRelationPrm { AddTargetStatKey = speed });
        // The subscriber changes the level while the rule is still handling level 3, so the
        // handling of 4 runs nested inside it. If the rule noted its last share only after writing
        // to the target, the nested run would still see 1, add 4 - 1 = 3 on top of the 3 already
        // written, and end at 6.
        Pawn.Stats.GetChangeEvent(speed)
            .Subscribe(
                (FloatStatValue _) =>
                {
                    // The nested change raises this event again, with the level then at 4; the
                    // condition stops it from recursing further.
                    if (Now(CommonStat.Level) == 3)
                        Given(CommonStat.Level, 4);
                }
            );

        Given(CommonStat.Level, 3);
        Assert.Equal(4, Now(speed).AddBonus, 0.0001f);
    }

    /// <summary>
    /// Crosses the five sources with the three targets into 15 cases. The words are spliced into
    /// class names by the theory below, so they have to match those names exactly.
    /// </summary>
    public static TheoryData<string, string> Shares =>
        [
            .. from source in (string[])["Level", "Mana", "Minion", "PercentOfMax", "Stage"]
            from target in (string[])["Float", "Int", "Multiplier"]
            select new TheoryDataRow<string, string>(source, target),
        ];

    /// <summary>
    /// Every share rule, of each kind of target, puts in twice its quantity where its mode says, puts in the new share
    /// in place of the old when the quantity changes, and leaves the last one when it ends.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shares))]
    public void Each_share_rule_puts_in_its_share_and_replaces_it_until_it_ends(string source, string target)
    {
        // The three possible targets are all created, whatever the case, so that the chosen key
        // can be picked later without further setup.
        var (asFloat, asInt, asMultiplier) = (
            Given(new StatKey<FloatStatValue>("share_float"), FloatStatValue.Zero),
            Given(_target, IntStatValue.Zero),
            Given(new StatKey<MultiplierStatValue>("share_multiplier"), MultiplierStatValue.One)
        );
        // Both capacities are set before the rule is added, because a mana rule waits for its
        // capacity; 4 makes the mana ratios 2 / 4 and 3 / 4.
        Given(CommonStat.ManaPoolCapacity, new IntStatValue(4));
        Given(CommonStat.MinionCapacity, new IntStatValue(3));
        var minion = new MinionCollectionStatValue.Element(Pawn.GetRefSome().Val);

        // Each source at its first quantity, then at its second.
        Action[] quantities = source switch
        {
            "Level" => [() => Given(CommonStat.Level, 3), () => Given(CommonStat.Level, 4)],
            "Mana" =>
            [
                () => Given(RuntimeStat.ManaPool, new ManaPoolStatValue(2, [A, A, A, A])),
                () => Given(RuntimeStat.ManaPool, new ManaPoolStatValue(3, [A, A, A, A])),
            ],
            "Minion" =>
            [
                () => Given(RuntimeStat.MinionCollection, MinionCollectionStatValue.Empty.Add(minion)),
                () => Given(RuntimeStat.MinionCollection, MinionCollectionStatValue.Empty),
            ],
            "PercentOfMax" =>
            [
                () => Given(CommonStat.Health, new IntWithMaxStatValue(50, 100)),
                () => Given(CommonStat.Health, new IntWithMaxStatValue(100, 100)),
            ],
            _ =>
            [
                () => Given(StagedStat.Burn, StagedStatValue.Zero with { Stage = 2 }),
                () => Given(StagedStat.Burn, StagedStatValue.Zero with { Stage = 3 }),
            ],
        };
        // These are the quantities times the factor 2 that is set below, before any flooring:
        // level 3 gives 6, mana 2 / 4 gives 1, one minion gives 2, half health gives 1 and stage 2
        // gives 4.
        float[] expected = source switch
        {
            "Level" => [6, 8],
            "Mana" => [1, 1.5f],
            "Minion" => [2, 0],
            "PercentOfMax" => [1, 2],
            _ => [4, 6],
        };

        // The class is looked up by its composed name, and throwOnError turns a renamed or missing
        // one into a failure here instead of a null further on. Level models end in Prm and the
        // others in RuleModel.
        var type = typeof(FloatAddFromLevelRelationPrm).Assembly.GetType(
            $"Vexar.Core.Encounter.{target}AddFrom{source}Relation{(source == "Level" ? "Prm" : "RuleModel")}",
            throwOnError: true
        )!;
        var model = (PawnRuleModel)Activator.CreateInstance(type)!;
        // A property name that the model doesn't have makes GetProperty return null, so the call
        // throws and the case fails instead of running with a setting left out.
        void Set(string name, object value) => type.GetProperty(name)!.SetValue(model, value);
        object key = target switch
        {
            "Float" => asFloat,
            "Int" => asInt,
            _ => asMultiplier,
        };
        // The stage models for float and integer targets name their target key differently from
        // the other models, including the stage model for multipliers. The stage source key below
        // varies in the same way.
        Set(source == "Stage" && target != "Multiplier" ? "StatBonusKey" : "AddTargetStatKey", key);
        Set(source == "Level" ? "StatFromLevelMulti" : "StatFromStageMulti", 2f);
        if (source == "PercentOfMax")
            Set("RefStatKey", CommonStat.Health);
        if (source == "Stage")
            Set(target == "Multiplier" ? "RefKey" : "StagedEffectRefKey", StagedStat.Burn);
        // Brings the three targets to one scale: a multiplier starts at 1, so that 1 is taken off
        // to leave just what the rule put in.
        float Share() =>
            target switch
            {
                "Float" => Now(asFloat).AddBonus,
                "Int" => BonusOf(asInt),
                _ => Now(asMultiplier).Bonus - 1,
            };
        // An integer target keeps the floor of the share, so the mana share of 1.5 is expected as
        // 1 there.
        float Kept(float share) => target == "Int" ? MathF.Floor(share) : share;

        // The first quantity is set before the rule is added, so the first check covers the share
        // given on adding and the second covers the replacement on a change.
        quantities[0]();
        var rule = Add(model);
        Assert.Equal(Kept(expected[0]), Share(), 0.0001f);
        quantities[1]();
        Assert.Equal(Kept(expected[1]), Share(), 0.0001f);

        rule.Dispose();
        // Going back to the first quantity would change the share if the rule were still
        // listening; the second share has to remain.
        quantities[0]();
        Assert.Equal(Kept(expected[1]), Share(), 0.0001f);
    }

    /// <summary>
    /// Maps each share model to its own property names, separated by single spaces and in the order
    /// they are declared. Adding, renaming or moving a property on a model means changing its row
    /// here too.
    /// </summary>
    public static TheoryData<Type, string> ShareModels =>
        new()
        {
            { typeof(FloatAddFromLevelRelationPrm), "AddTargetStatKey AddMode StatFromLevelMulti" },
            { typeof(IntAddFromLevelRelationPrm), "AddTargetStatKey AddMode StatFromLevelMulti" },
            { typeof(MultiplierAddFromLevelRelationPrm), "AddTargetStatKey AddMode StatFromLevelMulti" },
            {
                typeof(FloatAddFromManaRelationRuleModel),
                "FromManaProtocol AddTargetStatKey AddMode StatFromStageMulti ManaFilter ManaFilterExists"
            },
            {
                typeof(IntAddFromManaRelationRuleModel),
                "FromManaProtocol AddTargetStatKey AddMode StatFromStageMulti ManaFilter ManaFilterExists"
            },
            {
                typeof(MultiplierAddFromManaRelationRuleModel),
                "FromManaProtocol AddTargetStatKey AddMode StatFromStageMulti ManaFilter ManaFilterExists"
            },
            {
                typeof(FloatAddFromMinionRelationRuleModel),
                "AddTargetStatKey AddMode StatFromStageMulti FromMinionProtocol"
            },
            {
                typeof(IntAddFromMinionRelationRuleModel),
                "RefStatKey AddTargetStatKey AddMode StatFromStageMulti FromMinionProtocol"
            },
            {
                typeof(MultiplierAddFromMinionRelationRuleModel),
                "AddTargetStatKey AddMode StatFromStageMulti FromMinionProtocol"
            },
            {
                typeof(FloatAddFromPercentOfMaxRelationRuleModel),
                "RefStatKey AddTargetStatKey AddMode StatFromStageMulti"
            },
            {
                typeof(IntAddFromPercentOfMaxRelationRuleModel),
                "RefStatKey AddTargetStatKey AddMode StatFromStageMulti"
            },
            {
                typeof(MultiplierAddFromPercentOfMaxRelationRuleModel),
                "RefStatKey AddTargetStatKey AddMode StatFromStageMulti"
            },
            {
                typeof(FloatAddFromStageRelationRuleModel),
                "StagedEffectRefKey RefStageMin RefStageMax StatBonusKey AddMode StatFromStageMulti"
            },
            {
                typeof(IntAddFromStageRelationRuleModel),
                "StagedEffectRefKey RefStageMin RefStageMax StatBonusKey AddMode StatFromStageMulti"
            },
            {
                typeof(MultiplierAddFromStageRelationRuleModel),
                "RefKey RefStageMin RefStageMax AddTargetStatKey AddMode StatFromStageMulti"
            },
        };

    /// <summary>
    /// Content names each setting of a share model, and the text of a model in rule listings is its class name: every
    /// model stands on the rule model base alone, with its own settings in their order and nothing else.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShareModels))]
    public void Each_share_model_holds_its_own_settings_on_the_rule_model_base(Type type, string settings)
    {
        var model = (PawnRuleModel)Activator.CreateInstance(type)!;
        // DeclaredOnly leaves out what the base class declares. Priority is removed by name
        // because a model may override it, which would make it count as declared there; its value
        // is checked separately below.
        var own = type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(property => property.Name != nameof(PawnRuleModel.Priority))
            .Select(property => property.Name);
        // Comparing one tuple checks the whole shape at once. Turning a model into a record would
        // break it twice, since a record implements IEquatable and declares its own ToString. The
        // interface count includes inherited ones, so the base class can't gain an interface
        // either.
        Assert.Equal(
            (typeof(PawnRuleModel), true, settings, RulePriority.PostMod, 0, typeof(object)),
            (
                type.BaseType,
                type.IsSealed,
                string.Join(" ", own),
                model.Priority,
                type.GetInterfaces().Length,
                type.GetMethod(nameof(ToString), Type.EmptyTypes)!.DeclaringType
            )
        );

        // The defaults that content leaves out: a float or integer share goes in after the multipliers.
        object? Read(string name) => type.GetProperty(name)?.GetValue(model);
        // Convert.ToInt32 reads the mode as its number, so one check serves the models whatever
        // the type of their mode: 0 for multiplier targets and 1 for the others.
        Assert.Equal(
            type.Name.StartsWith("Multiplier", StringComparison.Ordinal) ? 0 : 1,
            Convert.ToInt32(Read("AddMode"))
        );
        // Read gives null for a property the model lacks, so the level factor is tried first and
        // then the stage one; a model with neither would fail, as null isn't 1.
        Assert.Equal<object?>(1f, Read("StatFromLevelMulti") ?? Read("StatFromStageMulti"));
        // The fallback of -1 lets models without stage bounds pass. For those that have them, -1
        // leaves the stage unbounded, as the stage theory above shows.
        Assert.Equal<object>(-1, Read("RefStageMin") ?? -1);
        Assert.Equal<object>(-1, Read("RefStageMax") ?? -1);
        // Only the mana models have this setting; for the others the fallback equals the expected
        // value and the check passes.
        Assert.Equal<object>(
            AddFromManaRelationProtocol.CurrentChargeOverPoolCapacity,
            Read("FromManaProtocol") ?? AddFromManaRelationProtocol.CurrentChargeOverPoolCapacity
        );
    }

    /// <summary>
    /// Builds a relation onto the stat named like _target. Without maintain it applies once and
    /// then ignores its source, so tests that expect updates have to ask for it.
    /// </summary>
    private static NumericRelationRuleModel Relation(
        INumericRelationSource source,
        INumericRelationTransform[] transforms,
        bool maintain = false
    ) =>
        new()
        {
            Source = source,
            Transforms = transforms,
            Dest = new IntAddDest(new("relation_target")),
            MaintainRelationAfterInit = maintain,
        };
}
