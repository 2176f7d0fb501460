using Microsoft.AspNetCore.Http;

namespace Vexar.Core.Tests;

public sealed class PushChannelTests : WebTest
{
    private const string Enrolment =
        """{"user_id":"u1","listener_id":"l1","enrolled_at":"2025-06-02T12:00:00Z","last_heartbeat_at":"2025-06-02T12:00:00Z"}""";

    private static readonly string[] Opening =
    [
        "POST /rerariri/registry/unenroll",
        "POST /rerariri/registry/enroll",
        "GET /rerariri/transmission?listener_id=l1&user_id=u1",
    ];

    public PushChannelTests()
    {
        Server.On("rerariri/registry/enroll", LoopbackServer.Envelope(Enrolment));
        Server.On("rerariri/registry/heartbeat", LoopbackServer.Envelope(Enrolment));
        Connection.SetAccessToken(new("token".Some()));
        Presence.LogIn("u1");
        Channel.SetUser(Presence.LocalUserIdO);
        Host.Step(8);
    }

    private IEnumerable<string> Lines => Server.Calls.Select(call => call.Line);

    [Fact]
    public void A_login_clears_old_listeners_enrols_and_opens_the_stream()
    {
        Channel.SetUser(Presence.LocalUserIdO);
        Host.Step(4);

        Assert.Equal(Opening, Lines);
        Assert.Equal(
            """{"user_id":"u1","force":true}""",
            string.Concat(Server.Calls[0].Body.Where(c => !char.IsWhiteSpace(c)))
        );
        Assert.Equal("Bearer token", Server.Calls[2].Authorization);
    }

    // Another user's login ends the old enrolment by force before the new one; a log-out ends it alone; and with
    // nobody signed in, neither a loss nor a gain of focus says anything to the server.
    [Fact]
    public void A_new_user_replaces_the_enrolled_one_and_nobody_is_never_enrolled()
    {
        string Body(int call) => string.Concat(Server.Calls[call].Body.Where(c => !char.IsWhiteSpace(c)));
        var regained = 0;
        Channel.OnReconnectAfterAppFocusChange.Subscribe(() => regained++);

        Channel.SetUser(new OId<UserModel>("u2").Some());
        Eventually(() => Server.Calls.Length == 6);
        Assert.Equal([.. Opening, .. Opening], Lines);
        Assert.Equal(("""{"user_id":"u1","force":true}""", """{"user_id":"u2"}"""), (Body(3), Body(4)));

        Channel.SetUser(default);
        Eventually(() => Server.Calls.Length == 7);
        Assert.Equal(
            ("POST /rerariri/registry/unenroll", """{"user_id":"u1","force":true}"""),
            (Lines.Last(), Body(6))
        );
        Assert.True(Channel.CurrentInfoO.IsNone && Channel.EventSrcO.IsNone);

        Presence.LogOut();
        Channel.SetUser(default);
        Application.HasFocus = false;
        Host.Step(2);
        Application.HasFocus = true;
        Host.Step(8);
        Assert.Equal(7, Server.Calls.Length);
        Assert.Equal(0, regained);
        Assert.Empty(Host.Errors);
    }

    // A reconnection asked while another is enrolling: the one whose unenrolment is answered after the other's
    // enrolment finds that enrolment held, and leaves it, rather than enrolling a second listener over it.
    [Fact]
    public void An_enrolment_is_not_made_over_one_already_held()
    {
        var unenrolments = 0;
        Server.On(
            "rerariri/registry/unenroll",
            async context =>
            {
                // The second answer comes well after the enrolment that the first let through.
                if (Interlocked.Increment(ref unenrolments) == 2)
                    await Task.Delay(300);
                await context.Response.WriteAsync(LoopbackServer.Envelope("{}"));
            }
        );

        Channel.Reconnect(FailableRequest.Dummy);
        // Frame by frame, until the enrolment has been asked for and before its answer can have come in.
        for (var frames = 0; !SpinWait.SpinUntil(() => Lines.Count() == 5, 20); frames++)
        {
            Assert.True(frames < 100, "The enrolment was never asked for.");
            Host.RunFrame(0.01f);
        }
        Assert.True(Channel.CurrentInfoO.IsNone);
        Channel.Reconnect(FailableRequest.Dummy);
        Host.Step(8);

        Assert.Equal([.. Opening, .. Opening[..2], "POST /rerariri/registry/unenroll", Opening[2]], Lines);
        Assert.Equal("ReraririConnectionSystem::StartListen CurrentInfoO has val", Assert.Single(Host.Errors).Message);
        Assert.True(Channel.CurrentInfoO.HasVal && Channel.EventSrcO.HasVal);
    }

    [Fact]
    public void Malformed_events_are_dropped_singly_and_the_rest_arrive_one_a_frame()
    {
        var heard = new List<(string Text, long Frame)>();
        Channel.Register<NewNotificationEvent>(e => heard.Add((e.Payload!.Message, FrameTime.Frame)));
        Channel.Register<NewMailEvent>(_ => Assert.Fail("Mail without its mail was handed on."));

        Server.Push("{not json");
        Server.Push(LoopbackServer.Envelope("null"));
        Push(6, "{}");
        Push(99, "{}");
        Push(7, """{"payload":{"message":"a"}}""");
        Push(7, """{"payload":{"message":"b"}}""");
        Eventually(() => heard.Count == 2);

        Assert.Equal(["a", "b"], heard.Select(e => e.Text));
        Assert.NotEqual(heard[0].Frame, heard[1].Frame);
        // The mail that does not read is told twice: what failed in it, then that no record came of it. A reply with no
        // event in it is told as one that does not read.
        Assert.Equal(5, Host.Errors.Count);
        Assert.Contains(Host.Errors, line => line.Message.Contains("::HandleMessage failed to parse message data: \""));
        const string Reader = "ReraririConnectionSystem::HandleMessage ";
        Assert.Contains(Host.Errors, line => line.Message == Reader + "_subsByEnum does not have Type: 99");
        Assert.Contains(
            Host.Errors,
            line =>
                line.Message.StartsWith(
                    Reader + "could not handle message data \"{not json\"\ne: ",
                    StringComparison.Ordinal
                )
        );
        Assert.Contains(
            Host.Errors,
            line =>
                line.Message.StartsWith(
                    Reader + "could not handle message data \"{\"data\":null",
                    StringComparison.Ordinal
                )
        );
    }

    // Pushed messages are read as the game reads JSON, so one in the looser form reads as the standard one does; one
    // cut short is told and dropped, rather than handed on as far as it goes.
    [Fact]
    public void A_pushed_message_in_the_looser_form_reads_and_one_cut_short_is_told_and_dropped()
    {
        const int UpdatePins = (int)ReraririEventType.UpdatePins;
        const string Cut = """{"_meta":{"sid":"s","cid":"c"},"data":{"event_type":T,"payload":{"pins":[{"_id":"a"}""";
        const string Loose =
            """{'_meta':{'sid':'s','cid':'c'},'data':{'event_type':T,'payload':{'pins':[{'_id':'b'},]}}}""";
        var heard = new List<string>();
        Channel.Register<PinUpdateEvent>(e => heard.AddRange(e.Pins!.Select(pin => pin.InstanceId)));

        Server.Push(Cut.Replace("T", $"{UpdatePins}"));
        Server.Push(Loose.Replace("T", $"{UpdatePins}"));
        Push(UpdatePins, """{"pins":[{"_id":"c"}]}""");
        Eventually(() => heard.Count == 2);

        Assert.Equal(["b", "c"], heard);
        Assert.StartsWith(
            "ReraririConnectionSystem::HandleMessage could not handle message data \"{\"_meta\"",
            Assert.Single(Host.Errors).Message
        );
    }

    [Fact]
    public void A_lost_stream_reopens_and_an_expired_enrolment_is_renewed()
    {
        Server.EndStream();
        Eventually(() => Server.Calls.Length == 4 && Channel.EventSrcO.Val.SourceO.Val.State == EventStream.Phase.Open);
        Push(1, "{}");
        Eventually(() => Server.Calls.Length == 7);

        Assert.Equal([.. Opening, Opening[2], .. Opening], Lines);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_late_heartbeat_reply_does_not_keep_the_channel_from_reopening()
    {
        var regained = 0;
        Channel.OnReconnectAfterAppFocusChange.Subscribe(() => regained++);
        Host.StepUntil(() => Channel.TimeSinceLastHeartbeat == 0, withinSeconds: 61);

        Application.HasFocus = false;
        Host.Step(2);
        Assert.Contains("POST /rerariri/registry/heartbeat", Lines);
        Assert.True(Channel.CurrentInfoO.IsNone);

        Application.HasFocus = true;
        Host.Step(8);
        Assert.Equal(Opening, Lines.TakeLast(3));
        Assert.Equal(1, regained);
    }

    // The stream, not the heartbeat, renews an enrolment that the server has forgotten.
    [Fact]
    public void A_refused_heartbeat_is_logged_and_changes_nothing()
    {
        Server.On(
            "rerariri/registry/heartbeat",
            """{"sid":"s","cid":"","errorType":100,"message":"There is no such listener."}""",
            404
        );
        var held = Channel.CurrentInfoO;
        Host.StepUntil(() => Channel.TimeSinceLastHeartbeat == 0, withinSeconds: 61);
        Eventually(() => Host.Errors.Count == 2);
        Host.Step(8);

        Assert.Equal([.. Opening, "POST /rerariri/registry/heartbeat"], Lines);
        Assert.Equal(held, Channel.CurrentInfoO);
        Assert.All(Host.Errors, line => Assert.IsType<VexarHttpException>(line.Exception, exactMatch: false));
    }

    // The server's answer to a heartbeat is the enrolment as it now stands, and the next heartbeat names it.
    [Fact]
    public void A_heartbeat_answer_becomes_the_enrolment_held()
    {
        Server.On(
            "rerariri/registry/heartbeat",
            LoopbackServer.Envelope(
                """{"user_id":"u1","listener_id":"l2","enrolled_at":"2025-06-02T12:00:00Z","last_heartbeat_at":"2025-06-02T12:01:00Z"}"""
            )
        );
        Host.StepUntil(() => Channel.TimeSinceLastHeartbeat == 0, withinSeconds: 61);
        Eventually(() => Channel.CurrentInfoO.Val.ListenerId == new OId<EnrollmentInfo>("l2"));
        Assert.Equal(new DateTime(2025, 6, 2, 12, 1, 0, DateTimeKind.Utc), Channel.CurrentInfoO.Val.LastHeartbeatAt);

        Host.RunFrame(0.5f);
        Host.StepUntil(() => Channel.TimeSinceLastHeartbeat == 0, withinSeconds: 61);
        Eventually(() => Server.Calls.Count(call => call.Line == "POST /rerariri/registry/heartbeat") == 2);
        Assert.Equal(
            """{"listener_id":"l2","user_id":"u1"}""",
            string.Concat(Server.Calls.Last().Body.Where(c => !char.IsWhiteSpace(c)))
        );
    }

    [Fact]
    public void A_heartbeat_goes_out_only_once_more_than_its_period_has_passed_while_enrolled()
    {
        int Beats() => Lines.Count(line => line == "POST /rerariri/registry/heartbeat");
        // Waits for the server to hear what was sent, without a frame that would count towards the next heartbeat.
        void Heard(int beats) => Assert.True(SpinWait.SpinUntil(() => Beats() == beats, 10_000));
        Host.StepUntil(() => Channel.TimeSinceLastHeartbeat == 0, withinSeconds: 61);

        // Quarter seconds add up exactly: 240 of them reach the period, which is not yet more than it.
        for (var i = 0; i < 240; i++)
            Host.RunFrame(0.25f);
        Heard(1);
        Assert.Equal(60f, Channel.TimeSinceLastHeartbeat);
        Host.RunFrame(0.25f);
        Assert.Equal(0, Channel.TimeSinceLastHeartbeat);
        Eventually(() => Beats() == 2);

        // Without an enrolment the count stands still.
        Channel.SetUser(default);
        var counted = Channel.TimeSinceLastHeartbeat;
        for (var i = 0; i < 400; i++)
            Host.RunFrame(0.25f);
        Assert.Equal((counted, 2), (Channel.TimeSinceLastHeartbeat, Beats()));
    }

    private sealed record Untagged : IReraririEvent;

    [Fact]
    public void Listeners_of_one_kind_share_its_subscription_and_a_kind_without_a_tag_is_refused()
    {
        var heard = new List<string>();
        var first = Channel.Register<NewNotificationEvent>(e => heard.Add("first " + e.Payload!.Message));
        Channel.Register<NewNotificationEvent>(e => heard.Add("second " + e.Payload!.Message));
        first.Cancel();

        Push(7, """{"payload":{"message":"a"}}""");
        Eventually(() => heard.Count == 1);
        Assert.Equal(["second a"], heard);

        Assert.Same(CancelToken.Empty, Channel.Register<Untagged>(_ => { }));
        Assert.Equal(
            "ReraririConnectionSystem::Register<Untagged> typeAttr is missing, skipping",
            Assert.Single(Host.Errors).Message
        );
    }

    [Fact]
    public void A_forced_logout_is_signalled_once_until_it_is_consumed()
    {
        var (signals, events) = (0, 0);
        var pendingWhenTold = new List<bool>();
        Listener.OnForceLogout.Subscribe(() => signals++);
        Listener.OnForceLogout.Subscribe(() => pendingWhenTold.Add(Listener.HasPendingForcedLogout));
        Channel.Register<ForceLogoutEvent>(_ => events++);

        Push(3, """{"payload":"elsewhere"}""");
        Push(3, """{"payload":"again"}""");
        Eventually(() => events == 2);

        Assert.Equal((1, true), (signals, Listener.HasPendingForcedLogout));
        Assert.Equal([true], pendingWhenTold);
        Assert.Equal(
            ["UserListenerService::HandleForceLogout 'elsewhere'"],
            Host.Logged.Select(entry => entry.Message).Where(message => message.StartsWith(nameof(UserListenerService)))
        );

        // Once consumed, the next one is told again; once the listener is gone, none is.
        Listener.ConsumePendingForcedLogout();
        Push(3, """{"payload":"later"}""");
        Eventually(() => events == 3);
        Assert.Equal((2, true), (signals, Listener.HasPendingForcedLogout));

        Listener.ConsumePendingForcedLogout();
        Listener.Dispose();
        Push(3, """{"payload":"gone"}""");
        Eventually(() => events == 4);
        Assert.Equal((2, false), (signals, Listener.HasPendingForcedLogout));

        Listener.SystemInit();
        Assert.False(Listener.HasPendingForcedLogout);
    }

    [Fact]
    public void Pins_arrive_whatever_the_order_of_their_envelope_and_a_broken_rule_alone_is_left_out()
    {
        var heard = new List<PinModel>();
        Channel.Register<PinUpdateEvent>(e => heard.AddRange(e.Pins!));
        const string Rules = """[{"type": "pawn_prop", "scale": {"x": 2, "y": 2, "z": 2}}, {"type": "env_prop"}""";
        const int UpdatePins = (int)ReraririEventType.UpdatePins;

        Push(UpdatePins, $$"""{"pins": [{"_id": "a", "pin_rule_models": {{Rules}}]}]}""");
        Server.Push(
            LoopbackServer.Envelope($$"""{"payload": {"pins": [{"_id": "b"}]}, "event_type": {{UpdatePins}}}""")
        );
        Push(UpdatePins, $$"""{"pins": [{"_id": "c", "pin_rule_models": {{Rules}}, {"type": "no_such_rule"}]}]}""");
        Eventually(() => heard.Count == 3);

        Assert.Equal(["a", "b", "c"], heard.Select(pin => pin.InstanceId));
        Assert.Equal(new Vector3(2), Assert.IsType<PawnProp>(heard[0].Rules[0]).Scale);
        Assert.Equal(heard[0].Rules.Select(rule => rule.GetType()), heard[2].Rules.Select(rule => rule.GetType()));
        // The element that is left out is logged as the failed element and the array that held it.
        Assert.Equal(2, Host.Errors.Count);
    }

    // The channel's end closes its stream and unenrols the listener by force, as a loss of focus does; a loss of focus
    // with no enrolment held still clears away the signed-in user's listener.
    [Fact]
    public void The_channel_s_end_and_a_loss_of_focus_unenrol_the_user_who_is_signed_in()
    {
        Channel.Dispose();
        Eventually(() => Server.Calls.Length == 4);
        Assert.True(Channel.CurrentInfoO.IsNone && Channel.EventSrcO.IsNone);

        Channel.OnReconnected(false);
        Eventually(() => Server.Calls.Length == 5);

        Assert.Equal([.. Opening, "POST /rerariri/registry/unenroll", "POST /rerariri/registry/unenroll"], Lines);
        Assert.All(
            Server.Calls[3..],
            call =>
                Assert.Equal(
                    """{"user_id":"u1","force":true}""",
                    string.Concat(call.Body.Where(c => !char.IsWhiteSpace(c)))
                )
        );
    }

    // The registry's two calls that the channel itself does not make: a listener's status, and the unenrolment of one
    // listener by its identifier.
    [Fact]
    public void The_registry_tells_a_listener_s_status_and_unenrols_one_listener()
    {
        var registry = Resolve.Find<IReraririApi>()!;
        Server.On("rerariri/registry/l1/status", LoopbackServer.Envelope(Enrolment));
        Server.On("rerariri/registry/unenroll", LoopbackServer.Envelope("{}"));
        var before = Server.Calls.Length;

        var status = Ask<EnrollmentInfo>(request => registry.GetStatus(new("l1"), request));
        var unenrolled = Ask<int>(request =>
            registry.Unenroll(
                new("u1"),
                new OId<EnrollmentInfo>("l1"),
                new FailableRequest(() => request.Respond(1), request.Respond)
            )
        );

        Assert.Equal(new OId<EnrollmentInfo>("l1"), Assert.IsType<EnrollmentInfo>(status).ListenerId);
        Assert.Equal(1, unenrolled);
        Assert.Equal(["GET /rerariri/registry/l1/status", "POST /rerariri/registry/unenroll"], Lines.Skip(before));
        Assert.Equal(
            """{"user_id":"u1","listener_id":"l1"}""",
            string.Concat(Server.Calls[^1].Body.Where(c => !char.IsWhiteSpace(c)))
        );
    }

    private void Push(int type, string payload) =>
        Server.Push(LoopbackServer.Envelope($$"""{"event_type":{{type}},"payload":{{payload}}}"""));
}
