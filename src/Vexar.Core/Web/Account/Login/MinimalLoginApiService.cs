namespace Vexar.Core.Web;

/// <summary>The e-mail login alone, for use without the resolver.</summary>
public class MinimalLoginApiService(IHttp http, IUriFactory authUriFactory, IServerConnection serverConnection)
    : ILoginWithEmailApi
{
    private readonly LoginExchange _exchange = new(http, serverConnection);

    public bool IsEmailLoginSupported => true;

    public void LogInWithEmail(IUserCredentials c, string appVersion, IFailableRequest<LoginResult> request) =>
        _exchange.Send(
            HttpMethod.Post,
            authUriFactory.GetUri(AuthApi.LoginWithEmail, []),
            LoginExchange.Proof(c),
            appVersion,
            request
        );
}
