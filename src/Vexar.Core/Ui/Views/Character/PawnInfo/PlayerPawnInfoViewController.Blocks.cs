/*
 * Fills the first part of a character's stat sheet from a FillState: AddSauces writes five values
 * to the sauce area, and AddPrimaryBlock adds six simple stats and a set of grouped ones under a
 * title. Entries are made by factory fields, picked by how the number is to be read, such as a
 * percentage, a rate per second or a time. AddPrimaryBlock gathers them as options, filters them
 * with Present and touches the layout only when something is left. The mana cost is the exception:
 * ManaCostText writes its text here from two stats.
 */
namespace Vexar.Core.Ui;

// The sauces at the head of the sheet and the primary block.
public partial class PlayerPawnInfoViewController
{
    /// <summary>
    /// Asks for the engine-key form of a key with an empty argument list. The titles and labels in
    /// these methods all go through here, so a new row needs its key in AppLocKey.
    /// </summary>
    private string L(string key) => _locRepo.GetAsEngineKey(key, []);

    /// <summary>
    /// The stats are read without a fallback value, so what to do about one that the block lacks is
    /// left to AddSauce. The formatter _intMf.GetStr is passed as a method, not as a finished
    /// string, so the text is made there as well. The calls go one after another into
    /// _contentSauceRect; change their order to change the order of the sauces.
    /// </summary>
    private void AddSauces(FillState fill)
    {
        var stats = fill.Stats;
        AddSauce(
            L(AppLocKey.CombatSauceStat_Strength),
            stats.Get(CommonStat.SauceStrength),
            _intMf.GetStr,
            _contentSauceRect
        );
        AddSauce(
            L(AppLocKey.CombatSauceStat_Audacity),
            stats.Get(CommonStat.SauceAudacity),
            _intMf.GetStr,
            _contentSauceRect
        );
        AddSauce(
            L(AppLocKey.CombatSauceStat_Umami),
            stats.Get(CommonStat.SauceUmami),
            _intMf.GetStr,
            _contentSauceRect
        );
        AddSauce(L(AppLocKey.CombatSauceStat_Cool), stats.Get(CommonStat.SauceCool), _intMf.GetStr, _contentSauceRect);
        AddSauce(
            L(AppLocKey.CombatSauceStat_Enthusiasm),
            stats.Get(CommonStat.SauceEnthusiasm),
            _intMf.GetStr,
            _contentSauceRect
        );
    }

    /// <summary>
    /// Collects first and lays out afterwards. Nothing is added to _contentRect until both arrays
    /// have been filled and filtered, so a block with no entries leaves no heading or gap behind.
    /// To add a stat, put its call in the array where it belongs; its place there decides its place
    /// on the sheet, as Present keeps the order.
    /// </summary>
    private void AddPrimaryBlock(FillState fill)
    {
        // The parts are taken by position, so a change in their order in FillState must be
        // repeated here. The constants supply baselines for mana regeneration, ward, crit and the
        // poise regeneration percentage, so those rows follow a change of the constants. The
        // baselines 10 for mana capacity, 2 for poise damage while moving and 3 for the grace time
        // are written in place below and have to be changed by hand.
        var (stats, sprites, constants, palette, h) = fill;
        // These six are read without a fallback and, unlike most of the grouped stats below, are
        // given no baseline to be set against. The elements are options, so a stat that yields no
        // model leaves an empty place, which Present removes further down.
        Option<PawnInfoStatSimpleElementWidget.Model>[] simple =
        [
            _intMf.GetSimpleM(
                L(AppLocKey.CombatPrimaryStat_Attack),
                sprites.IconStatAttack.Val,
                stats.Get(CommonStat.AttackPower),
                default
            ),
            _intMf.GetSimpleM(
                L(AppLocKey.CombatPrimaryStat_Defense),
                sprites.IconStatDefense.Val,
                stats.Get(CommonStat.DefensePower),
                default
            ),
            _intMf.GetSimpleM(
                L(AppLocKey.CombatPrimaryStat_MagicSkill),
                sprites.IconStatMagicSkill.Val,
                stats.Get(CommonStat.MagicSkill),
                default
            ),
            _intMf.GetSimpleM(
                L(AppLocKey.CombatPrimaryStat_Luck),
                sprites.IconStatLuck.Val,
                stats.Get(CommonStat.Luck),
                default
            ),
            _intMf.GetSimpleM(
                L(AppLocKey.CombatPrimaryStat_Accuracy),
                sprites.IconStatAccuracy.Val,
                stats.Get(CommonStat.Accuracy),
                default
            ),
            _intMf.GetSimpleM(
                L(AppLocKey.CombatPrimaryStat_Evasion),
                sprites.IconStatEvasion.Val,
                stats.Get(CommonStat.Evasion),
                default
            ),
        ];

        // Multiplying by 1 changes nothing, which makes this the baseline for most multipliers
        // below. Rows that start elsewhere take another: the crit multiplier takes
        // BasePlayerCritMulti, and poise damage while moving takes 2. The mana spawn frequency is
        // handled as a float, so it takes FloatStatValue.One instead. Choose the baseline of a new
        // row with the same care, since it is what the stat is set against.
        var one = MultiplierStatValue.One;
        // The fallback of 1 means that this value and the next two are present even when the block
        // lacks the stats. The move and cast rows depend on that: each is handed the global speed
        // as a second value, with a baseline of its own. With no speed stats at all, the three
        // values are 1 and equal their baselines.
        var global = stats.Get(CommonStat.GlobalSpeedMulti, one).Some();
        // Kept apart from the global speed, not multiplied by it here. If move is 1.2 and global
        // is 1.1, the row's factory gets both numbers; this method makes no 1.32 out of them.
        var move = stats.Get(CommonStat.MoveSpeedMulti, one).Some();
        var cast = stats.Get(CommonStat.CastSpeedMulti, one).Some();
        // A row usually passes its label, stat, baseline, h and default. Three differ: maximum
        // health passes an empty baseline and false, maximum poise uses a shorter call that ends
        // after an empty default, and the minion limit passes true. The mana cost row has no
        // factory; it gets the text from ManaCostText, which is null at the usual cost. The hex
        // and consumable groups share one icon and one colour, so changing either asset alters
        // both.
        Option<PawnInfoStatCollectionWidget.Model>[] groups =
        [
            GetStatCollection(
                L(AppLocKey.CombatHealthStat_Title),
                sprites.IconStatHealth.Val,
                palette.StatGroupHealth,
                [
                    _intWithMaxMf.GetGroupM(
                        L(AppLocKey.CombatHealthStat_Maximum),
                        stats.Get(CommonStat.Health),
                        default(Option<IntWithMaxStatValue>),
                        false,
                        default
                    ),
                    _multiplierAsDeltaMf.GetGroupM(
                        L(AppLocKey.CombatHealthStat_HealOutMulti),
                        stats.Get(CommonStat.HealHealthOutMulti),
                        one,
                        h,
                        default
                    ),
                    _multiplierAsDeltaMf.GetGroupM(
                        L(AppLocKey.CombatHealthStat_HealInMulti),
                        stats.Get(CommonStat.HealHealthInMulti),
                        one,
                        h,
                        default
                    ),
                ]
            ),
            GetStatCollection(
                L(AppLocKey.CombatHexStat_Title),
                sprites.IconStatGroupHex.Val,
                palette.StatGroupHex,
                [
                    GetStatCollectionElement(L(AppLocKey.CombatHexStat_ManaCost), ManaCostText(stats)),
                    _multiplierPercentMf.GetGroupM(
                        L(AppLocKey.CombatHexStat_ChargeRate),
                        stats.Get(CommonStat.HexChargePassiveInMulti),
                        one,
                        h,
                        default
                    ),
                    _multiplierPercentMf.GetGroupM(
                        L(AppLocKey.CombatHexStat_FriendlyHexPower),
                        stats.Get(CommonStat.HexFriendlyMulti),
                        one,
                        h,
                        default
                    ),
                    _multiplierPercentMf.GetGroupM(
                        L(AppLocKey.CombatHexStat_HostileHexPower),
                        stats.Get(CommonStat.HexHostileMulti),
                        one,
                        h,
                        default
                    ),
                ]
            ),
            GetStatCollection(
                L(AppLocKey.CombatConsumableStat_Title),
                sprites.IconStatGroupHex.Val,
                palette.StatGroupHex,
                [
                    _multiplierPercentMf.GetGroupM(
                        L(AppLocKey.CombatConsumableStat_ConsumablePower),
                        stats.Get(CommonStat.HexConsumablePowerMulti),
                        one,
                        h,
                        default
                    ),
                    _multiplierPercentMf.GetGroupM(
                        L(AppLocKey.CombatConsumableStat_PotionPower),
                        stats.Get(CommonStat.HexConsumablePotionPowerMulti),
                        one,
                        h,
                        default
                    ),
                    _multiplierPercentMf.GetGroupM(
                        L(AppLocKey.CombatConsumableStat_FoodAndDrinkPower),
                        stats.Get(CommonStat.HexConsumableFoodAndDrinkPowerMulti),
                        one,
                        h,
                        default
                    ),
                    _multiplierPercentMf.GetGroupM(
                        L(AppLocKey.CombatConsumableStat_ThrowablePower),
                        stats.Get(CommonStat.HexConsumableThrowablePowerMulti),
                        one,
                        h,
                        default
                    ),
                ]
            ),
            GetStatCollection(
                L(AppLocKey.CombatManaStat_Title),
                sprites.IconStatGroupMana.Val,
                palette.StatGroupMana,
                [
                    _intMf.GetGroupM(
                        L(AppLocKey.CombatManaStat_PoolCapacity),
                        stats.Get(CommonStat.ManaPoolCapacity),
                        new IntStatValue(10),
                        h,
                        default
                    ),
                    _floatPerSecondMf.GetGroupM(
                        L(AppLocKey.CombatManaStat_RegenFlat),
                        stats.Get(CommonStat.ManaRegenPerSecondFlat),
                        new FloatStatValue(constants.BasePlayerManaRegenSpeedPerSecond),
                        h,
                        default
                    ),
                    _floatPerSecondMf.GetGroupM(
                        L(AppLocKey.CombatManaStat_RegenPerManaCollected),
                        stats.Get(CommonStat.ManaRegenPerManaCollectedPerSecondFlat),
                        new FloatStatValue(constants.BasePlayerManaRegenPerManaCollectedPerSecond),
                        h,
                        default
                    ),
                    _multiplierMf.GetGroupM(
                        L(AppLocKey.CombatManaStat_RegenInMulti),
                        stats.Get(CommonStat.ManaRegenInMulti),
                        one,
                        h,
                        default
                    ),
                    _floatPercentMf.GetGroupM(
                        L(AppLocKey.CombatManaStat_SpawnFrequency),
                        stats.Get(CommonStat.ManaSpawnFrequencyMult),
                        FloatStatValue.One,
                        h,
                        default
                    ),
                    _multiplierAsDeltaMf.GetGroupM(
                        L(AppLocKey.CombatManaStat_EffectMulti),
                        stats.Get(CommonStat.ManaEffectMulti),
                        one,
                        h,
                        default
                    ),
                ]
            ),
            GetStatCollection(
                L(AppLocKey.CombatWardStat_Title),
                sprites.IconStatGroupWard.Val,
                palette.StatGroupWard,
                [
                    _intWithMaxMf.GetGroupM(
                        L(AppLocKey.CombatWardStat_Maximum),
                        stats.Get(CommonStat.Ward),
                        IntWithMaxStatValue.Zero,
                        h,
                        default
                    ),
                    _floatPerSecondMf.GetGroupM(
                        L(AppLocKey.CombatWardStat_RegenFlat),
                        stats.Get(CommonStat.WardRegenPerSecondFlat),
                        FloatStatValue.Zero,
                        h,
                        default
                    ),
                    _floatPerSecondMf.GetGroupM(
                        L(AppLocKey.CombatWardStat_RegenPercent),
                        stats.Get(CommonStat.WardRegenPerSecondAsPercentOfMax),
                        new FloatStatValue(constants.BaseWardRechargePercent),
                        h,
                        default
                    ),
                    _multiplierMf.GetGroupM(
                        L(AppLocKey.CombatWardStat_RegenInMulti),
                        stats.Get(CommonStat.WardRegenInMulti),
                        one,
                        h,
                        default
                    ),
                    _floatAsTimeMf.GetGroupM(
                        L(AppLocKey.CombatWardStat_RegenDelay),
                        stats.Get(CommonStat.WardRegenDelay),
                        new FloatStatValue(constants.BaseWardRechargeDelay),
                        h,
                        default
                    ),
                ]
            ),
            GetStatCollection(
                L(AppLocKey.CombatCritStat_Title),
                sprites.IconStatGroupCritical.Val,
                palette.StatGroupCrit,
                [
                    _floatPercentMf.GetGroupM(
                        L(AppLocKey.CombatCritStat_Chance),
                        stats.Get(CommonStat.CritChance),
                        new FloatStatValue(constants.BasePlayerCritChance),
                        h,
                        default
                    ),
                    _multiplierPercentMf.GetGroupM(
                        L(AppLocKey.CombatCritStat_Multiplier),
                        stats.Get(CommonStat.CritMulti),
                        new MultiplierStatValue(constants.BasePlayerCritMulti),
                        h,
                        default
                    ),
                ]
            ),
            GetStatCollection(
                L(AppLocKey.CombatPoiseStat_Title),
                sprites.IconStatGroupPoise.Val,
                palette.StatGroupPoise,
                [
                    _intWithMaxMf.GetGroupM(L(AppLocKey.CombatPoiseStat_Maximum), stats.Get(CommonStat.Poise), default),
                    _floatPerSecondMf.GetGroupM(
                        L(AppLocKey.CombatPoiseStat_RegenFlat),
                        stats.Get(CommonStat.PoiseRegenPerSecondFlat),
                        FloatStatValue.Zero,
                        h,
                        default
                    ),
                    _floatPerSecondMf.GetGroupM(
                        L(AppLocKey.CombatPoiseStat_RegenPercent),
                        stats.Get(CommonStat.PoiseRegenPerSecondAsPercentOfMax),
                        new FloatStatValue(constants.BasePlayerPoiseRegenPercent),
                        h,
                        default
                    ),
                    _multiplierMf.GetGroupM(
                        L(AppLocKey.CombatPoiseStat_RegenInMulti),
                        stats.Get(CommonStat.PoiseRegenInMulti),
                        one,
                        h,
                        default
                    ),
                    _floatAsTimeMf.GetGroupM(
                        L(AppLocKey.CombatPoiseStat_RegenDelay),
                        stats.Get(CommonStat.PoiseRegenDelay),
                        FloatStatValue.Zero,
                        h,
                        default
                    ),
                    _multiplierAsDeltaMf.GetGroupM(
                        L(AppLocKey.CombatPoiseStat_PoiseDamageInMulti),
                        stats.Get(CommonStat.StaggerInMulti),
                        one,
                        h,
                        default
                    ),
                    _multiplierMf.GetGroupM(
                        L(AppLocKey.CombatPoiseStat_PoiseDamageWhileMovingInMulti),
                        stats.Get(CommonStat.StaggerInMultiWhileMoving),
                        new MultiplierStatValue(2),
                        h,
                        default
                    ),
                    _floatAsTimeMf.GetGroupM(
                        L(AppLocKey.CombatPoiseStat_PoiseDamageGraceTime),
                        stats.Get(CommonStat.StaggerGraceTime),
                        new FloatStatValue(3),
                        h,
                        default
                    ),
                    _multiplierAsDeltaMf.GetGroupM(
                        L(AppLocKey.CombatPoiseStat_PoiseHealOutMulti),
                        stats.Get(CommonStat.HealPoiseOutMulti),
                        one,
                        h,
                        default
                    ),
                    _multiplierAsDeltaMf.GetGroupM(
                        L(AppLocKey.CombatPoiseStat_PoiseHealInMulti),
                        stats.Get(CommonStat.HealPoiseInMulti),
                        one,
                        h,
                        default
                    ),
                ]
            ),
            GetStatCollection(
                L(AppLocKey.CombatSpeedStat_Title),
                sprites.IconStatGroupSpeed.Val,
                palette.StatGroupSpeed,
                [
                    _multiplierPercentMf.GetGroupM(L(AppLocKey.CombatSpeedStat_Base), global, one, h, default),
                    _multiPercentCompareMf.GetGroupM(
                        L(AppLocKey.CombatSpeedStat_Move),
                        move,
                        global,
                        one,
                        one,
                        h,
                        default
                    ),
                    _multiPercentCompareMf.GetGroupM(
                        L(AppLocKey.CombatSpeedStat_Cast),
                        cast,
                        global,
                        one,
                        one,
                        h,
                        default
                    ),
                ]
            ),
            GetStatCollection(
                L(AppLocKey.CombatMinionStat_Title),
                sprites.IconStatGroupMinion.Val,
                palette.StatGroupMinion,
                [
                    _intMf.GetGroupM(
                        L(AppLocKey.CombatMinionStat_Limit),
                        stats.Get(CommonStat.MinionCapacity),
                        IntStatValue.One.Some(),
                        true,
                        default
                    ),
                    _multiplierPercentMf.GetGroupM(
                        L(AppLocKey.CombatMinionStat_Health),
                        stats.Get(CommonStat.MinionHealthPercentMulti),
                        one,
                        h,
                        default
                    ),
                    _multiplierPercentMf.GetGroupM(
                        L(AppLocKey.CombatMinionStat_Attack),
                        stats.Get(CommonStat.MinionAttackPercentMulti),
                        one,
                        h,
                        default
                    ),
                    _multiplierPercentMf.GetGroupM(
                        L(AppLocKey.CombatMinionStat_Defense),
                        stats.Get(CommonStat.MinionDefensePercentMulti),
                        one,
                        h,
                        default
                    ),
                    _multiplierPercentMf.GetGroupM(
                        L(AppLocKey.CombatMinionStat_Speed),
                        stats.Get(CommonStat.MinionGlobalSpeedPercentMulti),
                        one,
                        h,
                        default
                    ),
                ]
            ),
        ];

        // From here on the gaps are closed: six simple stats of which two are missing become four
        // rows, still in the order written above.
        var rows = Present(simple);
        var collections = Present(groups);
        // Both must be empty to stop here. When just one is, the title and the spaces are still
        // added, and the method that lays out the empty one is handed an array of length zero.
        if (rows.Length == 0 && collections.Length == 0)
            return;
        // These five calls write to the same rect, so keep their sequence: title, simple rows,
        // small gap, groups, then the big gap that parts this block from whatever is added next.
        AddTitle(_contentRect, L(AppLocKey.CombatStatCat_Primary_Title));
        AddSimpleStats(_contentRect, 2, rows);
        AddSmallSpace(_contentRect);
        AddStatGroupLayout(_contentRect, collections);
        AddBigSpace(_contentRect);
    }

    /// <summary>The cost of a hex against the usual: "150% +2", or none while it is the usual.</summary>
    internal static string? ManaCostText(StatBlock stats)
    {
        // Both stats fall back to the value that leaves a cost alone, 0 for the one that is added
        // and 1 for the one that multiplies, so a block with neither counts as the usual cost.
        var add = stats.Get(CommonStat.HexCostAdd, IntStatValue.Zero).Total;
        var multi = stats.Get(CommonStat.HexCostMulti, MultiplierStatValue.One).Total;
        // The added part is a whole number and can be compared exactly. The factor is a fraction
        // that may miss 1 by a rounding error, so it gets a tolerance: 1.00005 with nothing added
        // gives null, while 1.01 gives a text. The null is handed straight on to
        // GetStatCollectionElement in the hex group.
        if (add == 0 && multi.TolerantEquals(1, 0.0001f))
            return null;
        // Once the cost is unusual the factor is written even when it is 1: a factor of 1 with 2
        // added gives "100% +2", so the reader sees what the 2 is added to.
        var text = StatText.Plain(multi * 100) + "%";
        // The added part appears when it is not zero, so 1.5 with nothing added gives "150%"
        // alone. The number is written in the invariant culture and does not vary with the
        // player's regional settings.
        return add != 0 ? text + " +" + add.ToInvariantString() : text;
    }

    /// <summary>
    /// Drops the empty options and unwraps the rest in the same order; an empty array gives an
    /// empty array. The filter has to come before the unwrapping, so that Val is read just from
    /// options that hold something.
    /// </summary>
    private static T[] Present<T>(Option<T>[] options)
        where T : struct => options.Where(option => option.HasVal).Select(option => option.Val).ToArray();
}
