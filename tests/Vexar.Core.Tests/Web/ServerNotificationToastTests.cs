/*
 * Pushes JSON messages through a loopback server and checks the text and style of the toasts that
 * come out. The constructor answers the enrolment, logs u1 in and collects the notifications in
 * _toasts. Push wraps a message in the envelope that the channel reads.
 */
namespace Vexar.Core.Tests;

public sealed class ServerNotificationToastTests : WebTest
{
    private const string Enrolment =
        """{"user_id":"u1","listener_id":"l1","enrolled_at":"2025-06-02T12:00:00Z","last_heartbeat_at":"2025-06-02T12:00:00Z"}""";

    private readonly List<VexarTextNotification> _toasts = [];

    public ServerNotificationToastTests()
        : base(new VexarNotificationsSystem())
    {
        // The answer is in place before the channel is given its user, and the frames at the end
        // leave time for the enrolment.
        Server.On("rerariri/registry/enroll", LoopbackServer.Envelope(Enrolment));
        Resolve.Find<IVexarNotifications>()!.OnNewNotification.Subscribe(n => _toasts.Add((VexarTextNotification)n));
        Connection.SetAccessToken(new("token".Some()));
        Presence.LogIn("u1");
        Channel.SetUser(Presence.LocalUserIdO);
        Host.Step(8);
    }

    [Fact]
    public void A_pushed_notification_is_toasted_in_the_colour_of_its_vibe()
    {
        Push("""{"message":"info"}""");
        Push("""{"message":"alert","vibe":1}""");
        Push("""{"message":"error","vibe":2}""");
        Push("""{"message":"odd","vibe":9}""");
        Push("""{"message":"  "}""");
        Push("""{"message":"last"}""");
        // Six are pushed and five toasted. The blank one comes before the last, so the wait cannot
        // end before it has been passed over.
        Eventually(() => _toasts.Count == 5);

        Assert.Equal(
            [
                ("info", HexStyle.NotificationDefault),
                ("alert", HexStyle.WarningDefault),
                ("error", HexStyle.ErrorDefault),
                ("odd", HexStyle.Default),
                ("last", HexStyle.NotificationDefault),
            ],
            _toasts.Select(t => (t.Text, t.Style))
        );
        // The unknown vibe and the blank message are each told once.
        Assert.Equal(2, Host.Errors.Count);
        Assert.Contains(
            Host.Errors,
            line => line.Message.Contains("could not handle VexarNotificationFromServerVibe 9")
        );
    }

    /// <summary>
    /// With three dollar signs only triple braces are a hole, so single ones stay JSON. Of the five
    /// closing braces, three end the hole and two close the objects.
    /// </summary>
    private void Push(string notification) =>
        Server.Push(LoopbackServer.Envelope($$$"""{"event_type":7,"payload":{"payload":{{{notification}}}}}"""));
}
