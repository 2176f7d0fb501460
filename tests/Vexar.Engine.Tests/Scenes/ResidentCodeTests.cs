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
