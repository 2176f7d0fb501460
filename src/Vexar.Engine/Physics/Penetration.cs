namespace Vexar.Engine;

/// <summary>How a hull lies in another shape: moving it by the depth along the normal parts them.</summary>
internal readonly record struct Penetration(Vector3 Point, Vector3 Normal, float Depth);
