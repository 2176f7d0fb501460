namespace Vexar.Engine;

/// <summary>A value at a time in a clip. Write it as (time, x, y, z), (time, x, y, z, easing) or (time, all three).</summary>
public readonly record struct PoseKey(float Time, Vector3 Value, Easing Easing = Easing.Smooth)
{
    public static implicit operator PoseKey((float Time, float All) key) => new(key.Time, new Vector3(key.All));

    public static implicit operator PoseKey((float Time, Vector3 Value) key) => new(key.Time, key.Value);

    public static implicit operator PoseKey((float Time, float X, float Y, float Z) key) =>
        new(key.Time, new Vector3(key.X, key.Y, key.Z));

    public static implicit operator PoseKey((float Time, float X, float Y, float Z, Easing Easing) key) =>
        new(key.Time, new Vector3(key.X, key.Y, key.Z), key.Easing);
}
