namespace Vexar.Core.Character;

/// <summary>The messages from each contact, and which conversations are unread.</summary>
public interface ICharacterZedozMessages
{
    OId<ZedozMessageLogsModel> Id { get; }
    OId<CharacterModel> CharacterId { get; }
    IEnumerable<ZedozMessageLog> Logs { get; }
    IReadOnlySet<Id<ZedozContact>> UnreadLogIds { get; }
    bool HasDirtyUnreadLogs { get; set; }
    IReadable<bool> HasUnreadLog { get; }
    SubEvent<Id<ZedozContact>> OnConversationUnread { get; }
    SubEvent<Id<ZedozContact>> OnConversationRead { get; }

    void MarkAllAsRead();
    void MarkLogAsRead(Id<ZedozContact> mLogId);
    bool IsConversationUnread(Id<ZedozContact> mLogId);

    /// <summary>Clears the dirty flag, and answers its new value.</summary>
    bool MarkUnreadLogsSynced();
    void AddMessage(Id<ZedozMessage> message, Id<ZedozContact> contact, DateTime timeStamp);
    ZedozMessageLogsModel GetBlockModel();
}
