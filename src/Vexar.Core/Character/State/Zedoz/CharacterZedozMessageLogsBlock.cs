/*
 * Keeps one message log per contact and the set of contacts with unread messages. Each change to
 * that set goes through NoteUnreadChanged, which marks it for syncing and refreshes HasUnreadLog.
 * Once GetBlockModel's snapshot has been sent, MarkUnreadLogsSynced lowers the flag.
 */
namespace Vexar.Core.Character;

/// <inheritdoc cref="ICharacterZedozMessages"/>
public sealed class CharacterZedozMessageLogsBlock(OId<CharacterModel> characterId, ZedozMessageLogsModel m)
    : ICharacterZedozMessages
{
    /// <summary>
    /// ToDictionary throws on a repeated key, so only the first log of each contact is kept.
    /// </summary>
    private readonly Dictionary<Id<ZedozContact>, ZedozMessageLog> _logs = m
        .Logs.DistinctBy(log => log.Contact)
        .ToDictionary(log => log.Contact);
    private readonly HashSet<Id<ZedozContact>> _unread = [.. m.Unread];
    private readonly Bindable<bool> _hasUnreadLog = new(m.Unread.Length > 0);

    public OId<ZedozMessageLogsModel> Id { get; } = m.Id;
    public OId<CharacterModel> CharacterId => characterId;
    public IEnumerable<ZedozMessageLog> Logs => _logs.Values;
    public IReadOnlySet<Id<ZedozContact>> UnreadLogIds => _unread;
    public bool HasDirtyUnreadLogs { get; set; }
    public IReadable<bool> HasUnreadLog => _hasUnreadLog;
    public SubEvent<Id<ZedozContact>> OnConversationUnread { get; } = new();
    public SubEvent<Id<ZedozContact>> OnConversationRead { get; } = new();

    public void MarkAllAsRead()
    {
        if (_unread.Count == 0)
            return;

        // Loops over a copy, so a handler may change the unread set. During these events the
        // contacts still count as unread, unless a handler marks them.
        foreach (var contact in _unread.ToArray())
            OnConversationRead.Invoke(contact);
        _unread.Clear();
        NoteUnreadChanged();
    }

    public void MarkLogAsRead(Id<ZedozContact> mLogId)
    {
        // A log that is already read raises no event and does not become dirty.
        if (!_unread.Remove(mLogId))
            return;

        NoteUnreadChanged();
        OnConversationRead.Invoke(mLogId);
    }

    public bool IsConversationUnread(Id<ZedozContact> mLogId) => _unread.Contains(mLogId);

    public bool MarkUnreadLogsSynced() => HasDirtyUnreadLogs = false;

    public void AddMessage(Id<ZedozMessage> message, Id<ZedozContact> contact, DateTime timeStamp)
    {
        // The first message from a contact creates its log.
        var log = _logs.GetOrCreate(contact, () => new() { Contact = contact });
        log.Messages = [.. log.Messages, message];
        log.LastMessageTime = timeStamp;
        _unread.Add(contact);
        NoteUnreadChanged();
    }

    /// <summary>
    /// Copies the logs and unread ids into new collections, though the log objects themselves are
    /// shared.
    /// </summary>
    public ZedozMessageLogsModel GetBlockModel() => new([.. Logs], [.. _unread]);

    private void NoteUnreadChanged()
    {
        HasDirtyUnreadLogs = true;
        _hasUnreadLog.Set(_unread.Count > 0);
    }
}
