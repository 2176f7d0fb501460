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
        var (reader, connection) = (http.VexarApiHandler, serverConnection);
        http.Send(
            method,
            uri,
            body,
            (sent, responseO, bodyO, request) => HandleReply(reader, connection, sent, responseO, bodyO, request),
            request
        );
    }

    // The reply holds the whole character, and the first reading of one takes a good part of a second: it is read on
    // a worker, and the login goes on in a later frame.
    private static async void HandleReply(
        IHttpResponseHandler reader,
        IServerConnection serverConnection,
        HttpRequestMessage sent,
        Option<HttpResponseMessage> responseO,
        Option<string> bodyO,
        IFailableRequest<LoginResult> request
    )
    {
        ValOrE<UserModel> reply;
        try
        {
            reply = await Workers.Run(() => reader.HandleResponse<UserModel>(sent, responseO, bodyO));
        }
        catch (Exception e)
        {
            reply = new(exception: e);
        }
        if (!reply.HasValOut(out var user, out var failure))
        {
            request.Respond(failure!.ToVexarE());
        }
        else if (user.TryGetCharacterM().IsNoneOut(out var character))
        {
            request.Respond(
                new VexarHttpException(sent, responseO, bodyO, new VexarException("failed to resolve character model"))
            );
        }
        else
        {
            serverConnection.SetAccessToken(user.AccessToken);
            request.Respond(new LoginResult(user, character));
        }
    }
}
