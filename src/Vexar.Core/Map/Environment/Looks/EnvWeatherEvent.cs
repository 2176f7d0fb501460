namespace Vexar.Core.Map;

/// <summary>A moment of weather, such as a thunderclap, with its effects and sounds. Authored, and not yet played.</summary>
public sealed class EnvWeatherEvent
{
    public string Label = "weather_event";
    public ImpulseFx[] Fx = [];
    public AudioClip[] Audio = [];
}
