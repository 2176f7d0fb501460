namespace Vexar.Engine;

/// <summary>The particles' own random source, so that how many there are never changes what the game rolls.</summary>
internal static class ParticleDice
{
    private static Random _source = new(0);

    public static float Value => _source.NextSingle();

    /// <summary>On the circle of radius 1 in the x-z plane.</summary>
    public static Vector3 OnRing
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector3(cos, 0, sin);
        }
    }

    /// <summary>A direction at most some degrees away from straight up.</summary>
    public static Vector3 InCone(float degrees)
    {
        var up = float.Lerp(MathF.Cos(degrees * Maths.DegreesToRadians), 1, Value);
        return OnRing * MathF.Sqrt(MathF.Max(1 - up * up, 0)) + Vector3.Up * up;
    }

    public static void Reset() => _source = new Random(0);
}
