/*
 * Sorts the people a user has dealings with into four arrays, one for each relation. An array that
 * the JSON leaves out stays empty rather than null, and nothing here checks one against another.
 */
namespace Vexar.Core.Content;

/// <summary>A user's friends, friend requests and blocks.</summary>
public class UserSocialConnectionsModel
{
    [JsonProperty("_id")]
    public OId<UserSocialConnectionsModel> Id { get; set; }

    [JsonProperty("created")]
    public DateTime Created { get; set; }

    [JsonProperty("friends")]
    public AssociateModel[] Friends { get; set; } = [];

    [JsonProperty("friend_requests_sent")]
    public AssociateModel[] FriendRequestsSent { get; set; } = [];

    [JsonProperty("friend_requests_received")]
    public AssociateModel[] FriendRequestsReceived { get; set; } = [];

    [JsonProperty("blocked_associates")]
    public AssociateModel[] BlockedAssociates { get; set; } = [];
}
