namespace Vexar.Core.Web;

/// <summary>A battle began.</summary>
public sealed class EncounterStartedEvent(
    string? levelName,
    string? playableKestrumName,
    string? playableInstanceId,
    int playerLevel,
    int pinChallengeRating,
    int baddyCount
) : AnalyticsEvent("encounterStarted")
{
    [AnalyticData]
    public string? LevelName { get; } = levelName;

    [AnalyticData]
    public string? PlayableKestrumName { get; } = playableKestrumName;

    [AnalyticData]
    public string? PlayableInstanceId { get; } = playableInstanceId;

    [AnalyticData]
    public int PlayerLevel { get; } = playerLevel;

    [AnalyticData]
    public int PinChallengeRating { get; } = pinChallengeRating;

    [AnalyticData]
    public int BaddyCount { get; } = baddyCount;
}

/// <summary>How the player came out of a battle.</summary>
public abstract class EncounterExitEvent(
    string eventName,
    int playerLevel,
    int playerConsumablesUsed,
    float playerHealthPercentAtEnd,
    float encounterDuration,
    EncounterResultForPlayer encounterResult
) : AnalyticsEvent(eventName)
{
    [AnalyticData]
    public int PlayerLevel { get; } = playerLevel;

    [AnalyticData]
    public int PlayerConsumablesUsed { get; } = playerConsumablesUsed;

    [AnalyticData]
    public float PlayerHealthPercentAtEnd { get; } = playerHealthPercentAtEnd.ToSignificant(2);

    [AnalyticData]
    public float EncounterDuration { get; } = encounterDuration.ToSignificant(1);

    [AnalyticData]
    public string EncounterResult { get; } = encounterResult.ToString();
}

/// <summary>How the player came out of a battle, and with what.</summary>
public abstract class EncounterRewardEvent(
    string eventName,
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
    : EncounterExitEvent(
        eventName,
        playerLevel,
        playerConsumablesUsed,
        playerHealthPercentAtEnd,
        encounterDuration,
        encounterResult
    )
{
    [AnalyticData]
    public int GoldReward { get; } = goldReward;

    [AnalyticData]
    public int GemsReward { get; } = gemsReward;

    [AnalyticData]
    public int ItemRewardCount { get; } = itemRewardCount;

    [AnalyticData]
    public int ItemRewardHighestRarity { get; } = itemRewardHighestRarity;
}

/// <summary>A battle ended.</summary>
public sealed class EncounterEndedEvent(
    string? levelName,
    string? playableKestrumName,
    int playerLevel,
    int playerConsumablesUsed,
    int playerDamageTaken,
    float playerHealthPercentAtEnd,
    float encounterDuration,
    EncounterResultForPlayer encounterResult
)
    : EncounterExitEvent(
        "encounterEnded",
        playerLevel,
        playerConsumablesUsed,
        playerHealthPercentAtEnd,
        encounterDuration,
        encounterResult
    )
{
    [AnalyticData]
    public string? LevelName { get; } = levelName;

    [AnalyticData]
    public string? PlayableKestrumName { get; } = playableKestrumName;

    [AnalyticData]
    public int PlayerDamageTaken { get; } = playerDamageTaken;
}

/// <summary>The victory or defeat screen began.</summary>
public sealed class EncounterExitStartedEvent(
    string? playableKestrumName,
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
    : EncounterRewardEvent(
        "encounterExitStarted",
        playerLevel,
        playerConsumablesUsed,
        playerHealthPercentAtEnd,
        encounterDuration,
        encounterResult,
        goldReward,
        gemsReward,
        itemRewardCount,
        itemRewardHighestRarity
    )
{
    [AnalyticData]
    public string? PlayableKestrumName { get; } = playableKestrumName;
}

/// <summary>The player watched an advertisement for more rewards.</summary>
public sealed class EncounterExitDoubleRewardsAdEvent(
    string? levelName,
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
    : EncounterRewardEvent(
        "encounterExitDoubleRewardsAd",
        playerLevel,
        playerConsumablesUsed,
        playerHealthPercentAtEnd,
        encounterDuration,
        encounterResult,
        goldReward,
        gemsReward,
        itemRewardCount,
        itemRewardHighestRarity
    )
{
    [AnalyticData]
    public string? LevelName { get; } = levelName;
}

/// <summary>The player watched an advertisement to fight on.</summary>
public sealed class EncounterExitResurrectAdEvent(
    string? levelName,
    int playerLevel,
    int playerConsumablesUsed,
    float playerHealthPercentAtEnd,
    float encounterDuration,
    EncounterResultForPlayer encounterResult
)
    : EncounterExitEvent(
        "encounterExitResurrectAd",
        playerLevel,
        playerConsumablesUsed,
        playerHealthPercentAtEnd,
        encounterDuration,
        encounterResult
    )
{
    [AnalyticData]
    public string? LevelName { get; } = levelName;
}
