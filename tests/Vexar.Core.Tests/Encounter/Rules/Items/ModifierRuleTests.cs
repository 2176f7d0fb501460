/*
 * Checks rules that modify a stat for as long as they live: the shape of their models, their
 * effect while active and what remains after Dispose. Most tests set a stat with Given, add one or
 * more modifiers, compare the stat, dispose of the rules and compare again. Dispose undoes a
 * rule's own change on the current value and does not restore a snapshot, so pools and stacked
 * modifiers have cases of their own. The mana case looks instead at whether the content's shared
 * table stays untouched.
 */
namespace Vexar.Core.Tests;

public sealed class ModifierRuleTests : ItemRuleTest
{
    // Each modifier is a rule of its own model, and each model reads its fields in the order content lists them.
    [Theory]
    [InlineData(typeof(ModStatFloatRule), typeof(ModStatFloatRuleModel), "TargetStat Delta Mode")]
    [InlineData(typeof(ModStatIntRule), typeof(ModStatIntRuleModel), "TargetStat Delta Mode")]
    [InlineData(typeof(ModStatMultiplierRule), typeof(ModStatMultiplierRuleModel), "TargetStat Delta Mode")]
    [InlineData(
        typeof(ModStatIntWithMaxRule),
        typeof(ModStatIntWithMaxRuleModel),
        "TargetStat Delta RaiseMaximumValueIfNeeded KeepCurrentPercentIfPossible Mode"
    )]
    [InlineData(typeof(ModManaSpawnRule), typeof(ModManaSpawnRuleModel), "TargetStat TargetManas Delta Mode")]
    public void Each_modifier_is_a_pawn_rule_of_its_own_model(Type rule, Type model, string fields)
    {
        // The base type must match exactly, so putting another class between a rule and its
        // controller fails here, as does giving a model a different parent.
        Assert.Equal(typeof(PawnRuleController<>).MakeGenericType(model), rule.BaseType);
        Assert.Equal(typeof(PawnRuleModel), model.BaseType);
        // DeclaredOnly leaves out what the model inherits, and CanWrite leaves out computed
        // properties, so the list holds just the fields the model itself lets content set.
        var declared = model.GetProperties(
            System.Reflection.BindingFlags.Public
                | System.Reflection.BindingFlags.Instance
                | System.Reflection.BindingFlags.DeclaredOnly
        );
        Assert.Equal(fields, string.Join(' ', declared.Where(field => field.CanWrite).Select(field => field.Name)));
    }

    /// <summary>
    /// In the first row the maximum grows by 20 and the current value keeps its 50%, so 50 of 100
    /// becomes 60 of 120 and returns. In the second nothing fits above 100, yet the full 10 is
    /// taken back, leaving 90. In the third the maximum is raised to 110 and stays there after
    /// disposal. In the last, -2.5 turns 50 into 47, and disposal brings it back to 50.
    /// </summary>
    [Theory]
    [InlineData(IntWithMaxModProtocol.Max, true, false, 50, 100, 20, 60, 120, 50, 100)]
    [InlineData(IntWithMaxModProtocol.Current, false, false, 100, 100, 10, 100, 100, 90, 100)]
    [InlineData(IntWithMaxModProtocol.Current, false, true, 100, 100, 10, 110, 110, 100, 110)]
    [InlineData(IntWithMaxModProtocol.Current, false, false, 50, 100, -2.5f, 47, 100, 50, 100)]
    public void A_pool_modifier_takes_back_its_change_from_the_pool_as_it_is_then(
        IntWithMaxModProtocol mode,
        bool keepPercent,
        bool raise,
        int current,
        int max,
        float delta,
        int currentOn,
        int maxOn,
        int currentOff,
        int maxOff
    )
    {
        Given(CommonStat.Health, new IntWithMaxStatValue(current, max));
        var rule = Add(
            new ModStatIntWithMaxRuleModel
            {
                TargetStat = CommonStat.Health,
                Delta = delta,
                Mode = mode,
                KeepCurrentPercentIfPossible = keepPercent,
                RaiseMaximumValueIfNeeded = raise,
            }
        );
        Assert.Equal(new IntWithMaxStatValue(currentOn, maxOn), Now(CommonStat.Health));
        rule.Dispose();
        Assert.Equal(new IntWithMaxStatValue(currentOff, maxOff), Now(CommonStat.Health));
    }

    [Fact]
    public void Modifiers_on_one_stat_each_take_back_only_their_own_share()
    {
        Given(CommonStat.AttackPower, new IntStatValue(10));
        Given(CommonStat.ManaRegenPerSecondFlat, new FloatStatValue(1));
        Given(CommonStat.CritMulti, MultiplierStatValue.One);
        var whole = Add(new ModStatIntRuleModel { TargetStat = CommonStat.AttackPower, Delta = 2.7f });
        var after = Add(
            new ModStatIntRuleModel
            {
                TargetStat = CommonStat.AttackPower,
                Delta = 5,
                Mode = StatAddMode.AddPostMult,
            }
        );
        var regen = Add(
            new ModStatFloatRuleModel
            {
                TargetStat = CommonStat.ManaRegenPerSecondFlat,
                Delta = 0.5f,
                Mode = StatAddMode.AddPostMult,
            }
        );
        var crit = Add(new ModStatMultiplierRuleModel { TargetStat = CommonStat.CritMulti, Delta = -1 });
        // Attack is 10 + 2 + 5, since the integer modifier drops the fraction of 2.7. Regeneration
        // is 1 + 0.5. A delta of -1 halves the multiplier instead of bringing it to 0.
        Assert.Equal(
            (17, 1.5f, 0.5f),
            (
                Now(CommonStat.AttackPower).Total,
                Now(CommonStat.ManaRegenPerSecondFlat).Total,
                Now(CommonStat.CritMulti).Total
            )
        );

        // The rule added first is disposed of first, so its 2 must go while the 5 of the later
        // rule stays in its own slot.
        whole.Dispose();
        Assert.Equal(new IntStatValue(10, 1, 1, 5), Now(CommonStat.AttackPower));
        after.Dispose();
        regen.Dispose();
        crit.Dispose();
        // Whole values are compared and not just totals, so a bonus and a malus that merely cancel
        // out would fail.
        Assert.Equal(new IntStatValue(10), Now(CommonStat.AttackPower));
        Assert.Equal(new FloatStatValue(1), Now(CommonStat.ManaRegenPerSecondFlat));
        Assert.Equal(MultiplierStatValue.One, Now(CommonStat.CritMulti));
    }

    [Fact]
    public void A_missing_stat_is_warned_of_at_creation_and_at_disposal_except_for_integers()
    {
        var missing = new StatKey<FloatStatValue>("not_there");
        // Adding the rule succeeds even without its stat, so Dispose can run and give the second
        // warning. The integer rule goes through the same two steps in silence.
        Add(new ModStatFloatRuleModel { TargetStat = missing, Delta = 1 }).Dispose();
        Add(new ModStatIntRuleModel { TargetStat = new("not_there_either"), Delta = 1 }).Dispose();
        var warnings = Host.Logged.Where(entry => entry.Severity == LogSeverity.Warning).Select(entry => entry.Message);
        Assert.Equal(2, warnings.Count(text => text.Contains($"could not resolve stat '{missing}'")));
        Assert.Contains(warnings, text => text.StartsWith("ModStatFloatRule @ '"));
        Assert.Contains(warnings, text => text.StartsWith("ModStatFloatRule::Dispose @ '"));
        Assert.DoesNotContain(warnings, text => text.StartsWith("ModStatIntRule"));
    }

    [Fact]
    public void Reweighing_mana_leaves_the_table_of_the_content_alone_from_fight_to_fight()
    {
        Id<ManaCrystal> fire = new(1),
            water = new(2);
        ManaCrystalSpawn[] content = [new(fire, 10), new(water, 10)];
        var rule = new ModManaSpawnRuleModel
        {
            TargetStat = CommonStat.ManaSpawnTable,
            TargetManas = [fire],
            Delta = 5,
        };
        // The same model and the same content array serve two pawns in turn. If the rule wrote
        // into the array, the second pawn would start at 15 and end at 20.
        foreach (var pawn in new[] { Pawn, Hero() })
        {
            pawn.Stats.Create(CommonStat.ManaSpawnTable, new ManaSpawnTableStatValue(content));
            Add(rule, pawn).Dispose();
            // Read after Dispose, the pawn's own table still holds the added 5 for fire; water is
            // not among the targets and stays at 10.
            Assert.Equal([15f, 10f], Stat(pawn, CommonStat.ManaSpawnTable).Spawns.Select(spawn => spawn.Base));
        }
        Assert.Equal([10f, 10f], content.Select(spawn => spawn.Base));
    }
}
