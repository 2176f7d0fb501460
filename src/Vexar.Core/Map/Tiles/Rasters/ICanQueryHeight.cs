namespace Vexar.Core.Map;

/// <summary>Answers the height at a point in a tile's own space.</summary>
public interface ICanQueryHeight
{
    float QueryHeight(float x, float y);
}

/// <summary>Answers the surface's normal at a point in a tile's own space, y being up.</summary>
public interface ICanQuerySurfaceNormal
{
    Vector3 QuerySurfaceNormal(float x, float y);
}
