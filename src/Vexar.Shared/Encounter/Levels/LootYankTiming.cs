namespace Vexar.Core.Encounter;

/// <summary>The rise and then the fall of loot that flies to the player: the seconds of each, their spread and their curve.</summary>
public readonly record struct LootYankTiming(
    float FirstStageTime,
    float FirstStageTimeRange,
    float FirstStagePow,
    float SecondStageTime,
    float SecondStageTimeRange,
    float SecondStagePow
);
