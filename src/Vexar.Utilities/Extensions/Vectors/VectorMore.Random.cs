namespace Vexar.Utilities;

// Random scatter. Every size is the whole width of a range that is centred on zero.
public static partial class VectorMore
{
    public static Vector2 Random2D(float magnitude) => new(Scatter(magnitude), Scatter(magnitude));

    public static Vector3 Random(float magnitude) => Random(Solid(magnitude));

    public static Vector3 Random(Vector3 area) => new(Scatter(area.X), Scatter(area.Y), Scatter(area.Z));

    public static Vector3 Random(Vector3 area, Random rand) =>
        new(Scatter(area.X, rand), Scatter(area.Y, rand), Scatter(area.Z, rand));

    public static Vector3 Random(Vector3 origin, Vector3 variationByAxis) => origin + Random(variationByAxis);

    public static Vector3 Random(
        float baseX,
        float baseY,
        float baseZ,
        float randRangeX,
        float randRangeY,
        float randRangeZ
    ) => Random(new Vector3(baseX, baseY, baseZ), new Vector3(randRangeX, randRangeY, randRangeZ));

    /// <summary>One draw that moves all axes alike, then one for each axis.</summary>
    public static Vector3 Random(Vector3 origin, Vector3 variationByAxis, float variationUniform, Random rand) =>
        origin + Solid(Scatter(variationUniform, rand)) + Random(variationByAxis, rand);

    /// <summary>Scatter within a plane such as <see cref="XzPlane"/>.</summary>
    public static Vector3 Random(float magnitude, Vector3 plane) =>
        magnitude.IsZero() ? Vector3.Zero : Random(magnitude) * plane;

    private static float Scatter(float width) => Rand.Range(-width / 2, width / 2);

    private static float Scatter(float width, Random rand) => rand.Next(-width / 2, width / 2);
}
