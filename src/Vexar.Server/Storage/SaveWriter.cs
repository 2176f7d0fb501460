using System.Threading.Channels;

namespace Vexar.Server;

/// <summary>
/// Writes the players' changes on a thread of its own, as many as are waiting in one transaction. A change is answered
/// once it is committed, so what a player was told is saved survives the death of the process; and the callers wait
/// for their batch, not for one another's lock.
/// </summary>
internal sealed class SaveWriter : IDisposable
{
    // Enough to share one commit among the players who call together, and few enough to keep the first one waiting little.
    private const int MostAtOnce = 256;

    private readonly Database _database;
    private readonly Channel<Pending> _queue = Channel.CreateUnbounded<Pending>(
        new() { SingleReader = true, AllowSynchronousContinuations = false }
    );
    private readonly Thread _thread;

    public SaveWriter(Database database)
    {
        _database = database;
        _thread = new(Run) { IsBackground = true, Name = "Player writer" };
        // Without the context of whatever made it, which may be a call whose commits are counted: the batches are no
        // call's own.
        _thread.UnsafeStart();
    }

    /// <summary>
    /// Completes when the write is committed; fails with what it threw, having undone only itself. A write that comes
    /// once the writer has stopped, as the server stops, is refused with <see cref="DatabaseClosedException"/>.
    /// </summary>
    public Task Write(BatchedWrite write)
    {
        var pending = new Pending(write, new(TaskCreationOptions.RunContinuationsAsynchronously));
        if (!_queue.Writer.TryWrite(pending))
            throw new DatabaseClosedException();
        return pending.Done.Task;
    }

    /// <summary>Writes what is still waiting, then stops.</summary>
    public void Dispose()
    {
        _queue.Writer.TryComplete();
        _thread.Join();
    }

    private void Run()
    {
        var batch = new List<Pending>(MostAtOnce);
        var writes = new List<BatchedWrite>(MostAtOnce);
        while (_queue.Reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
        {
            while (batch.Count < MostAtOnce && _queue.Reader.TryRead(out var pending))
            {
                batch.Add(pending);
                writes.Add(pending.Write);
            }
            try
            {
                var failures = _database.TransactEach(writes);
                foreach (var (index, pending) in batch.Index())
                    if (failures[index] is { } failure)
                        pending.Done.SetException(failure);
                    else
                        pending.Done.SetResult();
            }
            catch (Exception e)
            {
                // Nothing of the batch was committed.
                foreach (var pending in batch)
                    pending.Done.TrySetException(e);
            }
            batch.Clear();
            writes.Clear();
        }
    }

    private sealed record Pending(BatchedWrite Write, TaskCompletionSource Done);
}
