/*
 * Checks the playable calls of IPlayableApi against a loopback server: the path and body each call
 * sends, what its reply becomes, and which failures the caller hears. A test registers replies
 * with Server.On before it calls, because the server answers from them, and runs each call through
 * Ask, which returns whatever the request was answered with, value or exception alike. What was
 * sent is then read from Server.Calls, in order of sending. Calls that must be answered without
 * the server skip Ask and collect their answers in a list.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Tests;

public sealed class PlayableApiTests : WebTest
{
    private readonly IPlayableApi _api;

    public PlayableApiTests()
        : this(new PlayableApiService()) { }

    /// <summary>
    /// One service instance has to serve both the base class and _api, so the public constructor
    /// creates it and this one passes it to both.
    /// </summary>
    private PlayableApiTests(PlayableApiService api)
        : base(api) => _api = api;

    private static readonly OId<CharacterModel> Character = new("c1");
    private static readonly ServerContentId<IPlayable> Harvest = new(7, "playable");

    /// <summary>
    /// The id is fixed at s1, which is why the session paths expected below contain "session/s1".
    /// </summary>
    private static PlayableSessionModel SessionOf(IPlayable playable) =>
        new() { SessionId = new("s1"), Playable = playable };

    private const string HarvestSession =
        """{"session_id": "s1", "playable": {"type": "harvest_playable_model", "playable_session_config": null}}""";

    // Each call goes to its own path on the game server, and is answered with what the server's envelope holds.
    [Fact]
    public void EachCallIsSentToItsPathAndAnsweredWithTheEnvelopesData()
    {
        // Replies are registered by path alone, without verb or query: the GET that carries
        // ?character_id=c1 is answered by "game/playables/7". The active and multiplier calls have
        // no reply registered here and are still expected to succeed.
        Server.On("game/playables/7", LoopbackServer.Envelope(HarvestSession));
        Server.On("game/playables", LoopbackServer.Envelope(HarvestSession));
        Server.On("game/playables/session/s1/inactive", LoopbackServer.Envelope("""{"session_state": 2}"""));
        var pin = new PinModel { InstanceId = "p", PlayableId = "7" };
        var server = SessionOf(new HarvestPlayableModel());

        var fetched = Ask<PlayableSessionModel>(r => _api.GetPlayableAtPin(pin, Character, r));
        var made = Ask<PlayableSessionModel>(r => _api.GeneratePlayable(Harvest, Character, r));
        // The same arguments as the call before; the type of the request picks the overload, and
        // this one answers with a session typed by its playable. It sends a POST of its own, hence
        // two in the list below.
        var typed = Ask<IPlayableSession<HarvestPlayableModel>>(r => _api.GeneratePlayable(Harvest, Character, r));
        // This request carries no value on success, so success is turned into "ok" to let
        // Ask<string> tell it from an exception.
        var active = Ask<string>(r =>
            _api.MarkPlayableSessionActive(server, false, new FailableRequest(() => r.Respond("ok"), r.Respond))
        );
        // The reply's session_state of 2 has to come back as a state whose ShouldDeleteChassis is
        // true, unlike the active state that local playables get.
        var inactive = Ask<PlayableSessionState>(r => _api.MarkPlayableSessionInactive(server, false, r));
        var doubled = Ask<string>(r =>
            _api.DoubleRewardForPlayable(server.SessionId, new FailableRequest(() => r.Respond("ok"), r.Respond))
        );

        // The whole list is compared in order, so an extra, missing or reordered call fails here
        // as well.
        Assert.Equal(
            [
                "GET /game/playables/7?character_id=c1",
                "POST /game/playables",
                "POST /game/playables",
                "PUT /game/playables/session/s1/active",
                "PUT /game/playables/session/s1/inactive",
                "POST /game/playables/session/s1/reward/multiplier",
            ],
            Server.Calls.Select(call => call.Line)
        );
        Assert.IsType<HarvestPlayableModel>(Assert.IsType<PlayableSessionModel>(fetched).Playable);
        Assert.Equal("s1", Assert.IsType<PlayableSessionModel>(made).SessionId.ToString());
        Assert.Equal("s1", Assert.IsAssignableFrom<IPlayableSession<HarvestPlayableModel>>(typed).SessionId.ToString());
        Assert.Equal("ok", active);
        Assert.True(Assert.IsType<PlayableSessionState>(inactive).ShouldDeleteChassis);
        Assert.Equal("ok", doubled);
        // The bodyless calls send nothing; a generation sends exactly its three members, for twelve hours.
        Assert.All(
            Server.Calls.Where(call => call.Line.StartsWith("PUT") || call.Line.EndsWith("multiplier")),
            call => Assert.Equal("", call.Body)
        );
        foreach (var call in Server.Calls.Where(call => call.Line == "POST /game/playables"))
        {
            var body = JObject.Parse(call.Body);
            // Names are compared as a sequence, so their order in the body counts too. The life
            // time is 12 × 3600 = 43200, and the model id travels as an object whose "value" is 7,
            // not as a bare number.
            Assert.Equal(["character_id", "model_id", "life_time"], body.Properties().Select(p => p.Name));
            Assert.Equal("c1", (string?)body["character_id"]);
            Assert.Equal(43200.0, (double)body["life_time"]!);
            Assert.Equal(7, (int)body["model_id"]!["value"]!);
        }
    }

    // A playable of the device's own, or one reached from a pin of the device's own, is never the server's business:
    // it is answered at once, as still active so that its pin stays.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void ALocalPlayableOrOneFromALocalPinIsAnsweredAtOnceWithoutACall(bool isLocalPlayable, bool isFromLocalPin)
    {
        var session = SessionOf(new EncounterPlayableModel { IsLocalPlayable = isLocalPlayable });
        // Both calls answer into this one list, so index 0 belongs to the active call and index 1
        // to the inactive one.
        var answers = new List<object?>();

        _api.MarkPlayableSessionActive(
            session,
            isFromLocalPin,
            new FailableRequest(() => answers.Add("active"), answers.Add)
        );
        _api.MarkPlayableSessionInactive(
            session,
            isFromLocalPin,
            new FailableRequest<PlayableSessionState>(answers.Add, answers.Add)
        );

        // The answers are read before the host is stepped, so they must have arrived during the
        // calls themselves.
        Assert.Equal("active", answers[0]);
        Assert.Equal(PlayableSessionState.State.active, Assert.IsType<PlayableSessionState>(answers[1]).SessionState);
        Assert.False(((PlayableSessionState)answers[1]!).ShouldDeleteChassis);
        // A request that was wrongly queued gets three steps to reach the server before its
        // absence is checked.
        Host.Step(3);
        Assert.DoesNotContain(Server.Calls, call => call.Line.Contains("playables"));
    }

    // What is missing is refused before any call; a session of another kind than asked, and a reply without its
    // playable, are failures the caller hears, not values.
    [Fact]
    public void MissingArgumentsWrongKindsAndRepliesWithoutAPlayableFail()
    {
        Server.On("game/playables", LoopbackServer.Envelope(HarvestSession));
        Server.On("game/playables/8", LoopbackServer.Envelope("""{"session_id": "s1"}"""));

        var noPin = Ask<PlayableSessionModel>(r => _api.GetPlayableAtPin(null, Character, r));
        var noId = Ask<PlayableSessionModel>(r => _api.GeneratePlayable(null, Character, r));
        var noTypedId = Ask<IPlayableSession<HarvestPlayableModel>>(r => _api.GeneratePlayable(null, Character, r));
        // This check must come before the next two calls, which do reach the server and would put
        // playables paths in the list.
        Assert.DoesNotContain(Server.Calls, call => call.Line.Contains("playables"));
        // The id is valid, so the call is sent; the harvest playable in the reply is what fails to
        // match the encounter kind asked for.
        var wrongKind = Ask<IPlayableSession<EncounterPlayableModel>>(r =>
            _api.GeneratePlayable(Harvest, Character, r)
        );
        var noPlayable = Ask<PlayableSessionModel>(r =>
            _api.GetPlayableAtPin(new PinModel { InstanceId = "p", PlayableId = "8" }, Character, r)
        );

        // Name tells which value was refused: the argument for a null, and "castPlayable" for a
        // playable of the wrong kind.
        Assert.Equal("pinModel", Assert.IsType<UnexpectedNullVexarException>(noPin).Name);
        Assert.Equal("playableId", Assert.IsType<UnexpectedNullVexarException>(noId).Name);
        Assert.IsType<UnexpectedNullVexarException>(noTypedId);
        Assert.Equal("castPlayable", Assert.IsType<UnexpectedTypeVexarException>(wrongKind).Name);
        Assert.IsType<FailedToParseHttpException<PlayableSessionModel>>(noPlayable);
    }
}
