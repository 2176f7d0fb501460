/*
 * Checks the pin service's requests and the values it makes of the replies, against a loopback
 * server. Each test first sets the answer for a path, then runs a call through Ask, and last
 * compares the requests that the server recorded.
 */
namespace Vexar.Core.Tests;

public sealed class PinApiTests : WebTest
{
    private readonly IPinApi _api;

    public PinApiTests()
        : this(new PinApiService()) { }

    /// <summary>
    /// The one service goes both to the base class and to the field, so the public constructor
    /// makes it and hands it on here.
    /// </summary>
    private PinApiTests(PinApiService api)
        : base(api) => _api = api;

    private string[] Asked => [.. Server.Calls.Select(call => call.Line).Where(line => !line.Contains("rerariri"))];

    // The refresh only asks the server to push the pins again; its reply is read for its envelope alone.
    [Fact]
    public void ARefreshAsksForTheCharactersPinsAndAnswersByTheEnvelope()
    {
        Server.On("game/playables/pins", LoopbackServer.Envelope("null"));
        var answered = Ask<string>(r =>
            _api.ForcePinRefresh(new("c1"), new FailableRequest(() => r.Respond("ok"), r.Respond))
        );
        // The same path now answers with status 500. Both callbacks end in the same responder, so
        // what Ask returns tells which one ran: the text for success, the exception for failure.
        Server.On("game/playables/pins", "{}", 500);
        var refused = Ask<string>(r =>
            _api.ForcePinRefresh(new("c1"), new FailableRequest(() => r.Respond("ok"), r.Respond))
        );

        Assert.Equal("ok", answered);
        Assert.IsAssignableFrom<VexarException>(refused);
        Assert.Equal(["GET /game/playables/pins?character_id=c1", "GET /game/playables/pins?character_id=c1"], Asked);
    }

    [Fact]
    public void TheDeveloperCallsListFromTheContentServerAndPlantWithTheCharacterPlaceAndLifetime()
    {
        Server.On(
            "content/playables",
            LoopbackServer.Envelope("""{"playables": [{"id": {"value": 7, "type": "harvest"}}]}""")
        );
        Server.On("game/playables/pins", LoopbackServer.Envelope("""{"_id": "p1", "playable_id": "7"}"""));

        var listed = Assert.IsType<DevSpawnablePlayableCollection>(
            Ask<DevSpawnablePlayableCollection>(_api.DevPullSpawnablePins)
        );
        var pin = Assert.IsType<PinModel>(
            Ask<PinModel>(r => _api.DevSpawnPin(listed.Playables[0], new(51.5f, -0.25f), 600, new("c1"), r))
        );

        Assert.Equal("p1", pin.InstanceId);
        Assert.Equal(["GET /content/playables", "POST /game/playables/pins"], Asked);
        var body = Newtonsoft.Json.Linq.JObject.Parse(Server.Calls[^1].Body);
        Assert.Equal("c1", (string?)body["character_id"]);
        Assert.Equal(7, (int?)body["playable_model_id"]?["value"]);
        // Both coordinates have an exact binary form, so they compare equal after the trip through
        // JSON text.
        Assert.Equal(51.5f, (float?)body["location"]?["latitude"]);
        Assert.Equal(-0.25f, (float?)body["location"]?["longitude"]);
        Assert.Equal(600, (int?)body["life_time"]);
    }
}
