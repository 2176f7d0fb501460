using System.Reflection;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Vexar.Core.Tests;

public sealed class HttpTests : WebTest
{
    private Uri Thing => new(Server.Address, "thing");

    [Theory]
    [InlineData(200, " ", typeof(NoResponseException))]
    [InlineData(200, "{\"data\":", typeof(FailedToParseHttpException<VexarApiResponse<string>>))]
    [InlineData(200, "null", typeof(FailedToParseHttpException<VexarApiResponse<string>>))]
    [InlineData(200, "{\"data\":null,\"_meta\":{}}", typeof(FailedToParseHttpException<VexarApiResponse<string>>))]
    [InlineData(200, "{\"data\":\"x\",\"_meta\":{}", typeof(FailedToParseHttpException<VexarApiResponse<string>>))]
    [InlineData(200, "{\"data\":\"x\",\"_meta\":{}} []", typeof(FailedToParseHttpException<VexarApiResponse<string>>))]
    [InlineData(500, "<html>", typeof(FailedToParseHttpException<VexarApiError>))]
    [InlineData(503, "{}", typeof(VexarHttpException))]
    public void A_bad_reply_fails_its_request_once_with_a_message(int status, string body, Type expected)
    {
        Server.On("thing", body, status);

        var failure = (VexarException)Get()!;

        Assert.IsType(expected, failure);
        Assert.True(failure.Message is not ("" or "OK"));
        Assert.Single(Host.Errors);
        // What the handler could not read carries the reader's own failure, of the same type, as its cause.
        if (expected.IsGenericType && expected.GetGenericTypeDefinition() == typeof(FailedToParseHttpException<>))
            Assert.IsType(expected, failure.InnerException);
    }

    // Replies are read by the game's own reader, which takes single quotes and a trailing comma as its content files
    // do, and not only the standard's form.
    [Theory]
    [InlineData("{'data':'x','_meta':{}}")]
    [InlineData("{\"data\":\"x\",\"_meta\":{},}")]
    public void A_reply_is_read_by_the_game_s_own_json_reader(string body)
    {
        Server.On("thing", body, 200);

        Assert.Equal("x", Get());
        Assert.Empty(Host.Errors);
    }

    // The error statuses are those from 400 to 599: just outside them a body is read as an envelope, which an error
    // record is not.
    [Theory]
    [InlineData(399, false)]
    [InlineData(400, true)]
    [InlineData(599, true)]
    [InlineData(600, false)]
    public void Only_a_status_from_400_to_599_is_read_as_the_server_s_error(int status, bool isError)
    {
        Server.On("thing", """{"errorType":11}""", status);

        var failure = Get();

        if (isError)
            Assert.Equal(
                VexarApiErrorType.InvalidCredentials,
                Assert.IsType<VexarHttpException>(failure).ErrorO.Val.ErrorType
            );
        else
            Assert.IsType<FailedToParseHttpException<VexarApiResponse<string>>>(failure);
    }

    // A send without a handle of its own reads its reply as the game server's envelope, in each of its four forms: a
    // plain JSON body, which the plain reading would take as the answer, fails every one of them.
    [Fact]
    public void A_send_without_a_handle_reads_its_reply_as_the_server_s_envelope()
    {
        Server.On("thing", "[1]");
        List<object?> answers = [];
        FailableRequest Plain() => new(() => answers.Add("answered"), answers.Add);
        FailableRequest<int[]> Typed() => new(value => answers.Add(value), answers.Add);
        var body = new { Id = 1 };

        Http.Send(HttpMethod.Get, Thing, Plain());
        Http.Send(HttpMethod.Post, Thing, body, Plain());
        Http.Send(HttpMethod.Get, Thing, Typed());
        Http.Send(HttpMethod.Post, Thing, body, Typed());
        Eventually(() => answers.Count == 4);

        Assert.All(answers, answer => Assert.IsAssignableFrom<VexarHttpException>(answer));
        Assert.Equal(2, answers.Count(answer => answer is FailedToParseHttpException<VexarApiResponse>));
        Assert.Equal(2, answers.Count(answer => answer is FailedToParseHttpException<VexarApiResponse<int[]>>));
    }

    // Every failure is logged as an exception before the caller hears of it, a refusal in the server's own words too;
    // only that refusal is told apart, as the words the player is shown.
    [Theory]
    [InlineData(409, """{"errorType":1,"messages":[{"field":"email","message":"That address is taken."}]}""", true)]
    [InlineData(
        401,
        """{"errorType":1,"messages":[{"message":"The password is wrong."},{"message":"Twice."}]}""",
        true
    )]
    [InlineData(404, """{"errorType":1,"messages":[]}""", false)]
    [InlineData(500, """{"errorType":1,"messages":[{"message":"It broke."}]}""", false)]
    public void Every_failure_is_logged_as_an_exception_and_a_refusal_is_told_apart(
        int status,
        string body,
        bool refusal
    )
    {
        Server.On("thing", body, status);

        var failure = Assert.IsType<VexarHttpException>(Get());

        Assert.True(Http.VexarApiHandler is VexarApiResponseHandler { LogFailuresAsExceptions: true });
        Assert.Same(failure, Assert.Single(Host.Errors).Exception);
        Assert.Equal(refusal, ReplyStatus.IsRefusal(failure));
    }

    // A handler never throws: a reply that came without a body fails each form as no reply at all, in both chains.
    [Fact]
    public void A_reply_without_a_body_fails_every_form_of_both_handlers_and_none_throws()
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, Thing);
        var ok = new HttpResponseMessage(System.Net.HttpStatusCode.OK).Some();
        var served = new HttpResponseMessage(System.Net.HttpStatusCode.InternalServerError).Some();
        IHttpResponseHandler[] handlers = [Http.VexarApiHandler, Http.HttpHandler];

        foreach (var handler in handlers)
        foreach (var response in (Option<HttpResponseMessage>[])[ok, served, default])
        {
            Assert.IsType<NoResponseException>(handler.HandleResponse(request, response, default).Val);
            Assert.True(handler.HandleResponse<string>(request, response, default).HasExceptionOut(out var typed));
            Assert.IsType<NoResponseException>(typed);
            VexarException? answered = null;
            handler.HandleResponse(request, response, default, new FailableRequest(null, e => answered = e));
            Assert.IsType<NoResponseException>(answered);
        }
        Assert.Equal(18, Host.Errors.Count);
    }

    // Warnings never fail a reply: every form of the game's chain succeeds, and each tells the warnings once.
    [Fact]
    public void A_reply_with_warnings_succeeds_in_every_form_and_each_tells_them_once()
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, Thing);
        var ok = new HttpResponseMessage(System.Net.HttpStatusCode.OK).Some();
        var body = """{"data": "x", "_meta": {"sid": "s", "warnings": [{"code": 4, "message": "slow"}]}}""".Some();
        var handler = Http.VexarApiHandler;
        List<object?> answers = [];

        answers.Add(handler.HandleResponse(request, ok, body).IsNone);
        answers.Add(handler.HandleResponse<string>(request, ok, body).HasValOut(out var data, out _) ? data : null);
        handler.HandleResponse(request, ok, body, new FailableRequest(() => answers.Add("done"), answers.Add));
        handler.HandleResponse(request, ok, body, new FailableRequest<string>(answers.Add, answers.Add));

        Assert.Equal([true, "x", "done", "x"], answers);
        Assert.Equal(4, Host.Errors.Count);
        Assert.All(Host.Errors, told => Assert.IsType<VexarApiResponseHasWarningsException>(told.Exception));
    }

    // The plain chain reads a body only for a typed answer: untyped, a good status with any body is success.
    [Fact]
    public void The_plain_handler_reads_a_body_only_for_a_typed_answer()
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, Thing);
        var ok = new HttpResponseMessage(System.Net.HttpStatusCode.OK).Some();
        var handler = Http.HttpHandler;

        Assert.True(handler.HandleResponse(request, ok, "not json".Some()).IsNone);
        Assert.True(handler.HandleResponse<int[]>(request, ok, "[1, 2]".Some()).HasValOut(out var read, out _));
        Assert.Equal([1, 2], read);
        Assert.Empty(Host.Errors);

        Assert.False(handler.HandleResponse<int[]>(request, ok, "[1,".Some()).HasValOut(out _, out var failure));
        Assert.IsType<FailedToParseHttpException<int[]>>(failure);
        Assert.IsType<FailedToParseHttpException<int[]>>(failure.InnerException);
        Assert.Same(failure, Assert.Single(Host.Errors).Exception);
    }

    [Fact]
    public void Both_handlers_let_a_kind_override_each_of_their_four_forms() =>
        Assert.All(
            [typeof(VexarApiResponseHandler), typeof(HttpResponseHandler)],
            handler =>
                Assert.All(
                    handler.GetInterfaceMap(typeof(IHttpResponseHandler)).TargetMethods,
                    method => Assert.True(method.IsVirtual && !method.IsFinal, $"{handler.Name}.{method}")
                )
        );

    // Each service has its own face: every operation of the interface, and the frame hooks of the game's one, can be
    // overridden by a kind.
    [Fact]
    public void Both_services_let_a_kind_override_each_of_their_operations()
    {
        foreach (var service in (Type[])[typeof(HttpService), typeof(MinimalHttpService)])
        {
            Assert.False(service.IsSealed);
            Assert.Equal(typeof(object), service.BaseType);
            Type[] faces =
                service == typeof(HttpService)
                    ? [typeof(IHttp), typeof(IDisposable), typeof(ISystemHasInit), typeof(ISystemHasUpdate)]
                    : [typeof(IHttp), typeof(IDisposable)];
            // The two handlers are the first of the eleven operations, and open like the rest.
            Assert.All(
                faces.SelectMany(face => service.GetInterfaceMap(face).TargetMethods),
                method => Assert.True(method.IsVirtual && !method.IsFinal, $"{service.Name}.{method}")
            );
        }
        Assert.True(typeof(HttpService).GetMethod(nameof(HttpService.OnResolveInit))!.IsVirtual);
    }

    // What a caller sees of the service beside its requests: its log switches, its queue of answers and its handlers.
    [Fact]
    public void The_service_shows_its_switches_queue_and_handlers_and_nothing_more()
    {
        Assert.Equal(
            [
                "LogResponse",
                "LogSend",
                "LogBuffer",
                "PendingResponses",
                "HttpParser",
                "VexarApiParser",
                "VexarApiMetaLogger",
            ],
            typeof(HttpService).GetFields().Select(field => field.Name)
        );
        Assert.True(typeof(HttpService).GetField(nameof(HttpService.PendingResponses))!.IsInitOnly);
        // A waiting answer holds what it was made with, as read-only fields in order.
        Assert.Equal(
            "Uri WebRequest WebResponseO DataAsTextO Callback",
            string.Join(
                ' ',
                typeof(HttpService.PendingResponse)
                    .GetFields()
                    .Where(field => field.IsInitOnly)
                    .Select(field => field.Name)
            )
        );
        Assert.Equal(
            ["HttpHandler", "VexarApiHandler"],
            typeof(HttpService).GetProperties().Select(property => property.Name).Order()
        );
        // The minimal service has the same two switches as plain fields, on from the start, and no queue.
        var minimal = new MinimalHttpService(Stub.Of<IServerConnection>(), Stub.Of<IUriDirectory>());
        Assert.Equal(
            [("LogResponse", (object?)true), ("LogSend", true)],
            typeof(MinimalHttpService).GetFields().Select(field => (field.Name, field.GetValue(minimal)))
        );
        // The request builder shows its two operations alone.
        Assert.Equal(
            ["AddHeadersToRequest", "BuildRequest"],
            typeof(HttpRequestUtils)
                .GetMembers(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
                .Select(member => member.Name)
                .Order()
        );
        // A send's token is its progress alone, from nothing of nothing.
        Assert.Equal(["Progress"], typeof(HttpSendToken).GetFields().Select(field => field.Name));
        Assert.Equal(WorkProgress.ZeroOutOfZero, new HttpSendToken().Progress.Now);
    }

    // The start-up tells how the client connects under the service's own name, as every other line of the service does.
    [Fact]
    public void The_start_up_makes_the_handlers_and_tells_of_HTTP_2_under_the_service_s_own_name()
    {
        var service = new TracedHttpService();

        service.OnResolveInit();

        Assert.IsType<HttpResponseHandler>(service.HttpHandler);
        Assert.IsType<VexarApiResponseHandler>(service.VexarApiHandler);
        Assert.Contains(
            Host.Logged,
            entry =>
                entry.Severity == LogSeverity.Info
                && entry.Message == "TracedHttpService::OnResolveInit EnableHTTP2Connections: False"
        );
    }

    private sealed class TracedHttpService : HttpService;

    [Theory]
    [InlineData("dropped")]
    [InlineData("cut short")]
    [InlineData("silent")]
    public void A_broken_exchange_fails_once_and_is_never_repeated(string how)
    {
        Assert.IsType<int[]>(
            Ask<int[]>(request =>
            {
                // This leaves a connection open, and it is on a used one that a client would try again.
                Server.On("thing", LoopbackServer.Envelope("[]"));
                Http.Send(HttpMethod.Get, Thing, request);
            })
        );
        Server.On(
            "thing",
            async context =>
            {
                if (how == "silent")
                    await Task.Delay(Timeout.Infinite, context.RequestAborted);
                if (how == "dropped")
                    context.Abort();
                context.Response.ContentLength = 1000;
                await context.Response.WriteAsync(LoopbackServer.Envelope("\"whole\""));
            }
        );
        if (how == "silent")
            Http.OverallTimeout = TimeSpan.FromSeconds(0.3);

        Assert.IsType<NoResponseException>(Get());
        Assert.InRange(Server.Calls.Length, 1, 2);
    }

    [Fact]
    public void A_refused_connection_tells_the_player_to_check_theirs()
    {
        var failure = Ask<string>(request => Http.Send(HttpMethod.Get, new("http://127.0.0.1:1/"), request));

        Assert.True(Assert.IsType<NoResponseException>(failure).TryGetLoc().HasVal);
    }

    [Fact]
    public void An_exchange_that_finds_no_server_fails_with_no_warning_of_the_service_s_own()
    {
        var failure = Ask<string>(request => Http.Send(HttpMethod.Get, new("http://127.0.0.1:1/"), request));

        Assert.IsType<NoResponseException>(failure);
        Assert.DoesNotContain(Host.Logged, entry => entry.Severity == LogSeverity.Warning);
        Assert.Contains(Host.Logged, entry => entry.Message == "HttpService RESPONSE (NULL): http://127.0.0.1:1/");
    }

    // A large body is taken a chunk a frame, so its reply is answered frames after a small one that came with it.
    [Fact]
    public void A_large_reply_is_read_a_chunk_a_frame_and_answered_after_its_last()
    {
        var large = new string('x', 1_200_000);
        Server.On("large", LoopbackServer.Envelope($"\"{large}\""));
        Server.On("small", LoopbackServer.Envelope("\"s\""));
        List<(string Text, int Frame)> answers = [];
        var frame = 0;
        foreach (var path in new[] { "large", "small" })
            Http.Send(
                HttpMethod.Get,
                new Uri(Server.Address, path),
                new FailableRequest<string>(text => answers.Add((text, frame)), e => answers.Add((e.Message, frame)))
            );

        for (; frame < 10 && answers.Count < 2; frame++)
            Host.Step();

        Assert.Equal(["s", large], answers.Select(answer => answer.Text));
        Assert.True(answers[1].Frame - answers[0].Frame >= 2, $"{answers[0].Frame} then {answers[1].Frame}");
    }

    [Fact]
    public void A_slow_reply_costs_no_game_time_and_keeps_a_character_that_its_chunks_split()
    {
        var bytes = Encoding.UTF8.GetBytes(LoopbackServer.Envelope("\"漢\""));
        Server.On(
            "thing",
            async context =>
            {
                context.Response.ContentLength = bytes.Length;
                await context.Response.Body.WriteAsync(bytes.AsMemory(..10));
                await Task.Delay(100);
                await context.Response.Body.WriteAsync(bytes.AsMemory(10..));
            }
        );
        HttpSendToken token = null!;

        var text = Ask<string>(request =>
            token = Http.SendWithToken(HttpMethod.Get, Thing, default, Http.VexarApiHandler.HandleResponse, request)
        );

        Assert.Equal("漢", text);
        Assert.Equal(WorkProgress.AllDone(bytes.Length), token.Progress.Now);
    }

    [Fact]
    public void An_error_status_fails_a_plain_reply_and_the_key_stays_out_of_the_log()
    {
        Server.On("thing", """{"cod":401}""", 401);

        var answer = Ask<object>(request =>
            Http.Send(
                HttpMethod.Get,
                new(Thing, "?appid=sesame&lat=1"),
                handle: Http.HttpHandler.HandleResponse,
                request
            )
        );

        var failure = Assert.IsType<VexarHttpException>(answer);
        Assert.DoesNotContain("sesame", failure.GetDebugDetails() + string.Concat(Host.Logged));
    }

    [Fact]
    public void The_buffer_log_tells_an_error_status_and_a_missing_reply_apart_from_a_body_read()
    {
        Http.LogBuffer = true;
        string Lines() => string.Join("\n", Host.Logged.Select(entry => entry.Message));

        Server.On("thing", LoopbackServer.Envelope("\"x\""));
        Get();
        Assert.Contains("HttpService::ParseStrFromBuffer start", Lines());
        Assert.DoesNotContain("responding immediately", Lines());

        Server.On("thing", "{}", 503);
        var read = Host.Logged.Count;
        Get();
        Assert.Equal(
            [$"HttpService GET: {Thing} response is error, responding immediately"],
            Host.Logged.Skip(read)
                .Select(entry => entry.Message)
                .Where(line => line.Contains("respond") || line.Contains("ParseStrFromBuffer"))
        );

        Ask<string>(request => Http.Send(HttpMethod.Get, new("http://127.0.0.1:1/"), request));
        Assert.Contains("HttpService GET: http://127.0.0.1:1/ response is null, responding immediately", Lines());
    }

    // The log shows each body whole, its secrets masked, while the server gets the real values.
    [Fact]
    public void A_logged_body_hides_its_secrets_and_an_empty_reply_reads_none()
    {
        var body = new Dictionary<string, string>
        {
            ["email"] = "a@b.c",
            ["password"] = "hunter2",
            ["name"] = "Ærø 漢",
            ["long"] = new('x', 20_000),
        };
        Server.On("thing", LoopbackServer.Envelope("{\"access_token\":\"tok\"}"));
        string Lines() => string.Concat(Host.Logged.Select(entry => entry.Message));

        Ask<object>(request => Http.Send(HttpMethod.Post, Thing, body, Http.HttpHandler.HandleResponse, request));

        Assert.Contains("hunter2", Server.Calls.Single().Body);
        // Letters beyond ASCII arrive as themselves, in UTF-8.
        Assert.Contains("\"name\": \"Ærø 漢\"", Server.Calls.Single().Body);
        Assert.DoesNotContain("hunter2", Lines());
        Assert.DoesNotContain("\"tok\"", Lines());
        Assert.Contains("\"password\": \"***\"", Lines());
        Assert.Contains("\"access_token\":\"***\"", Lines());
        Assert.Contains(new string('x', 20_000), Lines());

        Server.On("thing", " ");
        Get();
        Assert.Contains($"HttpService RESPONSE (200): {Thing}\n'none'", Lines());
        Assert.Contains($"HttpService POST: {Thing} {{", Lines());
    }

    // Each chunk read is logged with its text, and a secret that two chunks split is masked in both halves.
    [Fact]
    public void The_buffer_log_shows_each_chunk_and_masks_a_secret_split_between_two()
    {
        const int chunkBytes = 512 * 1024;
        string Body(int pad) => $$"""{"pad":"{{new string('x', pad)}}","access_token":"k3yPartOnek3yPartTwo"}""";
        var body = Body(chunkBytes - Body(0).IndexOf("k3yPartTwo", StringComparison.Ordinal));
        Server.On("thing", body);
        Http.LogBuffer = true;

        var answer = Ask<object>(request => Http.Send(HttpMethod.Get, Thing, Http.HttpHandler.HandleResponse, request));

        Assert.Contains("k3yPartOnek3yPartTwo", $"{answer}");
        var reads = Host
            .Logged.Select(entry => entry.Message)
            .Where(line => line.StartsWith("HttpService::ParseStrFromBuffer writing", StringComparison.Ordinal))
            .ToArray();
        Assert.Equal(2, reads.Length);
        Assert.StartsWith(
            "HttpService::ParseStrFromBuffer writing 524288 bytes from buffer (buffer str: {\"pad\":",
            reads[0]
        );
        Assert.All(reads, line => Assert.EndsWith(")...", line));
        Assert.Equal(
            Secrets.MaskJson(body),
            string.Concat(
                reads.Select(line => line[(line.IndexOf("(buffer str: ", StringComparison.Ordinal) + 13)..^4])
            )
        );
        Assert.DoesNotContain(Host.Logged, entry => entry.Message.Contains("k3yPart", StringComparison.Ordinal));
    }

    // The request line names the method as the client does, then the common headers in order, a held token only as
    // asterisks, and the body between single quotes, two of them for none; switched off, it is not written.
    [Fact]
    public void The_request_line_shows_the_headers_in_order_and_the_body_between_quotes()
    {
        Server.On("thing", LoopbackServer.Envelope("\"x\""));
        Connection.SetAccessToken(new("secret".Some()));
        bool IsRequestLine(LogEntry entry) =>
            entry.Message.StartsWith($"HttpService GET: {Thing} {{", StringComparison.Ordinal);

        Get();

        Assert.Matches(
            """^HttpService GET: \S+ \{"Content-Type": "application/json; charset=UTF-8", "apk-session": "[0-9a-f-]{36}", "Timestamp": "\d\d/\d\d/\d{4} \d\d:\d\d:\d\d", "Authorization": "\*\*\*"\}\n''$""",
            Assert.Single(Host.Logged, IsRequestLine).Message
        );
        Assert.Equal("Bearer secret", Server.Calls.Single().Authorization);

        Http.LogSend = false;
        Get();
        Assert.Single(Host.Logged, IsRequestLine);
    }

    [Fact]
    public void The_token_goes_to_the_game_s_services_only()
    {
        using var stranger = new LoopbackServer();
        Connection.SetAccessToken(new("secret".Some()));

        Http.Send(HttpMethod.Get, Thing, FailableRequest.Dummy);
        Http.Send(HttpMethod.Get, stranger.Address, FailableRequest.Dummy);
        Host.Step();

        Assert.Equal("Bearer secret", Server.Calls.Single().Authorization);
        Assert.Null(stranger.Calls.Single().Authorization);
    }

    [Fact]
    public void Addresses_follow_the_target_and_fall_back_to_production()
    {
        // Production alone stays at the server's address, so that a fallback to any other shows.
        BuildSettings.Current = BuildSettings.Current with
        {
            StagingUrl = "https://staging.example/",
            DevUrl = "https://dev.example/",
        };
        var directory = Resolve.Find<IUriDirectory>()!;
        Connection.SetServerTarget(ServerTarget.Custom);

        Assert.Equal("http://localhost:3000/all?a=1&b=2", $"{directory.VexarContent.GetUri("all", ["a=1", "b=2"])}");
        var unroutable = new MinimalConfigSystem(
            new ConfigMutator(
                "unroutable",
                MutatorPriority.Base,
                [
                    .. BaselineMutatorDefinition
                        .Baseline.GetAllRecords()
                        .Where(r => r.StringKey != Configs.VexarApiCustomGameRoute.Value),
                    Configs.VexarApiCustomGameRoute + "no address",
                ]
            )
        );
        // The service's own address falls back as well, and says nothing of it.
        Assert.Equal(Server.Address, new VexarGameServerUriFactory(Connection, unroutable).GetUri());
        Assert.Empty(Host.Errors);
        Assert.Equal(Thing, new VexarGameServerUriFactory(Connection, unroutable).GetUri("thing", ["a=1"]));
        Assert.Equal(
            "VexarGameServerUriFactory::GetUri url no addressthing?a=1 failed",
            Host.Errors.Single().Exception?.Message
        );
        // A service without a route of its own takes the custom target for a fault, told twice, and goes to production.
        Assert.Equal(Thing, new VexarNoConfigUriFactory(Connection).GetUri("thing", []));
        Assert.Equal(3, Host.Errors.Count);
    }

    [Fact]
    public void Each_fixed_target_has_its_own_address_and_an_unknown_one_is_told_by_name()
    {
        BuildSettings.Current = BuildSettings.Current with
        {
            StagingUrl = "https://staging.example/",
            DevUrl = "https://dev.example/",
        };
        var directory = Resolve.Find<IUriDirectory>()!;

        Connection.SetServerTarget(ServerTarget.Staging);
        Assert.Equal("https://staging.example/game/store", $"{directory.VexarGame.GetUri("game/store", [])}");
        Connection.SetServerTarget(ServerTarget.Production);
        Assert.Equal("https://dev.example/", $"{directory.VexarRerariri.GetUri(ServerTarget.Dev)}");
        Assert.Equal(Server.Address, directory.VexarRerariri.GetUri());

        Assert.Equal(Thing, directory.VexarContent.GetUri((ServerTarget)7, "thing", []));
        Assert.Equal(
            "VexarContentServerUriFactory::GetBaseUri could not handle ServerTarget::7",
            Host.Errors[0].Message
        );
    }

    // The weather has its one address of the build, whatever the target, and its calls are put together as any other.
    [Fact]
    public void The_weather_is_asked_of_its_own_address_whatever_the_target()
    {
        BuildSettings.Current = BuildSettings.Current with { OpenWeatherBaseUri = "https://weather.example/" };
        var directory = new UriDirectory();
        Connection.SetServerTarget(ServerTarget.Custom);

        Assert.Equal(
            "https://weather.example/data/2.5/weather?lat=1&appid=k",
            $"{directory.OpenWeather.GetUri(OpenWeatherApi.Weather, ["lat=1", "appid=k"])}"
        );
        Assert.Equal("https://weather.example/", $"{directory.OpenWeather.GetUri(ServerTarget.Dev)}");
        Assert.Equal(directory.OpenWeather.GetUri(), new OpenWeatherUriFactory().GetUri(ServerTarget.Staging));
        Assert.Empty(Host.Errors);
    }

    // Every service's factory stands on the shared one alone, and may be taken over by a kind of its own in any of the
    // steps that make its addresses.
    [Theory]
    [InlineData(typeof(VexarGameServerUriFactory))]
    [InlineData(typeof(VexarAuthServerUriFactory))]
    [InlineData(typeof(VexarContentServerUriFactory))]
    [InlineData(typeof(VexarReraririServerUriFactory))]
    [InlineData(typeof(VexarSpawnServerUriFactory))]
    [InlineData(typeof(VexarNoConfigUriFactory))]
    public void Each_service_lets_a_kind_of_its_own_make_its_addresses(Type factory)
    {
        var steps = typeof(VexarServerUriFactory)
            .GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .OrderBy(step => step.MetadataToken)
            .Select(step => factory.GetMethod(step.Name, [.. step.GetParameters().Select(p => p.ParameterType)])!);

        Assert.False(factory.IsSealed);
        Assert.Equal(typeof(VexarServerUriFactory), factory.BaseType);
        Assert.Equal(
            ["GetUri", "GetUri", "GetUri", "GetUri", "GetServerTarget", "GetBaseUri"],
            steps.Where(step => step.IsVirtual && !step.IsFinal).Select(step => step.Name)
        );
        // The query parameters are one array, given whole, never a list of loose texts.
        Assert.DoesNotContain(
            steps.SelectMany(step => step.GetParameters()),
            parameter => parameter.IsDefined(typeof(ParamArrayAttribute))
        );
    }

    // A fixed factory keeps the address it was given as it stands, and has nothing to fall back to: an address that
    // makes none is the caller's to hear of.
    [Fact]
    public void A_fixed_factory_holds_its_given_address_and_refuses_one_that_makes_none()
    {
        var broken = new StaticUriFactory("no address");

        Assert.Equal([("BaseUri", true)], OpenFields.Of(typeof(StaticUriFactory)));
        Type[] plain =
        [
            typeof(StaticUriFactory),
            typeof(OpenWeatherUriFactory),
            typeof(UriDirectory),
            typeof(StaticLogicUriDirectory),
        ];
        Assert.DoesNotContain(plain, type => type.IsSealed);
        Assert.Equal("no address", broken.BaseUri);
        Assert.Throws<UriFormatException>(() => broken.GetUri());
        Assert.Throws<UriFormatException>(() => broken.GetUri(ServerTarget.Production, "game/store", ["a=1"]));
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_fixed_directory_shares_one_address_or_keeps_six()
    {
        var one = new StaticLogicUriDirectory("http://one/");
        var six = new StaticLogicUriDirectory(
            "http://g/",
            "http://a/",
            "http://c/",
            "http://r/",
            "http://s/",
            "http://w/"
        );

        Assert.Single(
            new[]
            {
                one.VexarGame,
                one.VexarAuth,
                one.VexarContent,
                one.VexarRerariri,
                one.VexarSpawn,
                one.OpenWeather,
            }.Distinct()
        );
        Assert.Equal("http://one/game/store?a=1", $"{one.OpenWeather.GetUri(ServerTarget.Dev, "game/store", ["a=1"])}");
        Assert.Equal(
            "g a c r s w",
            string.Join(
                ' ',
                new[]
                {
                    six.VexarGame,
                    six.VexarAuth,
                    six.VexarContent,
                    six.VexarRerariri,
                    six.VexarSpawn,
                    six.OpenWeather,
                }.Select(f => f.GetUri().Host)
            )
        );
    }

    // Each service on the custom target goes to the route of its own key, as that route stands at the call: a route
    // edited between two calls moves the second, and the game and the log-in sharing a port by default hides none of it.
    [Fact]
    public void Each_service_goes_to_its_own_custom_route_as_it_stands_at_the_call()
    {
        var routes = new RouteBook();
        (IUriFactory Factory, MutatorConfigKey<string> Route)[] services =
        [
            (new VexarGameServerUriFactory(Connection, routes), Configs.VexarApiCustomGameRoute),
            (new VexarAuthServerUriFactory(Connection, routes), Configs.VexarApiCustomAuthRoute),
            (new VexarContentServerUriFactory(Connection, routes), Configs.VexarApiCustomContentRoute),
            (new VexarReraririServerUriFactory(Connection, routes), Configs.VexarApiCustomReraririRoute),
            (new VexarSpawnServerUriFactory(Connection, routes), Configs.VexarApiCustomSpawnRoute),
        ];
        Connection.SetServerTarget(ServerTarget.Custom);
        string[] Addresses() => [.. services.Select(service => $"{service.Factory.GetUri("x", [])}")];
        // Each service's host is named for its key.
        static string Named(MutatorConfigKey<string> route) => route.Value.Replace('_', '-');

        foreach (var (_, route) in services)
            routes.Set(route, $"http://{Named(route)}/");
        var first = Addresses();
        foreach (var (_, route) in services)
            routes.Set(route, $"http://moved.{Named(route)}/");

        Assert.Equal(services.Select(service => $"http://{Named(service.Route)}/x"), first);
        Assert.Equal(services.Select(service => $"http://moved.{Named(service.Route)}/x"), Addresses());
        Assert.Empty(Host.Errors);
    }

    private sealed class RouteBook : IConfig
    {
        private readonly Dictionary<string, string> _routes = [];

        public void Set(MutatorConfigKey<string> key, string route) => _routes[key.Value] = route;

        public T Get<T>(MutatorConfigKey<T> key) => (T)(object)_routes[key.Value];

        public CancelToken Bind<T>(MutatorConfigKey<T> key, Action<T> onChange, BindProtocol bindProtocol) =>
            CancelToken.Empty;
    }

    // A custom route is the base of its paths as it stands, the path put right after it: a route typed without its
    // last slash runs into its port, makes no address and goes to production, or runs into its last folder.
    [Theory]
    [InlineData("http://localhost:3001/", "http://localhost:3001/game/user?a=1")]
    [InlineData("http://10.0.0.5:3001/vexar/", "http://10.0.0.5:3001/vexar/game/user?a=1")]
    [InlineData("http://10.0.0.5:3001/vexar", "http://10.0.0.5:3001/vexargame/user?a=1")]
    [InlineData("http://localhost:3001", null)]
    public void A_custom_route_is_joined_to_its_paths_as_it_stands(string route, string? expected)
    {
        var typed = new MinimalConfigSystem(
            new ConfigMutator(
                "typed",
                MutatorPriority.Base,
                [
                    .. BaselineMutatorDefinition
                        .Baseline.GetAllRecords()
                        .Where(r => r.StringKey != Configs.VexarApiCustomGameRoute.Value),
                    Configs.VexarApiCustomGameRoute + route,
                ]
            )
        );
        Connection.SetServerTarget(ServerTarget.Custom);
        var game = new VexarGameServerUriFactory(Connection, typed);

        var address = game.GetUri("game/user", ["a=1"]);

        Assert.Equal(expected ?? $"{new Uri(Server.Address, "game/user")}", $"{address}");
        Assert.Equal(expected is null ? 1 : 0, Host.Errors.Count);
    }

    [Theory]
    [InlineData("\"slow\"", "\"slow\"")]
    [InlineData("", "")]
    public void The_minimal_service_reads_a_streamed_body_whole_and_hands_on_an_empty_one(string body, string expected)
    {
        var http = new MinimalHttpService(Connection, Resolve.Find<IUriDirectory>()!);
        var bytes = Encoding.UTF8.GetBytes(body);
        Server.On(
            "thing",
            async context =>
            {
                context.Response.ContentLength = bytes.Length;
                await context.Response.Body.WriteAsync(bytes.AsMemory(..(bytes.Length / 2)));
                await context.Response.Body.FlushAsync();
                await Task.Delay(50);
                await context.Response.Body.WriteAsync(bytes.AsMemory((bytes.Length / 2)..));
            }
        );
        var answers = new List<Option<string>>();

        http.Send(HttpMethod.Get, Thing, (_, _, text, _) => answers.Add(text), FailableRequest.Dummy);
        Eventually(() => answers.Count > 0);

        Assert.Equal(expected, Assert.Single(answers).Val);
        var lines = Host
            .Logged.Select(entry => entry.Message)
            .Where(line => line.StartsWith(nameof(MinimalHttpService)));
        Assert.Contains("MinimalHttpService::OnDownloadStarted Download Started", lines);
        Assert.Contains("MinimalHttpService::OnDownloadStarted Download finished!", lines);
        Assert.DoesNotContain(lines, line => line.Contains("RESPONSE"));
    }

    // A body read on a task of its own still moves the sender's token, all of it before the answer.
    [Fact]
    public void The_minimal_service_s_token_follows_its_streamed_body_to_the_end_before_the_answer()
    {
        var http = new MinimalHttpService(Connection, Resolve.Find<IUriDirectory>()!);
        var bytes = Encoding.UTF8.GetBytes(LoopbackServer.Envelope("\"slow\""));
        Server.On(
            "thing",
            async context =>
            {
                context.Response.ContentLength = bytes.Length;
                await context.Response.Body.WriteAsync(bytes.AsMemory(..10));
                await context.Response.Body.FlushAsync();
                await Task.Delay(50);
                await context.Response.Body.WriteAsync(bytes.AsMemory(10..));
            }
        );
        HttpSendToken token = null!;
        var answers = new List<object?>();

        token = http.SendWithToken(
            HttpMethod.Get,
            Thing,
            default,
            http.VexarApiHandler.HandleResponse,
            new FailableRequest<string>(text => answers.Add((text, token.Progress.Now)), answers.Add)
        );
        Eventually(() => answers.Count > 0);

        Assert.Equal(("slow", WorkProgress.AllDone(bytes.Length)), Assert.Single(answers));
    }

    // Only a successful body is read on a task of its own; a refusal is answered as it completes, with its own text,
    // none for a blank one, and stands in the log of replies.
    [Theory]
    [InlineData(404, "nope", "nope")]
    [InlineData(500, " ", null)]
    public void The_minimal_service_answers_an_unsuccessful_reply_as_it_completes_and_logs_it(
        int status,
        string body,
        string? expected
    )
    {
        var http = new MinimalHttpService(Connection, Resolve.Find<IUriDirectory>()!);
        Server.On("thing", body, status);
        var answers = new List<(int Status, Option<string> Text)>();

        http.Send(
            HttpMethod.Get,
            Thing,
            (_, response, text, _) => answers.Add(((int)response.Val.StatusCode, text)),
            FailableRequest.Dummy
        );
        Eventually(() => answers.Count > 0);

        Assert.Equal((status, expected), (answers.Single().Status, answers.Single().Text.ValOr(null!)));
        var lines = Host
            .Logged.Select(entry => entry.Message)
            .Where(line => line.StartsWith(nameof(MinimalHttpService)))
            .ToList();
        Assert.Contains(lines, line => line.StartsWith($"MinimalHttpService RESPONSE ({status}): "));
        Assert.DoesNotContain(lines, line => line.Contains("OnDownloadStarted"));
    }

    private object? Get() => Ask<string>(request => Http.Send(HttpMethod.Get, Thing, request));
}
