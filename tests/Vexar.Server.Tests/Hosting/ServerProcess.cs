using System.Diagnostics;

namespace Vexar.Server.Tests;

/// <summary>The server's own program on a free port.</summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly Process _process;

    private ServerProcess(Process process, Uri address) => (_process, Address) = (process, address);

    public Uri Address { get; }

    public static async Task<ServerProcess> Start(string folder)
    {
        var program = Path.Combine(
            AppContext.BaseDirectory,
            OperatingSystem.IsWindows() ? "Vexar.Server.exe" : "Vexar.Server"
        );
        var process = Process.Start(
            new ProcessStartInfo(program, ["--port", "0", "--data", folder])
            {
                RedirectStandardOutput = true,
                WorkingDirectory = AppContext.BaseDirectory,
            }
        )!;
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
