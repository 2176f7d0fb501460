namespace Vexar.Core.Content;

/// <summary>The list of the quest log that a quest belongs to.</summary>
public enum QuestType
{
    Standard,
    Daily,
    DailyBonus,
    Achievement,
}
