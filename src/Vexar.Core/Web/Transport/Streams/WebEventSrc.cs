using System.Net.ServerSentEvents;

namespace Vexar.Core.Web;

/// <summary>A source whose subscribers get each message as it came.</summary>
public class WebEventSrcMessage(
    IUriFactory uriFactory,
    IServerConnection serverConnection,
    IConfig config,
    WebEventId<SseItem<string>> id
) : WebEventSrcBase(uriFactory, serverConnection, config, id), IWebEventSrc<SseItem<string>>
{
    public override Uri GetUriForServer(ServerTarget server) => UriFor(server);

    public virtual CancelToken Register(Action<SseItem<string>> onResponse) =>
        Subscribe((_, message) => onResponse(message));
}

/// <summary>A source whose subscribers only learn that a message came.</summary>
public class WebEventSrc(IUriFactory uriFactory, IServerConnection serverConnection, IConfig config, WebEventId id)
    : WebEventSrcBase(uriFactory, serverConnection, config, id),
        IWebEventSrc
{
    public override Uri GetUriForServer(ServerTarget server) => UriFor(server);

    public virtual CancelToken Register(Action onResponse) => Subscribe((_, _) => onResponse());
}

/// <summary>A source whose subscribers get the data of each message's envelope.</summary>
public class WebEventSrc<T>(
    IUriFactory uriFactory,
    IServerConnection serverConnection,
    IConfig config,
    WebEventId<T> id
) : WebEventSrcBase(uriFactory, serverConnection, config, id), IWebEventSrc<T>
{
    public override Uri GetUriForServer(ServerTarget server) => UriFor(server);

    public virtual CancelToken Register(Action<T> onResponse) =>
        Subscribe(
            (_, message) =>
            {
                var reader = $"{nameof(WebEventSrc)}::Register<{typeof(T).Name}> @ \"{DebugName}\"";
                if (message.TryReadData<T>(reader).HasValOut(out var data))
                    onResponse(data);
            }
        );
}
