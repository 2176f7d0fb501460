namespace Vexar.Core.Character;

/// <summary>Mail that waits for the character. The newest is taken first.</summary>
public interface ICharacterMailbox
{
    OId<CharacterVexarEventMailboxModel> Id { get; }
    OId<CharacterModel> CharacterId { get; }
    int PendingEventCount { get; }
    int CompletedEventCount { get; }
    SubEvent OnNewMail { get; }

    bool HasPendingEvent();

    /// <summary>Puts a mail into the mailbox, as the newest; one that is there already is refused with an error.</summary>
    void AddMail(MailSchema newMail);

    /// <summary>Takes the newest mail out of the mailbox.</summary>
    Option<MailSchema> TryGetPendingEvent();
    IEnumerable<MailSchema> GetAllPendingEvents();
    IEnumerable<OId<MailSchema>> GetAllCompletedEvents();
    void MarkAsComplete(MailSchema completed);
}
