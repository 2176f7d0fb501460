namespace Vexar.Basics;

/// <summary>The random source that the whole game shares, so that one seed repeats a run.</summary>
public static class Rand
{
    private const int FloatSteps = 1 << 24;

    private static readonly Lock Gate = new();

    /// <summary>Where the numbers come from. Tests may put a rigged source here.</summary>
#pragma warning disable RS0030 // The one unseeded generator, which a scenario replaces with a seeded one.
    public static Random Source { get; set; } = new();

    // Identifiers come from a generator of their own, so that making one, on whatever thread and at whatever moment,
    // never shifts the draws that the game's choices are made from.
    private static Random _ids = new();
#pragma warning restore RS0030

    /// <summary>A number from 0 to 1, both included.</summary>
    public static float Value => Range(0, FloatSteps + 1) / (float)FloatSteps;

    public static Vector2 OnCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new(cos, sin);
        }
    }

    public static Vector3 OnSphere
    {
        get
        {
            var z = Range(-1f, 1f);
            return new(OnCircle * MathF.Sqrt(1f - z * z), z);
        }
    }

    public static Vector3 InSphere => OnSphere * MathF.Cbrt(Value);

    /// <summary>A rotation, all being equally likely.</summary>
    public static Quaternion Rotation
    {
        get
        {
            var share = Value;
            var (first, second) = (OnCircle * MathF.Sqrt(share), OnCircle * MathF.Sqrt(1f - share));
            return new(first.X, first.Y, second.X, second.Y);
        }
    }

    public static void Seed(int seed)
    {
        Source = new Random(seed);
        lock (Gate)
            _ids = new Random(~seed);
    }

    /// <summary>Puts back unseeded generators, for play.</summary>
    public static void Unseed()
    {
#pragma warning disable RS0030 // The unseeded generators of play.
        Source = new Random();
        lock (Gate)
            _ids = new Random();
#pragma warning restore RS0030
    }

    /// <summary>
    /// A new identifier, in the form of a random one. It is no secret: seeded, the same run makes the same ones.
    /// </summary>
    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        lock (Gate)
            _ids.NextBytes(bytes);
        // The version and variant bits of a random identifier.
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes);
    }

    /// <summary>A number between two ends, both included.</summary>
    public static float Range(float from, float to) => float.Lerp(from, to, Value);

    /// <summary>A whole number from <paramref name="from"/> toward, but never, <paramref name="limit"/>; the first when they are equal.</summary>
    public static int Range(int from, int limit)
    {
        lock (Gate)
            return limit >= from ? Source.Next(from, limit) : Source.Next(limit, from) + 1;
    }
}
