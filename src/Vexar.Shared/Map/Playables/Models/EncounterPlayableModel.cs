namespace Vexar.Core.Map;

/// <summary>A battle.</summary>
[HasSpawnInformation(true)]
[ExtentionSchema(typeof(AdminConsoleCategorySchema))]
public sealed class EncounterPlayableModel : IPlayable
{
    public Id<ContentKeyword>[] Keywords { get; set; } = [];
    public Id<ILevelKind>[] LevelIds { get; set; } = [];
    public PawnLocalConfig? PlayerConfig { get; set; }
    public bool EnableAdsForDoubleRewards { get; set; } = true;
    public bool EnableAdsForResurrect { get; set; } = true;
    public LocId BaddyTeamName { get; set; }
    public PawnSpawn[] Spawns { get; set; } = [];

    [JsonIgnore]
    public Option<IPlayableSession> VictoryNext { get; set; }

    [JsonIgnore]
    public Option<IPlayableSession> FleeNext { get; set; }

    [JsonIgnore]
    public Option<IPlayableSession> DefeatNext { get; set; }
}
