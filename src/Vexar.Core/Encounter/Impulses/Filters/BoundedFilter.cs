namespace Vexar.Core.Encounter;

/// <summary>A filter that holds some measure between optional, inclusive bounds.</summary>
public abstract class BoundedFilter(Option<float> min, Option<float> max)
{
    protected const float DefaultMin = 0.001f;

    public bool UseMin { get; set; } = min.HasVal;
    public float Min { get; set; } = min | 0;
    public bool UseMax { get; set; } = max.HasVal;
    public float Max { get; set; } = max | 0;

    protected bool IsWithinBounds(float value) => !(UseMin && value < Min) && !(UseMax && value > Max);

    protected string Describe(string measure) =>
        UseMin || UseMax
            ? $"{(UseMin ? $"{Min} < " : "")}{measure}{(UseMax ? $" < {Max}" : "")}"
            : $"empty {GetType().Name} filter";
}
