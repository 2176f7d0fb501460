namespace Vexar.Core.Encounter;

/// <summary>A short text, which the next of its kind replaces.</summary>
public readonly record struct ImpulseFeedbackString(
    ImpulseFeedbackKey Key,
    string Text,
    float Magnitude,
    ImpulseFeedbackStyle Style
) : IImpulseFeedback
{
    public bool IsValid => !string.IsNullOrWhiteSpace(Text);

    public IImpulseFeedback Add(IImpulseFeedback other) => other;

    public override string ToString() => $"StringContent '{Text}'";
}
