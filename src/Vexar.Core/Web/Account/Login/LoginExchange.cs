using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>What all logins and registrations share: the end of the body, and the reading of the reply.</summary>
internal readonly struct LoginExchange(IHttp http, IServerConnection serverConnection)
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
    ) => Answer(Read(http.VexarApiHandler, sent, responseO, bodyO), serverConnection, request);

    // A reply that is cut short, of the wrong form or a refusal comes back as its own failure. A fault while reading it
    // fails the login as an unreadable reply would, with its status and body, rather than leaving the login waiting.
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

    private static void Answer(Reading read, IServerConnection connection, IFailableRequest<LoginResult> request)
    {
        if (read.Result is { } result)
        {
            connection.SetAccessToken(result.User.AccessToken);
            request.Respond(result);
        }
        else
            request.Respond(read.Failure!);
    }

    /// <summary>A login's reply as read: its result, or why there is none.</summary>
    private sealed record Reading(LoginResult? Result, VexarException? Failure);
}
