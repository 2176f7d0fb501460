using Microsoft.Extensions.Logging;
using Vexar.Assets;
using Vexar.Core.App;
using Vexar.Engine.Sdl;
using Vexar.Server;

namespace Vexar.Desktop;

/// <summary>One run of the game on a desktop: the server in this process, and the window.</summary>
public static class DesktopGame
{
    public const string Title = "Vexar";

    /// <summary>The name of the game's menu entry, icon and metadata on a desktop.</summary>
    public const string AppId = "org.vexar.Vexar";

    private const int IconSide = 128;

    /// <summary>Plays until the window is closed or the process is told to end.</summary>
    /// <param name="paths">Where the game keeps its files.</param>
    /// <param name="isOwnLayout">
    /// The folders are the system's own for the game, rather than one that the player chose: the files that an earlier
    /// version kept in one folder are moved into them, and they are made private with all they hold. A folder that the
    /// player chose is closed to others, and what it holds is left alone.
    /// </param>
    /// <param name="withTestAccounts">The server makes the tester's and the plain player's accounts of the settings.</param>
    /// <exception cref="DataFolderUnavailableException">The folder cannot be written, or another copy is using it.</exception>
    /// <exception cref="WindowUnavailableException">There is no display, or no OpenGL 3.3.</exception>
    /// <exception cref="UnusableSettingException">A setting of the build or the environment is unusable.</exception>
    /// <exception cref="DatabaseUnusableException">The server will not open its database.</exception>
    /// <exception cref="ContentUnusableException">A file of the server's content is damaged.</exception>
    public static void Play(PlatformFolders paths, bool isOwnLayout, bool withTestAccounts = false)
    {
        PrivateFiles.ForThisProcess();
        using var claim = Claim(paths.Data);
        // The start-up screen's pictures are painted from the first moment of a start that goes on.
        StartupScene.PaintAhead();
        var folders = Open(paths);
        var moved = isOwnLayout ? FormerLayout.MoveInto(PlatformFolders.Former(Title), folders) : [];
        var header = $"{GameTitle.Name} {Version}";
        using var log = LogFile.ForGame(folders.Logs, header);
        foreach (var line in moved)
            log.Write(line);
        // After the log opens, so that a folder which cannot be made private is said there.
        folders.MakePrivate(isOwnLayout);
        TellOfLastCrash(folders.Logs, LogFile.FailedFileNameOf(log.Name));
        void Crashed(object sender, UnhandledExceptionEventArgs dying) =>
            CrashReport.Write(folders.Logs, header, (Exception)dying.ExceptionObject, LogFile.FileName);
        AppDomain.CurrentDomain.UnhandledException += Crashed;
        try
        {
            Run(folders, withTestAccounts);
        }
        catch (Exception e)
        {
            KeepFailure(log, folders.Logs, header, e);
            throw;
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= Crashed;
        }
    }

    /// <summary>
    /// Whether the run was refused for a reason that the player can mend, such as a folder taken by another copy, a
    /// database that the server will not open or a damaged file of its content: it is said in one line, and is no crash.
    /// </summary>
    public static bool IsRefusal(Exception failure) =>
        failure
            is DataFolderUnavailableException
                or WindowUnavailableException
                or UnusableSettingException
                or DatabaseUnusableException
                or ContentUnusableException;

    /// <summary>
    /// Keeps why the run stopped in its log; only a crash also leaves a report, which the next start tells of.
    /// </summary>
    public static void KeepFailure(LogFile log, DataFolder logs, string header, Exception failure)
    {
        log.Fail(failure);
        if (!IsRefusal(failure))
            CrashReport.Write(logs, header, failure, LogFile.FileName);
    }

    /// <summary>Says in the log, and to the player once the start-up screen shows, that the last run crashed.</summary>
    private static void TellOfLastCrash(DataFolder folder, string failedLog)
    {
        if (CrashReport.TakeUntold(folder, failedLog) is not { } report)
            return;
        Log.Warning($"The last run crashed; what happened is written in {report}");
        LastRun.CrashReport = report;
    }

    /// <summary>Says to the player, once the start-up screen shows, that the server found its database damaged.</summary>
    public static void TellOfSetAsideDatabase(GameServer server)
    {
        if (server.SetAsideDatabase is { } aside)
            LastRun.SetAsideDatabase = aside;
    }

    /// <summary>
    /// Sets the server's start going from a thread of its own. Setting it going reads the server's classes for the first
    /// time and starts the thread pool, some 40 ms of the main thread before its window opened, and on a busy machine two
    /// or three times that.
    /// </summary>
    public static Task<GameServer> StartServerAside(Func<Task<GameServer>> start)
    {
        var started = new TaskCompletionSource<GameServer>(TaskCreationOptions.RunContinuationsAsynchronously);
        new Thread(() =>
        {
            try
            {
                start()
                    .ContinueWith(
                        server =>
                        {
                            if (server.IsCompletedSuccessfully)
                                started.SetResult(server.Result);
                            else if (server.IsCanceled)
                                started.SetCanceled();
                            else
                                started.SetException(server.Exception!.InnerExceptions);
                        },
                        CancellationToken.None,
                        TaskContinuationOptions.ExecuteSynchronously,
                        TaskScheduler.Default
                    );
            }
            catch (Exception e)
            {
                started.SetException(e);
            }
        })
        {
            IsBackground = true,
            Name = "Server start",
        }.StartAside();
        return started.Task;
    }

    /// <summary>
    /// Lets the frames begin while the server starts: the game is pointed at it, and told of a database that it set
    /// aside, once it is up. Called before the game launches.
    /// </summary>
    public static void HandOver(Task<GameServer> starting)
    {
        LocalServer.Await(Started());

        async Task<LocalServer.Started> Started()
        {
            var server = await starting.ConfigureAwait(false);
            return new(server.Address, server.SetAsideDatabase);
        }
    }

    /// <summary>
    /// Whether the game makes the accounts for trying it without being asked: a debug build is a tester's, never a
    /// player's.
    /// </summary>
    public const bool IsTestersBuild =
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>
    /// What the server in the game is started with: its log goes beside the game's. A player's game makes no account
    /// of its own; a tester asks for the two that the settings name, whose passwords everyone who has the game can read.
    /// </summary>
    public static ServerOptions ServerOptionsFor(
        GameFolders folders,
        LogFile serverLog,
        bool withTestAccounts = false
    ) =>
        new()
        {
            DataFolder = folders.Data.FullPath,
            SeededAccounts = withTestAccounts ? SeededAccounts.From(BuildSettings.Current) : [],
            Logging = log => log.AddProvider(new ServerLog(serverLog)).SetMinimumLevel(LogLevel.Warning),
        };

    // A player who starts the game again while it runs has the running copy's window brought forward, and this start
    // says why it went no further.
    private static DataFolderLock Claim(string data)
    {
        try
        {
            return new DataFolderLock(data);
        }
        catch (DataFolderUnavailableException e) when (e.IsTaken)
        {
            WindowSummons.Send(data);
            throw;
        }
    }

    private static string Version => typeof(DesktopGame).Assembly.GetName().Version!.ToString(3);

    private static GameFolders Open(PlatformFolders paths)
    {
        try
        {
            return new GameFolders(paths);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new DataFolderUnavailableException($"The game's folders cannot be made: {e.Message}");
        }
    }

    private static void Run(GameFolders folders, bool withTestAccounts)
    {
        // Heard from the first moment, so that no part of the start goes on once the process is told to end.
        using var stop = new StopSignals(() => MainThread.Post(Application.Quit));
        using var serverLog = new LogFile(folders.Logs, "server", $"{GameTitle.Name} server {Version}");
        // The server starts while the window opens, and outlives the game's last requests.
        var starting = StartServerAside(() =>
            GameServer.StartAsync(ServerOptionsFor(folders, serverLog, withTestAccounts))
        );
        try
        {
            using var host = new EngineHost();
            GameFolders.Use(folders);
            // The saved login's readying, the web's clients and the login's code are readied while the window opens.
            StartupSceneBootstrap.WarmAhead();
            using var window = new GameWindow(
                new(Title)
                {
                    Icon = Sprites.Render("logo_vexar", IconSide),
                    RemembersPlace = true,
                    AppId = AppId,
                }
            );
            Log.Info($"Drawing with {window.Renderer}");
            using var summons = new WindowSummons(folders.Data.FullPath, () => MainThread.Post(ComeForward));
            void ComeForward()
            {
                Log.Info("Another start of the game brought this window forward.");
                window.BringForward();
            }
            // The start-up screen shows, and the main scene is built, while the server starts.
            HandOver(starting);
            if (!stop.IsAsked)
                StartupScene.Launch();
            // A signal heard before the engine's state was made is seen here; any later one reaches the frames.
            if (!stop.IsAsked)
                host.Run();
            window.IsLast = true;
        }
        finally
        {
            // Told to end while the server still starts, the game waits for it only to stop it again; one that could
            // not start throws why here.
            starting.GetAwaiter().GetResult().DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
