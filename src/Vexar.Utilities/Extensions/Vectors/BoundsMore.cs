namespace Vexar.Utilities;

/// <summary>Random points in a box.</summary>
public static class BoundsMore
{
    public static Vector3 GetRandomPoint(this Bounds box) => box.GetRandomPoint(Rand.Value, Rand.Value, Rand.Value);

    /// <summary>The point for three rolls from 0 to 1.</summary>
    public static Vector3 GetRandomPoint(
        this Bounds box,
        float xNormalizedRand,
        float yNormalizedRand,
        float zNormalizedRand
    ) => box.Min + box.Size * new Vector3(xNormalizedRand, yNormalizedRand, zNormalizedRand);

    public static Vector3 GetRandomFloorPoint(this Bounds box) => box.GetRandomPoint(Rand.Value, 0, Rand.Value);

    public static Vector3 GetRandomFloorPoint(this Bounds box, float floor) =>
        box.GetRandomFloorPoint().WithHeight(floor);
}
