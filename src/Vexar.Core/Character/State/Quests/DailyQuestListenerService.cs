namespace Vexar.Core.Character;

/// <summary>Announces the daily quests that the server hands out.</summary>
[ResolvableAsStatic]
public interface IDailyQuestListener
{
    SubEvent<QuestInstance[]> OnDailyQuestChanged { get; }
}

/// <inheritdoc cref="IDailyQuestListener"/>
public sealed class DailyQuestListenerService : PushListener<NewDailyQuestsEvent>, IDailyQuestListener
{
    // Filled with the listener's push channel, though it never asks who is signed in; only the compiler, which
    // cannot see the resolver fill it, calls it unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;
#pragma warning restore CS0414

    public SubEvent<QuestInstance[]> OnDailyQuestChanged { get; } = new();

    protected override void Handle(NewDailyQuestsEvent pushed)
    {
        if (pushed.Quests is null)
            Log.Error($"{nameof(DailyQuestListenerService)} was pushed no list of quests");
        else
            OnDailyQuestChanged.Invoke(pushed.Quests);
    }
}
