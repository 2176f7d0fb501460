namespace Vexar.Core.Presentation;

/// <summary>A body that a screen effect can track.</summary>
public interface IDerezBodySubject
{
    string Name { get; }
    Vector3 Point { get; }
    float GeometryRadius { get; }
    float FeatureRadius { get; }
    float BoundaryRadius { get; }
    float DisplacementRadius { get; }
}

/// <summary>The order of a tracked body's radii.</summary>
public enum DerezBodyLayer
{
    Geometry = 0,
    Feature = 1,
    Boundary = 2,
    Displacement = 3,
}
