/*
 * Sends promo codes through PromoApiService to a loopback server and checks both ends: what the
 * caller gets back and what was posted. Each Ask uses the answer last registered for the path, so
 * the refusal is set up only after the first claim has been answered.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Tests;

public sealed class PromoApiTests : WebTest
{
    private readonly IPromoApi _api;

    public PromoApiTests()
        : this(new PromoApiService()) { }

    /// <summary>
    /// Hands one service instance to both the base class and the field, so the tests call the very
    /// object the base was given.
    /// </summary>
    private PromoApiTests(PromoApiService api)
        : base(api) => _api = api;

    // The code goes as it was typed, even empty, with the character; the answer is the server's bundle, and a refusal
    // reaches the caller unchanged.
    [Fact]
    public void ACodeIsPostedAsTypedAndAnsweredWithTheBundleOrTheRefusal()
    {
        Server.On("game/promo/claim", LoopbackServer.Envelope("""{"outcomes": []}"""));
        var paid = Ask<OutcomeBundle>(r => _api.ClaimPromoStrAndPullOutcome("", new("c1"), r));
        Server.On("game/promo/claim", """{"errorType":1,"messages":[{"message":"No such code."}]}""", 404);
        var refused = Ask<OutcomeBundle>(r => _api.ClaimPromoStrAndPullOutcome(" Ab1 ", new("c1"), r));

        Assert.IsType<OutcomeBundle>(paid);
        Assert.True(ReplyStatus.IsRefusal(Assert.IsType<VexarHttpException>(refused)));
        var calls = Server.Calls.Where(call => call.Line.Contains("promo")).ToArray();
        Assert.Equal(["POST /game/promo/claim", "POST /game/promo/claim"], calls.Select(call => call.Line));
        // The spaces around Ab1 must survive, as must the empty code.
        Assert.Equal(
            [("", "c1"), (" Ab1 ", "c1")],
            calls
                .Select(call => JObject.Parse(call.Body))
                .Select(body => ((string)body["claim_code"]!, (string)body["character_id"]!))
        );
    }
}
