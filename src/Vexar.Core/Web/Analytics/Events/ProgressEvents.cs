/*
 * Reports a change of level and the claim of a quest; the reporters read the marked properties,
 * and only the quest has an Adjust event id.
 */
namespace Vexar.Core.Web;

/// <summary>The character's level changed.</summary>
public readonly record struct LevelUpEvent([property: AnalyticData] int PlayerLevel) : IVexarAnalyticsEvent
{
    public string GetEngineEventName() => "levelUp";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>The player claimed a quest.</summary>
public readonly record struct QuestCompletedEvent(
    [property: AnalyticData] Option<string> QuestId,
    [property: AnalyticData] Option<string> QuestKestrumName
) : IVexarAnalyticsEvent
{
    public string GetEngineEventName() => "questCompleted";

    /// <summary>
    /// The token is read from the build settings at each call, not when the event is created.
    /// </summary>
    public Option<string> GetAdjustEventId() => new(BuildSettings.Current.AdjustQuestCompletedToken);
}
