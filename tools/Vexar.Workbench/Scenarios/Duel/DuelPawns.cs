using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Encounter;

namespace Vexar.Workbench;

/// <summary>The two sides of a duel: a player with the starting hex and a potion, and a creature from the content.</summary>
internal static class DuelPawns
{
    public const string PlayerLabel = "player";
    public const string EnemyLabel = "enemy";

    /// <summary>
    /// The content's creatures, by the names their definitions go by, in the content's order: every definition that an
    /// AI of its own sends into a fight, wherever it is met, a level made for one encounter included. A pawn that a hex
    /// calls to its caller's side is an ally for a while, not a foe: it is met beside the creature that calls it. Two
    /// definitions of one name are told apart by their numbers.
    /// </summary>
    public static string[] Creatures(ContentRepo content)
    {
        var called = content.GetAll<HexRuleModel>().OfType<CreatePawnHexModel>().Select(hex => hex.Pawn).ToHashSet();
        var creatures = content
            .GetAll<PawnDefinition>()
            .Where(definition => definition.Rules.Any(rule => rule is IAiCoreRuleModel))
            .Where(definition => !called.Contains(definition.Id))
            .ToArray();
        return [.. creatures.Select(definition => Label(definition, creatures))];
    }

    /// <summary>
    /// The creatures that the map's own fights set against the player alone, or none: their tuning sets how long a
    /// fight against them lasts. A creature that only a level made for one encounter holds, such as the first scene's
    /// knight or a bounty's brood, is tuned for that level and its company.
    /// </summary>
    public static HashSet<string> MetAlone(ContentRepo content)
    {
        var encounters = ContentFolder
            .Shipped.ReadRecords("server/playable")
            .Where(playable => (string?)playable["type"] == "encounter_playable_model")
            .Select(encounter =>
                (
                    Levels: encounter["level_ids"]?.Select(level => level.ToString(Formatting.None)).ToArray() ?? [],
                    Creatures: encounter["spawns"]?.Select(spawn => NumberOf(spawn["definition"]!)).ToArray() ?? []
                )
            )
            .ToArray();
        var sharedLevels = encounters
            .SelectMany(encounter => encounter.Levels)
            .CountBy(level => level)
            .Where(level => level.Value > 1)
            .Select(level => level.Key)
            .ToHashSet();
        var creatures = content.GetAll<PawnDefinition>().ToArray();
        return
        [
            .. creatures
                .Where(definition =>
                    encounters.Where(encounter => encounter.Creatures.Contains(definition.Id.Value)) is var meeting
                    && (!meeting.Any() || meeting.Any(encounter => encounter.Levels.Any(sharedLevels.Contains)))
                )
                .Select(definition => Label(definition, creatures)),
        ];

        // The files name a definition in short, and the folder reads it as its number.
        static int NumberOf(JToken id) =>
            id is JValue { Value: string name }
                ? ContentShorthand.IdOf<PawnDefinition>(name[(name.LastIndexOf('/') + 1)..]).Value
                : (int)id["value"]!;
    }

    private static string Label(PawnDefinition definition, PawnDefinition[] all) =>
        all.Count(other => other.KestrumName == definition.KestrumName) > 1
            ? $"{definition.KestrumName} #{definition.Id.Value}"
            : definition.KestrumName;

    private static readonly Id<InnateHexItem> StartingHex = ContentShorthand.IdOf<InnateHexItem>("spark_bolt");
    private static readonly Id<ConsumableHexItem> Potion = ContentShorthand.IdOf<ConsumableHexItem>("healing_draught");

    /// <summary>
    /// The player's own rules, as a character brings them into a fight: what moves, casts, collects and dies, and the
    /// combat arithmetic that every pawn shares, and what the person playing sees and the fight records. A character
    /// has no mandala, dye or thoughts of its own.
    /// </summary>
    public static PawnChassis SpawnPlayer(BattleStage stage)
    {
        var constants = stage.Content.GetTheOnly<GameConstantsManifest>();
        PawnRuleModel[] rules =
        [
            new LocalPlayerRuleModel(enableCheats: false, Color.White),
            new HasPawnAudioRuleModel(stage.Content.GetTheOnly<ContentItemManifest>().PlayerAudioId),
            new HasTeamRuleModel { Team = EncounterTeam.Player },
            new AiDrivesByWalkingRuleModel { MaxSpeed = constants.BasePlayerMoveMaxSpeed },
            new AiFacesTargetRuleModel { Acceleration = 10 },
            new HasHealthRuleModel
            {
                InitialHealth = constants.BasePlayerHealth,
                MaximumHealth = constants.BasePlayerHealth,
            },
            new HasPoiseRuleModel { InitialPoise = constants.BasePlayerPoise, MaxPoise = constants.BasePlayerPoise },
            new PrimaryStatsRuleModel(),
            new CanCriticalRuleModel { Chance = constants.BasePlayerCritChance, Multi = constants.BasePlayerCritMulti },
            new HasAttackPowerRuleModel { OffensePower = constants.BasePlayerAttack },
            new HasDefensePowerRuleModel { DefensePower = constants.BasePlayerDefense },
            new HasLevelRuleModel { Level = 1 },
            new CommonStatMathRuleModel(),
            new CommonProjectileMechanicsRuleModel(),
            new DamageRuleModel(),
            .. DefaultPawnRules.StagedEffects(constants),
            new StagedEffectInteractionsRuleModel(),
            new CanCastRuleModel(),
            new TargetsByLookingNearbyRuleModel(),
            new HasHexLoadoutRuleModel(
                [stage.Content.Get(StartingHex)],
                [],
                [new ItemInInventory<ConsumableHexItem>(Potion, 1)]
            ),
            new HasManaRuleModel(
                constants.BasePlayerManaInitialCrystals,
                constants.BasePlayerManaCrystalCapacity,
                constants.BasePlayerManaRegenDelay
            ),
            new CreatesManaRuleModel(),
            new CanCollectManaRuleModel(),
            new CharacterAwarenessRuleModel(),
            new HasMovementAwarenessRuleModel(),
            new RevealsMandalaRuleModel(),
        ];
        var definition = BattleStage.Dummy(rules);
        definition.RequestDefaultBaddyRulesAtRuntime = false;
        var player = stage.Spawn(
            definition,
            new()
            {
                Label = PlayerLabel,
                Team = EncounterTeam.Player,
                BsPos = new(Lane: 0, Row: -4),
            }
        );
        stage.World.SetLocalPlayerPawn(new(player));
        return player;
    }

    /// <summary>The definition of one of the <see cref="Creatures"/>.</summary>
    public static PawnDefinition Definition(BattleStage stage, string creature)
    {
        var all = stage.Content.GetAll<PawnDefinition>().ToArray();
        return all.Single(definition => Label(definition, all) == creature);
    }

    public static PawnChassis SpawnEnemy(BattleStage stage, string creature, BoardPos? cell = null)
    {
        return stage.Spawn(
            Definition(stage, creature),
            new()
            {
                Label = EnemyLabel,
                Team = EncounterTeam.Baddy,
                BsPos = cell ?? new(Lane: 0, Row: 4),
                AdditionalRules = [new HasLevelRuleModel { Level = 1 }],
            }
        );
    }
}
