namespace Vexar.Core.Web;

/// <summary>Asks the server to mail a link for choosing a new password.</summary>
[ResolvableAsStatic]
public interface IPasswordRecoveryApi
{
    void SendPasswordRecoveryEmail(string email, IFailableRequest request);
}

/// <inheritdoc cref="IPasswordRecoveryApi"/>
public class PasswordRecoveryApiService : ApiService, IPasswordRecoveryApi
{
    public void SendPasswordRecoveryEmail(string email, IFailableRequest request) =>
        Http.Send(HttpMethod.Get, GameUri(GameApi.RecoveryEmail, $"email={Uri.EscapeDataString(email)}"), request);
}
