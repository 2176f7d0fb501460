using System.Net.ServerSentEvents;

namespace Vexar.Core.Web;

/// <summary>A source whose subscribers get each message as it came.</summary>
public class WebEventSrcMessage(
    IUriFactory uriFactory,
    IServerConnection serverConnection,
    IConfig config,
    WebEventId<SseItem<string>> id
)
    : WebEventSrcBase($"{id}", serverConnection, config, id.RequiresAuthToken, id.ForceSuppressLogs),
        IWebEventSrc<SseItem<string>>
{
    private readonly IUriFactory _uriFactory = uriFactory;
    private readonly WebEventId<SseItem<string>> _func = id;

    public override Uri GetUriForServer(ServerTarget server) => _uriFactory.GetUri(server, _func.Func, []);

    public virtual CancelToken Register(Action<SseItem<string>> onResponse)
    {
        var sub = new WebEventSubscription(_func.Func, (_, message) => onResponse(message));
        Subs.Add(sub);
        return new(() => Subs.Remove(sub));
    }
}

/// <summary>A source whose subscribers only learn that a message came.</summary>
public class WebEventSrc(IUriFactory uriFactory, IServerConnection serverConnection, IConfig config, WebEventId id)
    : WebEventSrcBase($"{id}", serverConnection, config, id.RequiresAuthToken, id.ForceSuppressLogs),
        IWebEventSrc
{
    private readonly IUriFactory _uriFactory = uriFactory;
    private readonly WebEventId _func = id;

    public override Uri GetUriForServer(ServerTarget server) => _uriFactory.GetUri(server, _func.Func, []);

    public virtual CancelToken Register(Action onResponse)
    {
        var sub = new WebEventSubscription(_func.Func, (_, _) => onResponse());
        Subs.Add(sub);
        return new(() => Subs.Remove(sub));
    }
}

/// <summary>A source whose subscribers get the data of each message's envelope.</summary>
public class WebEventSrc<T>(
    IUriFactory uriFactory,
    IServerConnection serverConnection,
    IConfig config,
    WebEventId<T> id
) : WebEventSrcBase($"{id}", serverConnection, config, id.RequiresAuthToken, id.ForceSuppressLogs), IWebEventSrc<T>
{
    private readonly IUriFactory _uriFactory = uriFactory;
    private readonly WebEventId<T> _func = id;

    public override Uri GetUriForServer(ServerTarget server) => _uriFactory.GetUri(server, _func.Func, []);

    public virtual CancelToken Register(Action<T> onResponse)
    {
        var sub = new WebEventSubscription(
            _func.Func,
            (_, message) =>
            {
                var reader = $"{nameof(WebEventSrc)}::Register<{typeof(T).Name}> @ \"{DebugName}\"";
                if (message.TryReadData<T>(reader).HasValOut(out var data))
                    onResponse(data);
            }
        );
        Subs.Add(sub);
        return new(() => Subs.Remove(sub));
    }
}
