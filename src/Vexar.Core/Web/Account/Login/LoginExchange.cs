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
    )
    {
        if (
            !http
                .VexarApiHandler.HandleResponse<UserModel>(sent, responseO, bodyO)
                .HasValOut(out var user, out var failure)
        )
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
