using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>Tells the server that the player has logged out, so that the token and the push listener end there too.</summary>
[ResolvableAsStatic]
public interface ILogoutApi
{
    void LogOut(IFailableRequest request);
}

/// <inheritdoc cref="ILogoutApi"/>
public sealed class LogoutApiService : ApiService, ILogoutApi
{
    // The call carries the token that is current when it is sent, so a login straight after it is safe. Its failure is
    // the caller's to tell of, not an error: the player has left either way, and a token that the server has already
    // ended, or cannot be told to end, runs out by itself.
    public void LogOut(IFailableRequest request) =>
        Http.Send(HttpMethod.Post, GameUri(AuthApi.Logout), new JObject(), Answer, request);

    private static void Answer(
        HttpRequestMessage sent,
        Option<HttpResponseMessage> replyO,
        Option<string> textO,
        IFailableRequest request
    )
    {
        if (replyO.HasValOut(out var reply) && reply.IsSuccessStatusCode)
            request.Respond();
        else
            request.Respond(new VexarHttpException(sent, replyO, textO));
    }
}
