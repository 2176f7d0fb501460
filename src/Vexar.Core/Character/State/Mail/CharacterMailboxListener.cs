namespace Vexar.Core.Character;

/// <summary>Announces the mail that the server pushes.</summary>
[ResolvableAsStatic]
public interface ICharacterMailboxListener
{
    SubEvent<MailSchema> OnVexarEventRecieved { get; }
}

/// <inheritdoc cref="ICharacterMailboxListener"/>
public sealed class CharacterMailboxListener : PushListener<NewMailEvent>, ICharacterMailboxListener
{
    // Filled with the listener's push channel, though it never asks who is signed in; only the compiler, which
    // cannot see the resolver fill it, calls it unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;
#pragma warning restore CS0414

    public SubEvent<MailSchema> OnVexarEventRecieved { get; } = new();

    public void OnVexarEventReceivedFromSocket(MailSchema? newMail)
    {
        const string Where = $"{nameof(CharacterMailboxListener)}::{nameof(OnVexarEventReceivedFromSocket)}";
        if (newMail is null)
        {
            Log.Error($"{Where} newMail is null");
            return;
        }

        Log.Info($"{Where} mail @ '{newMail.InstanceId}' \"{newMail.KestrumName}\"");
        OnVexarEventRecieved.Invoke(newMail);
    }

    protected override void Handle(NewMailEvent pushed) => OnVexarEventReceivedFromSocket(pushed.Mail);
}
