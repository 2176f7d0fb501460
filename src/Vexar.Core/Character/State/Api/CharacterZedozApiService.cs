/*
 * Reads a character's Zedoz contacts and message logs, and tells the server which logs are unread.
 * SyncDirtyUnreadMessageLogs answers at once when nothing has changed, and otherwise sends through
 * SetUnreadMessageLogs.
 */
namespace Vexar.Core.Character;

/// <inheritdoc cref="ICharacterZedozApi"/>
public sealed class CharacterZedozApiService : CharacterDocumentApiService, ICharacterZedozApi
{
    public void PullZedozContactsById(
        OId<CharacterModel> characterId,
        IFailableRequest<CharacterZedozContactsModel> request
    ) => Http.Send(HttpMethod.Get, CharacterUri(characterId, "/zedoz-contacts"), request);

    public void PullZedozMessageLogsById(
        OId<CharacterModel> characterId,
        IFailableRequest<ZedozMessageLogsModel> request
    ) => Http.Send(HttpMethod.Get, CharacterUri(characterId, "/zedoz-message-logs"), request);

    public void SyncDirtyUnreadMessageLogs(ICharacterZedozMessages messageLogs, IFailableRequest request)
    {
        if (!messageLogs.HasDirtyUnreadLogs)
        {
            request.Respond();
            return;
        }

        // Marked before sending, so that whatever is read meanwhile is sent next time.
        messageLogs.MarkUnreadLogsSynced();
        // The whole list of unread ids is sent, not just what changed, so after a failure it is
        // enough to raise the dirty flag again: the next sync reads the list afresh.
        SetUnreadMessageLogs(
            messageLogs.UnreadLogIds,
            messageLogs.CharacterId,
            request.WithPrepend(null, _ => messageLogs.HasDirtyUnreadLogs = true)
        );
    }

    /// <summary>
    /// Not part of ICharacterZedozApi, so a caller holding the interface goes through the sync
    /// above.
    /// </summary>
    public void SetUnreadMessageLogs(
        IEnumerable<Id<ZedozContact>> newUnread,
        OId<CharacterModel> characterId,
        IFailableRequest request
    ) =>
        Http.Send(
            HttpMethod.Put,
            CharacterUri(characterId, "/zedoz-message-logs/unread"),
            new UnreadMessageLogsBody([.. newUnread]),
            request
        );
}
