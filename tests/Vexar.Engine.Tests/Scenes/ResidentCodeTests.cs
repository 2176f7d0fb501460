using System.Globalization;
using System.Runtime.InteropServices;

namespace Vexar.Engine.Tests;

public sealed class ResidentCodeTests
{
    private const int Pages = 64;
    private const int PageSize = 4096;
    private const int Read = 1;
    private const int Write = 2;
    private const int Private = 2;

    [Fact]
    public void PagesReadFromAFileAreLetGoOfAndReadTheSameAgainWhilePagesChangedHereKeepTheirChange()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "only Linux shows a process its mappings");
        var path = Path.Combine(Path.GetTempPath(), $"resident-{Guid.NewGuid():N}");
        File.WriteAllBytes(path, Enumerable.Range(0, Pages * PageSize).Select(i => (byte)(i / PageSize + 1)).ToArray());
        using var file = File.OpenHandle(path);
        var asRead = Map(file, Read);
        // As a library's table that the loader fills in and then makes read-only.
        var changed = Map(file, Read | Write);
        try
        {
            var sum = Touch(asRead);
            Marshal.WriteByte(changed, 7 * PageSize, 200);
            Touch(changed);
            Assert.Equal(0, mprotect(changed, Pages * PageSize, Read));
            Assert.Equal(Pages * PageSize / 1024, ResidentKilobytes(asRead));

            ResidentCode.Forget();

            Assert.Equal(0, ResidentKilobytes(asRead));
            Assert.Equal(sum, Touch(asRead));
            Assert.Equal(200, Marshal.ReadByte(changed, 7 * PageSize));
            Assert.Equal(Pages * PageSize / 1024, ResidentKilobytes(changed));
        }
        finally
        {
            munmap(asRead, Pages * PageSize);
            munmap(changed, Pages * PageSize);
            File.Delete(path);
        }
    }

    // Only a mapping whose account shows that it holds nothing changed here, and something resident, is let go of: one
    // whose account leaves its changed pages out, or does not read, is kept.
    [Fact]
    public void OnlyMappingsShownToHoldNothingOfTheirOwnAreLetGoOf()
    {
        string[] account =
        [
            "1000-3000 r-xp 00000000 08:01 11 /usr/lib/code.so",
            "Rss:                   8 kB",
            "Anonymous:             0 kB",
            "3000-4000 r--p 00002000 08:01 11 /usr/lib/code.so",
            "Rss:                   4 kB",
            "Anonymous:             4 kB",
            "4000-5000 r--p 00000000 08:01 12 /usr/lib/untold.so",
            "Rss:                   4 kB",
            "5000-6000 rw-p 00000000 08:01 13 /usr/lib/data.so",
            "Rss:                   4 kB",
            "Anonymous:             0 kB",
            "6000-7000 r-xp 00000000 00:01 14 /memfd:doublemapper (deleted)",
            "Rss:                   4 kB",
            "Anonymous:             0 kB",
            "7000-8000 r--p 00000000 00:00 0",
            "Rss:                   4 kB",
            "Anonymous:             0 kB",
            "9000-a000 r--p 00000000 08:01 15 /usr/lib/cold.so",
            "Rss:                   0 kB",
            "Anonymous:             0 kB",
            "b000-c000 r--p 00000000 08:01 16 /usr/lib/odd.so",
            "Rss:                   4 kB",
            "Anonymous:           4?? kB",
            "zz-c000 r--p 00000000 08:01 17 /usr/lib/garbled.so",
            "Rss:                   4 kB",
            "Anonymous:             0 kB",
            "d000-e000 r--p 00000000 08:01 18 /usr/share/fonts/last.ttf",
            "Rss:                   4 kB",
            "Anonymous:             0 kB",
            "VmFlags: rd mr mw me",
        ];
        Assert.Equal(
            [(0x1000ul, 0x3000ul, 8L << 10), (0xd000ul, 0xe000ul, 4L << 10)],
            ResidentCode.ReadOnlyFileMappings(account)
        );
    }

    private static nint Map(Microsoft.Win32.SafeHandles.SafeFileHandle file, int protection)
    {
        var start = mmap(0, Pages * PageSize, protection, Private, (int)file.DangerousGetHandle(), 0);
        Assert.NotEqual(-1, start);
        return start;
    }

    private static long Touch(nint start)
    {
        long sum = 0;
        for (var page = 0; page < Pages; page++)
            sum += Marshal.ReadByte(start, page * PageSize);
        return sum;
    }

    private static long ResidentKilobytes(nint start)
    {
        var isIt = false;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields[0].Contains('-') && !fields[0].EndsWith(':'))
                isIt = ulong.Parse(fields[0].Split('-')[0], NumberStyles.HexNumber) == (ulong)start;
            else if (isIt && fields[0] == "Rss:")
                return long.Parse(fields[1], CultureInfo.InvariantCulture);
        }
        throw new InvalidOperationException("The mapping is not there.");
    }

    [DllImport("libc")]
    private static extern nint mmap(nint start, nuint length, int protection, int flags, int file, nint offset);

    [DllImport("libc")]
    private static extern int mprotect(nint start, nuint length, int protection);

    [DllImport("libc")]
    private static extern int munmap(nint start, nuint length);
}
