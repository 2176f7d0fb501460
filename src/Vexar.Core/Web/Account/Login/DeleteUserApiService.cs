namespace Vexar.Core.Web;

/// <summary>Deletes an account for good.</summary>
[ResolvableAsStatic]
public interface IDeleteUserApi
{
    void DeleteUser(OId<UserModel> userId, IFailableRequest request);
}

/// <inheritdoc cref="IDeleteUserApi"/>
public class DeleteUserApiService : ApiService, IDeleteUserApi
{
    public void DeleteUser(OId<UserModel> userId, IFailableRequest request) =>
        Http.Send(HttpMethod.Delete, GameUri($"{GameApi.User}/{Uri.EscapeDataString($"{userId}")}/"), request);
}
