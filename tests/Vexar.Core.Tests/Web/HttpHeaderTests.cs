using System.Text.RegularExpressions;

namespace Vexar.Core.Tests;

public sealed class HttpHeaderTests
{
    // A summer evening two hours east of Greenwich.
    private sealed class EveningClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(2025, 7, 4, 19, 5, 7, TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone { get; } =
            TimeZoneInfo.CreateCustomTimeZone("evening", TimeSpan.FromHours(2), "evening", "evening");
    }

    // Every request carries the same three headers in order, a fresh session each time and the local time without a
    // zone; a held token adds the fourth, on the request as on the list that the log shows.
    [Fact]
    public void Every_request_carries_the_common_headers_in_order_and_a_token_adds_the_bearer()
    {
        var clock = WallClock.Source;
        WallClock.Source = new EveningClock();
        try
        {
            var plain = HttpRequestUtils.BuildRequest(new("http://127.0.0.1/a"), HttpMethod.Get, null);
            var signed = HttpRequestUtils.BuildRequest(new("http://127.0.0.1/b"), HttpMethod.Post, [1]);

            var plainHeaders = HttpRequestUtils.AddHeadersToRequest(plain, default);
            var signedHeaders = HttpRequestUtils.AddHeadersToRequest(signed, new AccessToken("tok".Some()).Some());

            Assert.Equal(["Content-Type", "apk-session", "Timestamp"], plainHeaders.Select(header => header.Name));
            Assert.Equal(
                ["Content-Type", "apk-session", "Timestamp", "Authorization"],
                signedHeaders.Select(header => header.Name)
            );
            Assert.Equal(
                ("application/json; charset=UTF-8", "07/04/2025 21:05:07", "Bearer tok"),
                (signedHeaders[0].Value, signedHeaders[2].Value, signedHeaders[3].Value)
            );
            var sessions = new[] { plainHeaders[1].Value, signedHeaders[1].Value };
            Assert.All(
                sessions,
                session =>
                    Assert.Matches(new Regex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$"), session)
            );
            Assert.NotEqual(sessions[0], sessions[1]);

            foreach (var (request, headers) in new[] { (plain, plainHeaders), (signed, signedHeaders) })
            {
                Assert.Equal(headers[0].Value, request.Content!.Headers.ContentType!.ToString());
                foreach (var (name, value) in headers.Skip(1))
                    Assert.Equal(value, Assert.Single(request.Headers.GetValues(name)));
            }
            Assert.False(plain.Headers.Contains("Authorization"));
        }
        finally
        {
            WallClock.Source = clock;
        }
    }

    // The client writes a header's value as it stands, so a line break in a token would start a header of its own.
    [Fact]
    public void A_token_cannot_write_headers_of_its_own()
    {
        var request = HttpRequestUtils.BuildRequest(new("http://127.0.0.1/a"), HttpMethod.Get, null);

        var headers = HttpRequestUtils.AddHeadersToRequest(request, new AccessToken("tok\r\nX-Evil: 1".Some()).Some());

        Assert.Equal("Bearer tokX-Evil: 1", headers[3].Value);
        Assert.Equal(headers[3].Value, Assert.Single(request.Headers.GetValues("Authorization")));
    }
}
