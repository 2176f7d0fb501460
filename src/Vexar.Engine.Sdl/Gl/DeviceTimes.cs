using System.Diagnostics;

namespace Vexar.Engine.Sdl;

/// <summary>
/// What the last picture spent on sending textures and meshes, on compiling shaders, on the first draws of each kind and
/// on the swap.
/// </summary>
internal static class DeviceTimes
{
    public static long Textures;
    public static long Meshes;
    public static long Programs;
    public static long FirstDraws;
    public static int FirstDrawCount;
    public static long Swap;

    public static void Clear()
    {
        Textures = Meshes = Programs = FirstDraws = Swap = 0;
        FirstDrawCount = 0;
    }

    public static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    public static long Since(long start) => Stopwatch.GetTimestamp() - start;
}
