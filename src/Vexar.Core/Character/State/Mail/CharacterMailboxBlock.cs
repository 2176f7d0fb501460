namespace Vexar.Core.Character;

/// <inheritdoc cref="ICharacterMailbox"/>
public sealed class CharacterMailboxBlock : ICharacterMailbox
{
    private const string Name = nameof(CharacterMailboxBlock);

    private readonly Stack<MailSchema> _pending = [];
    private readonly HashSet<OId<MailSchema>> _completed = [];

    public CharacterMailboxBlock(OId<CharacterModel> characterId, CharacterVexarEventMailboxModel m)
    {
        (CharacterId, Id) = (characterId, m.Id);
        foreach (var mail in m.Mail)
        {
            if (!mail.IsValid)
                Log.Error($"{Name} given invalid vexar event '{mail}");
            else if (IsPending(mail))
                Log.Error($"{Name} given duplicate vexar event '{mail}");
            else
                _pending.Push(mail);
        }
    }

    public OId<CharacterVexarEventMailboxModel> Id { get; }
    public OId<CharacterModel> CharacterId { get; }
    public int PendingEventCount => _pending.Count;
    public int CompletedEventCount => _completed.Count;
    public SubEvent OnNewMail { get; } = new();

    public void AddMail(MailSchema newMail)
    {
        if (IsPending(newMail))
        {
            Log.Error($"{Name}::AddMail given duplicate {nameof(MailSchema)} '{newMail}");
            return;
        }

        Log.Info($"{Name}::AddMail {nameof(newMail)}: {newMail}");
        _pending.Push(newMail);
        OnNewMail.Invoke();
    }

    public bool HasPendingEvent() => _pending.Count > 0;

    public Option<MailSchema> TryGetPendingEvent() => _pending.TryPop(out var mail) ? mail.Some() : default;

    public IEnumerable<MailSchema> GetAllPendingEvents() => _pending;

    public IEnumerable<OId<MailSchema>> GetAllCompletedEvents() => _completed;

    public void MarkAsComplete(MailSchema completed)
    {
        Log.Info($"{Name}::MarkAsComplete {nameof(completed)}: {completed}");
        _completed.Add(completed.InstanceId);
    }

    private bool IsPending(MailSchema mail) => _pending.Any(pending => pending.InstanceId == mail.InstanceId);
}
