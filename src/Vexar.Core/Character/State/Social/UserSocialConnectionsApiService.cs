/*
 * Sends the reads and changes of social connections over HTTP. The three methods share the path
 * built by ConnectionsUri and differ in verb, query and body; the outcome goes to the request the
 * caller passes in.
 */
namespace Vexar.Core.Character;

/// <inheritdoc cref="IUserSocialConnectionsApi"/>
public sealed class UserSocialConnectionsApiService : ApiService, IUserSocialConnectionsApi
{
    /// <summary>
    /// The user id goes into both the path and the query.
    /// </summary>
    public void PullSocialConnectionsById(
        OId<UserModel> userId,
        IFailableRequest<UserSocialConnectionsModel> request
    ) => Http.Send(HttpMethod.Get, ConnectionsUri(userId, $"user_id={userId}"), request);

    public void AddSocialConnection(string nameToAdd, OId<UserModel> userId, IFailableRequest request) =>
        Http.Send(
            HttpMethod.Post,
            ConnectionsUri(userId),
            new AddSocialConnectionBody(nameToAdd, nameToAdd.GetStableHash()),
            request
        );

    public void RemoveSocialConnection(string nameToRemove, OId<UserModel> userId, IFailableRequest request) =>
        Http.Send(HttpMethod.Delete, ConnectionsUri(userId), new RemoveSocialConnectionBody(nameToRemove), request);

    /// <summary>
    /// Without query arguments, params supplies an empty array.
    /// </summary>
    private Uri ConnectionsUri(OId<UserModel> userId, params string[] query) =>
        GameUri($"{GameApi.User}/{userId}/social_connections", query);
}
