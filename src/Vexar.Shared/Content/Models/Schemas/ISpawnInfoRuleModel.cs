namespace Vexar.Core.Content;

/// <summary>A rule for how the server spawns a record.</summary>
[SerializationRequiresSpecifiedType]
public abstract class ISpawnInfoRuleModel;

/// <summary>The pin lives for a number of seconds within this range.</summary>
public class HasExpiryTime : ISpawnInfoRuleModel
{
    public float SpawnDuration { get; set; } = 120;
    public float SpawnDurationMax { get; set; } = 120;
}

/// <summary>How thickly the pins lie.</summary>
public class HasSpawnDensity : ISpawnInfoRuleModel
{
    public SpawnDensityType SpawnDensity { get; set; } = SpawnDensityType.Medium;
}

/// <summary>The record appears on the map by itself.</summary>
public class SpawnsOnMap : ISpawnInfoRuleModel;

/// <summary>The steps of spawn density.</summary>
public enum SpawnDensityType
{
    Low,
    Medium,
    High,
}
