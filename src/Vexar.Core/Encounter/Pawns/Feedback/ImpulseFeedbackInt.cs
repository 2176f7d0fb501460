namespace Vexar.Core.Encounter;

/// <summary>A number, to which later ones of its kind are added.</summary>
public readonly record struct ImpulseFeedbackInt(
    ImpulseFeedbackKey Key,
    int Value,
    float Magnitude,
    ImpulseFeedbackStyle Style
) : IImpulseFeedback
{
    public string Text => $"{Value}";
    public bool IsValid => Value != 0 && Magnitude > 0;

    public IImpulseFeedback Add(IImpulseFeedback other) =>
        other is ImpulseFeedbackInt next
            ? new ImpulseFeedbackInt(Key, Value + next.Value, MathF.Max(Magnitude, next.Magnitude), next.Style)
            : other;

    public override string ToString() => $"IntContent '{Text}'";
}
