/*
 * Holds a character's waiting mail as a stack, with a set of the instance ids beside it to refuse
 * duplicates. The constructor fills both from the model, AddMail adds to both and
 * TryGetPendingEvent takes from both, so the two must change together. Taking a mail does not
 * complete it: MarkAsComplete is a separate call that records the id in a third set.
 */
namespace Vexar.Core.Character;

/// <inheritdoc cref="ICharacterMailbox"/>
public sealed class CharacterMailboxBlock : ICharacterMailbox
{
    private const string Name = nameof(CharacterMailboxBlock);

    public CharacterMailboxBlock(OId<CharacterModel> characterId, CharacterVexarEventMailboxModel m)
    {
        (CharacterId, Id) = (characterId, m.Id);
        // Mail is pushed in the order of the model, so A, B, C are taken as C, B, A.
        foreach (var mail in m.Mail)
        {
            if (!mail.IsValid)
                Log.Error($"{Name} given invalid vexar event '{mail}");
            else if (!PendingVexarEventIds.Add(mail.InstanceId))
                Log.Error($"{Name} given duplicate vexar event '{mail}");
            else
                PendingVexarEvents.Push(mail);
        }
    }

    public OId<CharacterVexarEventMailboxModel> Id { get; }
    public OId<CharacterModel> CharacterId { get; }

    /// <summary>The mail not yet taken, the last added on top.</summary>
    public Stack<MailSchema> PendingVexarEvents { get; } = [];
    public HashSet<OId<MailSchema>> PendingVexarEventIds { get; } = [];
    public HashSet<OId<MailSchema>> CompletedVexarEventIds { get; } = [];
    public int PendingEventCount => PendingVexarEvents.Count;
    public int CompletedEventCount => CompletedVexarEventIds.Count;
    public SubEvent OnNewMail { get; } = new();

    public void AddMail(MailSchema newMail)
    {
        // Only waiting mail is compared, so one that has been taken can be added again.
        if (PendingVexarEventIds.Contains(newMail.InstanceId))
        {
            Log.Error($"{Name}::AddMail given duplicate {nameof(MailSchema)} '{newMail}");
            return;
        }

        Log.Info($"{Name}::AddMail {nameof(newMail)}: {newMail}");
        PendingVexarEvents.Push(newMail);
        PendingVexarEventIds.Add(newMail.InstanceId);
        // Raised last, so that a listener already finds the mail on the stack.
        OnNewMail.Invoke();
    }

    public bool HasPendingEvent() => PendingVexarEvents.Count > 0;

    public Option<MailSchema> TryGetPendingEvent()
    {
        if (!PendingVexarEvents.TryPop(out var mail))
            return default;
        if (!PendingVexarEventIds.Remove(mail.InstanceId))
            Log.Error(
                $"{Name}::TryGetPendingEvent "
                    + string.Format("{0} could not remove vexar event {1}", nameof(PendingVexarEventIds), mail)
            );
        return mail.Some();
    }

    /// <summary>
    /// This is the live stack, newest first; adding or taking mail during the loop makes the
    /// enumeration throw.
    /// </summary>
    public IEnumerable<MailSchema> GetAllPendingEvents() => PendingVexarEvents;

    public IEnumerable<OId<MailSchema>> GetAllCompletedEvents() => CompletedVexarEventIds;

    public void MarkAsComplete(MailSchema completed)
    {
        Log.Info($"{Name}::MarkAsComplete {nameof(completed)}: {completed}");
        CompletedVexarEventIds.Add(completed.InstanceId);
    }
}
