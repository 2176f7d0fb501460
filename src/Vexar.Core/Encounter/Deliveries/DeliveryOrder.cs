namespace Vexar.Core.Encounter;

/// <summary>One delivery to be made: its kind, look, start and load.</summary>
public sealed record DeliveryOrder(
    DeliveryDefinition Definition,
    EncounterHitContext Context,
    IEncounterImpulse[] Payload
)
{
    public DeliveryRuleModel[] AdditionalRules { get; init; } = [];
    public AssetId<SustainedFx> ShotFxsId { get; init; }
    public AssetId<AudioClip> ShotLoopAudio { get; init; }
    public HexStyle Style { get; init; } = Context.Style;
    public float Scale { get; init; } = 1;
    public ScalingMode ScalingMode { get; init; }
    public float VelocityMulti { get; init; } = 1;
    public DeliverySequenceConfig Sequence { get; init; } = DeliverySequenceConfig.OnlyOne;
    public DeliveryPierceConfig Pierce { get; init; } = DeliveryPierceConfig.Default;
    public DeliveryPayloadHandlingConfig PayloadHandling { get; init; } = DeliveryPayloadHandlingConfig.Default;
    public PosModifier PosMod { get; init; }

    /// <summary>In world space, unless there is a <see cref="PosMod"/>: then it turns with the origin.</summary>
    public Vector3 PosOffset { get; init; }
    public RotModifier RotMod { get; init; }
    public int Layer { get; init; } = Layers.EncounterDelivery;
    public float Delay { get; init; }
    public ImpulseCause Cause { get; init; } = Context.Cause;
    public HitConfig HitConfig { get; init; } = HitConfig.DefaultHostile;
}
