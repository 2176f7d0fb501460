namespace Vexar.Utilities;

/// <summary>Random points in a box.</summary>
public static class BoundsMore
{
    /// <summary>Each axis drawn from its own range, ends included, x first.</summary>
    public static Vector3 GetRandomPoint(this Bounds box)
    {
        var (min, max) = (box.Min, box.Max);
        return new(Rand.Range(min.X, max.X), Rand.Range(min.Y, max.Y), Rand.Range(min.Z, max.Z));
    }

    /// <summary>The point for three rolls from 0 to 1.</summary>
    public static Vector3 GetRandomPoint(
        this Bounds box,
        float xNormalizedRand,
        float yNormalizedRand,
        float zNormalizedRand
    ) => box.Min + box.Size * new Vector3(xNormalizedRand, yNormalizedRand, zNormalizedRand);

    /// <summary>A point on the box's floor, x drawn before z.</summary>
    public static Vector3 GetRandomFloorPoint(this Bounds box)
    {
        var (min, max) = (box.Min, box.Max);
        return new(Rand.Range(min.X, max.X), min.Y, Rand.Range(min.Z, max.Z));
    }

    public static Vector3 GetRandomFloorPoint(this Bounds box, float floor) =>
        box.GetRandomFloorPoint().WithHeight(floor);
}
