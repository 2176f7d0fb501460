namespace Vexar.Core.Encounter;

/// <summary>Plays a one-shot effect and a sound at the first of its origins that the hit can supply.</summary>
public record struct PlayFxImpulse(
    AssetId<ImpulseFx> FxiId,
    AudioIdSet Audio,
    PlayFxGameContext Context,
    Vector3 PositionOffset,
    EncounterImpulseOriginType[] OriginPriority,
    bool IsScalable,
    float Scale,
    ScalingMode ScalingMode,
    HexStyle Style,
    ImpulseStyleProtocol StyleProtocol
) : IScaledImpulse
{
    public EncounterImpulseOriginType[] OriginPriority
    {
        get => field ?? [];
        set;
    } = OriginPriority;

    public static readonly PlayFxImpulse Default = new(
        MissingAssetId.ImpulseFx,
        AudioIdSet.Empty,
        PlayFxGameContext.Default
    )
    {
        OriginPriority = EncounterOrigin.ImpulseAtPoint,
    };

    public PlayFxImpulse(AssetId<ImpulseFx> fxiId, AudioIdSet audio, PlayFxGameContext context)
        : this(
            fxiId,
            audio,
            context,
            Vector3.Zero,
            [EncounterImpulseOriginType.ContextPoint],
            true,
            1,
            ScalingMode.Multiply,
            HexStyle.Default,
            ImpulseStyleProtocol.UseAsDefault
        ) { }

    public float GetScale() => Scale;

    public IEncounterImpulse ScalarMult(float scalar) => this with { Scale = Scale * scalar };

    public IEncounterImpulse ScalarAdd(float delta) => this with { Scale = Scale + delta };

    /// <summary>Only the kind's full name: the log has no use for the fields.</summary>
    public override string ToString() => GetType().FullName!;
}
