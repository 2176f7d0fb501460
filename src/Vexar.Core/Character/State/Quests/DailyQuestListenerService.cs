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
    public SubEvent<QuestInstance[]> OnDailyQuestChanged { get; } = new();

    protected override void Handle(NewDailyQuestsEvent pushed)
    {
        if (pushed.Quests is null)
            Log.Error($"{nameof(DailyQuestListenerService)} was pushed no list of quests");
        else
            OnDailyQuestChanged.Invoke(pushed.Quests);
    }
}
