using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Threading.Channels;

namespace Vexar.Server;

/// <summary>
/// One enrolment in the push channel. It holds events until its stream takes them, but only so many: a game that does
/// not read its stream is sent every pin again once it does, so the oldest news is the first to go.
/// </summary>
/// <param name="taken">Counts the events that streams take, for all listeners of a server.</param>
internal sealed class Listener(OId<UserModel> user, DateTime now, StrongBox<long>? taken = null)
{
    public const int MaxWaiting = 64;

    /// <summary>Some ten times the news of a busy change. A town's whole pin set may be more: the newest is kept whole.</summary>
    public const int MaxWaitingChars = 256 * 1024;

    private readonly Channel<string> _events = Channel.CreateUnbounded<string>();
    private readonly CancellationTokenSource _gone = new();
    private readonly Lock _gate = new();
    private int _waiting;
    private long _waitingChars;
    private int _readers;
    private string? _farewellId;

    public EnrollmentInfo Info { get; } =
        new()
        {
            UserId = user,
            ListenerId = new(Wire.NewId()),
            EnrolledAt = now,
            LastHeartbeatAt = now,
        };

    /// <summary>
    /// Cancelled once the listener is let go, replaced by a new enrolment or unenrolled, so that the streams that read
    /// it end then rather than at their next quiet spell: one account cannot pile up streams by enrolling over and over.
    /// </summary>
    public CancellationToken Gone => _gone.Token;

    /// <summary>Ends the streams that read it.</summary>
    public void End() => _gone.Cancel();

    // Left in place of the id once a farewell has taken it, so that no later draw fills it again.
    private const string FarewellIdTaken = "";

    /// <summary>
    /// Draws the id of the farewell that its stream sends once it has lapsed, once, by whoever found the lapse: the
    /// stream sends it on a thread of its own, and an id drawn there would come before or after the ids of the call
    /// that let the listener go as the threads happen to run.
    /// </summary>
    public void DrawFarewellId()
    {
        if (Volatile.Read(ref _farewellId) is null)
            Interlocked.CompareExchange(ref _farewellId, Wire.NewId(), null);
    }

    /// <summary>
    /// The id drawn for its farewell, to the first farewell that asks; null to any other, and before one is drawn. A
    /// listener read by several streams sends a farewell on each, and no two events go out under one id.
    /// </summary>
    public string? TakeFarewellId() =>
        Interlocked.Exchange(ref _farewellId, FarewellIdTaken) is { Length: > 0 } id ? id : null;

    /// <summary>Whether a stream is reading it now.</summary>
    public bool IsRead => Volatile.Read(ref _readers) > 0;

    /// <summary>Whether any event waits for a stream.</summary>
    public bool IsWaiting
    {
        get
        {
            lock (_gate)
                return _waiting > 0;
        }
    }

    /// <summary>The characters of the events that wait.</summary>
    public long WaitingChars
    {
        get
        {
            lock (_gate)
                return _waitingChars;
        }
    }

    /// <summary>Keeps the newest event even if it alone is over the bound.</summary>
    public void Add(string frame)
    {
        lock (_gate)
        {
            _events.Writer.TryWrite(frame);
            Count(frame, 1);
            while (
                _waiting > 1
                && (_waiting > MaxWaiting || _waitingChars > MaxWaitingChars)
                && _events.Reader.TryRead(out var dropped)
            )
                Count(dropped, -1);
        }
    }

    /// <summary>
    /// The streams that may read one listener at once. The game reads it with one, and opens the next as the last one
    /// ends, which the server may not yet have seen.
    /// </summary>
    public const int MostStreams = 3;

    /// <summary>Marks the listener as read until the answer is disposed; null if enough streams read it already.</summary>
    public IDisposable? Read()
    {
        var readers = Volatile.Read(ref _readers);
        while (readers < MostStreams)
        {
            var was = Interlocked.CompareExchange(ref _readers, readers + 1, readers);
            if (was == readers)
                return new Reading(this);
            readers = was;
        }
        return null;
    }

    public async ValueTask<string> Next(CancellationToken cancel)
    {
        var frame = await _events.Reader.ReadAsync(cancel);
        Take(frame);
        return frame;
    }

    /// <summary>An event that waits now, without waiting for one.</summary>
    public bool TryNext([NotNullWhen(true)] out string? frame)
    {
        if (!_events.Reader.TryRead(out frame))
            return false;
        Take(frame);
        return true;
    }

    private void Take(string frame)
    {
        lock (_gate)
        {
            Count(frame, -1);
            // Under the same lock, so that an event is always either waiting or taken to whoever looks.
            if (taken is not null)
                Interlocked.Increment(ref taken.Value);
        }
    }

    private void Count(string frame, int sign)
    {
        _waiting += sign;
        _waitingChars += sign * frame.Length;
    }

    private sealed class Reading(Listener listener) : IDisposable
    {
        private int _isDone;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _isDone, 1) == 0)
                Interlocked.Decrement(ref listener._readers);
        }
    }
}
