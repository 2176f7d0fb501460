/*
 * Describes a one-shot effect with its sound, look, size and candidate origins. The short
 * constructor fills in neutral settings through the full one, and Default builds on the short one.
 * Scaling returns a copy in which only Scale differs.
 */
namespace Vexar.Core.Encounter;

/// <summary>Plays a one-shot effect and a sound at the first of its origins that the hit can supply.</summary>
public record struct PlayFxImpulse : IScaledImpulse
{
    public AssetId<ImpulseFx> FxiId { get; set; }
    public AudioIdSet Audio { get; set; }
    public PlayFxGameContext Context { get; set; }
    public Vector3 PositionOffset { get; set; }

    public EncounterImpulseOriginType[] OriginPriority
    {
        // Order matters, since earlier entries are preferred. Null is read as an empty list, which
        // offers no origin.
        get => field ?? [];
        set;
    }

    /// <summary>
    /// A struct made by new() without arguments skips both constructors and has Scale 0, which
    /// ScalarMult can't raise: 0 times 3 is still 0.
    /// </summary>
    public float Scale { get; set; }
    public bool IsScalable { get; set; }
    public ScalingMode ScalingMode { get; set; }
    public HexStyle Style { get; set; }
    public ImpulseStyleProtocol StyleProtocol { get; set; }

    // Whether it scales is given before how much, though the size is declared first.
    public PlayFxImpulse(
        AssetId<ImpulseFx> fxiId,
        AudioIdSet audio,
        PlayFxGameContext context,
        Vector3 positionOffset,
        EncounterImpulseOriginType[] originPriority,
        bool isScalable,
        float scale,
        ScalingMode scalingMode,
        HexStyle style,
        ImpulseStyleProtocol styleProtocol
    )
    {
        (FxiId, Audio, Context, PositionOffset, OriginPriority) = (
            fxiId,
            audio,
            context,
            positionOffset,
            originPriority
        );
        (Scale, IsScalable, ScalingMode, Style, StyleProtocol) = (scale, isScalable, scalingMode, style, styleProtocol);
    }

    /// <summary>
    /// The initializer runs after the constructor, so this list replaces the single ContextPoint
    /// entry set there.
    /// </summary>
    public static readonly PlayFxImpulse Default = new(
        MissingAssetId.ImpulseFx,
        AudioIdSet.Empty,
        PlayFxGameContext.Default
    )
    {
        OriginPriority = EncounterOrigin.ImpulseAtPoint,
    };

    /// <summary>
    /// Gives size 1, so that multiplying by 1.5 yields 1.5, and allows scaling. The one origin is
    /// the context point; callers needing fallbacks must set OriginPriority themselves.
    /// </summary>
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

    /// <summary>
    /// Adds to the size itself, not a percentage of it: 1 plus 0.5 is 1.5, but 2 plus 0.5 is 2.5.
    /// </summary>
    public IEncounterImpulse ScalarAdd(float delta) => this with { Scale = Scale + delta };

    /// <summary>Only the kind's full name: the log has no use for the fields.</summary>
    public override string ToString() => GetType().FullName!;
}
