/*
 * Fills the defence and status effect sections of the pawn page from two static tables, so that
 * most changes are made to a table row and not to the methods. One method adds the core defences
 * and then the additional ones, looking up the total for each additional row through the
 * DefenseTotal enum. The other turns each row of the effect table into a group of four stats. Both
 * take their inputs from a FillState, pass their results through Present, and add a title, the
 * content and a space to _contentRect only when something is left to show.
 */
namespace Vexar.Core.Ui;

// The defences against each kind of harm and each status effect, and a group for each status effect.
[UniversalEditorIcon(EditorIcon.UiView, false)]
public partial class PlayerPawnInfoViewController
{
    /// <summary>
    /// The numeric values matter: AddDefenseBlocks casts a member to int and uses it as an index
    /// into its totals array. Members must therefore stay in the same order as that array, running
    /// from 0 to 3 without gaps. Reordering one side alone would pair rows with the wrong total
    /// without any error, and a new member with no matching entry would throw
    /// IndexOutOfRangeException.
    /// </summary>
    private enum DefenseTotal
    {
        /// <summary>
        /// Index 0 holds the defence power alone; the other three hold power combined with one more
        /// defence.
        /// </summary>
        Power,
        Physical,
        Elemental,
        Spiritual,
    }

    /// <summary>
    /// One row of the additional defences list. VsKey is a localisation key and not finished text,
    /// so the label is looked up on each fill. Icon is a selector because the table is static,
    /// while the sprite repository only arrives with the FillState. Against picks the total shown
    /// beside the stat. The text key and the stat may use different words for one effect: Rot goes
    /// with Dysentery, Snare with Root and Chill with Freeze, so search for both when tracing a
    /// row.
    /// </summary>
    private readonly record struct AdditionalDefense(
        string VsKey,
        StatKey<IntStatValue> Stat,
        DefenseTotal Against,
        Func<IAppSpriteRepo, AppSprite> Icon
    );

    /// <summary>
    /// Everything needed to draw the group for one effect. IsApplied only chooses wording, "apply"
    /// when true and "inflict" when false, and doesn't alter which stats are read. It is
    /// independent of the DefenseTotal given to the same effect in the other table: Gluttony counts
    /// against Power there, yet is inflicted here. DecayTime, Icon and Style are selectors, run on
    /// each fill, since their sources aren't available when the static table is built. An effect
    /// needs a row in both tables to get both a defence and a group.
    /// </summary>
    private readonly record struct StagedEffect(
        string TitleKey,
        bool IsApplied,
        StatKey<PreventionSetStatValue> CanOut,
        StatKey<MultiplierStatValue> InMult,
        StatKey<MultiplierStatValue> OutMult,
        StatKey<FloatStatValue> Decay,
        Func<GameConstantsManifest, float> DecayTime,
        Func<IAppSpriteRepo, AppSprite> Icon,
        Func<IAppPaletteRepo, HexStyle> Style
    );

    // Each defence against an effect is set beside the total of the kind of harm that the effect belongs to.
    private static readonly AdditionalDefense[] AdditionalDefenses =
    [
        new(AppLocKey.Combat_Damage, CommonStat.DamageResist, DefenseTotal.Power, s => s.IconStatDefense),
        new(
            AppLocKey.CombatEffect_Armor_Title,
            StagedStat.DefenseVsArmor,
            DefenseTotal.Power,
            s => s.IconStatStagedArmor
        ),
        new(
            AppLocKey.CombatEffect_Supercharge_Title,
            StagedStat.DefenseVsSupercharge,
            DefenseTotal.Power,
            s => s.IconStatStagedSupercharge
        ),
        new(
            AppLocKey.CombatEffect_Haste_Title,
            StagedStat.DefenseVsHaste,
            DefenseTotal.Power,
            s => s.IconStatStagedHaste
        ),
        new(
            AppLocKey.CombatEffect_Invisibility_Title,
            StagedStat.DefenseVsInvisible,
            DefenseTotal.Power,
            s => s.IconStatStagedInvisible
        ),
        new(
            AppLocKey.CombatEffect_Enlighten_Title,
            StagedStat.DefenseVsEnlighten,
            DefenseTotal.Power,
            s => s.IconStatStagedEnlighten
        ),
        new(
            AppLocKey.CombatEffect_Gluttony_Title,
            StagedStat.DefenseVsGluttony,
            DefenseTotal.Power,
            s => s.IconStatStagedGluttony
        ),
        new(
            AppLocKey.CombatEffect_Fragile_Title,
            StagedStat.DefenseVsFragile,
            DefenseTotal.Physical,
            s => s.IconStatStagedFragile
        ),
        new(
            AppLocKey.CombatEffect_Wound_Title,
            StagedStat.DefenseVsWound,
            DefenseTotal.Physical,
            s => s.IconStatStagedWound
        ),
        new(
            AppLocKey.CombatEffect_Poison_Title,
            StagedStat.DefenseVsPoison,
            DefenseTotal.Physical,
            s => s.IconStatStagedPoison
        ),
        new(
            AppLocKey.CombatEffect_Rot_Title,
            StagedStat.DefenseVsDysentery,
            DefenseTotal.Physical,
            s => s.IconStatStagedDysentery
        ),
        new(
            AppLocKey.CombatEffect_Blind_Title,
            StagedStat.DefenseVsBlind,
            DefenseTotal.Physical,
            s => s.IconStatStagedBlind
        ),
        new(
            AppLocKey.CombatEffect_Snare_Title,
            StagedStat.DefenseVsRoot,
            DefenseTotal.Physical,
            s => s.IconStatStagedRoot
        ),
        new(
            AppLocKey.CombatEffect_Burn_Title,
            StagedStat.DefenseVsBurn,
            DefenseTotal.Elemental,
            s => s.IconStatStagedBurn
        ),
        new(
            AppLocKey.CombatEffect_Shock_Title,
            StagedStat.DefenseVsShock,
            DefenseTotal.Elemental,
            s => s.IconStatStagedShock
        ),
        new(
            AppLocKey.CombatEffect_Wet_Title,
            StagedStat.DefenseVsWet,
            DefenseTotal.Elemental,
            s => s.IconStatStagedWet
        ),
        new(
            AppLocKey.CombatEffect_Chill_Title,
            StagedStat.DefenseVsFreeze,
            DefenseTotal.Elemental,
            s => s.IconStatStagedFreeze
        ),
        new(
            AppLocKey.CombatEffect_Sloth_Title,
            StagedStat.DefenseVsSloth,
            DefenseTotal.Spiritual,
            s => s.IconStatStagedSloth
        ),
        new(
            AppLocKey.CombatEffect_Despair_Title,
            StagedStat.DefenseVsDespair,
            DefenseTotal.Spiritual,
            s => s.IconStatStagedDespair
        ),
        new(
            AppLocKey.CombatEffect_Muddle_Title,
            StagedStat.DefenseVsMuddle,
            DefenseTotal.Spiritual,
            s => s.IconStatStagedMuddle
        ),
        new(
            AppLocKey.CombatEffect_Rage_Title,
            StagedStat.DefenseVsRage,
            DefenseTotal.Spiritual,
            s => s.IconStatStagedRage
        ),
    ];

    // The effects that a pawn puts on itself or its friends come first, then those it inflicts.
    private static readonly StagedEffect[] StagedEffects =
    [
        new(
            AppLocKey.CombatEffect_Armor_Title,
            true,
            StagedStat.ArmorCanOut,
            StagedStat.ArmorInMult,
            StagedStat.ArmorOutMult,
            StagedStat.ArmorDecay,
            c => c.ArmorStageDecayTime,
            s => s.IconStatStagedArmor,
            p => p.StatGroupStagedArmor
        ),
        new(
            AppLocKey.CombatEffect_Supercharge_Title,
            true,
            StagedStat.SuperchargeCanOut,
            StagedStat.SuperchargeInMult,
            StagedStat.SuperchargeOutMult,
            StagedStat.SuperchargeDecay,
            c => c.SuperchargeStageDecayTime,
            s => s.IconStatStagedSupercharge,
            p => p.StatGroupStagedSupercharge
        ),
        new(
            AppLocKey.CombatEffect_Haste_Title,
            true,
            StagedStat.HasteCanOut,
            StagedStat.HasteInMult,
            StagedStat.HasteOutMult,
            StagedStat.HasteDecay,
            c => c.HasteStageDecayTime,
            s => s.IconStatStagedHaste,
            p => p.StatGroupStagedHaste
        ),
        new(
            AppLocKey.CombatEffect_Invisibility_Title,
            true,
            StagedStat.InvisibleCanOut,
            StagedStat.InvisibleInMult,
            StagedStat.InvisibleOutMult,
            StagedStat.InvisibleDecay,
            c => c.InvisibleStageDecayTime,
            s => s.IconStatStagedInvisible,
            p => p.StatGroupStagedInvisible
        ),
        new(
            AppLocKey.CombatEffect_Enlighten_Title,
            true,
            StagedStat.EnlightenCanOut,
            StagedStat.EnlightenInMult,
            StagedStat.EnlightenOutMult,
            StagedStat.EnlightenDecay,
            c => c.EnlightenStageDecayTime,
            s => s.IconStatStagedEnlighten,
            p => p.StatGroupStagedEnlighten
        ),
        new(
            AppLocKey.CombatEffect_Sloth_Title,
            false,
            StagedStat.SlothCanOut,
            StagedStat.SlothInMult,
            StagedStat.SlothOutMult,
            StagedStat.SlothDecay,
            c => c.SlothStageDecayTime,
            s => s.IconStatStagedSloth,
            p => p.StatGroupStagedSloth
        ),
        new(
            AppLocKey.CombatEffect_Despair_Title,
            false,
            StagedStat.DespairCanOut,
            StagedStat.DespairInMult,
            StagedStat.DespairOutMult,
            StagedStat.DespairDecay,
            c => c.DespairStageDecayTime,
            s => s.IconStatStagedDespair,
            p => p.StatGroupStagedDespair
        ),
        new(
            AppLocKey.CombatEffect_Muddle_Title,
            false,
            StagedStat.MuddleCanOut,
            StagedStat.MuddleInMult,
            StagedStat.MuddleOutMult,
            StagedStat.MuddleDecay,
            c => c.MuddleStageDecayTime,
            s => s.IconStatStagedMuddle,
            p => p.StatGroupStagedMuddle
        ),
        new(
            AppLocKey.CombatEffect_Gluttony_Title,
            false,
            StagedStat.GluttonyCanOut,
            StagedStat.GluttonyInMult,
            StagedStat.GluttonyOutMult,
            StagedStat.GluttonyDecay,
            c => c.GluttonyStageDecayTime,
            s => s.IconStatStagedGluttony,
            p => p.StatGroupStagedGluttony
        ),
        new(
            AppLocKey.CombatEffect_Fragile_Title,
            false,
            StagedStat.FragileCanOut,
            StagedStat.FragileInMult,
            StagedStat.FragileOutMult,
            StagedStat.FragileDecay,
            c => c.FragileStageDecayTime,
            s => s.IconStatStagedFragile,
            p => p.StatGroupStagedFragile
        ),
        new(
            AppLocKey.CombatEffect_Burn_Title,
            false,
            StagedStat.BurnCanOut,
            StagedStat.BurnInMult,
            StagedStat.BurnOutMult,
            StagedStat.BurnDecay,
            c => c.BurnStageDecayTime,
            s => s.IconStatStagedBurn,
            p => p.StatGroupStagedBurn
        ),
        new(
            AppLocKey.CombatEffect_Shock_Title,
            false,
            StagedStat.ShockCanOut,
            StagedStat.ShockInMult,
            StagedStat.ShockOutMult,
            StagedStat.ShockDecay,
            c => c.ShockStageDecayTime,
            s => s.IconStatStagedShock,
            p => p.StatGroupStagedShock
        ),
        new(
            AppLocKey.CombatEffect_Wet_Title,
            false,
            StagedStat.WetCanOut,
            StagedStat.WetInMult,
            StagedStat.WetOutMult,
            StagedStat.WetDecay,
            c => c.WetStageDecayTime,
            s => s.IconStatStagedWet,
            p => p.StatGroupStagedWet
        ),
        new(
            AppLocKey.CombatEffect_Wound_Title,
            false,
            StagedStat.WoundCanOut,
            StagedStat.WoundInMult,
            StagedStat.WoundOutMult,
            StagedStat.WoundDecay,
            c => c.WoundStageDecayTime,
            s => s.IconStatStagedWound,
            p => p.StatGroupStagedWound
        ),
        new(
            AppLocKey.CombatEffect_Poison_Title,
            false,
            StagedStat.PoisonCanOut,
            StagedStat.PoisonInMult,
            StagedStat.PoisonOutMult,
            StagedStat.PoisonDecay,
            c => c.PoisonStageDecayTime,
            s => s.IconStatStagedPoison,
            p => p.StatGroupStagedPoison
        ),
        new(
            AppLocKey.CombatEffect_Rot_Title,
            false,
            StagedStat.DysenteryCanOut,
            StagedStat.DysenteryInMult,
            StagedStat.DysenteryOutMult,
            StagedStat.DysenteryDecay,
            c => c.DysenteryStageDecayTime,
            s => s.IconStatStagedDysentery,
            p => p.StatGroupStagedDysentery
        ),
        new(
            AppLocKey.CombatEffect_Blind_Title,
            false,
            StagedStat.BlindCanOut,
            StagedStat.BlindInMult,
            StagedStat.BlindOutMult,
            StagedStat.BlindDecay,
            c => c.BlindStageDecayTime,
            s => s.IconStatStagedBlind,
            p => p.StatGroupStagedBlind
        ),
        new(
            AppLocKey.CombatEffect_Snare_Title,
            false,
            StagedStat.RootCanOut,
            StagedStat.RootInMult,
            StagedStat.RootOutMult,
            StagedStat.RootDecay,
            c => c.RootStageDecayTime,
            s => s.IconStatStagedRoot,
            p => p.StatGroupStagedRoot
        ),
        new(
            AppLocKey.CombatEffect_Chill_Title,
            false,
            StagedStat.FreezeCanOut,
            StagedStat.FreezeInMult,
            StagedStat.FreezeOutMult,
            StagedStat.FreezeDecay,
            c => c.FreezeStageDecayTime,
            s => s.IconStatStagedFreeze,
            p => p.StatGroupStagedFreeze
        ),
        new(
            AppLocKey.CombatEffect_Rage_Title,
            false,
            StagedStat.RageCanOut,
            StagedStat.RageInMult,
            StagedStat.RageOutMult,
            StagedStat.RageDecay,
            c => c.RageStageDecayTime,
            s => s.IconStatStagedRage,
            p => p.StatGroupStagedRage
        ),
    ];

    /// <summary>
    /// Adds two sections that are shown or left out independently: the core defences against three
    /// kinds of harm, then the defences against damage and single effects. Both draw on the same
    /// four stats read at the top, so the core figures and the totals in the second section can't
    /// come from different readings.
    /// </summary>
    private void AddDefenseBlocks(FillState fill)
    {
        var (stats, sprites, _, _, h) = fill;
        // These are options, not plain numbers, as the typed totals array below shows: a stat can
        // be missing. They are passed on as they are, leaving the row builder and CombineDefenses
        // to deal with an absent value.
        var power = stats.Get(CommonStat.DefensePower);
        var physical = stats.Get(CommonStat.DefenseVsPhysical);
        var elemental = stats.Get(CommonStat.DefenseVsElemental);
        var spiritual = stats.Get(CommonStat.DefenseVsSpiritual);
        // Each core row gets its own defence and the power as two separate values, not a combined
        // total. The middle row is labelled with the Alchemical key but reads the elemental stat
        // and icon, two words for the same kind of harm.
        var core = Present([
            _defenseMf.GetSimpleM(
                GetVsStr(AppLocKey.CombatEffect_Physical),
                sprites.IconStatStagedPhysical.Val,
                physical,
                power,
                default
            ),
            _defenseMf.GetSimpleM(
                GetVsStr(AppLocKey.CombatEffect_Alchemical),
                sprites.IconStatStagedElemental.Val,
                elemental,
                power,
                default
            ),
            _defenseMf.GetSimpleM(
                GetVsStr(AppLocKey.CombatEffect_Spiritual),
                sprites.IconStatStagedSpiritual.Val,
                spiritual,
                power,
                default
            ),
        ]);
        // A block and not an early return, because the additional defences below must still be
        // added when there are no core ones.
        if (core.Length > 0)
        {
            AddTitle(_contentRect, L(AppLocKey.CombatStatCat_CoreDefenses_Title));
            AddSimpleStats(_contentRect, 1, core);
            AddBigSpace(_contentRect);
        }

        // Entries follow the order of DefenseTotal, whose members index this array. Burn, for
        // example, is marked Elemental, which is 2, so its row gets power combined with the
        // elemental defence. Armor is marked Power, which is 0, so it gets the power option itself
        // with nothing combined. Working the totals out once here saves repeating the combination
        // for every row.
        Option<IntStatValue>[] totals =
        [
            power,
            CombineDefenses([power, physical]),
            CombineDefenses([power, elemental]),
            CombineDefenses([power, spiritual]),
        ];
        // Rows keep the order of the table, so moving an entry there moves it in the array handed
        // to Present. Unlike the core rows, these also pass a base of zero, wrapped as an option
        // because this overload takes it in that form.
        var additional = Present(
            AdditionalDefenses
                .Select(row =>
                    _defenseMf.GetSimpleM(
                        GetVsStr(row.VsKey),
                        row.Icon(sprites).Val,
                        stats.Get(row.Stat),
                        totals[(int)row.Against],
                        IntStatValue.Zero.Some(),
                        default,
                        h,
                        default
                    )
                )
                .ToArray()
        );
        // Returning is enough here because this is the last section of the method; anything added
        // after it would be skipped too when no rows remain.
        if (additional.Length == 0)
            return;
        AddTitle(_contentRect, L(AppLocKey.CombatStatCat_AdditionalDefenses_Title));
        AddSimpleStats(_contentRect, 1, additional);
        AddBigSpace(_contentRect);
    }

    /// <summary>
    /// Makes one titled, coloured group for each entry of StagedEffects, with rows for whether the
    /// pawn can give the effect, the incoming multiplier, the outgoing multiplier and the decay. A
    /// new effect needs only a table entry, while a new kind of row for all effects belongs in the
    /// list built here.
    /// </summary>
    private void AddCombatEffectBlock(FillState fill)
    {
        var (stats, sprites, constants, palette, h) = fill;
        // The labels are the same for all effects apart from the apply or inflict wording, so they
        // are looked up once before the loop and reused in each group.
        var canApply = L(AppLocKey.CombatEffect_Common_CanApply);
        var canInflict = L(AppLocKey.CombatEffect_Common_CanInflict);
        var inMulti = L(AppLocKey.CombatEffect_Common_InMulti);
        var outApply = L(AppLocKey.CombatEffect_Common_OutMultiApply);
        var outInflict = L(AppLocKey.CombatEffect_Common_OutMultiInflict);
        var decay = L(AppLocKey.CombatEffect_Common_Decay);
        // The neutral multiplier, used as the base for both the incoming and outgoing rows.
        var one = MultiplierStatValue.One;
        // Traced for Burn: IsApplied is false, so the first and third rows take the inflict
        // labels. BurnCanOut is set against Allowed, BurnInMult and BurnOutMult against one, and
        // BurnDecay against BurnStageDecayTime from the constants. For Haste, IsApplied is true
        // and only the labels switch to the apply wording, with its own stats read in the same
        // way. The decay constant is wrapped as it stands, with no conversion in this method.
        var collections = Present(
            StagedEffects
                .Select(effect =>
                    GetStatCollection(
                        L(effect.TitleKey),
                        effect.Icon(sprites).Val,
                        effect.Style(palette),
                        [
                            _boolMf.GetGroupM(
                                effect.IsApplied ? canApply : canInflict,
                                stats.Get(effect.CanOut),
                                PreventionSetStatValue.Allowed,
                                h,
                                default
                            ),
                            _multiplierAsDeltaMf.GetGroupM(inMulti, stats.Get(effect.InMult), one, h, default),
                            _multiplierAsDeltaMf.GetGroupM(
                                effect.IsApplied ? outApply : outInflict,
                                stats.Get(effect.OutMult),
                                one,
                                h,
                                default
                            ),
                            _floatPerSecondMf.GetGroupM(
                                decay,
                                stats.Get(effect.Decay),
                                new FloatStatValue(effect.DecayTime(constants)),
                                h,
                                default
                            ),
                        ]
                    )
                )
                .ToArray()
        );
        // With no groups left the whole section is dropped, title and spacing included.
        if (collections.Length == 0)
            return;
        AddTitle(_contentRect, L(AppLocKey.CombatStatCat_CombatEffects_Title));
        AddStatGroupLayout(_contentRect, collections);
        AddBigSpace(_contentRect);
    }
}
