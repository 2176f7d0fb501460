namespace Vexar.Server;

/// <summary>
/// How many commits one call to the server has made, however many of its pieces made them, so that a call that fails
/// part way can say truly what of it was kept.
/// </summary>
internal sealed class CallCommits
{
    private static readonly AsyncLocal<CallCommits?> Current = new();

    private int _count;

    public int Count => Volatile.Read(ref _count);

    /// <summary>Counts what the calling code, and whatever it awaits, commits from now on.</summary>
    public static CallCommits Begin() => Current.Value = new();

    /// <summary>Counts a commit for the call in progress, if there is one.</summary>
    public static void Add()
    {
        if (Current.Value is { } call)
            Interlocked.Increment(ref call._count);
    }
}
