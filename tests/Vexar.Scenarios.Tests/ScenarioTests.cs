using System.Diagnostics;
using Vexar.Workbench;
using Xunit.Sdk;
using Xunit.v3;

// Each scenario has a process to itself, so they can all run side by side.
[assembly: Parallelization(Mode = ParallelMode.All)]

namespace Vexar.Scenarios.Tests;

public sealed class ScenarioTests
{
    private static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(10);

    // A scenario runs the game and its server, so it gets two processors.
    private static readonly SemaphoreSlim Slots = new(Math.Max(Environment.ProcessorCount / 2, 1));

    // The road of the game is played in a real window, as a player sees it, and names are looked at as drawn; the
    // others run without one.
    private static readonly string[] Windowed = ["main-road", "names-in-every-script"];

    private static bool MayLackDisplay => Environment.GetEnvironmentVariable("VEXAR_REQUIRE_DISPLAY") is null or "";

    public static TheoryData<string> Names => [.. Scenario.All.Keys.Except(Windowed)];

    public static TheoryData<string> WindowedNames => [.. Windowed];

    [Theory, MemberData(nameof(Names))]
    public async Task Passes(string name)
    {
        var (exitCode, output) = await Play(name);
        Assert.True(exitCode == 0, output);
    }

    [Theory, MemberData(nameof(WindowedNames))]
    public async Task PassesInAWindow(string name)
    {
        var (exitCode, output) = await Play(name, "--window");
        Assert.SkipWhen(MayLackDisplay && LacksDisplay(output), output);
        Assert.True(exitCode == 0, output);
    }

    [Fact]
    public async Task TheSeedAloneDecidesTheTrace()
    {
        var runs = await Task.WhenAll(
            Play("engine-loop", "--seed", "7"),
            Play("engine-loop", "--seed", "7"),
            Play("engine-loop", "--seed", "8")
        );
        Assert.Equal(runs[0], runs[1]);
        Assert.NotEqual(runs[0], runs[2]);
    }

    [Fact]
    public async Task TheTourPassesInAWindowAndLeavesItsPictures()
    {
        var folder = Directory.CreateTempSubdirectory("vexar-shots-");
        var (exitCode, output) = await Play("engine-tour", "--window", "--shots", folder.FullName);
        var pictures = folder.GetFiles("*.png").Length;
        folder.Delete(recursive: true);

        Assert.SkipWhen(MayLackDisplay && LacksDisplay(output), output);
        Assert.True(exitCode == 0 && pictures > 1, output);
    }

    private static bool LacksDisplay(string output) =>
        output.StartsWith("Vexar Workbench needs", StringComparison.Ordinal);

    [Fact]
    public async Task AnUnknownNameFails() => Assert.NotEqual(0, (await Play("no-such-scenario")).ExitCode);

    private static async Task<(int ExitCode, string Output)> Play(params string[] arguments)
    {
        await Slots.WaitAsync(TestContext.Current.CancellationToken);
        try
        {
            var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
            var start = new ProcessStartInfo(dotnet, [typeof(Scenario).Assembly.Location, "scenario", .. arguments])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var process = Process.Start(start)!;
            using var patience = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
            using var killer = patience.Token.Register(() => process.Kill(entireProcessTree: true));
            patience.CancelAfter(LongestRun);

            var streams = await Task.WhenAll(
                process.StandardOutput.ReadToEndAsync(),
                process.StandardError.ReadToEndAsync()
            );
            await process.WaitForExitAsync(CancellationToken.None);
            return (
                process.ExitCode,
                string.Concat(streams) + (patience.IsCancellationRequested ? "Stopped unfinished." : "")
            );
        }
        finally
        {
            Slots.Release();
        }
    }
}
