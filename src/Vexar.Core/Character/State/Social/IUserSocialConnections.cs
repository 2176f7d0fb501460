/*
 * Keeps four separate groups of associates: friends, requests received, requests sent and blocked
 * players. Each can be read by character id or as a plain sequence, and has its own add and
 * remove. UserSocialConnectionsBlock changes only its own memory through these, and
 * IUserSocialConnectionsApi carries changes to the server.
 */
namespace Vexar.Core.Character;

/// <summary>A user's friends, friend requests and blocked players, each by their character's id.</summary>
public interface IUserSocialConnections
{
    OId<UserSocialConnectionsModel> Id { get; }
    OId<UserModel> UserId { get; }

    IReadOnlyDictionary<OId<CharacterModel>, AssociateModel> FriendById { get; }
    IEnumerable<AssociateModel> Friends { get; }
    /// <summary>
    /// Touches the friends alone. A request from the same associate stays until it is removed by
    /// its own method.
    /// </summary>
    void AddFriend(AssociateModel associate);
    void RemoveFriend(AssociateModel associate);

    IReadOnlyDictionary<OId<CharacterModel>, AssociateModel> FriendRequestsRecievedById { get; }
    IEnumerable<AssociateModel> FriendRequestsRecieved { get; }
    void AddFriendRequestsRecieved(AssociateModel associate);
    void RemoveFriendRequestsRecieved(AssociateModel associate);

    IReadOnlyDictionary<OId<CharacterModel>, AssociateModel> FriendRequestsSentById { get; }
    IEnumerable<AssociateModel> FriendRequestsSent { get; }
    void AddFriendRequestsSent(AssociateModel associate);
    void RemoveFriendRequestsSent(AssociateModel associate);

    IReadOnlyDictionary<OId<CharacterModel>, AssociateModel> BlockedAssociatesById { get; }
    IEnumerable<AssociateModel> BlockedAssociates { get; }
    void AddBlockedAssociates(AssociateModel associate);
    void RemoveBlockedAssociates(AssociateModel associate);
}
