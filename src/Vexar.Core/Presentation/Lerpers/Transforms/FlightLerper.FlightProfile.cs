namespace Vexar.Core.Presentation;

public sealed partial class FlightLerper
{
    /// <summary>How much a flight may wander about its line, and how fast.</summary>
    public readonly record struct FlightProfile(
        float NoiseFrequency,
        float NoisePositionScale,
        float NoiseRotationScale
    )
    {
        public static readonly FlightProfile Default = new(1, 0, 0);
    }
}
