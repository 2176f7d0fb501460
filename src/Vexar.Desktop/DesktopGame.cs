using System.Runtime.InteropServices;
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
    public static void Play(string dataPath)
    {
        using var claim = new DataFolderLock(dataPath);
        using var log = new LogFile(claim.Folder);

        // The server starts while the window opens, and outlives the game's last requests.
        var starting = GameServer.StartAsync(
            new ServerOptions
            {
                DataFolder = claim.Folder.FullPath,
                SeededAccounts = SeededAccounts.From(BuildSettings.Current),
            }
        );
        try
        {
            using var host = new EngineHost();
            DataFolder.Use(claim.Folder.FullPath);
            using var window = new GameWindow(new(Title) { Icon = Sprites.Render("logo_vexar", IconSide) });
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
