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

    // The kilobytes of a whole mapping, all of it resident.
    private const long All = Pages * PageSize / 1024;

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
        nint mappedSince = 0;
        try
        {
            var sum = Touch(asRead);
            Marshal.WriteByte(changed, 7 * PageSize, 200);
            Touch(changed);
            Assert.Equal(0, mprotect(changed, Pages * PageSize, Read));
            Assert.Equal(All, ResidentKilobytes(asRead));
            ResidentCode.Note();
            // As a library mapped after the note, which its loader may still be filling in.
            mappedSince = Map(file, Read);
            var sumSince = Touch(mappedSince);

            ResidentCode.Forget();

            Assert.Equal(0, ResidentKilobytes(asRead));
            Assert.Equal(sum, Touch(asRead));
            Assert.Equal(200, Marshal.ReadByte(changed, 7 * PageSize));
            Assert.Equal(All, ResidentKilobytes(changed));
            Assert.Equal(All, ResidentKilobytes(mappedSince));
            Assert.Equal(sumSince, Touch(mappedSince));
        }
        finally
        {
            munmap(asRead, Pages * PageSize);
            munmap(changed, Pages * PageSize);
            if (mappedSince != 0)
                munmap(mappedSince, Pages * PageSize);
            File.Delete(path);
        }
    }

    // The map lets go of the start's code as it begins, but only once the start's mappings are noted, and only once: a
    // call before the note must leave the letting go to a later one.
    [Fact]
    public void TheStartIsForgottenOnceAndNotBeforeItsNote()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "only Linux shows a process its mappings");
        using var mapped = new MappedCode();
        var code = mapped.Start;
        ResidentCode.ClearNote();
        Touch(code);
        UnusedMemory.ForgetTheStart();
        Assert.Null(UnusedMemory.ForgettingTheStart);
        Assert.Equal(All, ResidentKilobytes(code));

        ResidentCode.Note();
        UnusedMemory.ForgetTheStart();
        var forgetting = UnusedMemory.ForgettingTheStart;
        Assert.NotNull(forgetting);
        Assert.True(forgetting.Join(TimeSpan.FromSeconds(30)));
        Assert.Equal(0, ResidentKilobytes(code));

        Touch(code);
        UnusedMemory.ForgetTheStart();
        Assert.Same(forgetting, UnusedMemory.ForgettingTheStart);
        Assert.Equal(All, ResidentKilobytes(code));
    }

    // What the map ran before a fight, and the fight before the map, such as the graphics driver's code generator,
    // stayed resident through every fight after the second and the map between them: each level's loading lets go of
    // what ran before it, and a level keeps what it runs once it is in.
    [Fact]
    public void EveryLevelLetsGoOfTheCodeReadInBeforeIt()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "only Linux shows a process its mappings");
        using var mapped = new MappedCode();
        var code = mapped.Start;
        long AfterRunning(Action handBack)
        {
            Touch(code);
            handBack();
            Assert.True(UnusedMemory.Trimming?.Join(TimeSpan.FromSeconds(30)));
            return ResidentKilobytes(code);
        }
        ResidentCode.Note();
        UnusedMemory.BeginLevelsAgain();

        for (var level = 1; level <= 3; level++)
        {
            Assert.Equal(0, AfterRunning(UnusedMemory.HandBackBeforeLevel));
            Assert.Equal(All, AfterRunning(UnusedMemory.HandBack));
        }
    }

    // What a fight and its loading ran stayed resident through the map and its screens until the next level's loading:
    // the map lets go of it as it comes back, once for each fight, and a map that no fight has come before keeps it.
    [Fact]
    public void TheMapLetsGoOnceOfTheCodeThatEachFightReadIn()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "only Linux shows a process its mappings");
        using var mapped = new MappedCode();
        var code = mapped.Start;
        long AfterComingBack()
        {
            Touch(code);
            UnusedMemory.ForgetTheLastFight();
            Assert.True(UnusedMemory.ForgettingTheLastFight?.Join(TimeSpan.FromSeconds(30)) ?? true);
            return ResidentKilobytes(code);
        }
        ResidentCode.Note();
        UnusedMemory.BeginLevelsAgain();
        var before = UnusedMemory.ForgettingTheLastFight;

        Assert.Equal(All, AfterComingBack());
        Assert.Same(before, UnusedMemory.ForgettingTheLastFight);
        for (var fight = 1; fight <= 2; fight++)
        {
            UnusedMemory.HandBackBeforeLevel();
            Assert.True(UnusedMemory.Trimming?.Join(TimeSpan.FromSeconds(30)));
            Assert.Equal(0, AfterComingBack());
            Assert.Equal(All, AfterComingBack());
        }
        Assert.NotSame(before, UnusedMemory.ForgettingTheLastFight);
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
        var noted = ResidentCode.UnchangedFileMappings(account).Select(mapping => mapping.Account).ToHashSet();
        Assert.Equal(
            [(0x1000ul, 0x3000ul, 8L << 10), (0xd000ul, 0xe000ul, 4L << 10)],
            ResidentCode.Forgettable(account, noted)
        );
    }

    // A loader maps a library read-only, opens it for writing while it fills it in, and closes it again: a mapping is
    // let go of only if the note, taken long before, saw it just as it is now, and it still holds nothing of its own.
    [Fact]
    public void OnlyMappingsNotedAsTheyAreNowAreLetGoOf()
    {
        string[] then =
        [
            "1000-3000 r-xp 00000000 08:01 11 /usr/lib/code.so",
            "Rss:                   0 kB",
            "Anonymous:             0 kB",
            "3000-5000 r--p 00002000 08:01 11 /usr/lib/code.so",
            "Rss:                   8 kB",
            "Anonymous:             0 kB",
            "5000-6000 r--p 00000000 08:01 12 /usr/lib/opened.so",
            "Rss:                   4 kB",
            "Anonymous:             0 kB",
            "6000-7000 r--p 00000000 08:01 13 /usr/lib/remapped.so",
            "Rss:                   4 kB",
            "Anonymous:             0 kB",
            "7000-8000 r--p 00000000 08:01 14 /usr/lib/written.so",
            "Rss:                   4 kB",
            "Anonymous:             0 kB",
            "8000-9000 rw-p 00000000 08:01 15 /usr/lib/closed.so",
            "Rss:                   4 kB",
            "Anonymous:             0 kB",
        ];
        string[] now =
        [
            // Unchanged since the note, and read in since: let go of.
            "1000-3000 r-xp 00000000 08:01 11 /usr/lib/code.so",
            "Rss:                   8 kB",
            "Anonymous:             0 kB",
            // Its range split since.
            "3000-4000 r--p 00002000 08:01 11 /usr/lib/code.so",
            "Rss:                   4 kB",
            "Anonymous:             0 kB",
            // Opened for writing since, though closed by the time the account was read.
            "5000-6000 rw-p 00000000 08:01 12 /usr/lib/opened.so",
            "Rss:                   4 kB",
            "Anonymous:             0 kB",
            // Another file mapped over it since.
            "6000-7000 r--p 00000000 08:01 16 /usr/lib/remapped.so",
            "Rss:                   4 kB",
            "Anonymous:             0 kB",
            // Written since, and read-only again.
            "7000-8000 r--p 00000000 08:01 14 /usr/lib/written.so",
            "Rss:                   4 kB",
            "Anonymous:             4 kB",
            // Writable when noted, and read-only now.
            "8000-9000 r--p 00000000 08:01 15 /usr/lib/closed.so",
            "Rss:                   4 kB",
            "Anonymous:             0 kB",
            // Mapped since.
            "a000-b000 r-xp 00000000 08:01 17 /usr/lib/loaded.so",
            "Rss:                   4 kB",
            "Anonymous:             0 kB",
        ];
        var noted = ResidentCode.UnchangedFileMappings(then).Select(mapping => mapping.Account).ToHashSet();
        Assert.Equal([(0x1000ul, 0x3000ul, 8L << 10)], ResidentCode.Forgettable(now, noted));
    }

    // Each mapping is given as soon as its account is read, so that it is let go of before the rest is read.
    [Fact]
    public void EachMappingIsGivenBeforeTheNextIsRead()
    {
        IEnumerable<string> Account()
        {
            yield return "1000-2000 r-xp 00000000 08:01 11 /usr/lib/code.so";
            yield return "Rss:                   4 kB";
            yield return "Anonymous:             0 kB";
            yield return "2000-3000 r-xp 00001000 08:01 11 /usr/lib/code.so";
            throw new InvalidOperationException("Read past the first mapping's account.");
        }
        var noted = new HashSet<string> { "1000-2000 r-xp 00000000 08:01 11 /usr/lib/code.so" };
        Assert.Equal((0x1000ul, 0x2000ul, 4L << 10), ResidentCode.Forgettable(Account(), noted).First());
    }

    // A file of zeros read in as a library's code is, mapped once; the mapping and the file go with it.
    private sealed class MappedCode : IDisposable
    {
        private readonly string _path = Path.Combine(Path.GetTempPath(), $"resident-{Guid.NewGuid():N}");
        private readonly Microsoft.Win32.SafeHandles.SafeFileHandle _file;

        public MappedCode()
        {
            File.WriteAllBytes(_path, new byte[Pages * PageSize]);
            _file = File.OpenHandle(_path);
            Start = Map(_file, Read);
        }

        public nint Start { get; }

        public void Dispose()
        {
            munmap(Start, Pages * PageSize);
            _file.Dispose();
            File.Delete(_path);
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
