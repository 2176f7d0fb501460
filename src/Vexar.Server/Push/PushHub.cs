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
    private readonly StrongBox<long> _taken = new();
    private DateTime _lastSweep;

    private DateTime Now => clock.GetUtcNow().UtcDateTime;

    /// <summary>The characters that all listeners hold for their streams.</summary>
    public long WaitingChars => _listeners.Values.Sum(listener => listener.WaitingChars);

    public int Count => _listeners.Count;

    public Listener Enroll(Account account)
    {
        SweepIfDue();
        var listener = new Listener(account.Id, Now, _taken);
        _listeners.AddOrUpdate(
            account.Id,
            listener,
            (_, old) =>
            {
                old.End();
                return listener;
            }
        );
        return listener;
    }

    /// <summary>
    /// How many events streams have taken to send since the server started, unless one still waits for a stream that
    /// reads its listener: a run in step uses it to hold its frames until the game has them all.
    /// </summary>
    public bool TryCountTaken(out long taken)
    {
        // The waiting first: an event that leaves its listener is counted as taken in the same step.
        var waits = _listeners.Values.Any(listener => listener.IsRead && listener.IsWaiting);
        taken = Interlocked.Read(ref _taken.Value);
        return !waits;
    }

    public void Unenroll(Account account)
    {
        if (_listeners.TryRemove(account.Id, out var gone))
            gone.End();
    }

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

    public void Publish(Account account, IReraririEvent news)
    {
        SweepIfDue();
        Alive(account.Id)?.Add(Frame(news));
    }

    /// <summary>The event that makes the game enrol again, taken to send like those that wait in a listener.</summary>
    public string Farewell()
    {
        Interlocked.Increment(ref _taken.Value);
        return Frame(new EnrollmentExpiredEvent());
    }

    /// <summary>
    /// Counts a stream that the server ends itself, its listener gone, as taken like an event, so that a run in step waits
    /// until the game has noticed the hang-up as it waits for any event. Counted before the stream's end is sent.
    /// </summary>
    public void HangUp() => Interlocked.Increment(ref _taken.Value);

    /// <summary>An event as the stream carries it.</summary>
    public string Frame(IReraririEvent news)
    {
        var type = news.GetType().GetCustomAttribute<HasReraririEventTypeAttribute>()!.Type;
        return $"data: {Wire.Envelope(new { EventType = type, Payload = news }, Now)}\n\n";
    }

    private Listener? Alive(OId<UserModel> user)
    {
        if (!_listeners.TryGetValue(user, out var listener))
            return null;
        if (listener.IsRead || !HasLapsed(listener))
            return listener;
        if (_listeners.TryRemove(new(user, listener)))
            listener.End();
        return null;
    }

    // Those who never come back are let go too, now and then, rather than on every call.
    private void SweepIfDue()
    {
        if (Now - _lastSweep < Patience / 5)
            return;
        _lastSweep = Now;
        foreach (var user in _listeners.Keys)
            Alive(user);
    }
}
