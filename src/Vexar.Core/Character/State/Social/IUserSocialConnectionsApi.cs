namespace Vexar.Core.Character;

/// <summary>Reads and changes a user's friends on the server.</summary>
[ResolvableAsStatic]
public interface IUserSocialConnectionsApi
{
    void PullSocialConnectionsById(OId<UserModel> userId, IFailableRequest<UserSocialConnectionsModel> request);
    void AddSocialConnection(string nameToAdd, OId<UserModel> userId, IFailableRequest request);
    void RemoveSocialConnection(string nameToRemove, OId<UserModel> userId, IFailableRequest request);
}
