using System.Diagnostics;

namespace Vexar.Server.Tests;

/// <summary>The server's own program on a free port.</summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly Process _process;

    private ServerProcess(Process process, Uri address) => (_process, Address) = (process, address);

    public Uri Address { get; }

    public bool HasEnded => _process.HasExited;

    /// <param name="fileLimit">How many files the process may open, on a system that sets a limit; its own if none.</param>
    public static async Task<ServerProcess> Start(string folder, int? fileLimit = null)
    {
        var program = Path.Combine(
            AppContext.BaseDirectory,
            OperatingSystem.IsWindows() ? "Vexar.Server.exe" : "Vexar.Server"
        );
        string[] arguments = ["--port", "0", "--data", folder];
        var start = fileLimit is { } limit
            ? new ProcessStartInfo("/bin/sh", ["-c", $"ulimit -n {limit} && exec \"$0\" \"$@\"", program, .. arguments])
            : new ProcessStartInfo(program, arguments);
        start.RedirectStandardOutput = true;
        start.WorkingDirectory = AppContext.BaseDirectory;
        var process = Process.Start(start)!;
        try
        {
            const string listening = "Listening on ";
            while (await process.StandardOutput.ReadLineAsync() is { } line)
                if (line.StartsWith(listening, StringComparison.Ordinal))
                    return new(process, new(line[listening.Length..]));
            throw new InvalidOperationException("The server ended before it listened.");
        }
        catch
        {
            process.Kill();
            process.Dispose();
            throw;
        }
    }

    /// <summary>Ends it at once, with nothing written on the way out.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            Kill();
        _process.Dispose();
    }
}
