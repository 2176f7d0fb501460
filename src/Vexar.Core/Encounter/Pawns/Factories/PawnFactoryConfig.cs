namespace Vexar.Core.Encounter;

/// <summary>How a pawn is to be built.</summary>
public readonly record struct PawnFactoryConfig(
    ImpulseFeedbackMode FeedbackMode,
    MandalaMode MandalaMode,
    PawnRuleProcessMode ProcessMode
)
{
    /// <summary>
    /// A pawn called into a fight, by a hex, an impulse or its master: large feedback, a real mandala, and every default
    /// rule, those of the board too, since a pawn that does not stand on the board has no cell to fight from.
    /// </summary>
    public static readonly PawnFactoryConfig Summoned = new(
        ImpulseFeedbackMode.ThirdPersonLarge,
        MandalaMode.RealMandala,
        PawnRuleProcessMode.OrderByPriority
            | PawnRuleProcessMode.GuaranteeBaddyDefaults
            | PawnRuleProcessMode.GuaranteeBoardDefaults
    );

    // With no flag set the text names none, rather than the enum's own name for nothing.
    public override string ToString() =>
        $"feedback: {FeedbackMode}, mandala: {MandalaMode}, process: {(ProcessMode == PawnRuleProcessMode.None ? "" : ProcessMode)}";
}
