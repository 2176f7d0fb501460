namespace Vexar.Core.Map;

/// <summary>Judges a feature by one property. A value of the wrong kind fails.</summary>
public abstract class PropertyFilter(string propertyName, bool doesMissingPropertyPass) : IVectorFeaturePipeFilter
{
    public string PropertyName => propertyName;
    public bool DoesMissingPropertyPass => doesMissingPropertyPass;

    public bool DoesPass(IPipeHandle<DozurFeatureController, VectorFeaturePipeContext> handle) =>
        handle.Context.Feature.Properties.TryGetValue(PropertyName, out var value)
            ? Accepts(value)
            : DoesMissingPropertyPass;

    protected abstract bool Accepts(object value);
}

/// <summary>Passes the features whose property is true, or those whose property is false.</summary>
public sealed class BoolPropertyEqualsFilter(bool doesMissingPropertyPass, string propertyName, bool expectedValue)
    : PropertyFilter(propertyName, doesMissingPropertyPass)
{
    public bool ExpectedValue => expectedValue;

    protected override bool Accepts(object value) => value is bool flag && flag == ExpectedValue;
}

/// <summary>Passes the features whose property reads exactly as one of some texts.</summary>
public sealed class StringPropertyEqualsFilter(
    bool doesMissingPropertyPass,
    string propertyName,
    params string[] allowedValues
) : PropertyFilter(propertyName, doesMissingPropertyPass)
{
    public IReadOnlySet<string> AllowedValues { get; } = allowedValues.ToHashSet();

    protected override bool Accepts(object value) => AllowedValues.Contains($"{value}");
}

/// <summary>Passes the features whose property lies within, or on, the bounds that are given.</summary>
public sealed class FloatPropertyInBoundsFilter(
    string propertyName,
    bool doesMissingPropertyPass,
    Option<float> min,
    Option<float> max
) : PropertyFilter(propertyName, doesMissingPropertyPass)
{
    public Option<float> Min => min;
    public Option<float> Max => max;

    protected override bool Accepts(object value) =>
        DozurVectorFeature.AsNumber(value) is { } number && !(number < (Min | number) || number > (Max | number));
}
