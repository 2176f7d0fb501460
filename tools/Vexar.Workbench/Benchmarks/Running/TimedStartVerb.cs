using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Vexar.Core.App;
using Vexar.Core.Flows;
using Vexar.Core.Ui;
using Vexar.Desktop;
using Vexar.Server;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// The start-up bench's game: the program's own start in a window, in real time, on a data folder that the bench keeps
/// between runs, played until the map shows. With no saved login it waits for the login screen, fills it and presses
/// Enter. It answers on the standard output, one line a measure.
/// </summary>
internal sealed class TimedStartVerb : IVerb
{
    public const string Entered = "entered";
    public const string AtMap = "map";
    public const string Worst = "worst";
    public const string Slow = "slow";
    public const string Compiled = "compiled";
    public const string First = "first";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private static readonly Target Login = Target.With<IntroLoginViewController>();
    private static readonly Target Loading = Target.With<PopUpLoadingViewController>();

    private readonly System.CommandLine.Option<string> _data = new("--data") { Required = true };
    private readonly System.CommandLine.Option<bool> _isNew = new("--new")
    {
        Description = "Makes the player's account first.",
    };
    private readonly System.CommandLine.Option<FileInfo?> _compiles = new("--compiles")
    {
        Description = "Writes each method that the main thread compiled, after the frame that compiled it.",
    };
    private readonly System.CommandLine.Option<FileInfo?> _loginCode = new("--login-code")
    {
        Description = "Adds the methods that the main thread compiled to the list that the start-up thread compiles.",
    };
    private readonly System.CommandLine.Option<FileInfo?> _timeline = new("--timeline")
    {
        Description = "Writes each frame, from the process's start, with what it was spent on.",
    };

    public Command CreateCommand()
    {
        var command = new Command("timed-start", "Starts the game as the start-up bench times it; the bench runs it.")
        {
            _data,
            _isNew,
            _compiles,
            _loginCode,
            _timeline,
        };
        command.Hidden = true;
        command.SetAction(arguments =>
            Play(
                arguments.GetValue(_data)!,
                arguments.GetValue(_isNew),
                arguments.GetValue(_compiles),
                arguments.GetValue(_loginCode),
                arguments.GetValue(_timeline)
            )
        );
        return command;
    }

    private static int Play(string data, bool isNew, FileInfo? compilesInto, FileInfo? loginCode, FileInfo? timeline)
    {
        // A list is recorded with only the lists compiling beside the frames, so that it holds all that they met.
        if (loginCode is not null)
            (LoginCode.IsWalkedAfter, FightCode.IsWarmedAhead) = (false, false);
        // Heard from the program's first work on: before its first frame the main thread opens the logs, the server
        // and the window and builds the start-up scene, which in a plain build compiled some thousands of methods.
        using var compiles =
            compilesInto is null && loginCode is null ? null : new MainThreadCompiles(keepsMethods: true);
        StartupSceneBootstrap.CompileAhead();
        StartupScene.PaintAhead();
        var folders = new GameFolders(PlatformFolders.InOne(data));
        using var log = LogFile.ForGame(folders.Logs, GameTitle.Name);
        using var serverLog = new LogFile(folders.Logs, "server", GameTitle.Name);
        var starting = DesktopGame.StartServerAside(() =>
            StartServer(DesktopGame.ServerOptionsFor(folders, serverLog), isNew)
        );
        var worst = 0.0;
        try
        {
            using var host = new EngineHost();
            var costs = new FrameCosts();
            GameFolders.Use(folders);
            StartupSceneBootstrap.WarmAhead();
            using var window = new GameWindow(new(DesktopGame.Title));
            DesktopGame.HandOver(starting);
            StartupScene.Launch();
            var driver = new Driver();
            List<DateTime> frameStarts = [];

            // As the program's own loop, with each frame timed.
            var watch = Stopwatch.StartNew();
            var (previous, due) = (TimeSpan.Zero, TimeSpan.Zero);
            while (!driver.IsAtMap && !Application.IsQuitRequested && watch.Elapsed < Patience)
            {
                var now = watch.Elapsed;
                frameStarts.Add(DateTime.UtcNow);
                costs.Begin();
                host.RunFrame((float)(now - previous).TotalSeconds);
                var took = (watch.Elapsed - now).TotalMilliseconds;
                costs.End(took, window);
                worst = Math.Max(worst, took);
                previous = now;
                driver.Step();

                due += TimeSpan.FromSeconds(1.0 / Math.Max(Application.TargetFrameRate, 1));
                var spare = due - watch.Elapsed;
                if (spare > TimeSpan.Zero)
#pragma warning disable RS0030 // Paced as the program paces its frames.
                    Thread.Sleep(spare);
#pragma warning restore RS0030
                else
                    due = watch.Elapsed;
            }
            if (!driver.IsAtMap)
            {
                Console.Error.WriteLine("The map never showed.");
                return 1;
            }
            var ended = DateTime.UtcNow;
            var met = compiles?.MethodsMet().Where(method => method.At < ended).ToList() ?? [];
            if (compilesInto is not null)
                File.WriteAllLines(
                    compilesInto.FullName,
                    met.Select(method =>
                        $"{FrameAt(frameStarts, method.At)}\t{method.Owner}\t{method.Name}\t{method.Signature}"
                    )
                );
            if (loginCode is not null)
                MainThreadCompiles.AddToList(
                    loginCode,
                    met.Select(method =>
                        (
                            LoginCode.LineFor(method.Owner, method.Name, method.Signature, method.TypeArguments),
                            FrameAt(frameStarts, method.At)
                        )
                    )
                );
            if (timeline is not null)
                WriteTimeline(timeline, costs, frameStarts, ended);
            Say(Worst, worst);
            Say(Compiled, costs.MethodsCompiled);
            Say(First, costs.FirstMs);
            foreach (var line in costs.Slowest(8))
                Console.WriteLine($"{Slow} {line}");
            return 0;
        }
        finally
        {
            starting.GetAwaiter().GetResult().DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    // Counted from the process's start, which the bench's figure counts from too: what came before the first frame, and
    // which frames waited, show as the gaps between them.
    private static void WriteTimeline(FileInfo into, FrameCosts costs, List<DateTime> frameStarts, DateTime ended)
    {
        var born = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        File.WriteAllLines(
            into.FullName,
            [
                $"the map at {(ended - born).TotalMilliseconds:F0} ms",
                .. costs.Every().Select((line, i) => $"{(frameStarts[i] - born).TotalMilliseconds, 7:F0} ms, {line}"),
            ]
        );
    }

    // The player's account is made as the server starts, away from the frames, as the program's own start has none.
    private static async Task<GameServer> StartServer(ServerOptions options, bool isNew)
    {
        var server = await GameServer.StartAsync(options);
        try
        {
            if (isNew)
                server.CreateAccount(new(Game.Email, Game.Password) { IsOnboarded = true });
            return server;
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
    }

    // The frame that began last before the moment. Before the first, which the program's start takes a second or so
    // to reach, it counts hundredths of a second back from that frame's start, from -1, so that the lines met there
    // are compiled in about the order met too, those of a later recording among them.
    private static int FrameAt(List<DateTime> starts, DateTime at) =>
        starts.BinarySearch(at) switch
        {
            -1 when starts is [var first, ..] => -1 - (int)((first - at).TotalMilliseconds / 10),
            < 0 and var missed => ~missed - 1,
            var found => found,
        };

    private static void Say(string what, double value) =>
        Console.WriteLine($"{what} {value.ToString("F1", CultureInfo.InvariantCulture)}");

    /// <summary>Logs in at the login screen if it comes, and tells when the map has loaded.</summary>
    private sealed class Driver
    {
        private readonly Stopwatch _sinceEnter = new();
        private int _keyFrames = -1;

        public bool IsAtMap { get; private set; }

        public void Step()
        {
            if (_keyFrames < 0 && Login.Matches.FirstOrDefault() is { } login)
                Fill(login.Get<IntroLoginViewController>()!);
            else if (_keyFrames >= 0)
                PressEnter();
            if (!IsMapShown())
                return;
            IsAtMap = true;
            if (_sinceEnter.IsRunning)
                Say(Entered, _sinceEnter.Elapsed.TotalMilliseconds);
            Console.WriteLine(AtMap);
        }

        private void Fill(IntroLoginViewController login)
        {
            if (login.IsLoggingIn)
                return;
            login._usernameField.Text = Game.Email;
            login._passwordField.Text = Game.Password;
            login._usernameField.Focus();
            _keyFrames = 0;
        }

        // Tab to the password, and then Enter, each key down in one frame and up in the next, as a player strikes them.
        private void PressEnter()
        {
            switch (_keyFrames++)
            {
                case 1 or 2:
                    InputFeed.SetKey(Key.Tab, down: _keyFrames == 2);
                    break;
                case 3:
                    InputFeed.SetKey(Key.Enter, down: true);
                    _sinceEnter.Start();
                    break;
                case 4:
                    InputFeed.SetKey(Key.Enter, down: false);
                    break;
            }
        }

        private static bool IsMapShown() =>
            Scenes.FindFirst<MainSceneBootstrap>() is { IsReady: true }
            && Resolved<MapFlow>() is { IsOpen: true, HasAllLoadCompleted: true }
            && !Loading.Matches.Any();

        private static T? Resolved<T>()
            where T : class
        {
            var wanted = new Wanted<T>();
            Resolve.Auto(wanted);
            return wanted.Service;
        }
    }

    private sealed class Wanted<T>
        where T : class
    {
        [ResolveStatic]
        public readonly T? Service = null;
    }
}
