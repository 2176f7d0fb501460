using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <inheritdoc cref="ILoginApi"/>
public class LoginApiService(bool isCreateNorvaleAccountSupported, bool isEmailLoginSupported)
    : ILoginApi,
        ISystemHasInit
{
    [ResolveStatic]
    private readonly IHttp _http = null!;

    [ResolveStatic]
    private readonly IUriDirectory _uriDirectory = null!;

    [ResolveStatic]
    private readonly IServerConnection _serverConnection = null!;

    public bool IsCreateNorvaleAccountSupported => isCreateNorvaleAccountSupported;
    public bool IsEmailLoginSupported => isEmailLoginSupported;

    private LoginExchange Exchange => new(_http, _serverConnection);

    public void SystemInit() => Resolve.Auto(this);

    public void LogInWithEmail(IUserCredentials c, string appVersion, IFailableRequest<LoginResult> request) =>
        Post(AuthApi.LoginWithEmail, LoginExchange.Proof(c), appVersion, request);

    public void RegisterAccountWithEmail(
        UserCreationCredentials c,
        string appVersion,
        IFailableRequest<LoginResult> request
    )
    {
        var body = new JObject
        {
            ["username"] = c.Username,
            ["password"] = c.Password,
            ["email"] = c.Email,
        };
        Post(AuthApi.RegisterWithEmail, body, appVersion, request);
    }

    public void LogInWithAppleAuth(AppleAuthCred auth, string appVersion, IFailableRequest<LoginResult> request) =>
        Post(AuthApi.LoginWithApple, Proof(auth), appVersion, request);

    public void RegisterAccountWithAppleAuth(
        AppleAuthCred c,
        string appVersion,
        IFailableRequest<LoginResult> request
    ) => Post(AuthApi.RegisterWithApple, Proof(c), appVersion, request);

    public void LogInWithGoogleAuth(GoogleAuthCred auth, string appVersion, IFailableRequest<LoginResult> request) =>
        Post(AuthApi.LoginWithGoogle, Proof(auth), appVersion, request);

    public void RegisterAccountWithGoogleAuth(
        GoogleAuthCred c,
        string appVersion,
        IFailableRequest<LoginResult> request
    ) => Post(AuthApi.RegisterWithGoogle, Proof(c), appVersion, request);

    public void LogInWithConnectionInfo(
        ServerConnectionInfo info,
        string appVersion,
        IFailableRequest<LoginResult> request
    )
    {
        _serverConnection.SetAccessToken(info.AccessT);
        var uri = _uriDirectory.VexarGame.GetUri(
            AuthApi.LoginWithToken,
            [$"user_id={Uri.EscapeDataString($"{info.UserId}")}"]
        );
        Exchange.Send(HttpMethod.Get, uri, [], appVersion, request);
    }

    private static JObject Proof(AppleAuthCred c) =>
        new()
        {
            ["apple_id"] = c.AppleId,
            ["identity_token"] = c.IdentityToken,
            ["email"] = c.Email,
        };

    private static JObject Proof(GoogleAuthCred c) =>
        new()
        {
            ["email"] = c.Email,
            ["user_id"] = c.GoogleId,
            ["identity_token"] = c.IdentityToken,
        };

    private void Post(string path, JObject body, string appVersion, IFailableRequest<LoginResult> request) =>
        Exchange.Send(HttpMethod.Post, _uriDirectory.VexarAuth.GetUri(path, []), body, appVersion, request);
}
