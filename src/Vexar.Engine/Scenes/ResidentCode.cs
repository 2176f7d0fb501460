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

    // The mappings that held nothing of their own when the note was taken, each by its account's first line: its range,
    // permissions, offset and file. Nothing is let go of before a note is taken.
    private static HashSet<string>? _noted;

    /// <summary>
    /// Notes the mappings that hold only what their file holds, well before <see cref="Forget"/>: once the start is
    /// done, and seconds or more before the first fight. A loader maps a library or an assembly with its final
    /// protections and then writes its relocations into it, opening it for writing for the while; one noted this
    /// early has long had them written, and shows them as its own when it is read again.
    /// </summary>
    public static void Note()
    {
        if (!_isReadable)
            return;
        try
        {
            var noted = new HashSet<string>(StringComparer.Ordinal);
            foreach (var mapping in UnchangedFileMappings(File.ReadLines("/proc/self/smaps")))
                noted.Add(mapping.Account);
            Volatile.Write(ref _noted, noted);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A system that does not show a process its own mappings keeps them as they are.
            _isReadable = false;
        }
    }

    /// <summary>Whether <see cref="Note"/> has been taken, so that <see cref="Forget"/> has something to go by.</summary>
    public static bool IsNoted => Volatile.Read(ref _noted) is not null;

    internal static void ClearNote() => Volatile.Write(ref _noted, null);

    /// <summary>
    /// Lets go of the pages of files that hold only what the file holds: most of what the start, the login and the map
    /// ran is never run again, and stays resident only because it once was. The files stay in the system's cache, so a
    /// page that is run again is mapped again at once, for a microsecond or so. Nothing that was written is touched: a
    /// mapping that can be written, or that holds a page changed from its file, is left as it is, and so is one that
    /// was not there as it is now when <see cref="Note"/> was last called, since a loader may still be writing into
    /// it. Returns the bytes let go of.
    /// </summary>
    public static long Forget()
    {
        if (!_isReadable || Volatile.Read(ref _noted) is not { } noted)
            return 0;
        try
        {
            long forgotten = 0;
            // Each mapping is let go of as soon as its own account is read, not once the whole account is: reading all
            // of it takes tens of milliseconds.
            foreach (var (start, end, resident) in Forgettable(File.ReadLines("/proc/self/smaps"), noted))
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
    /// The mappings, in the system's account of them, that hold only what their file holds, something of it resident,
    /// and were noted just as they are now, one by one as the account is read.
    /// </summary>
    internal static IEnumerable<(ulong Start, ulong End, long Resident)> Forgettable(
        IEnumerable<string> account,
        IReadOnlySet<string> noted
    )
    {
        foreach (var mapping in UnchangedFileMappings(account))
            if (mapping.Resident > 0 && noted.Contains(mapping.Account))
                yield return (mapping.Start, mapping.End, mapping.Resident);
    }

    /// <summary>
    /// The mappings, in the system's account of them, that hold only what their file holds, each with its account's
    /// first line, one by one as the account is read. One whose account does not say how much of it this process
    /// changed is kept: nothing shows that it holds nothing of its own.
    /// </summary>
    internal static IEnumerable<(ulong Start, ulong End, long Resident, string Account)> UnchangedFileMappings(
        IEnumerable<string> account
    )
    {
        (ulong Start, ulong End, string Account, bool IsCandidate, long Resident, long? Changed)? current = null;
        foreach (var line in account)
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 5 && fields[0].Contains('-') && !fields[0].EndsWith(':'))
            {
                if (current is { IsCandidate: true, Changed: 0 } mapping)
                    yield return (mapping.Start, mapping.End, mapping.Resident, mapping.Account);
                var range = fields[0].Split('-', 2);
                var (permissions, path) = (fields[1], fields.Length == 6 ? fields[5].Trim() : "");
                // Only a mapping of a file that this process cannot write to: the runtime's double-mapped code, a
                // deleted file, is memory of its own.
                var isCandidate = path.StartsWith('/') && !path.EndsWith("(deleted)") && permissions is [_, '-', ..];
                // A range that does not read as one is passed over, and kept.
                var isRange =
                    ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                    & ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end);
                var first = string.Join(' ', fields[..5].Append(path));
                current = (start, end, first, isCandidate && isRange && end > start, 0, null);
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
        if (current is { IsCandidate: true, Changed: 0 } last)
            yield return (last.Start, last.End, last.Resident, last.Account);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int madvise(nint start, nuint length, int advice);
}
