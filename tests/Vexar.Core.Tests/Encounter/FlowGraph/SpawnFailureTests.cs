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
        graph.Set(new(Context(playable), _ => { }));
        var answers = new List<string>();
        Stage.World.Pawns.OnPawnAdded.Subscribe(pawn => answers.Add($"added {pawn}"));

        graph.InitializeEncounter(
            new FailableRequest(() => answers.Add("loaded"), failure => answers.Add($"failed {failure.GetType().Name}"))
        );
        Host.StepUntil(() => answers.Any(answer => answer.StartsWith("loaded") || answer.StartsWith("failed")), 10);

        Assert.Equal("failed MissingAssetVexarException", answers.Last());
        Assert.False(Stage.World.LocalPlayerPawnO.Now.HasVal);
    }

    private LevelGraph Graph()
    {
        var holder = Stage.Level.Transform.Child("spawning");
        var graph = holder.Add<LevelGraph>();
        graph._anatomy = Stage.Level;
        graph._camRef = holder.Add<CommonLevelCamRef>();
        graph._camRef._playerTeamBodyCamTarget = holder.Child("body");
        graph._camRef._playerTeamAimCamTarget = holder.Child("aim");
        graph._camRef._playerTurfCenterCamTarget = holder.Child<TurfCenterCamTarget>("player_turf");
        graph._camRef._baddyTurfCenterCamTarget = holder.Child<TurfCenterCamTarget>("baddy_turf");
        graph._pawnSpawnHandler = holder.Add<PawnSpawnHandler>();
        graph._levelSpawnHandler = holder.Add<LevelSpawnHandler>();
        graph._playerSpawnHandler = holder.Add<PlayerSpawnHandler>();
        graph._playerPawnDefResolver = holder.Add<BodilessPlayer>();
        graph._playerPawnConfig = holder.Add<PlayerPawnFactoryConfigResolver>();
        graph._baddyPawnConfig = holder.Add<BaddyPawnFactoryConfigResolver>();
        return graph;
    }

    private static PawnDefinition Baddy()
    {
        var imp = BattleStage.Dummy();
        imp.Id = Imp;
        return imp;
    }

    private static LevelContext Context(EncounterPlayableModel playable)
    {
        var character = Stub.Of<ICharacter>(("Stats", Stub.Of<ICharacterStats>(("Level", 1))));
        var session = Stub.Of<IPlayableSession<EncounterPlayableModel>>(
            ("PlayableT", playable),
            ("Playable", playable),
            ("SessionId", new OId<PlayableSessionModel>("s"))
        );
        return TestLevels.Context(character, session);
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
            player.AnatomyId = new("no_such_body");
            return player;
        }
    }
}
