namespace Vexar.Core.Encounter;

/// <summary>A group of pawns that a level scatters over its board, whatever the encounter.</summary>
public sealed class LevelPawnSpawn
{
    public string? Label { get; set; }
    public Id<PawnDefinition>[] PawnIds { get; set; } = [];

    [AllowDuplicate]
    public PawnRuleModel[] AdditionalRules { get; set; } = [];
    public EncounterTeam PawnTeam { get; set; } = EncounterTeam.Neutral;
    public LevelSpawnDistributionMode DistributionMode { get; set; }
    public int SpawnCountMin { get; set; } = 1;
    public int SpawnCountMax { get; set; } = 1;

    [AllowDuplicate]
    public IBsPosConstraint[] Constraints { get; set; } = [];

    public override string ToString() =>
        $"({SpawnCountMin} - {SpawnCountMax} {DistributionMode}) {PawnTeam} {PawnIds.ToGroceryList()} "
        + $"({(Constraints.Length > 0 ? $" ({Constraints.ToGroceryList()})" : "")})";
}

/// <summary>Whether a group's count is drawn once for the board, or once for each of its rows or lanes.</summary>
public enum LevelSpawnDistributionMode
{
    RandomlyWithMinMax,
    OncePerRow,
    OncePerLane,
}
