using System.Diagnostics;

namespace Vexar.Engine.Sdl;

/// <summary>What the last picture spent on sending textures and meshes, on compiling shaders and on the swap.</summary>
internal static class DeviceTimes
{
    public static long Textures;
    public static long Meshes;
    public static long Programs;
    public static long Swap;

    public static void Clear() => Textures = Meshes = Programs = Swap = 0;

    public static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    public static long Since(long start) => Stopwatch.GetTimestamp() - start;
}
