/*
 * Serves as the base for the content records that describe hexes, holding the data that the
 * classes made from them work with. HexFactory finds the class for a model by its type name, so a
 * derived model's name has to end in HexModel and its partner's in Hex. Properties start with
 * usable defaults. The interface members at the end are computed from them on each read, so they
 * follow later changes and overrides.
 */
namespace Vexar.Core.Encounter;

/// <summary>What every kind of hex has: its costs, its timing, and what is seen and heard while it is primed.</summary>
[SerializationRequiresSpecifiedType]
public abstract class HexRuleModel : ContentRecord<HexRuleModel>, IHasStyle, IContentWithTooltips, IHexRuleKind
{
    /// <summary>The hex's name in the content tool. A hex whose content leaves it out has none.</summary>
    [JsonProperty("admin_console_display_name")]
    public override string KestrumName { get; set; } = null!;

    [AllowDuplicate]
    public virtual TooltipRef[] Tooltips { get; set; } = [];
    public virtual HexStyle Style { get; set; } = HexStyle.Default;
    public CastingUsage Usage { get; set; } = new();
    public int MaxCharges { get; set; } = 1;
    public float CastTime { get; set; } = 1;
    public float CooldownRechargeTime { get; set; } = 1;
    public int ManaCost { get; set; } = 1;
    public int MagicDifficulty { get; set; } = 100;
    public HexCastFxEvent[] FxEvents { get; set; } = [];

    /// <summary>
    /// Each prime stage has a plain effect and three more for aim, origin and target.
    /// HexInstanceConfig has overrides only for one effect per stage, with no settings for the aim,
    /// origin and target ones.
    /// </summary>
    public AssetId<ImpulseFx> PrimeIntroFxiId { get; set; }
    public AssetId<ImpulseFx> PrimeIntroAtAimFxiId { get; set; }
    public AssetId<ImpulseFx> PrimeIntroAtOriginFxiId { get; set; }
    public AssetId<ImpulseFx> PrimeIntroAtTargetFxiId { get; set; }
    public AssetId<SustainedFx> PrimeLoopFxsId { get; set; }
    public AssetId<SustainedFx> PrimeLoopAtAimFxsId { get; set; }
    public AssetId<SustainedFx> PrimeLoopAtOriginFxsId { get; set; }
    public AssetId<SustainedFx> PrimeLoopAtTargetFxsId { get; set; }
    public AssetId<ImpulseFx> PrimeOutroFxiId { get; set; }
    public AssetId<ImpulseFx> PrimeOutroAtAimFxiId { get; set; }
    public AssetId<ImpulseFx> PrimeOutroAtOriginFxiId { get; set; }
    public AssetId<ImpulseFx> PrimeOutroAtTargetFxiId { get; set; }
    public AssetId<ImpulseFx> PrimeCancelFxiId { get; set; }
    public AssetId<ImpulseFx> PrimeCancelAtAimFxiId { get; set; }
    public AssetId<ImpulseFx> PrimeCancelAtOriginFxiId { get; set; }
    public AssetId<ImpulseFx> PrimeCancelAtTargetFxiId { get; set; }

    public AudioIdSet PrimeIntroAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet PrimeLoopAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet PrimeOutroAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet PrimeCancelAudio { get; set; } = AudioIdSet.Empty;

    /// <summary>
    /// False for null as well as for an empty array; the entries themselves aren't examined.
    /// </summary>
    public virtual bool AreTooltipsValid => Tooltips is { Length: > 0 };

    /// <summary>
    /// This is the same array seen through its interface type, not a copy, so storing another kind
    /// of tooltip in it would throw at run time.
    /// </summary>
    ITooltipRefKind[] IHexRuleKind.TooltipKinds => Tooltips;

    string IHexRuleKind.UsageAnimationTypeName => Usage.AnimationType.ToString();

    public override string ToString() => $"{KestrumName} usage: '{Usage}'";
}
