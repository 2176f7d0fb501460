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

    // The start-up screen tells both before the language tables exist, so they are written out here as they are shown.

    /// <summary>The words that the pop-up naming <see cref="CrashReport"/> begins with.</summary>
    public const string CrashedNotice =
        "Uh oh!\n\nVEXAR stopped unexpectedly last time. What you had saved is safe.\n\nA report of what happened was kept here, should you wish to send it to Norvale:";

    /// <summary>The words that the pop-up naming <see cref="SetAsideDatabase"/> begins with.</summary>
    public const string DatabaseSetAsideNotice =
        "Uh oh!\n\nThe file that keeps your account and your character could not be read, so VEXAR put it aside and began a new one. You can sign up again and play on, but what the old file held is not in the new one.\n\nIf you have a copy of the file from before, quit VEXAR and put the copy in its place as server.db. The damaged file was kept here:";
}
