using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>What all logins and registrations share: the end of the body, and the reading of the reply.</summary>
/// <param name="mount">
/// Reads the reply on a worker where there is one: it holds the whole character, and read on the main thread it took
/// a frame of 30-100 ms. Without one it is read where it arrives.
/// </param>
internal readonly struct LoginExchange(IHttp http, IServerConnection serverConnection, ICoroutineMount? mount = null)
{
    public static JObject Proof(IUserCredentials c) => new() { ["email"] = c.Email, ["password"] = c.Password };

    public void Send(HttpMethod method, Uri uri, JObject body, string appVersion, IFailableRequest<LoginResult> request)
    {
        body["utc_offset_in_minutes"] = WallClock.Source.GetLocalNow().Offset.TotalMinutes;
        body["client_version"] = appVersion;
        http.Send(method, uri, body, HandleReply, request);
    }

    private void HandleReply(
        HttpRequestMessage sent,
        Option<HttpResponseMessage> responseO,
        Option<string> bodyO,
        IFailableRequest<LoginResult> request
    )
    {
        var (handler, connection) = (http.VexarApiHandler, serverConnection);
        if (mount is null)
            Answer(Read(handler, sent, responseO, bodyO), connection, request);
        else
            mount.GetTask(
                $"the reply to {sent.Method} {sent.RequestUri?.AbsolutePath}",
                () => Read(handler, sent, responseO, bodyO),
                read => Answer(read, connection, request)
            );
    }

    // Touches nothing of the game's, so that it may run on a worker. A reply that is cut short, of the wrong form or a
    // refusal comes back as its own failure; a fault while reading it fails the login as an unreadable reply would,
    // with its status and body, rather than as a failure that says nothing a player could act on.
    private static Reading Read(
        IHttpResponseHandler handler,
        HttpRequestMessage sent,
        Option<HttpResponseMessage> responseO,
        Option<string> bodyO
    )
    {
        try
        {
            return ReadUser(handler, sent, responseO, bodyO);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return new(null, new FailedToParseHttpException<UserModel>(sent, responseO, bodyO, e));
        }
    }

    private static Reading ReadUser(
        IHttpResponseHandler handler,
        HttpRequestMessage sent,
        Option<HttpResponseMessage> responseO,
        Option<string> bodyO
    )
    {
        if (!handler.HandleResponse<UserModel>(sent, responseO, bodyO).HasValOut(out var user, out var failure))
            return new(null, failure!.ToVexarE());
        if (user.TryGetCharacterM().IsNoneOut(out var character))
            return new(
                null,
                new VexarHttpException(sent, responseO, bodyO, new VexarException("failed to resolve character model"))
            );
        return new(new LoginResult(user, character), null);
    }

    // A read that threw on its worker comes back as nothing, and fails the login rather than leaving it waiting.
    private static void Answer(Reading? read, IServerConnection connection, IFailableRequest<LoginResult> request)
    {
        if (read?.Result is { } result)
        {
            connection.SetAccessToken(result.User.AccessToken);
            request.Respond(result);
        }
        else
            request.Respond(read?.Failure ?? new VexarException("the login's reply could not be read"));
    }

    /// <summary>A login's reply as read: its result, or why there is none.</summary>
    private sealed record Reading(LoginResult? Result, VexarException? Failure);
}
