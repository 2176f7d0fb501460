using System.Runtime.InteropServices;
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

    private const int IconSide = 128;

    /// <summary>Plays until the window is closed or the process is told to end.</summary>
    /// <exception cref="DataFolderUnavailableException">The folder cannot be written, or another copy is using it.</exception>
    /// <exception cref="WindowUnavailableException">There is no display, or no OpenGL 3.3.</exception>
    /// <exception cref="UnusableSettingException">A setting of the build or the environment is unusable.</exception>
    public static void Play(string dataPath)
    {
        using var claim = new DataFolderLock(dataPath);
        using var log = new LogFile(claim.Folder, $"{AppConsts.GameName} {Version}");
        try
        {
            Run(claim.Folder);
        }
        catch (Exception e)
        {
            log.Fail(e);
            throw;
        }
    }

    /// <summary>What the server in the game is started with: its log goes into the game's.</summary>
    public static ServerOptions ServerOptionsFor(DataFolder folder) =>
        new()
        {
            DataFolder = folder.FullPath,
            SeededAccounts = SeededAccounts.From(BuildSettings.Current),
            Logging = log => log.AddProvider(new ServerLog()).SetMinimumLevel(LogLevel.Warning),
        };

    private static string Version => typeof(DesktopGame).Assembly.GetName().Version!.ToString(3);

    private static void Run(DataFolder folder)
    {
        // The server starts while the window opens, and outlives the game's last requests.
        var starting = GameServer.StartAsync(ServerOptionsFor(folder));
        try
        {
            using var host = new EngineHost();
            DataFolder.Use(folder.FullPath);
            using var window = new GameWindow(new(Title) { Icon = Sprites.Render("logo_vexar", IconSide) });
            Log.Info($"Drawing with {window.Renderer}");
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitCleanly);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitCleanly);
            StartupScene.Launch();
            BuildSettings.Current = BuildSettings.Current.WithLocalServer(starting.GetAwaiter().GetResult().Address);
            host.Run();
        }
        finally
        {
            starting.GetAwaiter().GetResult().DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private static void QuitCleanly(PosixSignalContext signal)
    {
        signal.Cancel = true;
        MainThread.Post(Application.Quit);
    }
}
