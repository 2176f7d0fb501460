namespace Vexar.Core.Content;

/// <summary>Narrows when, to whom and how often a daily quest is dealt.</summary>
public sealed class QuestScheduleSchema : ContentRecord<QuestScheduleSchema>
{
    public Id<QuestModel> QuestId { get; set; }
    public QuestSchema Schedule { get; set; } = new();
}
