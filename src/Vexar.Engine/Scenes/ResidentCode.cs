using System.Globalization;
using System.Runtime.InteropServices;

namespace Vexar.Engine;

/// <summary>
/// The pages of program and library files that the process holds in memory, on Linux: the code compiled ahead, the
/// graphics driver's code generator and the rest, each page read in from the file as it was first run.
/// </summary>
public static class ResidentCode
{
    private const int DontNeed = 4;

    private static bool _isReadable = OperatingSystem.IsLinux();

    /// <summary>
    /// Lets go of the pages of files that hold only what the file holds: most of what the start, the login and the map
    /// ran is never run again, and stays resident only because it once was. The files stay in the system's cache, so a
    /// page that is run again is mapped again at once, for a microsecond or so. Nothing that was written is touched: a
    /// mapping that can be written, or that holds a page changed from its file, is left as it is. Returns the bytes let
    /// go of.
    /// </summary>
    public static long Forget()
    {
        if (!_isReadable)
            return 0;
        try
        {
            long forgotten = 0;
            foreach (var (start, end, resident) in ReadOnlyFileMappings(File.ReadLines("/proc/self/smaps")))
                if (madvise((nint)start, (nuint)(end - start), DontNeed) == 0)
                    forgotten += resident;
            return forgotten;
        }
        catch (Exception failure)
            when (failure
                    is IOException
                        or UnauthorizedAccessException
                        or EntryPointNotFoundException
                        or DllNotFoundException
            )
        {
            // A system that does not show a process its own mappings, or has no such call, keeps them as they are.
            _isReadable = false;
            return 0;
        }
    }

    /// <summary>
    /// The mappings, in the system's account of them, that hold only what their file holds. One whose account does not
    /// say how much of it this process changed is kept: nothing shows that it holds nothing of its own.
    /// </summary>
    internal static List<(ulong Start, ulong End, long Resident)> ReadOnlyFileMappings(IEnumerable<string> account)
    {
        var found = new List<(ulong, ulong, long)>();
        (ulong Start, ulong End, bool IsCandidate, long Resident, long? Changed)? current = null;
        void Close()
        {
            if (current is { IsCandidate: true, Changed: 0, Resident: > 0 } mapping)
                found.Add((mapping.Start, mapping.End, mapping.Resident));
        }
        foreach (var line in account)
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 5 && fields[0].Contains('-') && !fields[0].EndsWith(':'))
            {
                Close();
                var range = fields[0].Split('-', 2);
                var (permissions, path) = (fields[1], fields.Length == 6 ? fields[5].Trim() : "");
                // Only a mapping of a file that this process cannot write to: the runtime's double-mapped code, a
                // deleted file, is memory of its own.
                var isCandidate = path.StartsWith('/') && !path.EndsWith("(deleted)") && permissions is [_, '-', ..];
                // A range that does not read as one is passed over, and kept.
                var isRange =
                    ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                    & ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end);
                current = (start, end, isCandidate && isRange && end > start, 0, null);
            }
            else if (current is { } mapping && fields.Length >= 2)
            {
                long? kilobytes = long.TryParse(
                    fields[1],
                    NumberStyles.None,
                    CultureInfo.InvariantCulture,
                    out var value
                )
                    ? value << 10
                    : null;
                if (fields[0] == "Rss:")
                    current = mapping with { Resident = kilobytes ?? 0 };
                // A page of the file that this process changed is its own, and would be lost; one that the file's
                // writer has yet to save to the disk is still the file's, and stays in the system's cache.
                else if (fields[0] == "Anonymous:")
                    current = mapping with { Changed = kilobytes };
            }
        }
        Close();
        return found;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int madvise(nint start, nuint length, int advice);
}
