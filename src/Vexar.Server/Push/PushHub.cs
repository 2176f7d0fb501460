using System.Collections.Concurrent;
using System.Reflection;

namespace Vexar.Server;

/// <summary>Who is listening: at most one listener for each user. Nothing of it survives a restart; the game enrols again.</summary>
internal sealed class PushHub(TimeProvider clock)
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private readonly ConcurrentDictionary<OId<UserModel>, Listener> _listeners = [];

    private DateTime Now => clock.GetUtcNow().UtcDateTime;

    public Listener Enroll(Account account) => _listeners[account.Id] = new(account.Id, Now);

    public void Unenroll(Account account) => _listeners.TryRemove(account.Id, out _);

    /// <summary>Null if the caller has no such listener.</summary>
    public Listener? Find(Account account, OId<EnrollmentInfo> id) =>
        _listeners.GetValueOrDefault(account.Id) is { } listener && listener.Info.ListenerId == id ? listener : null;

    public EnrollmentInfo Beat(Listener listener)
    {
        listener.Info.LastHeartbeatAt = Now;
        return listener.Info;
    }

    public bool HasLapsed(Listener listener) => Now - listener.Info.LastHeartbeatAt > Patience;

    public void Publish(Account account, IReraririEvent news) =>
        _listeners.GetValueOrDefault(account.Id)?.Events.Writer.TryWrite(Frame(news));

    /// <summary>An event as the stream carries it.</summary>
    public string Frame(IReraririEvent news)
    {
        var type = news.GetType().GetCustomAttribute<HasReraririEventTypeAttribute>()!.Type;
        return $"data: {Wire.Envelope(new { EventType = type, Payload = news }, Now)}\n\n";
    }
}
