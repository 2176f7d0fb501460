using System.Net.ServerSentEvents;

namespace Vexar.Core.Tests;

public sealed class EventSourceTests : WebTest
{
    /// <summary>The least that a source of its own needs: where its stream is, and a way to subscribe.</summary>
    private sealed class BareSource(
        IServerConnection connection,
        IConfig config,
        Uri uri,
        string name = "test/bare",
        bool isSilent = false
    ) : WebEventSrcBase(name, connection, config, requiresAuthToken: true, forceSuppressLogs: isSilent)
    {
        public override Uri GetUriForServer(ServerTarget server) => uri;

        public CancelToken Register(Action<string> onData)
        {
            var sub = new WebEventSubscription("bare", (_, message) => onData(message.Data));
            Subs.Add(sub);
            return new(() => Subs.Remove(sub));
        }
    }

    [Fact]
    public void A_source_that_needs_a_token_opens_only_with_one_and_hands_on_one_message_a_call()
    {
        using var source = new BareSource(
            Connection,
            MinimalConfigSystem.Default,
            new(Server.Address, "rerariri/transmission?k=1")
        );
        var heard = new List<string>();
        var cancelled = source.Register(data => heard.Add("cancelled " + data));
        source.Register(heard.Add);
        cancelled.Cancel();

        source.RestartForServer(ServerTarget.Production);
        Assert.True(source.SourceO.IsNone);

        Connection.SetAccessToken(new("token".Some()));
        source.RestartForServer(ServerTarget.Production);
        Eventually(() => source.SourceO.Val.State == EventStream.Phase.Open);
        foreach (var data in new[] { "a", "b", "c" })
            Server.Push(data);
        Eventually(() => source.PendingResponses.Count == 3);

        var handedOn = new List<string>();
        for (var call = 0; call < 4; call++)
        {
            source.SendPendingMessages();
            handedOn.Add(string.Join("", heard));
        }
        Assert.Equal(["a", "ab", "abc", "abc"], handedOn);
        Assert.Equal(
            ["GET /rerariri/transmission?k=1 Bearer token"],
            Server.Calls.Select(call => $"{call.Line} {call.Authorization}")
        );
    }

    // The push stream speaks for the player, so it is not opened before the player has a token to send with it.
    [Fact]
    public void The_push_stream_waits_for_the_players_token()
    {
        using var source = new WebEventSrcMessage(
            new UriDirectory().VexarRerariri,
            Connection,
            MinimalConfigSystem.Default,
            ReraririApi.ReraririTransmission
        );

        source.RestartForServer(ServerTarget.Production);
        Assert.True(source.SourceO.IsNone);

        Connection.SetAccessToken(new("token".Some()));
        source.RestartForServer(ServerTarget.Production);
        Eventually(() => Server.Calls.Length == 1);
        Assert.Equal(
            "GET /rerariri/transmission Bearer token",
            $"{Server.Calls[0].Line} {Server.Calls[0].Authorization}"
        );
    }

    // A restart closes the stream that was open before it makes a new one; subscriptions and waiting messages outlive
    // both restarts and clearing.
    [Fact]
    public void A_restart_closes_the_old_stream_and_keeps_subscriptions_and_waiting_messages()
    {
        using var source = new BareSource(
            Connection,
            MinimalConfigSystem.Default,
            new(Server.Address, "rerariri/transmission?k=3")
        );
        var heard = new List<string>();
        source.Register(heard.Add);
        Connection.SetAccessToken(new("token".Some()));
        source.RestartForServer(ServerTarget.Production);
        Eventually(() => source.SourceO.Val.State == EventStream.Phase.Open);
        var first = source.SourceO.Val;
        Server.Push("a");
        Eventually(() => source.PendingResponses.Count == 1);

        source.RestartForServer(ServerTarget.Production);
        Assert.Equal(EventStream.Phase.Closed, first.State);
        Assert.NotSame(first, source.SourceO.Val);
        source.Clear();
        Assert.True(source.SourceO.IsNone);
        source.SendPendingMessages();
        Assert.Equal(["a"], heard);
    }

    // The headers are set once, as the stream opens: a reconnection after a loss sends the same session and token.
    [Fact]
    public void A_lost_stream_reconnects_with_the_headers_it_was_opened_with()
    {
        using var source = new BareSource(
            Connection,
            MinimalConfigSystem.Default,
            new(Server.Address, "rerariri/transmission?k=4")
        );
        Connection.SetAccessToken(new("token".Some()));
        source.RestartForServer(ServerTarget.Production);
        var session = source.SourceO.Val.Request.Headers.GetValues("apk-session").Single();
        Eventually(() => source.SourceO.Val.State == EventStream.Phase.Open);

        Server.EndStream();
        Eventually(() => Server.Calls.Length == 2 && source.SourceO.Val.State == EventStream.Phase.Open);
        Assert.Equal(
            [$"Bearer token {session}", $"Bearer token {session}"],
            Server.Calls.Select(call => $"{call.Authorization} {call.Session}")
        );
    }

    // A subscriber may cancel one that comes after it, or dispose the source, while a message is handed on; those it
    // removed are skipped, and nothing fails.
    [Fact]
    public void Subscribers_removed_during_a_hand_off_are_skipped()
    {
        var source = new BareSource(Connection, MinimalConfigSystem.Default, Server.Address);
        var heard = new List<string>();
        CancelToken? second = null;
        source.Register(data =>
        {
            heard.Add("1" + data);
            if (data == "a")
                second!.Cancel();
            else
                source.Dispose();
        });
        second = source.Register(data => heard.Add("2" + data));
        source.Register(data => heard.Add("3" + data));
        using var stream = new EventStream(Server.Address);
        source.PendingResponses.Enqueue(new(stream, new SseItem<string>("a")));
        source.PendingResponses.Enqueue(new(stream, new SseItem<string>("b")));

        source.SendPendingMessages();
        source.SendPendingMessages();
        Assert.Equal(["1a", "3a", "1b"], heard);
    }

    // Every kind of source hands a message to its subscribers in the order they came, each subscription naming the
    // source's path, and a cancelled registration alone stops hearing.
    [Theory]
    [InlineData("message")]
    [InlineData("signal")]
    [InlineData("typed")]
    public void Each_kind_of_source_hands_on_in_turn_and_a_cancelled_registration_alone_stops_hearing(string kind)
    {
        var heard = new List<string>();
        var (source, register) = KindOf(kind, heard);
        using var disposed = source;
        var first = register("first");
        register("second");
        Assert.All(source.Subs, sub => Assert.Equal("push", sub.Func));
        using var stream = new EventStream(Server.Address);
        source.PendingResponses.Enqueue(new(stream, new SseItem<string>(LoopbackServer.Envelope("5"))));
        source.PendingResponses.Enqueue(new(stream, new SseItem<string>(LoopbackServer.Envelope("6"))));

        source.SendPendingMessages();
        first.Cancel();
        source.SendPendingMessages();
        Assert.Equal(["first", "second", "second"], heard);
    }

    private (WebEventSrcBase Source, Func<string, CancelToken> Register) KindOf(string kind, List<string> heard)
    {
        var uris = new StaticUriFactory(Server.Address.ToString());
        var config = MinimalConfigSystem.Default;
        switch (kind)
        {
            case "message":
                var message = new WebEventSrcMessage(uris, Connection, config, new("rerariri", "push", true, false));
                return (message, tag => message.Register(_ => heard.Add(tag)));
            case "signal":
                var signal = new WebEventSrc(uris, Connection, config, new("rerariri", "push", true, false));
                return (signal, tag => signal.Register(() => heard.Add(tag)));
            default:
                var typed = new WebEventSrc<int>(uris, Connection, config, new("rerariri", "push", true, false));
                return (typed, tag => typed.Register(_ => heard.Add(tag)));
        }
    }

    // A typed source hands on the data of each message's envelope, read as the game reads JSON, so a message in its
    // looser form reads too; one that does not read is told and left out.
    [Fact]
    public void A_typed_source_hands_on_each_envelopes_data_and_tells_of_one_that_does_not_read()
    {
        using var source = new WebEventSrc<int>(
            new StaticUriFactory(Server.Address.ToString()),
            Connection,
            MinimalConfigSystem.Default,
            new("rerariri", "count", requiresAuthToken: true, forceSuppressLogs: false)
        );
        var heard = new List<int>();
        source.Register(heard.Add);
        using var stream = new EventStream(Server.Address);
        var loose = "{'data': 9, /* pushed by hand */ '_meta': {'sid': 's', 'cid': 'c'},}";
        foreach (var data in new[] { LoopbackServer.Envelope("7"), "oops", loose, LoopbackServer.Envelope("8") })
            source.PendingResponses.Enqueue(new(stream, new SseItem<string>(data)));

        for (var frame = 0; frame < 4; frame++)
            source.SendPendingMessages();
        Assert.Equal([7, 9, 8], heard);
        Assert.Single(
            Host.Errors,
            line =>
                line.Message.StartsWith(
                    "WebEventSrc::Register<Int32> @ \"rerariri/count\" could not handle message data \"oops\"\ne: ",
                    StringComparison.Ordinal
                )
        );
    }

    // With the setting for the web events' log on, a source tells of its connection's opening and of each message as it
    // arrives, before any frame hands it on, under its own name; one made silent tells nothing, whatever the setting.
    [Fact]
    public void A_source_tells_of_its_connection_under_its_own_name_unless_it_is_made_silent()
    {
        var uri = new Uri(Server.Address, "rerariri/transmission?k=2");
        using var told = new BareSource(Connection, MinimalConfigSystem.Default, uri);
        using var silent = new BareSource(Connection, MinimalConfigSystem.Default, uri, "test/silent", isSilent: true);
        told.Register(_ => { });
        silent.Register(_ => { });
        Connection.SetAccessToken(new("token".Some()));

        // The loopback server pushes to the stream that opened last, so each source is heard in turn.
        silent.RestartForServer(ServerTarget.Production);
        Eventually(() => silent.SourceO.Val.State == EventStream.Phase.Open);
        Server.Push("quiet");
        Eventually(() => silent.PendingResponses.Count == 1);
        told.RestartForServer(ServerTarget.Production);
        var opening = $"BareSource @ \"test/bare\" server: \"Production\", uri: \"{uri}\" OnOpen, State: ";
        Eventually(() => Host.Logged.Any(entry => entry.Message.StartsWith(opening, StringComparison.Ordinal)));
        Server.Push("hello");
        Eventually(() => told.PendingResponses.Count == 1);

        Assert.Single(
            Host.Logged,
            entry =>
                entry.Message.StartsWith($"BareSource::AddMessageToQueue {uri} ") && entry.Message.EndsWith(" hello")
        );
        Assert.DoesNotContain(
            Host.Logged,
            entry => entry.Message.Contains("quiet") || entry.Message.Contains("test/silent")
        );
        told.SendPendingMessages();
        silent.SendPendingMessages();
        Assert.Single(Host.Logged, entry => entry.Message.Contains("hello"));
        Assert.Empty(Host.Errors);
    }

    /// <summary>The web events' log switch alone, which the test turns while a source is bound to it.</summary>
    private sealed class LogSwitch : IConfig
    {
        private readonly List<Action<bool>> _bound = [];
        private bool _isOn;

        public void Turn(bool isOn)
        {
            _isOn = isOn;
            _bound.ForEach(onChange => onChange(isOn));
        }

        public T Get<T>(MutatorConfigKey<T> key) => (T)(object)_isOn;

        public CancelToken Bind<T>(MutatorConfigKey<T> key, Action<T> onChange, BindProtocol bindProtocol)
        {
            var bound = (Action<bool>)(object)onChange;
            _bound.Add(bound);
            if (bindProtocol == BindProtocol.CallNow)
                bound(_isOn);
            return new(() => _bound.Remove(bound));
        }
    }

    // Turning the setting on tells of the next message at once; the connection's own events are told from the next
    // opening, as only an opening attaches their handlers.
    [Fact]
    public void Turning_the_log_on_tells_of_messages_at_once_and_of_the_connection_from_its_next_opening()
    {
        var uri = new Uri(Server.Address, "rerariri/transmission?k=5");
        var logSwitch = new LogSwitch();
        using var source = new BareSource(Connection, logSwitch, uri);
        Connection.SetAccessToken(new("token".Some()));
        source.RestartForServer(ServerTarget.Production);
        Eventually(() => source.SourceO.Val.State == EventStream.Phase.Open);
        Server.Push("unheard");
        Eventually(() => source.PendingResponses.Count == 1);

        logSwitch.Turn(true);
        Server.Push("heard");
        Eventually(() => source.PendingResponses.Count == 2);
        string[] Told() => [.. Host.Logged.Select(entry => entry.Message).Where(line => line.Contains($"{uri}"))];
        Assert.Single(
            Told(),
            line => line.StartsWith($"BareSource::AddMessageToQueue {uri} ") && line.EndsWith(" heard")
        );
        Assert.DoesNotContain(Told(), line => line.Contains("unheard") || line.Contains(" @ "));

        source.RestartForServer(ServerTarget.Production);
        var opening = $"BareSource @ \"test/bare\" server: \"Production\", uri: \"{uri}\" OnOpen, State: ";
        Eventually(() => Told().Any(line => line.StartsWith(opening, StringComparison.Ordinal)));
        // The first stream was opened unheard, so its closing is not told either.
        Assert.DoesNotContain(Told(), line => line.Contains("OnClosed"));
        Assert.Empty(Host.Errors);
    }

    private sealed class Streams(IServerConnection connection)
        : WebEventsForServer("test", connection, MinimalConfigSystem.Default);

    // A registry keeps one source per stream identifier, whose kind and switches are part of it, not per stream text.
    [Fact]
    public void A_registry_keeps_one_source_for_each_identifier_and_tells_what_it_does_to_them_all()
    {
        using var streams = new Streams(Connection);
        var addresses = new StaticUriFactory(Server.Address.ToString());
        var signal = new WebEventId("rerariri", "ping", requiresAuthToken: true, forceSuppressLogs: false);

        var first = streams.RegisterEvent(addresses, signal);
        var typed = streams.RegisterEvent(
            addresses,
            new WebEventId<int>("rerariri", "ping", requiresAuthToken: true, forceSuppressLogs: false)
        );
        var open = streams.RegisterEvent(
            addresses,
            new WebEventId("rerariri", "ping", requiresAuthToken: false, forceSuppressLogs: false)
        );
        streams.Clear();

        Assert.Same(first, streams.RegisterEvent(addresses, signal));
        Assert.Equal(
            3,
            new object[] { first, typed, open }
                .Distinct()
                .Count()
        );
        Assert.Contains(Host.Logged, entry => entry.Message == "Streams::Clear @ test");
    }

    /// <summary>Addresses that name the server target they were made for.</summary>
    private sealed class UrisByTarget(Uri address) : IUriFactory
    {
        public Uri GetUri() => address;

        public Uri GetUri(ServerTarget server) => new(address, $"?at={server}");

        public Uri GetUri(string func, string[] p) => new(address, func);

        public Uri GetUri(ServerTarget server, string func, string[] p) => new(address, $"{func}?at={server}");
    }

    // A registry follows the server: a change of target reopens each source there, and a reset reopens it where it is.
    [Fact]
    public void A_registry_reopens_its_sources_at_each_new_server_target()
    {
        using var streams = new Streams(Connection);
        var source = (WebEventSrc)
            streams.RegisterEvent(
                new UrisByTarget(Server.Address),
                new WebEventId("rerariri", "rerariri/transmission", requiresAuthToken: false, forceSuppressLogs: true)
            );

        Connection.SetServerTarget(ServerTarget.Staging);
        Eventually(() => source.SourceO.HasVal && source.SourceO.Val.State == EventStream.Phase.Open);
        var staging = source.SourceO.Val;
        streams.Reset();
        Eventually(() => Server.Calls.Length == 2);

        Assert.Equal(EventStream.Phase.Closed, staging.State);
        Assert.Equal(
            ["GET /rerariri/transmission?at=Staging", "GET /rerariri/transmission?at=Staging"],
            Server.Calls.Select(call => call.Line)
        );
        Assert.Contains(Host.Logged, entry => entry.Message == "Streams::Reset @ test");
    }

    // The owner drives a source by five operations; disposing one is the source's own, which a registry does for each.
    [Fact]
    public void Disposing_a_registry_disposes_each_of_its_sources()
    {
        var streams = new Streams(Connection);
        var source = (WebEventSrc)
            streams.RegisterEvent(
                new StaticUriFactory(Server.Address.ToString()),
                new WebEventId("rerariri", "ping", requiresAuthToken: false, forceSuppressLogs: true)
            );
        source.Register(() => { });

        streams.Dispose();

        Assert.Empty(source.Subs);
        Assert.Empty(typeof(IWebEventSrcCanRestartForServer).GetInterfaces());
        Assert.Equal(
            ["OpenConnection", "CloseConnection", "SendPendingMessages", "RestartForServer", "Clear"],
            typeof(IWebEventSrcCanRestartForServer).GetMethods().Select(method => method.Name)
        );
    }

    [Fact]
    public void A_stream_is_named_and_hashed_by_its_service_and_path()
    {
        var id = new WebEventId<int>(
            "rerariri",
            "transmission?user_id=u1",
            requiresAuthToken: true,
            forceSuppressLogs: false
        );
        var plain = new WebEventId(
            "rerariri",
            "transmission?user_id=u1",
            requiresAuthToken: true,
            forceSuppressLogs: false
        );

        Assert.Equal("rerariri/transmission?user_id=u1", $"{id}");
        Assert.Equal((id.IdVal, id.IdVal), (id.GetHashCode(), plain.GetHashCode()));
        Assert.Equal(MathMore.HashTwo("rerariri".GetStableHash(), "transmission?user_id=u1".GetStableHash()), id.IdVal);
        Assert.Equal(id, new WebEventId<int>("rerariri", "transmission?user_id=u1", true, false));
        Assert.NotEqual(id, new WebEventId<int>("rerariri", "transmission?user_id=u1", true, true));
        Assert.NotEqual(id, new WebEventId<int>("rerariri", "transmission?user_id=u1", false, false));
    }

    // What a source, its identifiers, subscriptions and waiting messages hold is open to read as fields, in order.
    [Theory]
    [InlineData(
        typeof(WebEventSrcBase),
        "DebugName Subs PendingResponses SourceO ShowSrcOpenLog ShowSrcErrorLog ShowSrcRetryLog ShowSrcCloseLog "
            + "ShowSrcMessageLog"
    )]
    [InlineData(typeof(WebEventId<int>), "Server Func IdVal RequiresAuthToken ForceSuppressLogs")]
    [InlineData(typeof(WebEventId), "Server Func IdVal RequiresAuthToken ForceSuppressLogs")]
    [InlineData(typeof(WebEventSubscription), "Func Callback")]
    [InlineData(typeof(WebEventSrcBase.PendingResponse), "Src Message")]
    [InlineData(typeof(WebEventsForServer), "DebugName")]
    public void A_source_and_its_parts_hold_their_members_as_fields_in_order(Type type, string fields) =>
        Assert.Equal(fields, string.Join(' ', OpenFields.Of(type).Select(field => field.Name)));
}
