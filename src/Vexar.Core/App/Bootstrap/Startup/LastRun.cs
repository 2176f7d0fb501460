namespace Vexar.Core.App;

/// <summary>What the program learnt of the run before this one as it started, for the start-up screen to tell.</summary>
public static class LastRun
{
    /// <summary>The report that the last run left as it crashed, which the start-up screen names once; null for none.</summary>
    public static string? CrashReport { get; set; }

    /// <summary>
    /// Where the server put its database, which it found damaged as it started, before it began a new one; the start-up
    /// screen names it once. Null for none.
    /// </summary>
    public static string? SetAsideDatabase { get; set; }
}
