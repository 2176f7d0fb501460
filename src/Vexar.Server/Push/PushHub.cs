using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vexar.Server;

/// <summary>
/// Who is listening: at most one listener for each user. A listener that has not beaten for a while, and that no stream
/// reads, lapses, and what it held goes with it. Nothing of it survives a restart; the game enrols again.
/// </summary>
internal sealed class PushHub(TimeProvider clock)
{
    /// <summary>The game beats once a minute.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private readonly ConcurrentDictionary<OId<UserModel>, Listener> _listeners = [];

    // Listeners let go while a stream still read them, until it has noticed: it may yet send what they held.
    private readonly ConcurrentDictionary<Listener, byte> _leaving = [];

    // The news of users whose listener lapsed or was unenrolled, for their next enrolment: a game that slept past its
    // heartbeats, or lost its stream, enrols again, and would otherwise never hear of the mail or the day's quests that
    // its first calls brought until its next login. Kept in a listener that no stream reads and that counts nothing as
    // taken, since its news is taken only once it is moved into the new listener.
    private readonly ConcurrentDictionary<OId<UserModel>, Listener> _unheard = [];

    // The listeners as an array that a stepped run can walk without making an enumerator twice a frame: every listener
    // that can be found, and those being enrolled or still going, so that the walk sees one no later and no shorter
    // than a lookup does. Replaced under the lock, never changed in place.
    private readonly Lock _walking = new();
    private readonly List<Listener> _joining = [];
    private Listener[] _walkable = [];
    private readonly StrongBox<long> _taken = new();
    private int _streams;
    private DateTime _lastSweep;

    private DateTime Now => clock.GetUtcNow().UtcDateTime;

    /// <summary>The characters that all listeners hold for their streams.</summary>
    public long WaitingChars => _listeners.Values.Sum(listener => listener.WaitingChars);

    public int Count => _listeners.Count;

    /// <summary>How long the news of a user who is not listening is kept for the next enrolment.</summary>
    public static readonly TimeSpan KeptFor = TimeSpan.FromHours(1);

    /// <summary>The characters of the news kept for users who are not listening.</summary>
    public long UnheardChars => _unheard.Values.Sum(held => held.WaitingChars);

    public Listener Enroll(Account account)
    {
        SweepIfDue();
        var listener = new Listener(account.Id, Now, _taken);
        // Before the listener can be found, so that what was kept comes before any news of its own.
        if (_unheard.TryRemove(account.Id, out var held))
            while (held.TryNext(out var frame))
                listener.Add(frame);
        Walkable(joining: listener);
        _listeners.AddOrUpdate(
            account.Id,
            listener,
            (_, old) =>
            {
                LetGo(old);
                return listener;
            }
        );
        Walkable(joined: listener);
        return listener;
    }

    /// <summary>How many streams are open now, from their first byte until they have ended.</summary>
    public int Streams => Volatile.Read(ref _streams);

    /// <summary>Counts a stream as open until the answer is disposed, which must come before it stops reading.</summary>
    public IDisposable Stream()
    {
        Interlocked.Increment(ref _streams);
        return new OpenStream(this);
    }

    /// <summary>
    /// How many events streams have taken to send since the server started, and how many streams are open, unless an
    /// event still waits for a stream that reads its listener, or a stream still reads a listener that was let go: a
    /// run in step uses it to hold its frames until the game has every event and has noticed every stream's end.
    /// </summary>
    public bool TryCountTaken(out long taken, out int streams)
    {
        // The waiting first: an event that leaves its listener is counted as taken in the same step, and a stream that
        // ends stops counting as open before it stops reading.
        var waits = IsAnyWaiting() || IsLeaving();
        taken = Interlocked.Read(ref _taken.Value);
        streams = Streams;
        return !waits;
    }

    public void Unenroll(Account account)
    {
        if (_listeners.TryGetValue(account.Id, out var gone))
        {
            // Marked as leaving before it stops being found, so that whoever counts sees it in one place or the other.
            LetGo(gone);
            _listeners.TryRemove(new(account.Id, gone));
            Walkable();
            KeepUnheard(account.Id);
        }
    }

    /// <summary>
    /// Drops what was kept for the user's next enrolment: a login or a renewal sends the whole character, which holds
    /// it, and a log-out or a deletion ends the user's game.
    /// </summary>
    public void Forget(Account account) => _unheard.TryRemove(account.Id, out _);

    /// <summary>Null if the caller has no such listener that is still alive.</summary>
    public Listener? Find(Account account, OId<EnrollmentInfo> id) =>
        Alive(account.Id) is { } listener && listener.Info.ListenerId == id ? listener : null;

    /// <summary>Whether a listener of that name is someone else's.</summary>
    public bool IsOthers(Account account, OId<EnrollmentInfo> id) =>
        _listeners.Any(pair => pair.Key != account.Id && pair.Value.Info.ListenerId == id);

    public EnrollmentInfo Beat(Listener listener)
    {
        listener.Info.LastHeartbeatAt = Now;
        return listener.Info;
    }

    public bool HasLapsed(Listener listener) => Now - listener.Info.LastHeartbeatAt > Patience;

    public void Publish(Account account, IReraririEvent news) => Publish(account, [news]);

    /// <summary>The news of one change, which a listener takes whole or not at all.</summary>
    public void Publish(Account account, IReadOnlyList<IReraririEvent> news)
    {
        SweepIfDue();
        if (news.Count == 0)
            return;
        if (Alive(account.Id) is not { } listener)
        {
            if (_unheard.TryGetValue(account.Id, out var held))
                foreach (var one in news.Where(IsKeptUnheard))
                    held.Add(Frame(one));
            return;
        }
        foreach (var one in news)
            listener.Add(Frame(one));
        // A listener that has lapsed while a stream still reads it takes this news and no more: the stream sends what
        // it holds and then makes the game enrol again, so nothing is left waiting behind its farewell.
        if (HasLapsed(listener))
            Lapse(listener);
    }

    /// <summary>
    /// Lets go of a listener that has lapsed, from the stream that reads it or from the news that finds it lapsed. It
    /// counts as leaving until its streams stop reading it.
    /// </summary>
    public void Lapse(Listener listener)
    {
        LetGo(listener);
        if (_listeners.TryRemove(new(listener.Info.UserId, listener)))
        {
            Walkable();
            KeepUnheard(listener.Info.UserId);
        }
    }

    /// <summary>
    /// The event that makes the game enrol again, taken to send like those that wait in a listener: for one that has
    /// lapsed, the first under the id drawn as it lapsed, any other under a new one.
    /// </summary>
    public string Farewell(Listener? lapsed = null)
    {
        Interlocked.Increment(ref _taken.Value);
        return Frame(new EnrollmentExpiredEvent(), lapsed?.TakeFarewellId());
    }

    /// <summary>An event as the stream carries it, under a new id unless it is given one.</summary>
    public string Frame(IReraririEvent news, string? id = null)
    {
        var type = news.GetType().GetCustomAttribute<HasReraririEventTypeAttribute>()!.Type;
        return $"data: {Wire.Envelope(new { EventType = type, Payload = news }, Now, id)}\n\n";
    }

    private Listener? Alive(OId<UserModel> user)
    {
        if (!_listeners.TryGetValue(user, out var listener))
            return null;
        if (listener.IsRead || !HasLapsed(listener))
            return listener;
        if (_listeners.TryRemove(new(user, listener)))
        {
            Walkable();
            listener.End();
            KeepUnheard(user);
        }
        return null;
    }

    private void KeepUnheard(OId<UserModel> user) => _unheard.TryAdd(user, new Listener(user, Now));

    // Every stream that opens sends all the pins again, and a forced logout is for the login that was, not the next.
    private static bool IsKeptUnheard(IReraririEvent news) => news is not (PinUpdateEvent or ForceLogoutEvent);

    private void LetGo(Listener listener)
    {
        if (listener.IsRead)
        {
            _leaving.TryAdd(listener, 0);
            // A stream that finds its listener lapsed as it ends sends a farewell: its id is drawn here, before the
            // stream wakes, so that it keeps its place among the ids of the call that let the listener go.
            if (HasLapsed(listener))
                listener.DrawFarewellId();
        }
        listener.End();
    }

    // Called after each change of the listeners, with the one being enrolled before it can be found and again after.
    private void Walkable(Listener? joining = null, Listener? joined = null)
    {
        lock (_walking)
        {
            if (joining is not null)
                _joining.Add(joining);
            if (joined is not null)
                _joining.Remove(joined);
            _walkable = [.. _listeners.Values, .. _joining];
        }
    }

    private bool IsAnyWaiting()
    {
        Listener[] listeners;
        lock (_walking)
            listeners = _walkable;
        foreach (var listener in listeners)
        {
            if (listener.IsRead && listener.IsWaiting)
                return true;
        }
        return false;
    }

    private bool IsLeaving()
    {
        if (_leaving.IsEmpty)
            return false;
        foreach (var (listener, _) in _leaving)
        {
            if (!listener.IsRead)
                _leaving.TryRemove(listener, out _);
        }
        return !_leaving.IsEmpty;
    }

    // Those who never come back are let go too, now and then, rather than on every call.
    private void SweepIfDue()
    {
        if (Now - _lastSweep < Patience / 5)
            return;
        _lastSweep = Now;
        foreach (var user in _listeners.Keys)
            Alive(user);
        foreach (var (user, held) in _unheard)
            if (Now - held.Info.EnrolledAt > KeptFor)
                _unheard.TryRemove(new(user, held));
        IsLeaving();
    }

    private sealed class OpenStream(PushHub hub) : IDisposable
    {
        private int _isDone;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _isDone, 1) == 0)
                Interlocked.Decrement(ref hub._streams);
        }
    }
}
