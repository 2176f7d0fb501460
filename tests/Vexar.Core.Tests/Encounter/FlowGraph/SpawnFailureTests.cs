/*
 * Checks what answer an encounter's load gives when one of its spawns fails: a lost enemy still
 * lets it succeed, a lost player fails it. A test adds enemy definitions to the content, builds a
 * graph whose player resolver is one of the nested classes, sets a playable with its spawns, and
 * calls InitializeEncounter with a request that writes its answer to a list. The definitions, the
 * resolvers and the context must all be in place before that call. The host is then stepped until
 * the answer arrives, because the load runs over several frames.
 */
namespace Vexar.Core.Tests;

public sealed class SpawnFailureTests()
    : BattleTest(
        Stub.Of<ISharedLoadingUi>(("AddWork", (int _) => { }), ("Complete1Work", () => { })),
        Stub.Of<IAnalyticsReporter>(("Report", (IVexarAnalyticsEvent _) => { })),
        // The level mounts the battle's camera rig as it starts.
        (Action<Transform>)(services => services.Child<CamRigMount>("cam_rig_mount"))
    )
{
    private static readonly Id<PawnDefinition> Imp = new(9901);
    // A separate id is what lets BrittleBaddyConfig pick out the enemy that it refuses to build.
    private static readonly Id<PawnDefinition> BrokenImp = new(9902);

    // The enemy is made after the player's body has failed to load: the last answer must not hide that failure.
    [Fact]
    public void APlayerWhoseBodyCannotBeMadeFailsTheLoadThoughAnEnemyAnswersLast()
    {
        Stage.Content.AppendToRepository(typeof(PawnDefinition), new[] { Baddy() });
        var graph = Graph();
        var playable = new EncounterPlayableModel
        {
            Spawns =
            [
                new()
                {
                    Definition = Id<IPawnDefinitionKind>.CastFrom(Imp),
                    Local = new() { Label = "imp", BsPos = new(0, 3) },
                },
            ],
        };
        graph.Set(new(TestLevels.Context(playable), _ => { }));
        var answers = new List<string>();
        // Arrivals go into the same list as the load's answer, so the list also keeps their order.
        Stage.World.Pawns.OnPawnAdded.Subscribe(pawn => answers.Add($"added {pawn}"));

        graph.InitializeEncounter(
            new FailableRequest(() => answers.Add("loaded"), failure => answers.Add($"failed {failure.GetType().Name}"))
        );
        // Waits for the load's own answer; an "added" entry alone does not end the wait.
        Host.StepUntil(() => answers.Any(answer => answer.StartsWith("loaded") || answer.StartsWith("failed")), 10);

        Assert.Equal("failed MissingAssetVexarException", answers.Last());
        Assert.False(Stage.World.LocalPlayerPawnO.Now.HasVal);
        // Whatever a level's switches say, the time of its loading is always written.
        Assert.Equal(
            (false, false, true, true),
            (graph.AlwaysShowInitLog, graph.AlwaysShowGraphLog, graph.AlwaysShowTimeLog, graph.ShowTimeLog)
        );
    }

    // A spawn that throws is a spawn that failed: those after it still begin, each in its own frame, and the load is
    // answered by the same rule as any other failure, rather than left under the loading screen for good.
    [Theory]
    [InlineData("an enemy", "loaded", "imp, imp, local_player")]
    [InlineData("the player", "failed VexarException", "imp, imp")]
    public void ASpawnThatThrowsCountsAsFailedAndTheSpawnsAfterItStillBegin(
        string whoThrows,
        string answer,
        string madeLabels
    )
    {
        Stage.Content.AppendToRepository(
            typeof(PawnDefinition),
            new[] { Baddy(Imp, "imp"), Baddy(BrokenImp, "broken_imp") }
        );
        var graph = Graph<Player>();
        // This config throws for the broken imp only, so the enemies on either side of it can
        // still be made.
        graph._baddyPawnConfig = graph.Transform.Add<BrittleBaddyConfig>();
        ((Player)graph._playerPawnDefResolver).Throws = whoThrows == "the player";
        PawnSpawn Enemy(Id<PawnDefinition> id, int lane) =>
            new()
            {
                Definition = Id<IPawnDefinitionKind>.CastFrom(id),
                Local = new() { Label = "imp", BsPos = new(lane, 3) },
            };
        var playable = new EncounterPlayableModel
        {
            Spawns =
                whoThrows == "an enemy"
                    ? [Enemy(Imp, -1), Enemy(BrokenImp, 0), Enemy(Imp, 1)]
                    : [Enemy(Imp, -1), Enemy(Imp, 1)],
        };
        graph.Set(new(TestLevels.Context(playable), _ => { }));
        var answers = new List<string>();

        graph.InitializeEncounter(
            new FailableRequest(() => answers.Add("loaded"), failure => answers.Add($"failed {failure.GetType().Name}"))
        );
        Host.StepUntil(() => answers.Count > 0, 10);
        // Three more frames give a second answer, or a pawn that comes late, the chance to appear
        // before the lists are compared.
        Host.Step(3);

        // The resolver throws an InvalidOperationException, but the request receives a
        // VexarException. Comparing the whole list also proves that the load answered just once.
        Assert.Equal([answer], answers);
        // All enemy spawns carry the label "imp", the broken one too. Three enemies with one
        // broken therefore leave two imps and the player; a throwing player leaves the two imps
        // alone.
        Assert.Equal(madeLabels, string.Join(", ", Stage.World.Pawns.GetAll().Select(pawn => pawn.LocalLabel)));
    }

    private LevelGraph Graph() => Graph<BodilessPlayer>();

    private LevelGraph Graph<TPlayer>()
        where TPlayer : BasePlayerPawnDefResolver, new() =>
        TestLevels.SpawningGraph<TPlayer>(Stage.Level.Transform.Child("spawning"), Stage.Level);

    // Changes the definition that it gets from Dummy, so two enemies in one test need a call each.
    // Without an id it takes that of Imp.
    private static PawnDefinition Baddy(Id<PawnDefinition>? id = null, string name = "dummy")
    {
        var imp = BattleStage.Dummy();
        imp.Id = id ?? Imp;
        imp.KestrumName = name;
        return imp;
    }

    private sealed class BodilessPlayer : BasePlayerPawnDefResolver
    {
        public override PawnDefinition GetPlayerPawnDef(
            ICharacter character,
            LevelAnatomy anatomy,
            LevelContext context
        )
        {
            var player = BattleStage.Dummy();
            // The definition itself is returned without trouble; the failure comes only later,
            // when the body named here is looked for, and so reaches the load as a missing asset
            // rather than as an exception from the resolver.
            player.AnatomyId = new("no_such_body");
            return player;
        }
    }

    private sealed class Player : BasePlayerPawnDefResolver
    {
        /// <summary>
        /// Read when the player's definition is asked for, so it has to be set before
        /// InitializeEncounter.
        /// </summary>
        public bool Throws;

        public override PawnDefinition GetPlayerPawnDef(
            ICharacter character,
            LevelAnatomy anatomy,
            LevelContext context
        ) => Throws ? throw new InvalidOperationException("the character's build cannot be read") : BattleStage.Dummy();
    }

    /// <summary>Builds enemies as a level does, but cannot make anything of the broken imp.</summary>
    private sealed class BrittleBaddyConfig() : BasePawnFactoryConfigResolver(ImpulseFeedbackMode.ThirdPersonLarge)
    {
        public override PawnFactoryConfig GetPawnFactoryConfig(
            PawnDefinition pawnDef,
            LevelAnatomy anatomy,
            LevelContext levelContext
        ) =>
            pawnDef.Id == BrokenImp
                ? throw new InvalidOperationException("no way to build the broken imp")
                : new(
                    ImpulseFeedback,
                    MandalaMode,
                    PawnRuleProcessMode.OrderByPriority
                        | PawnRuleProcessMode.GuaranteeBaddyDefaults
                        | PawnRuleProcessMode.GuaranteeBoardDefaults
                );
    }
}
