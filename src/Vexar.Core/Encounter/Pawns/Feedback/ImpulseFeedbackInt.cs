using System.Globalization;

namespace Vexar.Core.Encounter;

/// <summary>A number, to which later ones of its kind are added.</summary>
public readonly record struct ImpulseFeedbackInt : IImpulseFeedback
{
    // The text is written once: a display reads it every time the number changes hands.
    public ImpulseFeedbackInt(ImpulseFeedbackKey key, int value, float magnitude, ImpulseFeedbackStyle style) =>
        (Key, Value, Text, Magnitude, Style) = (
            key,
            value,
            value.ToString(CultureInfo.InvariantCulture),
            magnitude,
            style
        );

    public ImpulseFeedbackKey Key { get; }
    public int Value { get; }
    public string Text { get; }
    public float Magnitude { get; }
    public ImpulseFeedbackStyle Style { get; }
    public bool IsValid => Value != 0 && Magnitude > 0;

    public IImpulseFeedback Add(IImpulseFeedback other) =>
        other is ImpulseFeedbackInt next
            ? new ImpulseFeedbackInt(Key, Value + next.Value, MathF.Max(Magnitude, next.Magnitude), next.Style)
            : other;

    public override string ToString() => $"IntContent '{Text}'";
}
