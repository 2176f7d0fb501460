using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>The two sides of a duel: a player with the starting hex and a potion, and a creature from the content.</summary>
internal static class DuelPawns
{
    public const string PlayerLabel = "player";
    public const string EnemyLabel = "enemy";

    // Jack sends the knight of the first scene away; he is never fought to the end, and is far beyond a beginner.
    private static readonly Id<PawnDefinition> FirstSceneKnight = ContentShorthand.IdOf<PawnDefinition>("nut_knight");

    /// <summary>
    /// The content's creatures, by the names their definitions go by, in the content's order: every definition that
    /// an AI of its own sends into a fight.
    /// </summary>
    public static string[] Creatures(ContentRepo content) =>
        [
            .. content
                .GetAll<PawnDefinition>()
                .Where(definition =>
                    definition.Id != FirstSceneKnight && definition.Rules.Any(rule => rule is IAiCoreRuleModel)
                )
                .Select(definition => definition.KestrumName),
        ];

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
    public static PawnDefinition Definition(BattleStage stage, string creature) =>
        stage.Content.GetAll<PawnDefinition>().Single(definition => definition.KestrumName == creature);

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
