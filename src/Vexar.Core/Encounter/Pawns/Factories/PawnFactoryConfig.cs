namespace Vexar.Core.Encounter;

/// <summary>How a pawn is to be built.</summary>
public readonly record struct PawnFactoryConfig(
    ImpulseFeedbackMode FeedbackMode,
    MandalaMode MandalaMode,
    PawnRuleProcessMode ProcessMode
)
{
    public override string ToString() => $"feedback: {FeedbackMode}, mandala: {MandalaMode}, process: {ProcessMode}";
}
