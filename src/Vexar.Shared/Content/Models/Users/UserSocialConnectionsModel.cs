namespace Vexar.Core.Content;

/// <summary>A user's friends, friend requests and blocks.</summary>
public sealed class UserSocialConnectionsModel
{
    [JsonProperty("_id")]
    public OId<UserSocialConnectionsModel> Id { get; set; }
    public DateTime Created { get; set; }
    public AssociateModel[] Friends { get; set; } = [];
    public AssociateModel[] FriendRequestsSent { get; set; } = [];
    public AssociateModel[] FriendRequestsReceived { get; set; } = [];
    public AssociateModel[] BlockedAssociates { get; set; } = [];
}
