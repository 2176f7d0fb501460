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

    /// <summary>The text of whichever bounds are in use, each form given whole by the filter.</summary>
    protected string Describe(string both, string onlyMin, string onlyMax) =>
        (UseMin, UseMax) switch
        {
            (true, true) => string.Format(both, Min, Max),
            (true, false) => string.Format(onlyMin, Min),
            (false, true) => string.Format(onlyMax, Max),
            _ => "empty " + GetType().Name + " filter",
        };
}
