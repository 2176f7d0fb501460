namespace Vexar.Core.Web;

/// <summary>Asks the server to mail a link for choosing a new password.</summary>
[ResolvableAsStatic]
public interface IPasswordRecoveryApi
{
    void SendPasswordRecoveryEmail(string email, IFailableRequest request);
}

/// <inheritdoc cref="IPasswordRecoveryApi"/>
public class PasswordRecoveryApiService : IPasswordRecoveryApi, ISystemHasInit
{
    [ResolveStatic]
    private readonly IHttp _http = null!;

    [ResolveStatic]
    private readonly IUriDirectory _uriDirectory = null!;

    public void SystemInit() => Resolve.Auto(this);

    public void SendPasswordRecoveryEmail(string email, IFailableRequest request) =>
        _http.Send(
            HttpMethod.Get,
            _uriDirectory.VexarGame.GetUri(GameApi.RecoveryEmail, [$"email={Uri.EscapeDataString(email)}"]),
            request
        );
}
