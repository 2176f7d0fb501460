namespace Vexar.Core.Encounter;

/// <summary>A number or a word that shows what an impulse did.</summary>
public interface IImpulseFeedback
{
    ImpulseFeedbackKey Key { get; }
    string Text { get; }
    float Magnitude { get; }
    ImpulseFeedbackStyle Style { get; }
    bool IsValid { get; }

    /// <summary>What to show in place of this when another arrives under the same key.</summary>
    IImpulseFeedback Add(IImpulseFeedback other);
}
