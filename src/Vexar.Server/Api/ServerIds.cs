namespace Vexar.Server;

/// <summary>
/// Where the server's identifiers come from: fresh random ones, unless a replayed run has seeded them. One sequence
/// serves every server in the process, so that a server started again on the same folder never hands out an id that
/// its last life did.
/// </summary>
public static class ServerIds
{
    private static readonly Lock Gate = new();
    private static Random? _seeded;

    /// <summary>From now on, the same seed and the same calls make the same ids.</summary>
    public static void Seed(int seed)
    {
        lock (Gate)
            _seeded = new Random(seed);
    }

    /// <summary>Back to random ids.</summary>
    public static void Unseed()
    {
        lock (Gate)
            _seeded = null;
    }

    /// <summary>32 hexadecimal digits, as the wire has them.</summary>
    internal static string Next()
    {
        lock (Gate)
        {
#pragma warning disable RS0030 // The ids of play.
            if (_seeded is null)
                return Guid.NewGuid().ToString("N");
#pragma warning restore RS0030
            Span<byte> bytes = stackalloc byte[16];
            _seeded.NextBytes(bytes);
            return Convert.ToHexStringLower(bytes);
        }
    }
}
