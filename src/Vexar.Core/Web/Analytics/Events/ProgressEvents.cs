namespace Vexar.Core.Web;

/// <summary>The character's level changed.</summary>
public sealed class LevelUpEvent(int playerLevel) : AnalyticsEvent("levelUp")
{
    [AnalyticData]
    public int PlayerLevel { get; } = playerLevel;
}

/// <summary>The player claimed a quest.</summary>
public sealed class QuestCompletedEvent(string? questId, string? questKestrumName)
    : AnalyticsEvent("questCompleted", BuildSettings.Current.AdjustQuestCompletedToken)
{
    [AnalyticData]
    public string? QuestId { get; } = questId;

    [AnalyticData]
    public string? QuestKestrumName { get; } = questKestrumName;
}
