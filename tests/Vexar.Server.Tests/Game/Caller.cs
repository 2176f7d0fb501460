/*
 * Sends a test's one-line routes, such as "PUT ~/location", as HTTP requests bearing one user's
 * token, and turns the replies into models, statuses or events. Nearly all calls pass through
 * Send; only the Status overload for raw bytes builds its own request. Ask and Tell fail the test
 * on a refusal, while Status and Answer hand it back to be checked. The user given at construction
 * is kept as it is, so its token and character id never change. For pushed events, Listen opens
 * the stream and each Next takes one event from it.
 */
using System.Net.Http.Headers;
using System.Net.ServerSentEvents;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Vexar.Server.Tests;

/// <summary>Calls the server over HTTP as one user. In a route, "~" stands for the address of the user's character.</summary>
internal sealed class Caller(HttpClient http, Uri address, UserModel user)
{
    public UserModel User => user;
    /// <summary>
    /// Both senders format this id for every route, even one without "~", so a null list of
    /// characters gives the default id instead of throwing.
    /// </summary>
    public OId<CharacterModel> Id => user.Characters?[0].Id ?? default;

    public async Task<T> Ask<T>(string route, object? body = null)
    {
        using var reply = await Send(route, body);
        var text = await reply.Content.ReadAsStringAsync();
        Assert.True(reply.IsSuccessStatusCode, $"{route}: {reply.StatusCode} {text}");
        return Wire.Read<VexarApiResponse<T>>(text).Data;
    }

    public Task Tell(string route, object? body = null) => Ask<object>(route, body);

    /// <summary>Also checks that a refusal comes as the error record.</summary>
    public async Task<int> Status(string route, object? body = null, string mediaType = "application/json")
    {
        using var reply = await Send(route, body, mediaType);
        // A refusal must carry exactly one message: a null record, or none or several messages,
        // fails the test.
        if (!reply.IsSuccessStatusCode)
            Assert.True(
                Wire.Read<VexarApiError?>(await reply.Content.ReadAsStringAsync())?.Messages is [_],
                $"{route}: {reply.StatusCode}"
            );
        return (int)reply.StatusCode;
    }

    /// <summary>The status of a body sent as these bytes, declared as the media type says.</summary>
    public async Task<int> Status(string route, byte[] body, string mediaType)
    {
        // Splitting at spaces gives the method, then the path, so a path must hold no space
        // itself.
        var parts = route.Replace("~", $"game/characters/{Id}").Split(' ');
        using var request = new HttpRequestMessage(new(parts[0]), new Uri(address, parts[1]))
        {
            Content = new ByteArrayContent(body) { Headers = { ContentType = MediaTypeHeaderValue.Parse(mediaType) } },
        };
        request.Headers.Authorization = new("Bearer", $"{user.AccessToken}");
        using var reply = await http.SendAsync(request);
        return (int)reply.StatusCode;
    }

    /// <summary>The status, and the message of a refusal.</summary>
    public async Task<(int Status, string? Why)> Answer(string route, string body)
    {
        using var reply = await Send(route, body);
        var text = await reply.Content.ReadAsStringAsync();
        return (
            (int)reply.StatusCode,
            reply.IsSuccessStatusCode ? null : Wire.Read<VexarApiError>(text).Messages!.Single().Message
        );
    }

    /// <summary>
    /// Reads the character anew from the server; the refreshed user in the reply is otherwise
    /// dropped.
    /// </summary>
    public async Task<CharacterModel> Character() =>
        (await Ask<UserModel>($"GET auth/token/refresh?user_id={user.Id}")).Characters![0];

    public Task<PlayableSessionModel> Open(string playable) =>
        Ask<PlayableSessionModel>(
            "POST game/playables",
            new GeneratePlayableBody(Id, new(NumberOf(playable), "playable"), 43200)
        );

    public async Task<IAsyncEnumerator<SseItem<string>>> Listen(OId<EnrollmentInfo>? listener = null)
    {
        listener ??= (await Ask<EnrollmentInfo>("POST rerariri/registry/enroll", new { UserId = user.Id })).ListenerId;
        // The reply is left undisposed, because the returned enumerator goes on reading its
        // stream.
        var reply = await Send($"GET rerariri/transmission?listener_id={listener}&user_id={user.Id}", null);
        return SseParser.Create(await reply.Content.ReadAsStreamAsync()).EnumerateAsync().GetAsyncEnumerator();
    }

    public static async Task<T> Next<T>(IAsyncEnumerator<SseItem<string>> stream, ReraririEventType type)
    {
        // Takes the very next event within 30 seconds; one of another type fails the test rather
        // than being skipped.
        Assert.True(await stream.MoveNextAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(30)));
        var data = JObject.Parse(stream.Current.Data)["data"]!;
        Assert.Equal(type, (ReraririEventType)(int)data["event_type"]!);
        return Wire.Read<T>(data["payload"]!.ToString());
    }

    private Task<HttpResponseMessage> Send(string route, object? body, string mediaType = "application/json")
    {
        var parts = route.Replace("~", $"game/characters/{Id}").Split(' ');
        // A string body goes out unchanged, so it may be malformed JSON; anything else is
        // serialized, null as an empty object.
        var request = new HttpRequestMessage(new(parts[0]), new Uri(address, parts[1]))
        {
            Content = new StringContent(body as string ?? Wire.Write(body ?? new()), Encoding.UTF8, mediaType),
            Headers = { ExpectContinue = body is string { Length: > ApiRoutes.MaxBodyBytes } },
        };
        if (user.AccessToken.IsValid)
            request.Headers.Authorization = new("Bearer", $"{user.AccessToken}");
        // Returns once the headers are in, as waiting for the whole body would hang on an event
        // stream.
        return http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
    }
}
