/*
 * Loads the four groups of a user's connections from the model, each into its own Associates
 * dictionary keyed by character id. The public add and remove methods pass straight to Put and
 * Drop on one group, so nothing moves between groups by itself. No event is raised and nothing is
 * sent, so callers must do both where needed.
 */
namespace Vexar.Core.Character;

/// <inheritdoc cref="IUserSocialConnections"/>
public sealed class UserSocialConnectionsBlock(OId<UserModel> userId, UserSocialConnectionsModel m)
    : IUserSocialConnections
{
    private readonly Associates _friends = new(m.Friends);
    private readonly Associates _received = new(m.FriendRequestsReceived);
    private readonly Associates _sent = new(m.FriendRequestsSent);
    private readonly Associates _blocked = new(m.BlockedAssociates);

    public OId<UserSocialConnectionsModel> Id { get; } = m.Id;
    public OId<UserModel> UserId => userId;
    /// <summary>
    /// A live view: later adds and removes show through it, and adding while enumerating it makes
    /// the enumeration throw.
    /// </summary>
    public IReadOnlyDictionary<OId<CharacterModel>, AssociateModel> FriendById => _friends;
    public IReadOnlyDictionary<OId<CharacterModel>, AssociateModel> FriendRequestsRecievedById => _received;
    public IReadOnlyDictionary<OId<CharacterModel>, AssociateModel> FriendRequestsSentById => _sent;
    public IReadOnlyDictionary<OId<CharacterModel>, AssociateModel> BlockedAssociatesById => _blocked;
    public IEnumerable<AssociateModel> Friends => _friends.Values;
    public IEnumerable<AssociateModel> FriendRequestsRecieved => _received.Values;
    public IEnumerable<AssociateModel> FriendRequestsSent => _sent.Values;
    public IEnumerable<AssociateModel> BlockedAssociates => _blocked.Values;

    public void AddFriend(AssociateModel associate) => _friends.Put(associate);

    public void RemoveFriend(AssociateModel associate) => _friends.Drop(associate);

    public void AddFriendRequestsRecieved(AssociateModel associate) => _received.Put(associate);

    public void RemoveFriendRequestsRecieved(AssociateModel associate) => _received.Drop(associate);

    public void AddFriendRequestsSent(AssociateModel associate) => _sent.Put(associate);

    public void RemoveFriendRequestsSent(AssociateModel associate) => _sent.Drop(associate);

    public void AddBlockedAssociates(AssociateModel associate) => _blocked.Put(associate);

    public void RemoveBlockedAssociates(AssociateModel associate) => _blocked.Drop(associate);

    /// <summary>
    /// Being a dictionary itself, it can be handed out directly as the read-only view.
    /// </summary>
    private sealed class Associates : Dictionary<OId<CharacterModel>, AssociateModel>
    {
        /// <summary>
        /// When two entries share a character id, the later one wins. A null array throws.
        /// </summary>
        public Associates(AssociateModel[] associates) => Array.ForEach(associates, Put);

        public void Put(AssociateModel associate)
        {
            // An associate without a character has no id to be filed under, so it is skipped
            // silently.
            if (associate.character is { } character)
                this[character.Id] = associate;
        }

        /// <summary>
        /// Matches by character id alone, so a different model of the same character also removes
        /// the entry. An unknown id does nothing.
        /// </summary>
        public void Drop(AssociateModel associate)
        {
            if (associate.character is { } character)
                Remove(character.Id);
        }
    }
}
