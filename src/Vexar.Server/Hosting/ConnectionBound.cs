using System.Net;
using System.Runtime.InteropServices;
using Microsoft.AspNetCore.Connections;

namespace Vexar.Server;

/// <summary>
/// How many connections the server holds at once, and for whom. Each takes one of the files that the process may have
/// open, and a process that runs out of them fails in every part at once, the game's own included: so the server keeps
/// to half of them, and refuses the surplus as soon as it comes. One source (an address, or an IPv6 /64 block) holds
/// at most half of them, and the last eighth go only to sources that hold none, so that a client holding connections
/// it does not use shuts nobody else out; the server closes a connection that sends no request within a few seconds.
/// </summary>
internal sealed class ConnectionBound(int most)
{
    private readonly int _perSource = Math.Max(1, most / 2);

    // Beyond this many, a connection goes only to a source that holds none.
    private readonly int _shared = most - Math.Max(1, most / 8);

    private readonly Dictionary<string, int> _held = [];
    private readonly Lock _lock = new();
    private int _total;

    /// <summary>Holds the connection while the server serves it, or closes it at once if it is beyond the bounds.</summary>
    public ConnectionDelegate Admit(ConnectionDelegate next) =>
        async connection =>
        {
            var source = connection.RemoteEndPoint is IPEndPoint { Address: var address }
                ? Places.SourceOf(address)
                : "";
            if (!TryHold(source))
                return;
            try
            {
                await next(connection);
            }
            finally
            {
                Release(source);
            }
        };

    private bool TryHold(string source)
    {
        lock (_lock)
        {
            var mine = _held.GetValueOrDefault(source);
            if (_total >= most || mine >= _perSource || mine > 0 && _total >= _shared)
                return false;
            (_held[source], _total) = (mine + 1, _total + 1);
            return true;
        }
    }

    private void Release(string source)
    {
        lock (_lock)
        {
            _total--;
            if (_held[source] > 1)
                _held[source]--;
            else
                _held.Remove(source);
        }
    }

    /// <summary>Far more than the players of one machine's server, and little enough memory.</summary>
    public const int Most = 10_000;

    /// <summary>The fewest that the server takes, whatever the limit.</summary>
    public const int Fewest = 64;

    public static int FromFileLimit() => (int)Math.Clamp(OpenFileLimit() / 2, Fewest, Most);

    /// <summary>The files that the process has open now, where the system tells; none where it does not.</summary>
    public static long OpenFiles()
    {
        var listing =
            OperatingSystem.IsLinux() ? "/proc/self/fd"
            : OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? "/dev/fd"
            : null;
        try
        {
            return listing is null ? 0 : Directory.EnumerateFileSystemEntries(listing).LongCount();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    /// <summary>The process's own limit of open files, where the system has one.</summary>
    public static long OpenFileLimit()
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
