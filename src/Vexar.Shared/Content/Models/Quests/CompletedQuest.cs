namespace Vexar.Core.Content;

/// <summary>A quest that the character has finished, and when.</summary>
public readonly record struct CompletedQuest(
    Id<QuestModel> QuestId,
    [property: JsonProperty("date")] DateTime UtcTimeOfCompletion
)
{
    public override string ToString() => GetType().FullName!;
}

/// <summary>A finished quest together with its content.</summary>
public readonly record struct CompletedQuestAndModel(CompletedQuest Completed, QuestModel M)
{
    public override string ToString() => GetType().FullName!;
}
