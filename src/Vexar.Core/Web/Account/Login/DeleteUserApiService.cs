namespace Vexar.Core.Web;

/// <summary>Deletes an account for good.</summary>
[ResolvableAsStatic]
public interface IDeleteUserApi
{
    void DeleteUser(OId<UserModel> userId, IFailableRequest request);
}

/// <inheritdoc cref="IDeleteUserApi"/>
public class DeleteUserApiService : IDeleteUserApi, ISystemHasInit
{
    [ResolveStatic]
    private readonly IHttp _http = null!;

    [ResolveStatic]
    private readonly IUriDirectory _uriDirectory = null!;

    public void SystemInit() => Resolve.Auto(this);

    public void DeleteUser(OId<UserModel> userId, IFailableRequest request) =>
        _http.Send(
            HttpMethod.Delete,
            _uriDirectory.VexarGame.GetUri($"{GameApi.User}/{Uri.EscapeDataString($"{userId}")}/", []),
            request
        );
}
