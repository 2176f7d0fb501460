namespace Vexar.Core.Encounter;

/// <summary>Everything that one delivery is set up with.</summary>
/// <param name="ExtraDelay">The life time starts this far below zero.</param>
/// <param name="HandlePayload">Turns a contact into a hit.</param>
public readonly record struct DeliveryConfig(
    IEncounterWorld World,
    ITref OriginTref,
    ITref ToTref,
    BoardRowFace BoardFace,
    BoardChunkId ChunkId,
    int Layer,
    float ExtraDelay,
    HexStyle Style,
    VolumeChannel AudioGroup,
    DeliverySequenceConfig Sequence,
    DeliveryPierceConfig Pierce,
    DeliveryPayloadHandlingConfig PayloadHandling,
    float TimeScale,
    float VelocityMulti,
    float Scale,
    ScalingMode ScalingMode,
    Func<DeliveryHitContext, DeliveryHitEval> HandlePayload,
    Action OnEnded
)
{
    /// <summary>The origin's scale combined with <see cref="Scale"/>.</summary>
    public Vector3 GetSize() =>
        ScalingMode switch
        {
            ScalingMode.Multiply => OriginTref.Scale * Scale,
            ScalingMode.Add => OriginTref.Scale + new Vector3(Scale),
            ScalingMode.Override => new(Scale),
            ScalingMode.Ignore => OriginTref.Scale,
            _ => throw new UnhandledCaseException<ScalingMode>(ScalingMode),
        };
}
