namespace Vexar.Core.Character;

/// <summary>A quest whose requirements a record change has touched.</summary>
public readonly record struct QuestStateChange(
    QuestInstance QuestInstance,
    QuestModel QuestM,
    QuestProgressChange[] RelevantRecords
)
{
    public override string ToString() => $"{QuestM.KestrumName} {RelevantRecords.ToGroceryList()}";
}

/// <summary>One requirement's progress before and after a record change.</summary>
public readonly record struct QuestProgressChange(
    QuestRequirement Requirement,
    QuestProgress OldProgress,
    QuestProgress NewProgress
)
{
    public bool IsChange { get; } = OldProgress.IsChange(NewProgress);
    public bool NoChange => !IsChange;

    public override string ToString() => $"{OldProgress}->{NewProgress}r{Requirement}";
}
