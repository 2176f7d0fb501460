using System.Runtime.InteropServices;

namespace Vexar.Basics;

/// <summary>
/// Keeps what the game and its server write to their owner. The database and the libraries' own files are created by
/// code that takes the system's defaults, so the default for this process is made owner-only.
/// </summary>
public static partial class PrivateFiles
{
    // Leaves the group's and everyone else's bits out of every file and folder made from now on.
    private const uint OthersKeptOut = 0b000_111_111;

    public static void ForThisProcess()
    {
        if (!OperatingSystem.IsWindows())
            _ = umask(OthersKeptOut);
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial uint umask(uint mask);
}
