namespace Vexar.Core.Tests;

/// <summary>
/// The way into a battle, from the level's load to its first node, and the way out once its graph concludes, with a
/// fault put into one step at a time: a fault on the way in must end it as a failed load does, and one on the way out
/// must not keep the level from going, rather than leave the player under the loading screen or in a level that is over.
/// </summary>
public sealed class WayIntoABattleTests : BattleTest
{
    private const string Address = "Scenes/level_way_in";
    private static readonly Id<PawnDefinition> Imp = new(9911);

    private static string? _throwsAt;
    private static string? _slowAt;
    private static int _barSteps;
    private static bool _leaving;
    private static readonly List<string> Calls = [];
    private static readonly List<string> Told = [];

    private readonly EncounterSceneFactorySystem _factory;
    private readonly PawnDefinition _imp = Baddy();
    private LevelAnatomy? _level;
    private VexarException? _failure;

    public WayIntoABattleTests()
        : this(new EncounterSceneFactorySystem()) { }

    private WayIntoABattleTests(EncounterSceneFactorySystem factory)
        : base(
            factory,
            Stub.Of<IFramerateConfigApplicator>(
                (
                    "set_IsLoading",
                    (bool loading) =>
                    {
                        Calls.Add($"loading {loading}");
                        if (_leaving && loading)
                            Throw("the way out's loading flag");
                    }
                )
            ),
            Stub.Of<ISuperOstrelShader>(
                ("FocusScaleLerp", new LerpHandler<float>((from, to, t) => from + (to - from) * t, 1)),
                ("SetHorizonParams", (HorizonParams _) => Throw("the level's sky")),
                ("SetWorld", (float _, float _, float _, float _) => Throw("the shader's world")),
                ("SkyMat", () => (Material?)null)
            ),
            Stub.Of<ICamDof>(("SetDofEnabled", (bool _) => { })),
            // The sky outside is clear, and the level shows it with the horizon's planets.
            Stub.Of<IWeather>(("CurrentWeatherMap", Option<WeatherMap>.None)),
            Stub.Of<IWeatherRefresh>(("SetAutoUpdate", (bool _, AnimProtocol _) => { })),
            new HorizonWorld(),
            Stub.Of<IDeviceLocalTime>(("LocalNowHours", 13f)),
            Stub.Of<ISharedLoadingUi>(
                (
                    "Do",
                    (LoadingUiStyle _, Transition? _, Action? shown) =>
                    {
                        Calls.Add("screen up");
                        if (_leaving)
                            Throw("the way out's screen");
                        if (shown is not null)
                            MainThread.Post(shown);
                        return Stub.Of<IUiToken>();
                    }
                ),
                (
                    "End",
                    (Transition? _, Option<Action> started) =>
                    {
                        Calls.Add("screen down");
                        if (_leaving)
                            Throw("the way out's screen going");
                        started.ValOr(null)?.Invoke();
                    }
                ),
                ("AddWork", (int _) => { }),
                // The last of the two spawns' answers moves the bar last.
                ("Complete1Work", () => ++_barSteps == 2 ? Throw("the loading bar") : null),
                ("SetMinLoadTime", (float _) => { })
            ),
            Stub.Of<IUiTransit>(("Show", () => (Transition)null!), ("Hide", () => (Transition)null!)),
            // The player reads the alert, and dismisses it.
            Stub.Of<IAlertUi>(
                (
                    "Do",
                    (VexarException failure, Action? dismissed) =>
                    {
                        Told.Add(failure.Message);
                        dismissed?.Invoke();
                    }
                )
            ),
            Stub.Of<IAnalyticsReporter>(("Report", (IVexarAnalyticsEvent _) => Throw("the graph's set-up"))),
            // The level mounts the battle's camera rig as it starts, and the rig follows the device's turns.
            Stub.Of<IDeviceKinesis>(("Orientation", Quaternion.Identity)),
            (Action<Transform>)(services => services.Child<CamRigMount>("cam_rig_mount"))
        )
    {
        _factory = factory;
        (_throwsAt, _slowAt, _barSteps, _leaving) = (null, null, 0, false);
        Calls.Clear();
        Told.Clear();
        Stage.Content.AppendToRepository(typeof(PawnDefinition), new[] { _imp });
        Scenes.Register(Address, BuildLevel);
    }

    /// <summary>Throws once, at the named step of the way in; or takes long over it once, as a slow machine may.</summary>
    private static object? Throw(string step)
    {
        if (_slowAt == step)
        {
            _slowAt = null;
            var begun = System.Diagnostics.Stopwatch.GetTimestamp();
            while (System.Diagnostics.Stopwatch.GetElapsedTime(begun).TotalMilliseconds < 10) { }
        }
        if (_throwsAt != step)
            return null;
        _throwsAt = null;
        throw new InvalidOperationException($"{step} broke");
    }

    // A level whose scene cannot be built fails the load with the scene's own account of what broke.
    [Fact]
    public void ALevelWhoseSceneCannotBeBuiltFailsTheLoadWithTheScenesAccount()
    {
        _throwsAt = "the level's build";

        Assert.Equal(["failed"], Enter());

        var failure = Assert.IsType<AsyncHandleFailedVexarException>(_failure);
        Assert.Equal($"loading the scene '{Address}' failed: the level's build broke", failure.Message);
        Assert.Null(Scenes.Find(Address));
        Assert.Equal("loading False", Calls.Last(call => call.StartsWith("loading")));
    }

    [Fact]
    public void ASoundWayInLoadsTheLevelAndStartsItsFirstNode()
    {
        var answers = Enter();

        Assert.Equal(["loaded", "started"], answers);
        Assert.Empty(Host.Errors);
        Assert.NotNull(Scenes.Find(Address));
        Assert.Equal(["imp", "local_player"], Stage.World.Pawns.GetAll().Select(pawn => pawn.LocalLabel).Order());
        Assert.Equal("loading False", Calls.Last(call => call.StartsWith("loading")));
    }

    // Every step of the way in that can be made to throw here. The enemy's own failures leave a battle without it, as a
    // failed spawn does; the first node's start is past the load's answer, so the level is left as a missing node leaves
    // it, and the player comes back to the map.
    [Theory]
    [InlineData("the level's sky", "failed")]
    [InlineData("the shader's world", "failed")]
    [InlineData("the graph's set-up", "failed")]
    [InlineData("the loading bar", "loaded, started")]
    [InlineData("the enemy's body", "loaded, started")]
    [InlineData("the enemy's rules", "loaded, started")]
    [InlineData("the enemy's announcement", "loaded, started")]
    [InlineData("the player's announcement", "failed")]
    [InlineData("the player's seat", "failed")]
    [InlineData("the first node", "loaded, concluded StillInCombat")]
    public void AStepThatThrowsEndsTheWayInAsAFailedLoadDoes(string step, string expected)
    {
        _throwsAt = step;
        // A damaged definition is found as its body has come: one with no list of keywords as the body is dressed,
        // one whose list of rules holds an empty entry as the rules are put in order, a frame later.
        if (step == "the enemy's body")
            (_imp.Keywords, _throwsAt) = (null!, null);
        if (step == "the enemy's rules")
            (_imp.Rules, _throwsAt) = ([null!], null);
        Stage.World.Pawns.OnPawnAdded.Subscribe(pawn =>
            Throw(pawn.LocalLabel == "imp" ? "the enemy's announcement" : "the player's announcement")
        );
        Stage.World.LocalPlayerPawnO.Bind(
            (Option<IPawnChassis> player) =>
            {
                if (player.HasVal)
                    Throw("the player's seat");
            },
            BindProtocol.CallOnChange
        );

        var answers = Enter();

        Assert.Null(_throwsAt);
        Assert.Equal(expected, string.Join(", ", answers));
        Assert.Single(Host.Errors);
        Assert.Equal("loading False", Calls.Last(call => call.StartsWith("loading")));
        Assert.Equal(Calls.Count(call => call == "screen up"), Calls.Count(call => call == "screen down"));
        if (!expected.StartsWith("loaded, started"))
            Assert.Null(Scenes.Find(Address));
    }

    // Every posted step of the way in runs inside one guard, and every pawn's routine inside another, which the frame
    // names for all of them alike: a slow frame must also name the step itself, here the one that sets the fight's
    // graph up and the last of the enemy's routine, which announces it.
    [Theory]
    [InlineData("the graph's set-up", EncounterSceneFactorySystem.StepCall, "OnSceneLoaded")]
    [InlineData("the enemy's announcement", PawnFactory.RoutineStepCall, "AddRulesToPawnCr")]
    public void ASlowStepOfTheWayInIsNamedByItsOwnMethodAndNotOnlyByItsGuard(string step, string call, string named)
    {
        _slowAt = step;
        Stage.World.Pawns.OnPawnAdded.Subscribe(pawn =>
            Throw(pawn.LocalLabel == "imp" ? "the enemy's announcement" : "the player's announcement")
        );
        var slow = new List<string>();
        PhaseTimes.IsOn = true;
        try
        {
            Assert.Equal(["loaded", "started"], Enter(() => slow.AddRange(PhaseTimes.SlowCalls)));
        }
        finally
        {
            PhaseTimes.IsOn = false;
        }

        // On a busy machine other steps may be slow as well.
        Assert.Contains(slow, each => each.StartsWith($"{call} '") && each.Contains(named));
        Assert.Empty(Host.Errors);
    }

    // Every step of the way out that can be made to throw here, the caller's return to the map among them: the level's
    // scene still goes, the loading screen comes down and the conclusion is handed on, once, and the player hears why.
    [Theory]
    [InlineData("the way out's loading flag")]
    [InlineData("the way out's screen")]
    [InlineData("the way out's screen going")]
    [InlineData("the return to the map")]
    public void AStepThatThrowsOnTheWayOutStillTakesTheLevelAwayAndHandsOnItsConclusionOnce(string step)
    {
        var answers = Enter();
        Assert.Equal(["loaded", "started"], answers);

        (_throwsAt, _leaving) = (step, true);
        _level!.Graph.ExitGraph(new(EncounterResultForPlayer.Victory, default));
        Host.StepUntil(() => answers.Count > 2, 600);
        Host.Step(60);

        Assert.Null(_throwsAt);
        Assert.Equal(["loaded", "started", "concluded Victory"], answers);
        Assert.Single(Host.Errors);
        Assert.Single(Told);
        Assert.Null(Scenes.Find(Address));
        Assert.Equal("loading False", Calls.Last(call => call.StartsWith("loading")));
        Assert.Equal(Calls.Count(call => call == "screen up"), Calls.Count(call => call == "screen down"));
    }

    private List<string> Enter(Action? eachFrame = null)
    {
        var answers = new List<string>();
        _factory.LoadEncounterScene(
            new("session"),
            LoadingUiStyle.StargateBetweenEncounterAndMap,
            Context(),
            conclusion =>
            {
                answers.Add($"concluded {conclusion.EncounterResult}");
                Throw("the return to the map");
            },
            new FailableRequest<EncounterSceneFactoryResult>(
                loaded =>
                {
                    answers.Add("loaded");
                    _level = loaded.LevelFab;
                    loaded.StartLevel();
                    if (loaded.LevelFab!.Graph.CurrentNode is FirstNode { IsNodeActive: true })
                        answers.Add("started");
                },
                failure =>
                {
                    answers.Add("failed");
                    _failure = failure;
                }
            )
        );
        Host.StepUntil(
            () =>
            {
                eachFrame?.Invoke();
                return answers.Count > 0;
            },
            600
        );
        Host.Step(60);
        return answers;
    }

    private static void BuildLevel()
    {
        Throw("the level's build");
        var root = new SceneObject("level").Transform.Inactive();
        var level = root.Add<LevelAnatomy>();
        level._pool = root.AddPoolHost();
        level._boardspace = root.Add<LevelBoardSpace>();
        var board = root.Child<LevelBoardChunk>("board").Turned(0, 90, 0);
        (board.LaneWsScale, board.RowWsScale, level._boardspace._allChunks) = (1, 1, [board]);

        var graph = level._graph = TestLevels.SpawningGraph<DummyPlayer>(root.Child("graph"), level);
        var first = graph.Transform.Child<FirstNode>("first");
        (graph._initialNode, graph._nodes) = (first, [first]);
        root.SceneObject.SetActive(true);
    }

    private static PawnDefinition Baddy()
    {
        var imp = BattleStage.Dummy();
        (imp.Id, imp.KestrumName) = (Imp, "imp");
        return imp;
    }

    private static LevelContext Context()
    {
        var playable = new EncounterPlayableModel
        {
            IsLocalPlayable = true,
            Spawns =
            [
                new()
                {
                    Definition = Id<IPawnDefinitionKind>.CastFrom(Imp),
                    Local = new() { Label = "imp", BsPos = new(0, 3) },
                },
            ],
        };
        return TestLevels.Context(playable) with { LevelSceneStr = Address };
    }

    private sealed class DummyPlayer : BasePlayerPawnDefResolver
    {
        public override PawnDefinition GetPlayerPawnDef(
            ICharacter character,
            LevelAnatomy anatomy,
            LevelContext context
        ) => BattleStage.Dummy();
    }

    private sealed class FirstNode : BaseEfgNode
    {
        public override void StartEncounterNode()
        {
            base.StartEncounterNode();
            Throw("the first node");
        }
    }
}
