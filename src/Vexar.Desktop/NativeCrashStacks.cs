using System.Collections;
using System.Runtime.InteropServices;

namespace Vexar.Desktop;

/// <summary>
/// Has the runtime write the stacks of every thread beside the log when the process dies in native code, where the
/// game's own code can no longer run. The runtime reads that wish from its environment as it starts, so the program
/// starts itself again, once, with it set.
/// </summary>
internal static class NativeCrashStacks
{
    private const string Enabled = "DOTNET_DbgEnableMiniDump";

    /// <summary>Starts this program again in place with the runtime's report of a native crash turned on.</summary>
    /// <param name="folder">The folder of the log.</param>
    /// <remarks>
    /// Only on Linux, where the process can name its own program and arguments. It returns when the setting is already
    /// made, by an earlier start or by whoever started the game, and when starting again fails: the game then runs
    /// without it.
    /// </remarks>
    public static void Arm(string folder)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Enabled) is not null)
            return;
        if (Environment.GetEnvironmentVariable("COMPlus_DbgEnableMiniDump") is not null)
            return;
        string[] arguments;
        try
        {
            Directory.CreateDirectory(
                folder,
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            );
            arguments = File.ReadAllText("/proc/self/cmdline").Split('\0')[..^1];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        var environment = Environment
            .GetEnvironmentVariables()
            .Cast<DictionaryEntry>()
            .Select(variable => $"{variable.Key}={variable.Value}")
            .Concat([
                $"{Enabled}=1",
                "DOTNET_EnableCrashReportOnly=1",
                $"DOTNET_DbgMiniDumpName={Path.Combine(Path.GetFullPath(folder), CrashReport.NativeStacksName)}",
            ])
            .Concat(
                ((string[])[ToolsPort, DebuggerPipes]).Where(port => !IsSet(port)).Select(port => $"DOTNET_{port}=0")
            );
        LeaveNoPorts();
        // Its own path, not /proc/self/exe, so that the process keeps its name.
        execve(Environment.ProcessPath ?? "/proc/self/exe", [.. arguments, null], [.. environment, null]);
        // Only a failure comes back, and the game starts as it is.
    }

    // The runtime listens for the tracing and dumping tools on a socket in the temporary folder, and for a debugger on
    // a pair of pipes there, which it removes only as it shuts down: a start replaced in place never does, and one that
    // is killed or dies leaves them too, so that each such run left them behind. Nothing of the game speaks to either,
    // and the report of a native crash is written without them, so the start that replaces this one is asked for
    // neither, unless whoever started the game set it either way.
    private const string ToolsPort = "EnableDiagnostics_IPC";
    private const string DebuggerPipes = "EnableDiagnostics_Debugger";

    private static bool IsSet(string setting) =>
        Environment.GetEnvironmentVariable($"DOTNET_{setting}") is not null
        || Environment.GetEnvironmentVariable($"COMPlus_{setting}") is not null;

    private static void LeaveNoPorts()
    {
        try
        {
            var id = Environment.ProcessId;
            foreach (
                var left in (
                    (string[])
                        [$"dotnet-diagnostic-{id}-*-socket", $"clr-debug-pipe-{id}-*-in", $"clr-debug-pipe-{id}-*-out"]
                ).SelectMany(name => Directory.EnumerateFiles(Path.GetTempPath(), name))
            )
                File.Delete(left);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left as it was, as before.
        }
    }

    [DllImport("libc")]
    private static extern int execve(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string path,
        [MarshalAs(UnmanagedType.LPArray, ArraySubType = UnmanagedType.LPStr)] string?[] arguments,
        [MarshalAs(UnmanagedType.LPArray, ArraySubType = UnmanagedType.LPStr)] string?[] environment
    );
}
