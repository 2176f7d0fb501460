namespace Vexar.Core.Map;

/// <summary>A prop that circles the horizon with the time of day.</summary>
public readonly record struct EnvPlanet(AssetId<EnvPropAnatomy> Prop, float Scale, EnvOrbit Orbit);

/// <summary>How a planet turns.</summary>
public readonly record struct EnvOrbit(
    float Distance,
    Vector3 RotationalAxis,
    float RotationsPer24Hours,
    Vector3 RotationOffsetInDegress
)
{
    public static readonly EnvOrbit Sol = new(20, Vector3.UnitX, 1, new(0, 90, 0));

    public Vector3 RotationalAxis { get; } = RotationalAxis.Normalized;
}
