namespace Vexar.Core.Content;

/// <summary>When, and to whom, the server hands out a quest.</summary>
public class QuestSchema
{
    public QuestType QuestType { get; set; }

    [AdminConsoleSelectView("Admin.MultiSelect")]
    public DaysOfTheWeek[] DailyQuestAvaliableDays { get; set; } = [];
    public float DailyQuestChanceWeight { get; set; } = 1;
    public int MaxLevel { get; set; } = -1;
    public int MinLevel { get; set; } = -1;
}
