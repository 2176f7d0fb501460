namespace Vexar.Core.Map;

/// <summary>Favours, or with <see cref="Invert"/> avoids, one day of the week. Content carries it; nothing reads it yet.</summary>
public sealed class DayOfWeekSpawnCondition : ISpawnCondition
{
    public float SpawnChanceMulti { get; set; } = 1;
    public bool Invert { get; set; }
    public DayOfWeek Day { get; set; }
}

/// <summary>Favours a span of time.</summary>
public sealed class LocalMapTimeCondition : ISpawnCondition
{
    public float SpawnChanceMulti { get; set; } = 1;
    public bool Invert { get; set; }
    public DateTime TimespanStart { get; set; }
    public DateTime TimespanEnd { get; set; }
}

/// <summary>Favours one kind of ground.</summary>
public sealed class TerrainSpawnCondition : ISpawnCondition
{
    public float SpawnChanceMulti { get; set; } = 1;
    public bool Invert { get; set; }
    public MapTerrainType Terrain { get; set; } = MapTerrainType.Park;
}
