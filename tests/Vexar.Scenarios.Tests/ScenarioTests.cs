using System.Diagnostics;
using Vexar.Workbench;
using Xunit.Sdk;
using Xunit.v3;

// Each scenario has a process to itself, so they can all run side by side.
[assembly: Parallelization(Mode = ParallelMode.All)]

namespace Vexar.Scenarios.Tests;

public sealed class ScenarioTests
{
    // The longest scenario, endurance, takes some five minutes on a quiet machine and more than ten on a busy one.
    private static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(20);

    // A scenario runs the game and its server, so it gets two processors.
    private static readonly SemaphoreSlim Slots = new(Math.Max(Environment.ProcessorCount / 2, 1));

    // The road of the game is played in a real window, as a player sees it, and names are looked at as drawn; the
    // others run without one.
    private static readonly string[] Windowed = ["main-road", "names-in-every-script"];

    private static bool MayLackDisplay => Environment.GetEnvironmentVariable("VEXAR_REQUIRE_DISPLAY") is null or "";

    public static TheoryData<string> Names => [.. Scenario.All.Keys.Except(Windowed)];

    public static TheoryData<string> WindowedNames => [.. Windowed];

    // Two playings on one seed, side by side, must print the same lines, the game's log among them: a failure found on
    // a seed can then be played again and studied.
    [Theory, MemberData(nameof(Names))]
    public async Task PassesTheSameWayTwiceOnOneSeed(string name)
    {
        var runs = await Task.WhenAll(Play(name), Play(name));
        foreach (var (exitCode, output, _) in runs)
            Assert.True(exitCode == 0, output);
        AssertSameLines(runs[0].Trace, runs[1].Trace);
    }

    // Drawing runs on the driver's threads, but decides nothing that the lines tell.
    [Theory, MemberData(nameof(WindowedNames))]
    public async Task PassesInAWindowTheSameWayTwice(string name)
    {
        var runs = await Task.WhenAll(Play(name, "--window"), Play(name, "--window"));
        foreach (var (exitCode, output, _) in runs)
        {
            Assert.SkipWhen(MayLackDisplay && LacksDisplay(output), output);
            Assert.True(exitCode == 0, output);
        }
        AssertSameLines(runs[0].Trace, runs[1].Trace);
    }

    private static void AssertSameLines(string first, string second)
    {
        var (one, other) = (first.Split('\n'), second.Split('\n'));
        var differs = Enumerable
            .Range(0, Math.Max(one.Length, other.Length))
            .FirstOrDefault(line => one.ElementAtOrDefault(line) != other.ElementAtOrDefault(line), -1);
        Assert.True(
            differs < 0,
            $"Line {differs + 1} differs:\n{one.ElementAtOrDefault(differs)}\n{other.ElementAtOrDefault(differs)}"
        );
    }

    [Fact]
    public async Task TheSeedAloneDecidesTheTrace()
    {
        var runs = await Task.WhenAll(
            Play("engine-loop", "--seed", "7"),
            Play("engine-loop", "--seed", "7"),
            Play("engine-loop", "--seed", "8")
        );
        Assert.Equal(runs[0].Trace, runs[1].Trace);
        Assert.NotEqual(runs[0].Trace, runs[2].Trace);
    }

    [Fact]
    public async Task TheTourPassesInAWindowAndLeavesItsPictures()
    {
        var folder = Directory.CreateTempSubdirectory("vexar-shots-");
        var (exitCode, output, _) = await Play("engine-tour", "--window", "--shots", folder.FullName);
        var pictures = folder.GetFiles("*.png").Length;
        folder.Delete(recursive: true);

        Assert.SkipWhen(MayLackDisplay && LacksDisplay(output), output);
        Assert.True(exitCode == 0 && pictures > 1, output);
    }

    private static bool LacksDisplay(string output) =>
        output.StartsWith("Vexar Workbench needs", StringComparison.Ordinal);

    [Fact]
    public async Task AnUnknownNameFails() => Assert.NotEqual(0, (await Play("no-such-scenario")).ExitCode);

    /// <summary>Plays a scenario in a process of its own.</summary>
    /// <returns>What it printed: all of it, and the trace alone, without the machine's figures.</returns>
    private static async Task<(int ExitCode, string Output, string Trace)> Play(params string[] arguments)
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
                string.Concat(streams) + (patience.IsCancellationRequested ? "Stopped unfinished." : ""),
                streams[0]
            );
        }
        finally
        {
            Slots.Release();
        }
    }
}
