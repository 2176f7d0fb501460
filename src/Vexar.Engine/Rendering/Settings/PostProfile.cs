namespace Vexar.Engine;

/// <summary>The effects that are applied to a finished picture. A profile need not have them all.</summary>
public sealed class PostProfile : EngineObject
{
    public Bloom? Bloom { get; init; }
    public ColorAdjustments? ColorAdjustments { get; init; }
    public DepthOfField? DepthOfField { get; init; }
    public MotionBlur? MotionBlur { get; init; }

    public PostProfile Copy() =>
        new()
        {
            Name = Name,
            Bloom = Copy(Bloom),
            ColorAdjustments = Copy(ColorAdjustments),
            DepthOfField = Copy(DepthOfField),
            MotionBlur = Copy(MotionBlur),
        };

    private static T? Copy<T>(T? effect)
        where T : PostEffect => effect is null ? null : effect with { };
}
