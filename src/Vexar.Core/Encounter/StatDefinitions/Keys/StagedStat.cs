/*
 * Names, for each status effect, the family of keys that code needs to apply it, resist it, show
 * it and let it fade. The families are written out by hand in one fixed pattern, with a few extra
 * keys where an effect deals damage or can freeze a pawn solid. The class stores no stages and
 * computes nothing. Its static constructor registers it with AllStats on first use, and the keys
 * share that registry's labels with the other pawn stats, which is why each one repeats its
 * effect's name.
 */
namespace Vexar.Core.Encounter;

/// <summary>
/// The stats of the status effects. Each effect has its stage, its look, leave to inflict it, a defence against it,
/// multipliers for receiving and sending it, and a decay time.
/// </summary>
public static class StagedStat
{
    /// <summary>
    /// Runs once, before the first key is read. The properties have private setters and no
    /// assignment here, so a key added below is filled only through this call, and its type has to
    /// implement IStatKey for AllStats.CreateStatKey to accept it.
    /// </summary>
    static StagedStat() => AllStats.Registry.Define(typeof(StagedStat));

    /// <summary>
    /// The two counts are plain ints with keys of their own. Nothing here derives them from the
    /// effects, so the code that changes stages has to keep them right.
    /// </summary>
    public static StatKey<int> NegativeStageCount { get; private set; }
    public static StatKey<int> PositiveStageCount { get; private set; }
    /// <summary>
    /// Decay can be scaled for all effects or for one sign only, on top of each effect's own decay
    /// key. No declaration here marks an effect as positive or negative, so a new effect needs that
    /// settled where the sign is used.
    /// </summary>
    public static StatKey<MultiplierStatValue> AnyStageDecayMulti { get; private set; }
    public static StatKey<MultiplierStatValue> PositiveStageDecayMulti { get; private set; }
    public static StatKey<MultiplierStatValue> NegativeStageDecayMulti { get; private set; }

    /// <summary>
    /// The first family shows the pattern for the rest. StageChange and HasStageChange are raised
    /// under this key, the effect's own stat, and not under its Fx or multiplier keys. The same
    /// event is shared by all effects, so the key is what tells a listener which effect changed.
    /// </summary>
    public static StatKey<StagedStatValue> Armor { get; private set; }
    /// <summary>
    /// The look has a key apart from the stage, with its own value type, so it can be set without
    /// touching the stage.
    /// </summary>
    public static StatKey<StagedFxStatValue> ArmorFx { get; private set; }
    /// <summary>
    /// Concerns inflicting the effect on others, not receiving it. A pawn barred here can still get
    /// the effect itself.
    /// </summary>
    public static StatKey<PreventionSetStatValue> ArmorCanOut { get; private set; }
    /// <summary>
    /// A defence against receiving the Armor effect, not the protection that armor gives; general
    /// protection is CommonStat.DefensePower. The name puts DefenseVs first, so a search by the
    /// effect's name as a prefix misses this key in every family.
    /// </summary>
    public static StatKey<IntStatValue> DefenseVsArmor { get; private set; }
    /// <summary>
    /// Applies to the pawn that receives the effect, and the Out key below to the one that sends
    /// it. When one pawn affects another, the two factors come from different pawns. The names end
    /// in Mult here, but in Multi in CommonStat.
    /// </summary>
    public static StatKey<MultiplierStatValue> ArmorInMult { get; private set; }
    public static StatKey<MultiplierStatValue> ArmorOutMult { get; private set; }
    /// <summary>
    /// A FloatStatValue for this effect alone, whereas the shared decay keys at the top are
    /// multipliers, so the two kinds are not interchangeable.
    /// </summary>
    public static StatKey<FloatStatValue> ArmorDecay { get; private set; }

    public static StatKey<StagedStatValue> Supercharge { get; private set; }
    public static StatKey<StagedFxStatValue> SuperchargeFx { get; private set; }
    public static StatKey<PreventionSetStatValue> SuperchargeCanOut { get; private set; }
    public static StatKey<IntStatValue> DefenseVsSupercharge { get; private set; }
    public static StatKey<MultiplierStatValue> SuperchargeInMult { get; private set; }
    public static StatKey<MultiplierStatValue> SuperchargeOutMult { get; private set; }
    public static StatKey<FloatStatValue> SuperchargeDecay { get; private set; }

    /// <summary>
    /// Has no link here to CommonStat.MoveSpeedMulti or GlobalSpeedMulti; any effect on speed has
    /// to be applied by the code that reads the stage.
    /// </summary>
    public static StatKey<StagedStatValue> Haste { get; private set; }
    public static StatKey<StagedFxStatValue> HasteFx { get; private set; }
    public static StatKey<PreventionSetStatValue> HasteCanOut { get; private set; }
    public static StatKey<IntStatValue> DefenseVsHaste { get; private set; }
    public static StatKey<MultiplierStatValue> HasteInMult { get; private set; }
    public static StatKey<MultiplierStatValue> HasteOutMult { get; private set; }
    public static StatKey<FloatStatValue> HasteDecay { get; private set; }

    public static StatKey<StagedStatValue> Invisible { get; private set; }
    public static StatKey<StagedFxStatValue> InvisibleFx { get; private set; }
    /// <summary>
    /// Governs making others invisible, not whether this pawn may be invisible.
    /// </summary>
    public static StatKey<PreventionSetStatValue> InvisibleCanOut { get; private set; }
    public static StatKey<IntStatValue> DefenseVsInvisible { get; private set; }
    public static StatKey<MultiplierStatValue> InvisibleInMult { get; private set; }
    public static StatKey<MultiplierStatValue> InvisibleOutMult { get; private set; }
    public static StatKey<FloatStatValue> InvisibleDecay { get; private set; }

    public static StatKey<StagedStatValue> Enlighten { get; private set; }
    public static StatKey<StagedFxStatValue> EnlightenFx { get; private set; }
    public static StatKey<PreventionSetStatValue> EnlightenCanOut { get; private set; }
    public static StatKey<IntStatValue> DefenseVsEnlighten { get; private set; }
    public static StatKey<MultiplierStatValue> EnlightenInMult { get; private set; }
    public static StatKey<MultiplierStatValue> EnlightenOutMult { get; private set; }
    public static StatKey<FloatStatValue> EnlightenDecay { get; private set; }

    public static StatKey<StagedStatValue> Gluttony { get; private set; }
    public static StatKey<StagedFxStatValue> GluttonyFx { get; private set; }
    public static StatKey<PreventionSetStatValue> GluttonyCanOut { get; private set; }
    /// <summary>
    /// As with Armor, the defence also exists for effects that help the pawn; it works against
    /// receiving the effect, whatever its sign.
    /// </summary>
    public static StatKey<IntStatValue> DefenseVsGluttony { get; private set; }
    public static StatKey<MultiplierStatValue> GluttonyInMult { get; private set; }
    public static StatKey<MultiplierStatValue> GluttonyOutMult { get; private set; }
    public static StatKey<FloatStatValue> GluttonyDecay { get; private set; }

    public static StatKey<StagedStatValue> Sloth { get; private set; }
    public static StatKey<StagedFxStatValue> SlothFx { get; private set; }
    public static StatKey<PreventionSetStatValue> SlothCanOut { get; private set; }
    public static StatKey<IntStatValue> DefenseVsSloth { get; private set; }
    public static StatKey<MultiplierStatValue> SlothInMult { get; private set; }
    public static StatKey<MultiplierStatValue> SlothOutMult { get; private set; }
    public static StatKey<FloatStatValue> SlothDecay { get; private set; }

    public static StatKey<StagedStatValue> Despair { get; private set; }
    public static StatKey<StagedFxStatValue> DespairFx { get; private set; }
    public static StatKey<PreventionSetStatValue> DespairCanOut { get; private set; }
    public static StatKey<IntStatValue> DefenseVsDespair { get; private set; }
    public static StatKey<MultiplierStatValue> DespairInMult { get; private set; }
    public static StatKey<MultiplierStatValue> DespairOutMult { get; private set; }
    public static StatKey<FloatStatValue> DespairDecay { get; private set; }

    public static StatKey<StagedStatValue> Muddle { get; private set; }
    public static StatKey<StagedFxStatValue> MuddleFx { get; private set; }
    public static StatKey<PreventionSetStatValue> MuddleCanOut { get; private set; }
    public static StatKey<IntStatValue> DefenseVsMuddle { get; private set; }
    public static StatKey<MultiplierStatValue> MuddleInMult { get; private set; }
    public static StatKey<MultiplierStatValue> MuddleOutMult { get; private set; }
    public static StatKey<FloatStatValue> MuddleDecay { get; private set; }

    /// <summary>
    /// The first family with an eighth key. Code that walks the families by pattern must allow for
    /// the extra keys of Burn, Shock, Wound, Poison and Freeze.
    /// </summary>
    public static StatKey<StagedStatValue> Burn { get; private set; }
    public static StatKey<StagedFxStatValue> BurnFx { get; private set; }
    public static StatKey<PreventionSetStatValue> BurnCanOut { get; private set; }
    public static StatKey<IntStatValue> DefenseVsBurn { get; private set; }
    public static StatKey<MultiplierStatValue> BurnInMult { get; private set; }
    public static StatKey<MultiplierStatValue> BurnOutMult { get; private set; }
    public static StatKey<FloatStatValue> BurnDecay { get; private set; }
    /// <summary>
    /// Scales the damage that burning does to this pawn, whereas BurnInMult scales how much of the
    /// effect it receives. Lowering only this one leaves the stages building up as before.
    /// </summary>
    public static StatKey<MultiplierStatValue> BurnDamageInMult { get; private set; }

    public static StatKey<StagedStatValue> Shock { get; private set; }
    public static StatKey<StagedFxStatValue> ShockFx { get; private set; }
    public static StatKey<PreventionSetStatValue> ShockCanOut { get; private set; }
    public static StatKey<IntStatValue> DefenseVsShock { get; private set; }
    public static StatKey<MultiplierStatValue> ShockInMult { get; private set; }
    public static StatKey<MultiplierStatValue> ShockOutMult { get; private set; }
    public static StatKey<FloatStatValue> ShockDecay { get; private set; }
    /// <summary>
    /// Like the burn key, this is about damage taken and not about the stage received through
    /// ShockInMult.
    /// </summary>
    public static StatKey<MultiplierStatValue> ShockDamageInMult { get; private set; }

    public static StatKey<StagedStatValue> Wet { get; private set; }
    public static StatKey<StagedFxStatValue> WetFx { get; private set; }
    public static StatKey<PreventionSetStatValue> WetCanOut { get; private set; }
    public static StatKey<IntStatValue> DefenseVsWet { get; private set; }
    public static StatKey<MultiplierStatValue> WetInMult { get; private set; }
    public static StatKey<MultiplierStatValue> WetOutMult { get; private set; }
    public static StatKey<FloatStatValue> WetDecay { get; private set; }

    public static StatKey<StagedStatValue> Freeze { get; private set; }
    public static StatKey<StagedFxStatValue> FreezeFx { get; private set; }
    public static StatKey<PreventionSetStatValue> FreezeCanOut { get; private set; }
    public static StatKey<IntStatValue> DefenseVsFreeze { get; private set; }
    public static StatKey<MultiplierStatValue> FreezeInMult { get; private set; }
    public static StatKey<MultiplierStatValue> FreezeOutMult { get; private set; }
    /// <summary>
    /// Found only in this family, and placed before the decay key, where the damage families put
    /// their extra key after it. It is a multiplier for the tap health of a pawn that is frozen
    /// solid, not for the stage.
    /// </summary>
    public static StatKey<MultiplierStatValue> FreezeFrozenSolidTapHealthMult { get; private set; }
    public static StatKey<FloatStatValue> FreezeDecay { get; private set; }

    public static StatKey<StagedStatValue> Wound { get; private set; }
    public static StatKey<StagedFxStatValue> WoundFx { get; private set; }
    public static StatKey<PreventionSetStatValue> WoundCanOut { get; private set; }
    public static StatKey<IntStatValue> DefenseVsWound { get; private set; }
    public static StatKey<MultiplierStatValue> WoundInMult { get; private set; }
    public static StatKey<MultiplierStatValue> WoundOutMult { get; private set; }
    public static StatKey<FloatStatValue> WoundDecay { get; private set; }
    /// <summary>
    /// Separate from CommonStat.DamageInMulti, which is not tied to an effect; nothing here says
    /// whether both apply to the same damage.
    /// </summary>
    public static StatKey<MultiplierStatValue> WoundDamageInMult { get; private set; }

    public static StatKey<StagedStatValue> Poison { get; private set; }
    public static StatKey<StagedFxStatValue> PoisonFx { get; private set; }
    public static StatKey<PreventionSetStatValue> PoisonCanOut { get; private set; }
    public static StatKey<IntStatValue> DefenseVsPoison { get; private set; }
    public static StatKey<MultiplierStatValue> PoisonInMult { get; private set; }
    public static StatKey<MultiplierStatValue> PoisonOutMult { get; private set; }
    public static StatKey<FloatStatValue> PoisonDecay { get; private set; }
    /// <summary>
    /// The last of the damage keys; the families below keep to the basic seven.
    /// </summary>
    public static StatKey<MultiplierStatValue> PoisonDamageInMult { get; private set; }

    public static StatKey<StagedStatValue> Dysentery { get; private set; }
    public static StatKey<StagedFxStatValue> DysenteryFx { get; private set; }
    public static StatKey<PreventionSetStatValue> DysenteryCanOut { get; private set; }
    public static StatKey<IntStatValue> DefenseVsDysentery { get; private set; }
    public static StatKey<MultiplierStatValue> DysenteryInMult { get; private set; }
    public static StatKey<MultiplierStatValue> DysenteryOutMult { get; private set; }
    public static StatKey<FloatStatValue> DysenteryDecay { get; private set; }

    /// <summary>
    /// Independent of CommonStat.Accuracy: a stage set here changes no other key by itself.
    /// </summary>
    public static StatKey<StagedStatValue> Blind { get; private set; }
    public static StatKey<StagedFxStatValue> BlindFx { get; private set; }
    public static StatKey<PreventionSetStatValue> BlindCanOut { get; private set; }
    public static StatKey<IntStatValue> DefenseVsBlind { get; private set; }
    public static StatKey<MultiplierStatValue> BlindInMult { get; private set; }
    public static StatKey<MultiplierStatValue> BlindOutMult { get; private set; }
    public static StatKey<FloatStatValue> BlindDecay { get; private set; }

    /// <summary>
    /// Separate from CommonStat.CanMove, the prevention set for movement. A pawn may be kept from
    /// moving without being rooted, so test the key that matches the question.
    /// </summary>
    public static StatKey<StagedStatValue> Root { get; private set; }
    public static StatKey<StagedFxStatValue> RootFx { get; private set; }
    public static StatKey<PreventionSetStatValue> RootCanOut { get; private set; }
    public static StatKey<IntStatValue> DefenseVsRoot { get; private set; }
    public static StatKey<MultiplierStatValue> RootInMult { get; private set; }
    public static StatKey<MultiplierStatValue> RootOutMult { get; private set; }
    public static StatKey<FloatStatValue> RootDecay { get; private set; }

    public static StatKey<StagedStatValue> Fragile { get; private set; }
    public static StatKey<StagedFxStatValue> FragileFx { get; private set; }
    public static StatKey<PreventionSetStatValue> FragileCanOut { get; private set; }
    public static StatKey<IntStatValue> DefenseVsFragile { get; private set; }
    public static StatKey<MultiplierStatValue> FragileInMult { get; private set; }
    public static StatKey<MultiplierStatValue> FragileOutMult { get; private set; }
    public static StatKey<FloatStatValue> FragileDecay { get; private set; }

    public static StatKey<StagedStatValue> Rage { get; private set; }
    public static StatKey<StagedFxStatValue> RageFx { get; private set; }
    public static StatKey<PreventionSetStatValue> RageCanOut { get; private set; }
    public static StatKey<IntStatValue> DefenseVsRage { get; private set; }
    public static StatKey<MultiplierStatValue> RageInMult { get; private set; }
    public static StatKey<MultiplierStatValue> RageOutMult { get; private set; }
    /// <summary>
    /// A new effect should follow the full pattern of the families above, since code that handles
    /// effects alike will expect each of the seven keys.
    /// </summary>
    public static StatKey<FloatStatValue> RageDecay { get; private set; }
}
