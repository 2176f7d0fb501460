/*
 * Describes a battle by its levels, its spawns, the opposing team's name and an optional
 * configuration for the player's pawn. Content comes in through the serializer, while the long
 * constructor builds a battle in code and can name the sessions that follow a victory, a flight or
 * a defeat. Keywords and the two ad switches are not among its parameters, so they keep their
 * defaults until set.
 */
namespace Vexar.Core.Map;

/// <summary>A battle.</summary>
[HasSpawnInformation(true)]
[ExtentionSchema(typeof(AdminConsoleCategorySchema))]
public class EncounterPlayableModel : IPlayable
{
    public EncounterPlayableModel() { }

    /// <summary>A battle the game makes on the device.</summary>
    public EncounterPlayableModel(
        LocId baddyTeamName,
        PawnLocalConfig? playerConfig,
        Id<ILevelKind>[] levelIds,
        PawnSpawn[] spawns,
        bool isLocal,
        Option<IPlayableSession> victoryNext,
        Option<IPlayableSession> fleeNext,
        Option<IPlayableSession> defeatNext
    ) =>
        (BaddyTeamName, PlayerConfig, LevelIds, Spawns, IsLocalPlayable, VictoryNext, FleeNext, DefeatNext) = (
            baddyTeamName,
            playerConfig,
            levelIds,
            spawns,
            isLocal,
            victoryNext,
            fleeNext,
            defeatNext
        );

    public Id<ContentKeyword>[] Keywords { get; set; } = [];
    public Id<ILevelKind>[] LevelIds { get; set; } = [];
    public PawnLocalConfig? PlayerConfig { get; set; }
    public bool EnableAdsForDoubleRewards { get; set; } = true;
    public bool EnableAdsForResurrect { get; set; } = true;
    public LocId BaddyTeamName { get; set; }
    public PawnSpawn[] Spawns { get; set; } = [];

    /// <summary>
    /// Left out of the JSON, like FleeNext and DefeatNext, so a deserialized battle has no
    /// follow-up until code sets one.
    /// </summary>
    [JsonIgnore]
    public Option<IPlayableSession> VictoryNext { get; set; }

    [JsonIgnore]
    public Option<IPlayableSession> FleeNext { get; set; }

    [JsonIgnore]
    public Option<IPlayableSession> DefeatNext { get; set; }
}
