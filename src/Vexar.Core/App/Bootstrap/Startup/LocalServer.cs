namespace Vexar.Core.App;

/// <summary>
/// The server that comes with the game, which the program starts beside the first frames rather than before them: the
/// start-up screen shows and the main scene is built while it starts, and what speaks to it waits here until it is up.
/// Where it was up before the game launched, as in a scenario, nothing waits.
/// </summary>
public static class LocalServer
{
    private static List<Action>? _waiting;

    static LocalServer() => EngineHost.Resetting += () => _waiting = null;

    /// <summary>Whether the game knows the server's address.</summary>
    public static bool IsUp => _waiting is null;

    /// <summary>
    /// Makes what needs the server wait until it has started, in the first frame after that. A server that could not
    /// start ends the run, and the program, waiting for it, then throws why. Called before the game launches.
    /// </summary>
    public static void Await(Task<Started> starting)
    {
        _waiting ??= [];
        var host = EngineHost.Current;
        // The news is posted by the thread that ends the start, not by one the pool may be slow to lend on a busy
        // machine, so that it reaches the main thread in the next frame.
        starting.ContinueWith(
            _ => MainThread.Post(Arrived),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );

        void Arrived()
        {
            // A start that ended before the server did has nothing left to point at it.
            if (EngineHost.Current != host)
                return;
            if (starting.IsCompletedSuccessfully)
                Arrive(starting.Result.Address, starting.Result.SetAsideDatabase);
            else
                Application.Quit();
        }
    }

    // Every address that the settings leave empty points at the server, and what waited for it goes on.
    private static void Arrive(Uri address, string? setAsideDatabase)
    {
        Log.Info($"The game's server is up at {address}");
        BuildSettings.Current = BuildSettings.Current.WithLocalServer(address);
        if (setAsideDatabase is not null)
            LastRun.SetAsideDatabase = setAsideDatabase;
        var waiting = _waiting ?? [];
        _waiting = null;
        foreach (var then in waiting)
            then();
    }

    /// <summary>Where a server that has started listens, and the damaged database that it set aside, if it did.</summary>
    public sealed record Started(Uri Address, string? SetAsideDatabase);

    /// <summary>Runs an action now if the server is up, or else as soon as it is.</summary>
    public static void WhenUp(Action then)
    {
        if (_waiting is null)
            then();
        else
            _waiting.Add(then);
    }
}
