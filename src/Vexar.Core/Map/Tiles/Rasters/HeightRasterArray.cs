namespace Vexar.Core.Map;

/// <summary>A raster of heights, read as the surface of flat triangles that they span.</summary>
public sealed class HeightRasterArray : RasterArray<float>, ICanQueryHeight, ICanQuerySurfaceNormal
{
    public HeightRasterArray(int size, Axis mainAxis, float outOfRangeDefault)
        : base(size, mainAxis, outOfRangeDefault) { }

    public HeightRasterArray(int size, Axis mainAxis, float outOfRangeDefault, float[] data)
        : base(size, mainAxis, outOfRangeDefault, data) { }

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
        var origin = Place(t1);
        var normal = Vector3.Cross(Place(t2) - origin, Place(t3) - origin);
        return origin.Y + (normal.X * (origin.X - sampleX) + normal.Z * (origin.Z - sampleY)) / normal.Y;

        static Vector3 Place(TriangleSample corner) => new(corner.ArrayspacePosX, corner.Val, corner.ArrayspacePosY);
    }
}
