namespace Vexar.Assets;

/// <summary>
/// A real encounter world with its clock, pools, content, effects and factories, for tests and scenarios. The board has
/// 5 lanes by 11 rows; the player's turf is rows -5 to -3 and the enemies' rows 3 to 5.
/// </summary>
public sealed class BattleStage : IVexarNotifications
{
    public const PawnRuleProcessMode WithDefaults =
        PawnRuleProcessMode.OrderByPriority
        | PawnRuleProcessMode.GuaranteeBaddyDefaults
        | PawnRuleProcessMode.GuaranteeBoardDefaults;

    private readonly HeadlessHost _host;

    /// <param name="host">A host on which the resolver has not started.</param>
    /// <param name="systems">
    /// Further systems to offer and to start. A camera master brings the cameras with it, and an action on a transform
    /// adds services, as the interface's mount.
    /// </param>
    public BattleStage(HeadlessHost host, params object[] systems)
    {
        _host = host;
        var texts = new LocRepoSystem();
        Assets = new(
            host,
            services =>
            {
                services.Child<CoroutineMount>("coroutine_mount");
                services.Child<EncounterClockSystem>("encounter_clock");
                services.Child<EncounterWorld>("encounter_world");
                AudioTemplates.AddServices(services);
                if (systems.OfType<ICamMaster>().Any())
                    services.AddViewServices();
                else
                    services.Child<CamImpulseMount>("cam_impulse_mount");
                foreach (var addServices in systems.OfType<Action<Transform>>())
                    addServices(services);
            },
            [
                .. Unless<IConfig>(MinimalConfigSystem.Default),
                Content,
                texts,
                Audio,
                new FxFactory(),
                Rerariri,
                .. Unless<IEncounterNormalizedRollProvider>(new EncounterNormalizedRollProvider()),
                RuleFactory,
                PawnFactory,
                new HexRuleFactory(),
                new HexFactory(),
                DeliveryFactory,
                new SystemListeners(),
                Tutorials,
                this,
                .. Unless<ICamImpulses>(new CamImpulsesSystem()),
                .. Unless<IDeviceHaptics>(new EditorHapticsSystem()),
                .. Unless<IUserPresence>(new DummyUserPresence()),
                .. Unless<ILootsplosionFactory>(new LootsplosionFactory()),
                .. systems.Where(system => system is not Action<Transform>),
            ]
        );
        // The texts find the content through the resolver, so the language is chosen once the systems have started.
        texts.SetLanguage(Content.GetAll<LanguageLocalizationSet>().First().Id);
        Clock = Scenes.FindAll<EncounterClockSystem>().Single();
        World = Scenes.FindAll<EncounterWorld>().Single();

        // Aiming by direction expects the rows to run along the world's x axis.
        Level = Assets.World.Child<LevelAnatomy>("level");
        Level._boardspace = Level.Add<LevelBoardSpace>();
        var board = Level.Transform.Child<LevelBoardChunk>("board").Turned(0, 90, 0);
        (board.LaneWsScale, board.RowWsScale, Level._boardspace._allChunks) = (1, 1, [board]);
        Chunk = board.GetBoardChunk();

        // The graph only holds the state of the fight here, so it is never woken; its services are filled as its wake
        // would fill them.
        Level._graph = Level.Transform.Child("graph").Inactive().Add<LevelGraph>();
        Resolve.Auto(Level._graph);
        Seat(World.Teams.PlayerTeam, BoardRowFace.Positive);
        Seat(World.Teams.BaddyTeam, BoardRowFace.Negative);
        AllowPawnActions.Set(true);
        World.Set(Scenes.Active, Level, localPlayerPawn: default);

        // The fight starts once the stage is set up, so the frames that its loads took count for none of its ticks.
        Clock.Begin();

        object[] Unless<T>(T fallback)
            where T : class => systems.OfType<T>().Any() ? [] : [fallback];
    }

    public ResourceStage Assets { get; }
    public ContentRepo Content { get; } = ContentFolder.Shipped.LoadRepo();
    public AudioSystem Audio { get; } = new();
    public IEncounterRerariri Rerariri { get; } = new EncounterReraririSystem();
    public IPawnRuleFactory RuleFactory { get; } = new PawnRuleFactory();
    public IPawnFactory PawnFactory { get; } = new PawnFactory();
    public IDeliveryFactory DeliveryFactory { get; } = new DeliveryFactory();
    public TutorialLog Tutorials { get; } = new();
    public IEncounterClock Clock { get; }
    public EncounterWorld World { get; }
    public LevelAnatomy Level { get; }
    public Bindable<bool> AllowPawnActions => Level.Graph._allowPawnActions;
    public BoardChunk Chunk { get; }
    public SubEvent<IVexarNotification> OnNewNotification { get; } = new();

    /// <summary>Pawns get only the rules that they are given, unless this is set to <see cref="WithDefaults"/>.</summary>
    public PawnRuleProcessMode ProcessMode { get; set; } = PawnRuleProcessMode.OrderByPriority;
    public ImpulseFeedbackMode FeedbackMode { get; set; } = ImpulseFeedbackMode.ThirdPersonSmall;

    public static PawnDefinition Dummy(params PawnRuleModel[] rules) =>
        new()
        {
            KestrumName = "dummy",
            AnatomyId = PracticeDummy.Id,
            Rules = rules,
        };

    public void Do(IVexarNotification notification) => OnNewNotification.Invoke(notification);

    /// <summary>A practice dummy in the middle of the player's front row, as the local player.</summary>
    public PawnChassis SpawnPlayer(params PawnRuleModel[] rules) => SpawnPlayer(Dummy(rules));

    /// <summary>A pawn in the middle of the player's front row, as the local player.</summary>
    public PawnChassis SpawnPlayer(PawnDefinition definition)
    {
        var player = Spawn(
            definition,
            new()
            {
                Label = "player",
                Team = EncounterTeam.Player,
                BsPos = new(0, -3),
            }
        );
        World.SetLocalPlayerPawn(new(player));
        return player;
    }

    /// <summary>A practice dummy in the middle of the enemies' front row.</summary>
    public PawnChassis SpawnBaddy(params PawnRuleModel[] rules) =>
        Spawn(Dummy(rules), new() { Label = "baddy", BsPos = new(0, 3) });

    /// <summary>Steps frames until the pawn is whole, and throws if it cannot be made.</summary>
    public PawnChassis Spawn(PawnDefinition definition, PawnLocalConfig local)
    {
        var made = new TaskCompletionSource<PawnChassis>();
        Order(definition, local, new FailableRequest<PawnChassis>(made.SetResult, made.SetException));
        return _host.Await(made.Task);
    }

    public PawnFactoryResult Order(
        PawnDefinition definition,
        PawnLocalConfig local,
        IFailableRequest<PawnChassis> request
    ) =>
        PawnFactory.Create(
            World.Pawns,
            definition,
            Chunk.Id,
            local,
            new(FeedbackMode, MandalaMode.RealMandala, ProcessMode),
            request
        );

    /// <summary>
    /// Sets both sides up as a new fight finds them, once the last one's pawns have gone: the three rows that each
    /// started with, and a team poise that nobody has dented.
    /// </summary>
    public void ResetSides()
    {
        foreach (var team in (EncounterTeam[])[EncounterTeam.Player, EncounterTeam.Baddy])
        {
            if (Chunk.Turf.TryGet(team).HasValOut(out var turf))
                turf.DeltaFrontRow(-(turf.FrontRow - FrontRowOf(turf.Face)) * (int)turf.Face);
            if (Chunk.Teams.TryGet(team).HasValOut(out var side))
                side.Dispose();
        }
    }

    private static int FrontRowOf(BoardRowFace face) => -3 * (int)face;

    private void Seat(Team team, BoardRowFace face)
    {
        var turf = new Turf(Chunk, team, face, FrontRowOf(face), -5 * (int)face);
        Chunk.Turf.Add(turf);
        Chunk.Teams.Add(new TeamInChunk(Rerariri, Chunk, team, turf));
    }
}
