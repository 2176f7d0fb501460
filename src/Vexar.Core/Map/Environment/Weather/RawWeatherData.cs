namespace Vexar.Core.Map;

/// <summary>The weather as the weather service reports it.</summary>
public sealed class RawWeatherData
{
    public WindCondition Wind { get; init; }
}
