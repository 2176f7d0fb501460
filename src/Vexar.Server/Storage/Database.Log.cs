using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Vexar.Server;

// The write-ahead log's upkeep: a connection and a thread of their own copy it into the file now and then, and keep it
// within its bound however fast the writer commits.
internal sealed partial class Database
{
    private static readonly TimeSpan CheckpointEvery = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Once the log passes this, it is copied whole into the file beside the writer, and SQLite begins it again from its
    /// start and cuts it back to this. Should the writer outrun that, it empties the log itself at twice this; a batch
    /// of its may add to it before the next look, and that is some few megabytes at the most, so that the log stays
    /// well within four times this.
    /// </summary>
    public const long LogBound = 16 * 1024 * 1024;

    private readonly FileInfo? _log;
    private long _commits;
    private long _commitsAtCheckpoint;
    private readonly SqliteConnection? _checkpointer;
    private readonly Thread? _checkpoints;
    private readonly ManualResetEventSlim _closing = new();
    private readonly AutoResetEvent _logIsLong = new(false);
    private readonly Lock _checkpointGate = new();
    private bool _checkpointsOver;

    /// <summary>
    /// Copies what it can of the log into the file, without waiting for a reader or holding up a writer. A log that
    /// nothing has been added to since the last time is emptied: that waits for the reads in flight, and holds up the
    /// writer for a moment at a time meanwhile.
    /// </summary>
    public void Checkpoint() => Checkpoint(isLook: true, isUrgent: true);

    /// <param name="isLook">
    /// Whether this is one of the looks now and then, which find the log quiet if nothing was added since the last.
    /// </param>
    /// <param name="isUrgent">
    /// Whether a log grown past its bound is emptied now. If not, it is copied whole beside the writer, if it can be, and
    /// SQLite begins it again from its start at the next commit, which keeps it as long as it is.
    /// </param>
    internal void Checkpoint(bool isLook, bool isUrgent)
    {
        lock (_checkpointGate)
        {
            if (_checkpointer is null || _checkpointsOver)
                return;
            var commits = Volatile.Read(ref _commits);
            var isQuiet = isLook && commits == _commitsAtCheckpoint;
            if (isLook)
                _commitsAtCheckpoint = commits;
            var isLong = LogLength > LogBound;
            if (isQuiet && !isLong && LogLength == 0)
                return;
            if (isQuiet || isLong && isUrgent)
                Empty();
            else if (isLong)
                CatchUp();
            else
                Copy("PASSIVE");
        }
    }

    // What the writer adds while a copy runs is far less than the copy took in, so a few tries see the log copied whole.
    private void CatchUp()
    {
        for (var tries = 0; tries < 3 && !Copy("PASSIVE"); tries++) { }
    }

    /// <summary>How long the emptying of the log tries to find no read in its way.</summary>
    private static readonly TimeSpan EmptyingPatience = TimeSpan.FromSeconds(2);

    // Emptying the log holds up the writer for as long as it copies and waits for the reads in flight, so what it can
    // is copied first without, and rather than wait with the writer held up, it tries again and again, each try brief.
    private void Empty()
    {
        Copy("PASSIVE");
        for (var tried = Stopwatch.StartNew(); !Copy("TRUNCATE") && tried.Elapsed < EmptyingPatience; )
            Thread.Sleep(1);
    }

    /// <summary>True if the checkpoint got through whole: a read or a write in its way leaves some of the log.</summary>
    private bool Copy(string mode)
    {
        using var command = _checkpointer!.CreateCommand();
        command.CommandText = $"PRAGMA wal_checkpoint({mode})";
        try
        {
            // Whether it was held up, the pages in the log, and those of them copied into the file.
            using var row = command.ExecuteReader();
            return row.Read() && row.GetInt32(0) == 0 && row.GetInt64(1) == row.GetInt64(2);
        }
        // The log keeps every commit until a later checkpoint gets through.
        catch (SqliteException)
        {
            return false;
        }
    }

    /// <summary>The bytes of the log of changes that have not yet reached the file.</summary>
    public long LogLength
    {
        get
        {
            if (_log is null)
                return 0;
            _log.Refresh();
            return _log.Exists ? _log.Length : 0;
        }
    }

    // Told after each commit, with the writer's lock held so that the close waits for it, which is when the log may
    // have grown past its bound. True if it has grown so far that the committer is to empty it itself, once it has let
    // go of the lock; see EmptyLongLog. A batch of the players' writes is no call's own: each call counts its share as
    // its write is answered.
    private bool Committed(bool isForTheCall = true)
    {
        Interlocked.Increment(ref _commits);
        if (isForTheCall)
            CallCommits.Add();
        if (_log is null || LogLength is var length && length <= LogBound)
            return false;
        if (length <= 2 * LogBound)
            _logIsLong.Set();
        return length > 2 * LogBound;
    }

    // A close that has begun meanwhile has ended the checkpoints, and this does nothing.
    private void EmptyLongLog() => Checkpoint(isLook: false, isUrgent: true);
}
