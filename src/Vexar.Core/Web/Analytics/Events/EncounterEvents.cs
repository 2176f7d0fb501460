/*
 * Describes a battle from its start, through its end and the exit screen, to the advertisements
 * that give more rewards or let the player fight on. The start event keeps its values as given;
 * the others convert theirs in the constructor, where health and duration go through ToSignificant
 * and the result becomes text. The events are readonly, so one cannot change between its creation
 * and a later send from a queue. The reporters find the marked properties and label each from its
 * name, so renaming a property changes what is sent.
 */
namespace Vexar.Core.Web;

/// <summary>A battle began.</summary>
public readonly record struct EncounterStartedEvent(
    [property: AnalyticData] Option<string> LevelName,
    [property: AnalyticData] Option<string> PlayableKestrumName,
    [property: AnalyticData] Option<string> PlayableInstanceId,
    [property: AnalyticData] int PlayerLevel,
    [property: AnalyticData] int PinChallengeRating,
    [property: AnalyticData] int BaddyCount
) : IVexarAnalyticsEvent
{
    /// <summary>
    /// AnalyticsReporterSystem records the event under this name. It is written out rather than
    /// derived from the type, so renaming the type leaves the recorded name alone.
    /// </summary>
    public string GetEngineEventName() => "encounterStarted";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>A battle ended.</summary>
public readonly record struct EncounterEndedEvent : IVexarAnalyticsEvent
{
    /// <summary>
    /// Create the event here rather than with default or an empty new(), which a struct also
    /// allows: those leave the numbers at 0 and the options empty, with no conversion.
    /// </summary>
    public EncounterEndedEvent(
        Option<string> levelName,
        Option<string> playableKestrumName,
        int playerLevel,
        int playerConsumablesUsed,
        int playerDamageTaken,
        float playerHealthPercentAtEnd,
        float encounterDuration,
        EncounterResultForPlayer encounterResult
    )
    {
        LevelName = levelName;
        PlayableKestrumName = playableKestrumName;
        PlayerLevel = playerLevel;
        PlayerConsumablesUsed = playerConsumablesUsed;
        PlayerDamageTaken = playerDamageTaken;
        // Health is reduced with 2 and the duration with 1, and the event does not hold the exact
        // figures.
        PlayerHealthPercentAtEnd = playerHealthPercentAtEnd.ToSignificant(2);
        EncounterDuration = encounterDuration.ToSignificant(1);
        // Text is needed because AnalyticsEventData.Read unwraps only an Option<string> and passes
        // a value of another type on unchanged.
        EncounterResult = encounterResult.ToString().Some();
    }

    /// <summary>
    /// The mark decides whether a property is sent; FindFields skips one without it and logs
    /// nothing.
    /// </summary>
    [AnalyticData]
    public Option<string> LevelName { get; }

    [AnalyticData]
    public Option<string> PlayableKestrumName { get; }

    [AnalyticData]
    public int PlayerLevel { get; }

    [AnalyticData]
    public int PlayerConsumablesUsed { get; }

    [AnalyticData]
    public int PlayerDamageTaken { get; }

    [AnalyticData]
    public float PlayerHealthPercentAtEnd { get; }

    [AnalyticData]
    public float EncounterDuration { get; }

    [AnalyticData]
    public Option<string> EncounterResult { get; }

    public string GetEngineEventName() => "encounterEnded";

    /// <summary>
    /// An empty Option, so the end of a battle has no Adjust event id.
    /// </summary>
    public Option<string> GetAdjustEventId() => default;
}

/// <summary>The victory or defeat screen began.</summary>
public readonly record struct EncounterExitStartedEvent : IVexarAnalyticsEvent
{
    /// <summary>
    /// Takes no level name, unlike the events for the two advertisements. Its ten marked properties
    /// equal MostDataPoints, so one more would log an error when the type is first read.
    /// </summary>
    public EncounterExitStartedEvent(
        Option<string> playableKestrumName,
        int playerLevel,
        int playerConsumablesUsed,
        float playerHealthPercentAtEnd,
        float encounterDuration,
        EncounterResultForPlayer encounterResult,
        int goldReward,
        int gemsReward,
        int itemRewardCount,
        int itemRewardHighestRarity
    )
    {
        PlayableKestrumName = playableKestrumName;
        PlayerLevel = playerLevel;
        PlayerConsumablesUsed = playerConsumablesUsed;
        PlayerHealthPercentAtEnd = playerHealthPercentAtEnd.ToSignificant(2);
        EncounterDuration = encounterDuration.ToSignificant(1);
        EncounterResult = encounterResult.ToString().Some();
        GoldReward = goldReward;
        GemsReward = gemsReward;
        ItemRewardCount = itemRewardCount;
        ItemRewardHighestRarity = itemRewardHighestRarity;
    }

    [AnalyticData]
    public Option<string> PlayableKestrumName { get; }

    [AnalyticData]
    public int PlayerLevel { get; }

    [AnalyticData]
    public int PlayerConsumablesUsed { get; }

    [AnalyticData]
    public float PlayerHealthPercentAtEnd { get; }

    [AnalyticData]
    public float EncounterDuration { get; }

    [AnalyticData]
    public Option<string> EncounterResult { get; }

    [AnalyticData]
    public int GoldReward { get; }

    [AnalyticData]
    public int GemsReward { get; }

    [AnalyticData]
    public int ItemRewardCount { get; }

    [AnalyticData]
    public int ItemRewardHighestRarity { get; }

    public string GetEngineEventName() => "encounterExitStarted";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>The player watched an advertisement for more rewards.</summary>
public readonly record struct EncounterExitDoubleRewardsAdEvent : IVexarAnalyticsEvent
{
    /// <summary>
    /// Holds the same figures and rewards as EncounterExitStartedEvent, but the level's name in
    /// place of the playable's. It too stands at the limit of ten marked properties.
    /// </summary>
    public EncounterExitDoubleRewardsAdEvent(
        Option<string> levelName,
        int playerLevel,
        int playerConsumablesUsed,
        float playerHealthPercentAtEnd,
        float encounterDuration,
        EncounterResultForPlayer encounterResult,
        int goldReward,
        int gemsReward,
        int itemRewardCount,
        int itemRewardHighestRarity
    )
    {
        LevelName = levelName;
        PlayerLevel = playerLevel;
        PlayerConsumablesUsed = playerConsumablesUsed;
        PlayerHealthPercentAtEnd = playerHealthPercentAtEnd.ToSignificant(2);
        EncounterDuration = encounterDuration.ToSignificant(1);
        EncounterResult = encounterResult.ToString().Some();
        GoldReward = goldReward;
        GemsReward = gemsReward;
        ItemRewardCount = itemRewardCount;
        ItemRewardHighestRarity = itemRewardHighestRarity;
    }

    /// <summary>
    /// An empty name is still sent: Read turns it into null, and AnalyticsReporterSystem writes the
    /// text "null" in its place.
    /// </summary>
    [AnalyticData]
    public Option<string> LevelName { get; }

    [AnalyticData]
    public int PlayerLevel { get; }

    [AnalyticData]
    public int PlayerConsumablesUsed { get; }

    [AnalyticData]
    public float PlayerHealthPercentAtEnd { get; }

    [AnalyticData]
    public float EncounterDuration { get; }

    [AnalyticData]
    public Option<string> EncounterResult { get; }

    [AnalyticData]
    public int GoldReward { get; }

    [AnalyticData]
    public int GemsReward { get; }

    [AnalyticData]
    public int ItemRewardCount { get; }

    [AnalyticData]
    public int ItemRewardHighestRarity { get; }

    public string GetEngineEventName() => "encounterExitDoubleRewardsAd";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>The player watched an advertisement to fight on.</summary>
public readonly record struct EncounterExitResurrectAdEvent : IVexarAnalyticsEvent
{
    /// <summary>
    /// Takes six of the values of the rewards advertisement, leaving out the four for gold, gems
    /// and items.
    /// </summary>
    public EncounterExitResurrectAdEvent(
        Option<string> levelName,
        int playerLevel,
        int playerConsumablesUsed,
        float playerHealthPercentAtEnd,
        float encounterDuration,
        EncounterResultForPlayer encounterResult
    )
    {
        LevelName = levelName;
        PlayerLevel = playerLevel;
        PlayerConsumablesUsed = playerConsumablesUsed;
        PlayerHealthPercentAtEnd = playerHealthPercentAtEnd.ToSignificant(2);
        EncounterDuration = encounterDuration.ToSignificant(1);
        EncounterResult = encounterResult.ToString().Some();
    }

    [AnalyticData]
    public Option<string> LevelName { get; }

    [AnalyticData]
    public int PlayerLevel { get; }

    [AnalyticData]
    public int PlayerConsumablesUsed { get; }

    [AnalyticData]
    public float PlayerHealthPercentAtEnd { get; }

    [AnalyticData]
    public float EncounterDuration { get; }

    [AnalyticData]
    public Option<string> EncounterResult { get; }

    public string GetEngineEventName() => "encounterExitResurrectAd";

    public Option<string> GetAdjustEventId() => default;
}
