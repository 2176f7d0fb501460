namespace Vexar.Core.Flows;

/// <summary>
/// Runs the map screen: loads the map scene, waits until it is ready, shows the pin the player picks, and starts the
/// playable behind it. One lives in the main scene; the main scene sets it each time the map opens.
/// </summary>
public partial class MapFlow : MControllerBehaviour<MapFlow.Model>
{
    private const string Owner = nameof(MapFlow);
    private const int TileMeshSize = 6;
    private const float BattleDamageFadeTime = 30;

    /// <summary>Seconds of idle map between two looks in the mailbox.</summary>
    public const float VexarEventFrequency = 3.0f;

    /// <summary>Seconds of idle map between two tries at claiming a quest that claims itself.</summary>
    public const float QuestAutoClaimFrequency = 0.5f;

    // Settings of the scene object: information logs, and skipping the two cautions of the first map.
    private bool _showLog;
    private bool _skipCautionWarning;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly ISharedLoadingUi _sharedLoadingUi = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IMapSceneFactory _mapSceneFactory = null!;

    [ResolveStatic]
    private readonly IMapWorldCanSet _mapWorld = null!;

    [ResolveStatic]
    private readonly IPinFactory _pinFactory = null!;

    [ResolveStatic]
    private readonly IDeviceLocation _deviceLocation = null!;

    [ResolveStatic]
    private readonly ICamRigMountCanSet _camRigMount = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _shader = null!;

    [ResolveStatic]
    private readonly IUserListener _userListener = null!;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    [ResolveStatic]
    private readonly IDozurTileProvider _dozurTileProvider = null!;

    [ResolveStatic]
    private readonly ILocalMapState _localMapState = null!;

    [ResolveStatic]
    private readonly IPinDataRegistry _pinDataRegistry = null!;

    private MapAmbience _ambience = null!;
    private MapHorizon _horizon = null!;
    private MapLocalPins _localPins = null!;
    private MapPlace _place = null!;
    private CancelBundle _cancels = new();
    private MapCamRig? _mapCam;
    private MapMasterController? _map;
    private Option<MapSceneFactoryResult> _mapFromFactory;
    private AssetPoolResult<PlayerPinChassis>? _playerPin;
    private readonly MapLoadGate _load = new();
    private Option<int> _lastMeshSize;
    private DateTime _mapLoadStartTimeStamp;

    /// <summary>An interaction to resume on a pin as soon as that pin stands on the map.</summary>
    [NotCopied]
    public Option<PendingPinInteraction> PendingInteraction;

    /// <summary>The tile builder's two subscriptions while the map is loading.</summary>
    [NotCopied]
    public Option<CancelBundle> MapProcessingToken;

    /// <summary>The options beside the folded hub.</summary>
    [NotCopied]
    public readonly UiTokenBundle LowerOptionsUi = new();

    /// <summary>The view at the bottom of the screen: the hub, or a pin's information in its place.</summary>
    [NotCopied]
    public readonly UiTokenBundle LowerUi = new();

    /// <summary>The input blocker over the map while the eye is unfolded.</summary>
    [NotCopied]
    public Option<CancelToken> CastBlockToken;

    public bool HasAllLoadCompleted => _load.HasAllLoadCompleted;
    public bool IsFirstPinSetLoadComplete => _load.IsFirstPinSetLoadComplete;
    public bool IsMapTileLoadComplete => _load.IsMapTileLoadComplete;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;
    public bool AlwaysShowTickLog => false;

    // What every collaborator reads of the map.
    private MapView _view = null!;

    protected override void OnWake()
    {
        base.OnWake();
        _ambience = new();
        _horizon = new();
        _localPins = new();
        _pinReport = new();
        _place = new(() => HasM ? MId : null);
        _view = new(
            () => HasM,
            () => _map,
            () => _mapCam,
            () => _map is null ? default : _map.Space.InitialZoom.Some(),
            () => ShowLog,
            () => ShowTickLog
        )
        {
            Opening = () => HasM ? MId : null,
        };
        _hub = NewHub();
        _zedoz = NewZedoz();
        _mail = NewMail();
        _quests = NewQuests();
        _pending = NewPending();
        _arrival = NewArrival();
        _playables = NewPlayables();
        _pins = NewPins();
        _idle = NewIdle();
    }

    public override void Set(Model m)
    {
        base.Set(m);
        _load.Begin();
        _ambience.Open();
        var constants = _contentRepo.TryGetTheOnly<GameConstantsManifest>();
        ResetIdleClocks();
        if (constants.HasValOut(out var manifest))
            _encounterClock.SetTickTime(manifest.EncounterTickTime);
        _ambience.RefreshWeather();
        _shader.VexarMapEnabledLerp.Set(1);
        if (_userPresence.CurrentLocalCharacter is { } character)
            _shader.VexarMapPlayerReachLerp.Set(character.Stats.SightRange);
        _shader.SetMapPlayerPos(Vector3.Zero, AnimProtocol.Skip);
        _shader.FocusScaleLerp.Set(10, Timing.NormalEase.Some<ILerp>());
        _shader.SetWorld(1, 200, 2.5f, 10);
        RegisterInspectItemActionImplementations();

        PendingInteraction = m.InitialPinInteraction;
        _mapLoadStartTimeStamp = WallClock.UtcNow;
        _sharedLoadingUi.Do(LoadingUiStyle.StargateBetweenEncounterAndMap);
        _shader.SetLodQualityMode(
            _config.Get(Configs.MapMeshLodBias),
            _config.Get(Configs.EncounterMeshLodBias),
            ZazQualityMode.Map
        );

        // A login that the server ended while no map was open is told of now, and the map is not loaded.
        _cancels += _userListener.OnForceLogout.Subscribe(HandleForceLogout);
        if (_userListener.HasPendingForcedLogout)
        {
            HandleForceLogout();
            return;
        }
        var mId = MId;
        _mapSceneFactory.LoadMapScene(
            new FailableRequest<MapSceneFactoryResult>(
                result =>
                {
                    // Ended while the scene was loading: nobody wants this map any more.
                    if (NoM || mId != MId)
                    {
                        Scenes.Unload(result.Scene);
                        return;
                    }
                    _mapFromFactory = result.Some();
                    _map = result.Map;
                    InitializeMap(result.Map);
                },
                failure =>
                {
                    // A map that was ended, or set again, while its scene was loading has nobody to tell.
                    if (NoM || mId != MId)
                        return;
                    _alertUi.Do(failure, () => M.OnLogout?.Invoke());
                }
            )
        );
    }

    /// <summary>Asks the main scene to set the map again, as when the player has walked far from where it started.</summary>
    public void Rebuild()
    {
        if (HasM)
            M.OnRebuild?.Invoke();
    }

    private void InitializeMap(MapMasterController map)
    {
        if (ShowLog)
            Log.Info($"{Owner}::InitializeMap");
        Atmosphere.HasFog = true;
        _ambience.MixForMap();
        var mapParams = MapMasterParams.From(_config, _appResourceRepo, Owner, nameof(InitializeMap));
        var pullSize = mapParams.TilePullSize;
        var (driver, depth, heightScale, heightPower) = _horizon.For(_config.Get(Configs.MapTilePullRadius));

        // The horizon hangs from the rig: a rig that comes after the map has been built brings the horizon with it.
        var isHorizonDue = false;
        _camRigMount.SetCamRig(
            _appResourceRepo.Prefabs.MapCamRig.Id,
            null,
            rig =>
            {
                if (rig is not MapCamRig mapCam)
                    return;
                _mapCam = mapCam;
                mapCam.Dolly.IsInteractable = true;
                mapCam.ResetLook();
                mapCam.LookUp(AnimProtocol.Skip);
                mapCam.Dolly.SetSettings(driver);
                if (isHorizonDue)
                    _horizon.Set(mapCam, pullSize);
            }
        );

        if (_lastMeshSize.HasValOut(out var lastMeshSize) && lastMeshSize != TileMeshSize)
        {
            if (ShowLog)
                Log.Info(
                    string.Format("last mesh size {0} != new mesh size {1}, ", lastMeshSize, TileMeshSize)
                        + "clearing cached tiles"
                );
            _dozurTileProvider.Clear();
        }
        _lastMeshSize = TileMeshSize.Some();

        _shader.SetHorizonParams(new(true, 0, heightScale, heightPower));
        _shader.SetHorizonOrigin(Vector3.Zero, AnimProtocol.Skip);
        _shader.SetWorld(1, depth, 2.5f, 10);

        var character = _userPresence.CurrentLocalCharacter!;
        _playerPin = _pinFactory.GetPlayerPin(character, _mapWorld.ContentParent, _deviceLocation.Location, default);
        // The one line of the map's building that is written whatever the log switch says.
        Log.Info($"playerPinAsIPlayerPinChassis: {_playerPin}");
        _playerPin.RegisterValidChange(OnPlayerPinReady);
        _mapWorld.SetPlayerPin(_playerPin);
        _mapWorld.RegisterForClear(_playerPin.Ref);

        _sharedLoadingUi.AddWork(_load.Expect(map.Extents.ExtentTileCount));
        var processing = new CancelBundle();
        processing += map.TileBuilder.OnProcessingStatusChanged.Subscribe(OnMapProcessingStatusChanged);
        processing += map.TileBuilder.OnProcessingWorkCompleted.Subscribe(_sharedLoadingUi.CompleteWork);
        MapProcessingToken = processing.Some();

        _mapWorld.SetMap(mapParams, map);
        if (ShowLog)
            Log.Info($"{Owner}::InitializeMap mapworld is set");
        _localPins.PlaceAround(character, _deviceLocation.Location, mapParams.Tile.TileZoom, _view.WhileThisOpening());

        _cancels += character.Quests.OnStandardQuestAdded.Subscribe(quest =>
            _quests.HandleQuestPins(quest, isAdded: true)
        );
        _cancels += character.Quests.OnQuestRemoved.Subscribe(quest => _quests.HandleQuestPins(quest, isAdded: false));

        // Nothing in the map reads the two flags; they travel with the model.
        map.Set(new(mapParams, ListenForEncounters: true, ListenForLocation: true, OnPinSelected, OnNoPinSelected));
        if (ShowLog)
            Log.Info($"{Owner}::InitializeMap map is set");

        _pending.OnMapReady(map);

        _cancels += map.OnExtentsTooFarFromOrigin.Subscribe(Rebuild);
        _cancels += map.TileBuilder.OnTileAdded.Subscribe(HandleTileAdded);
        _cancels += _deviceLocation.OnLocationChanged.Subscribe(OnLocationChanged);
        if (_mapCam is { } cam)
            _horizon.Set(cam, pullSize);
        else
            isHorizonDue = true;
        _shader.VexarMapPlayerReachLerp.Set(character.Stats.SightRange * map.Space.WorldRelativeScale);
    }

    // The avatar stays hidden until it falls onto the finished map.
    private void OnPlayerPinReady(PlayerPinChassis pin)
    {
        pin.SceneObject.SetActive(false);
        if (HasM && pin.PawnAnatomy.HasValOut(out var anatomy))
            ShowBattleDamage(M.PlayerEmote, anatomy);
    }

    /// <summary>Back from a lost battle, or one fled, the avatar's wounds fade over half a minute; otherwise it has none.</summary>
    internal static void ShowBattleDamage(Option<EmoteAnimationType> playerEmote, IProp body)
    {
        if (playerEmote.HasValOut(out var emote) && emote == EmoteAnimationType.Defeat)
            body.ForeachZaz(zaz => zaz.AnimBattleDamageLerp.Set(1, 0, new LinLerp(BattleDamageFadeTime).Some<ILerp>()));
    }

    /// <inheritdoc cref="MapPlace.OnLocationChanged"/>
    public void OnLocationChanged(ValChange<Coordinate> change) => _place.OnLocationChanged(change);

    /// <summary>Places the pins that this device keeps for a tile the map has just added.</summary>
    public void HandleTileAdded(DozurTile tile)
    {
        if (_userPresence.CurrentLocalCharacter is not { } character)
            return;
        _localMapState.GetLocalPinsForTile(
            character,
            tile.MapT,
            new Request<IEnumerable<PinModelWithLocalMeta>>(pins =>
            {
                foreach (var pin in pins)
                    _pinDataRegistry.AddManualPin(pin);
            })
        );
    }

    [ResolveStatic]
    private readonly IAppFlow _appFlow = null!;

    /// <summary>The server has ended the login: the player is told, and taken back to the login screen.</summary>
    public void HandleForceLogout()
    {
        if (ShowLog)
            Log.Info($"{Owner}::HandleForceLogout");
        var onLogout = M.OnLogout;
        _alertUi.Do(
            AppLocKey.Alert_Attention_Title.ToEngineLocKey(),
            AppLocKey.Alert_ForceLogout_Message.ToEngineLocKey(),
            _alertUi.GenericWarningStyle,
            () =>
            {
                // A screen that the map opened, the Zedoz or crafting, would otherwise stay over the login card.
                _appNavigator.Clear(_appFlow.GoBackEnd);
                onLogout?.Invoke();
                _userListener.ConsumePendingForcedLogout();
            }
        );
    }

    protected override void DisposeM()
    {
        base.DisposeM();
        if (ShowLog)
            Log.Info($"{Owner}::DisposeM");
        CastBlockToken = CastBlockToken.Consume();
        if (MapProcessingToken.HasValOut(out var processing))
            processing.Clear();
        MapProcessingToken = default;
        LowerUi.End(_uiTransit.Hide(ScreenPos.Down));
        _hub.End();
        if (!_load.HasAllLoadCompleted)
            _sharedLoadingUi.End();
        _place.Save();
        _shader.VexarMapEnabledLerp.Set(0, Timing.ShortEase.Some<ILerp>());
        _horizon.Clear();
        _map = null;
        _mapCam = null;
        _mapWorld.Clear();
        _cancels.Clear();
        _camRigMount.ClearCamRig();
        _playerPin = null;
        _ambience.Close();
        if (_mapFromFactory.HasValOut(out var loaded))
        {
            loaded.Map.End();
            _mapFromFactory = default;
            Scenes.Unload(loaded.Scene).Completed += _ =>
            {
                if (ShowLog)
                    Log.Info($"{Owner}::DisposeM scene unloaded");
            };
        }
    }

    /// <summary>What the main scene opens the map with, and whom the map asks to leave it.</summary>
    public readonly struct Model(
        bool isFreshFromLogin,
        bool allowPlayerHub,
        Option<EmoteAnimationType> playerEmote,
        Option<PendingPinInteraction> initialPinInteraction,
        Action<IPlayableSession<EncounterPlayableModel>, MapInteractionContext> onEncounter,
        Action<PlayerFlow.Entry, Action> onPlayerWithOnBack,
        Action onRebuild,
        Action onLogout
    ) : IFlowModel
    {
        /// <summary>Straight after login: the first track of the map's music starts at once.</summary>
        public readonly bool IsFreshFromLogin = isFreshFromLogin;

        /// <summary>Whether the eye of the hub may unfold.</summary>
        public readonly bool AllowPlayerHub = allowPlayerHub;

        /// <summary>How the player comes back: cheering after a won fight, hurt after a lost or fled one.</summary>
        public readonly Option<EmoteAnimationType> PlayerEmote = playerEmote;

        /// <summary>An interaction to resume on a pin once that pin stands on the map.</summary>
        public readonly Option<PendingPinInteraction> InitialPinInteraction = initialPinInteraction;

        /// <summary>Hands a fight over to the main scene.</summary>
        public readonly Action<IPlayableSession<EncounterPlayableModel>, MapInteractionContext> OnEncounter =
            onEncounter;

        /// <summary>Opens the player's screens at an entry; the action given runs once they have gone.</summary>
        public readonly Action<PlayerFlow.Entry, Action> OnPlayerWithOnBack = onPlayerWithOnBack;

        /// <summary>Asks the main scene to end the map and set it again.</summary>
        public readonly Action OnRebuild = onRebuild;

        /// <summary>Asks the main scene to log out to the login screen.</summary>
        public readonly Action OnLogout = onLogout;
    }
}
