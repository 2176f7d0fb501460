using System.Runtime.InteropServices;

namespace Vexar.Server;

/// <summary>
/// How many connections the server holds at once. Each takes one of the files that the process may have open, and a
/// process that runs out of them fails in every part at once, the game's own included: so the server keeps to half of
/// them, and refuses the surplus as soon as it comes.
/// </summary>
internal static class ConnectionBound
{
    /// <summary>Far more than the players of one machine's server, and little enough memory.</summary>
    public const int Most = 10_000;

    /// <summary>The fewest that the server takes, whatever the limit.</summary>
    public const int Fewest = 64;

    public static int FromFileLimit() => (int)Math.Clamp(OpenFileLimit() / 2, Fewest, Most);

    /// <summary>The process's own limit of open files, where the system has one.</summary>
    private static long OpenFileLimit()
    {
        if (OperatingSystem.IsLinux())
        {
            // "Max open files            20000                20000                files"
            var line = File.ReadLines("/proc/self/limits").FirstOrDefault(line => line.StartsWith("Max open files"));
            var soft = line?.Split(' ', StringSplitOptions.RemoveEmptyEntries).ElementAtOrDefault(3);
            return long.TryParse(soft, out var limit) ? limit : 2L * Most;
        }
        if (OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD())
            return GetLimit(OpenFilesOnBsd, out var limits) == 0
                ? (long)Math.Min(limits.Soft, long.MaxValue)
                : 2L * Most;
        return 2L * Most;
    }

    private const int OpenFilesOnBsd = 8;

    [StructLayout(LayoutKind.Sequential)]
    private struct Limits
    {
        public ulong Soft;
        public ulong Hard;
    }

    [DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetLimit(int resource, out Limits limits);
}
