namespace Vexar.Core.Encounter;

[UniversalEditorIcon(EditorIcon.LevelGraph, false)]
public sealed partial class LevelGraph
{
    [BakeLocal]
    internal LevelSpawnHandler _levelSpawnHandler = null!;

    [BakeLocal]
    internal PawnSpawnHandler _pawnSpawnHandler = null!;

    [BakeLocal]
    internal PlayerSpawnHandler _playerSpawnHandler = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly ISharedLoadingUi _sharedLoadingUi = null!;

    [ResolveStatic]
    private readonly IAnalyticsReporter _analyticsReporter = null!;

    // The services a level's graph is made with beside those its own steps read; only the compiler, which cannot
    // see the resolver fill them, calls them unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAdVideoPlayer _adVideoPlayer = null!;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IChoiceUi _choiceUi = null!;

    [ResolveStatic]
    private readonly IEmblemFactory _emblemFactory = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    [ResolveStatic]
    private readonly ILootsplosionFactory _lootsplosionFactory = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _vexarNotifications = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IDeliveryFactory _deliveryFactory = null!;

    [ResolveStatic]
    private readonly ICharacterPawnDefFactory _characterPawnDefFactory = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly IPinApi _pinApi = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IMusic _music = null!;

    [ResolveStatic]
    private readonly ISharedWallpaperUi _sharedWallpaperUi = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly IInspectItemUi _inspectItemUi = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;
#pragma warning restore CS0414

    internal bool _showInitLog;
    internal bool _showGraphLog;

    // Set in a level as the others are, but the time logs are always written.
    internal bool _showTimeLog;

    public bool AlwaysShowInitLog => false;
    public bool AlwaysShowGraphLog => false;
    public bool AlwaysShowTimeLog => true;

    public bool ShowInitLog => _showInitLog;
    public bool ShowGraphLog => _showGraphLog;
    public bool ShowTimeLog => true;

    /// <summary>Seats the teams and spawns every pawn. The request is answered when the last spawn is.</summary>
    public void InitializeEncounter(IFailableRequest request)
    {
        var startUtc = WallClock.UtcNow;
        var context = M.LevelContext;
        if (ShowInitLog)
            Log.Info(
                $"{nameof(LevelGraph)}::InitializeEncounter "
                    + string.Format("playableSession: {0}, ", context.PlayableSession)
                    + string.Format("interactContext: {0}, ", context.InteractContext)
                    + "randSeed: "
                    + context.InteractContext.RandomSeed
            );
        _camRef.Initialize();
        (EncounterName, RandomSeed) = (context.LevelSceneStr, context.InteractContext.RandomSeed);
        (RemainingWatchAdResurrections, RemainingWatchAdBonusRewards, ElapsedTime) = (1, 1, 0);
        AdditionalItems.Clear();
        AdditionalCurrency.Clear();
        ReportStart(context);

        _pawnFactory.ResetRulesProcessor();
        _isCombatActive.Set(false);
        Result.Set(EncounterResultForPlayer.StillInCombat);
        foreach (var chunk in _anatomy.BoardSpace.AllChunks)
            InitChunk(chunk);

        OutcomeHandler = new(context.PlayableSession, context.LocalPlayerCharacter);
        _encounterClock.HoldUntilBegun();
        SpawnAll(context, startUtc, request);
        if (ShowTimeLog)
            Log.Info(
                $"{nameof(LevelGraph)}::InitializeEncounter Setup "
                    + string.Format("took {0} seconds", (WallClock.UtcNow - startUtc).TotalSeconds)
            );
    }

    private void InitChunk(IBoardChunk chunk)
    {
        InitChunkForTeam(chunk, _encounterWorld.Teams.PlayerTeam, BoardRowFace.Positive);
        InitChunkForTeam(chunk, _encounterWorld.Teams.BaddyTeam, BoardRowFace.Negative);
    }

    private void ReportStart(LevelContext context) =>
        _analyticsReporter.Report(
            new EncounterStartedEvent(
                context.LevelSceneStr.Some(),
                context.PlayableSession.Playable.KestrumName.Some(),
                context.PlayableSession.SessionId.IdStrValue.Some(),
                context.InteractContext.SubjectCharacter.Stats.Level,
                context.InteractContext.Challenge,
                context.PlayableSession.PlayableT.Spawns.Length
            )
        );

    private void InitChunkForTeam(IBoardChunk chunk, Team team, BoardRowFace face)
    {
        if (face is not (BoardRowFace.Positive or BoardRowFace.Negative))
        {
            Log.Error(
                $"{nameof(LevelGraph)}::InitChunkForTeam "
                    + string.Format("could not handle {0} '{1}'", nameof(BoardRowFace), face)
            );
            return;
        }

        var homeRow = face == BoardRowFace.Positive ? chunk.RowMin : chunk.RowMax;
        var turf = new Turf(chunk, team, face, homeRow, homeRow);
        chunk.Teams.Add(new(_encounterRerariri, chunk, team, turf));
        chunk.Turf.Add(turf);
    }

    private void SpawnAll(LevelContext context, DateTime startUtc, IFailableRequest request)
    {
        var spawns = context.PlayableSession.PlayableT.Spawns;
        var count = spawns.Length + context.LevelDef.Spawns.Length + 1;
        VexarException? playerFailure = null;
        // The loading bar only shows how far the spawns have come: a bar that throws must not keep the bundle from
        // hearing the rest of an answer.
        var bundle = new FailableRequestBundle(
            count,
            OnLastSucceeded,
            failures => request.Respond(failures[0]),
            () => Guard.Run(_sharedLoadingUi.Complete1Work),
            _ => Guard.Run(_sharedLoadingUi.Complete1Work)
        );
        if (ShowInitLog)
            Log.Info($"{nameof(LevelGraph)}::InitializeEncounter handling pawns");
        _sharedLoadingUi.AddWork(count);

        var playerRequest = new FailableRequest<IPawnChassis>(
            OnPlayerSpawned,
            failure => bundle.Respond(playerFailure = failure)
        );
        List<Action<OneAnswer>> spawnings =
        [
            .. spawns.Select(spawn =>
                (Action<OneAnswer>)(
                    answer => _pawnSpawnHandler.Spawn(spawn, this, _anatomy, context, answer.Passing(bundle))
                )
            ),
            answer =>
                _playerSpawnHandler.Spawn(
                    context.LocalPlayerCharacter,
                    this,
                    _anatomy,
                    context,
                    answer.Passing(playerRequest)
                ),
            .. context.LevelDef.Spawns.Select(
                (spawn, i) =>
                    (Action<OneAnswer>)(
                        answer => _levelSpawnHandler.Spawn(spawn, i, this, _anatomy, context, answer.Passing(bundle))
                    )
            ),
        ];
        SpawnInTurn(0);

        // Each spawn begins in a frame of its own, in the order they always came: the first of each kind of body is
        // built as it begins, and begun together a fight's spawns took 20-30 ms of one frame. One that throws has
        // failed, as if it had answered so: the rest still begin, and the bundle still hears from every spawn.
        void SpawnInTurn(int next)
        {
            var answer = new OneAnswer();
            try
            {
                spawnings[next](answer);
            }
            catch (Exception exception)
            {
                // Passed on, the bundle logs it; a spawn that had answered already threw after its answer.
                if (!answer.Fail(exception.ToVexarE()))
                    Log.Exception(exception);
            }
            if (next + 1 < spawnings.Count)
                MainThread.Post(() => SpawnInTurn(next + 1));
        }

        // A player who cannot be seated as the local one has failed to spawn.
        void OnPlayerSpawned(IPawnChassis player)
        {
            try
            {
                _encounterWorld.SetLocalPlayerPawn(player.Some());
            }
            catch (Exception exception)
            {
                bundle.Respond(playerFailure = exception.ToVexarE());
                return;
            }
            bundle.Respond();
        }

        // A fight can do without an enemy, but not without the player.
        void OnLastSucceeded()
        {
            if (playerFailure is not null)
            {
                request.Respond(playerFailure);
                return;
            }

            Log.Info(
                $"{nameof(LevelGraph)}::InitializeEncounter All Spawns "
                    + string.Format("took {0} seconds", (WallClock.UtcNow - startUtc).TotalSeconds)
            );
            request.Respond();
        }
    }

    private void GrowTurfToPawns()
    {
        var chunk = _anatomy.BoardSpace.TryGetChunk(_anatomy.BoardSpace.DefaultChunkId).Val;
        foreach (var pawn in chunk.Pawns.GetAll().ToArray())
        {
            if (
                pawn.Stats.Get(CommonStat.BoardTransform, out var place)
                && pawn.Stats.Get(CommonStat.Team, out var team)
                && chunk.Turf.TryGetOut(team, out var turf)
            )
                turf.Expand(place.Pos.Row);
        }
    }

    /// <summary>
    /// Passes on the first answer of one spawn and no later one, so that a spawn which throws after it has answered, or
    /// answers after it has thrown, is counted once.
    /// </summary>
    private sealed class OneAnswer
    {
        private bool _isGiven;
        private Action<VexarException>? _fail;

        public FailableRequest Passing(IFailableRequest to)
        {
            _fail = to.Respond;
            return new(() => Give(to.Respond), failure => Give(() => to.Respond(failure)));
        }

        public FailableRequest<T> Passing<T>(IFailableRequest<T> to)
        {
            _fail = to.Respond;
            return new(value => Give(() => to.Respond(value)), failure => Give(() => to.Respond(failure)));
        }

        /// <summary>Answers with the failure, unless the spawn has answered; says whether it did.</summary>
        public bool Fail(VexarException failure) => _fail is { } fail && Give(() => fail(failure));

        private bool Give(Action answer)
        {
            if (_isGiven)
                return false;
            _isGiven = true;
            answer();
            return true;
        }
    }
}
