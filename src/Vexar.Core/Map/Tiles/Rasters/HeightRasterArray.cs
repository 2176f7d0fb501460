/*
 * Adds sloping heights and normals to the base raster, which would otherwise answer with the
 * nearest corner. The base finds the triangle around a point and calls InterpolateSurfaceSample
 * with its corners.
 */
namespace Vexar.Core.Map;

/// <summary>A raster of heights, read as the surface of flat triangles that they span.</summary>
public sealed class HeightRasterArray : RasterArray<float>, ICanQueryHeight, ICanQuerySurfaceNormal
{
    public HeightRasterArray(int size, Axis mainAxis, float outOfRangeDefault)
        : base(size, mainAxis, outOfRangeDefault) { }

    public HeightRasterArray(int size, Axis mainAxis, float outOfRangeDefault, float[] data)
        : base(size, mainAxis, outOfRangeDefault, data) { }

    /// <summary>
    /// A point outside the tile gets a straight-up normal, whereas a height query clamps the point
    /// to the edge.
    /// </summary>
    public Vector3 QueryNormalAsSurface(float x, float y) =>
        x is >= 0 and <= 1 && y is >= 0 and <= 1
            ? ArrayAsTriangulatedSurface.GetNormal(Data, XSize, YSize, x, y, MainAxis)
            : Vector3.UnitY;

    float ICanQueryHeight.QueryHeight(float x, float y) => QueryAsSurface(x, y);

    Vector3 ICanQuerySurfaceNormal.QuerySurfaceNormal(float x, float y) => QueryNormalAsSurface(x, y);

    protected override float InterpolateSurfaceSample(
        float sampleX,
        float sampleY,
        TriangleSample t1,
        TriangleSample t2,
        TriangleSample t3
    )
    {
        // Each corner stands at its array position, its height up.
        MathMore.SolveTriSurfaceNormal(
            t1.ArrayspacePosX,
            t1.Val,
            t1.ArrayspacePosY,
            t2.ArrayspacePosX,
            t2.Val,
            t2.ArrayspacePosY,
            t3.ArrayspacePosX,
            t3.Val,
            t3.ArrayspacePosY,
            out var normalX,
            out var normalY,
            out var normalZ
        );
        // Solves the triangle's plane for height at the sample. With heights 0 at (0, 0) and 10 at
        // (1, 0) and (1, 1), the normal runs along (-10, 1, 0), so (0.5, 0.25) gives 0 + 5 / 1 =
        // 5. Dividing by normalY cancels the normal's length and sign.
        return t1.Val + (normalX * (t1.ArrayspacePosX - sampleX) + normalZ * (t1.ArrayspacePosY - sampleY)) / normalY;
    }
}
