using System.Collections;

namespace Vexar.Core.App;

/// <summary>The systems of every platform. They start, update and end in the order in which they are written here.</summary>
[UniversalEditorIcon(EditorIcon.VexarSystemInstaller, false)]
public sealed class CommonSystemsInstaller : NonMonoStaticSystemsInstaller
{
    internal CommonManifest _resourceManifest = null!;
    internal PopUpWallpaperViewController _popUpWallpaperViewController = null!;

    public CommonManifest ResourceManifest => _resourceManifest;

    // Pools
    [StaticSystem]
    public IAssetFactory AssetFactory { get; private set; } = null!;

    [StaticSystem]
    public IPool Pool { get; private set; } = null!;

    [StaticSystem]
    public IPoolsCanSetActiveScene Pools { get; private set; } = null!;

    [StaticSystem]
    public IAssetPool AssetPool { get; private set; } = null!;

    // Focus and weather
    [StaticSystem]
    public ICamDof CamDof { get; private set; } = null!;

    [StaticSystem]
    public IWeatherApi WeatherApi { get; private set; } = null!;

    // The web
    [StaticSystem]
    public IUriDirectory UriDirectory { get; private set; } = null!;

    [StaticSystem]
    public IServerConnection ServerConnection { get; private set; } = null!;

    [StaticSystem]
    public IServerConnectionCache ServerConnectionCache { get; private set; } = null!;

    [StaticSystem]
    public IHttp HttpService { get; private set; } = null!;

    [StaticSystem]
    public IReraririApi ReraririApi { get; private set; } = null!;

    [StaticSystem]
    public IReraririConnection ReraririConnection { get; private set; } = null!;

    [StaticSystem]
    public IFirebaseAuthHost FirebaseAuthHost { get; private set; } = null!;

    [StaticSystem]
    public IGameServices GameServices { get; private set; } = null!;

    // Configuration
    [StaticSystem]
    public IConfig Config { get; private set; } = null!;

    [StaticSystem]
    public ITestMutatorRepo TestMutatorRepo { get; private set; } = null!;

    [StaticSystem]
    public UserConfigMutatorApplicatorSystem UserConfigMutatorApplicator { get; private set; } = null!;

    [StaticSystem]
    public IFramerateConfigApplicator FramerateConfigApplicator { get; private set; } = null!;

    // Assets and content
    [StaticSystem]
    public IAssetRepo AssetRepo { get; private set; } = null!;

    [StaticSystem]
    public IContentTypes ContentTypes { get; private set; } = null!;

    [StaticSystem]
    public IContentRepo ContentRepo { get; private set; } = null!;

    [StaticSystem]
    public ICacheInauguralContentService CacheInauguralContentService { get; private set; } = null!;

    [StaticSystem]
    public IPullContent PullContent { get; private set; } = null!;

    [StaticSystem]
    public IKestrumContentApi KestrumContentApi { get; private set; } = null!;

    [StaticSystem]
    public ILocalContentCache LocalContentCache { get; private set; } = null!;

    [StaticSystem]
    public ILocRepo LocRepo { get; private set; } = null!;

    [StaticSystem]
    public IItemTypeLookUp ItemTypeLookUp { get; private set; } = null!;

    // Battles, notifications and impulses
    [StaticSystem]
    public IEncounterSceneFactory EncounterSceneFactory { get; private set; } = null!;

    [StaticSystem]
    public IVexarNotifications VexarNotifications { get; private set; } = null!;

    [StaticSystem]
    public IZedozNotifications ZedozNotifications { get; private set; } = null!;

    [StaticSystem]
    public IEncounterRerariri EncounterRerariri { get; private set; } = null!;

    [StaticSystem]
    public IEncounterNormalizedRollProvider EncounterNormalizedRollProvider { get; private set; } = null!;

    // The battle's impulse listeners
    [StaticSystem]
    public CreateDeliveryImpulseListener CreateDeliveryImpulseListener { get; private set; } = null!;

    [StaticSystem]
    public CreatePawnImpulseListener CreatePawnImpulseListener { get; private set; } = null!;

    [StaticSystem]
    public PlayFxImpulseListener PlayFxImpulseListener { get; private set; } = null!;

    [StaticSystem]
    public CreateManaCrystalImpulseListener CreateManaCrystalImpulseListener { get; private set; } = null!;

    [StaticSystem]
    public RollResolutionImpulseListener RollResolutionImpulseListener { get; private set; } = null!;

    [StaticSystem]
    public ClashResolutionImpulseListener ClashResolutionImpulseListener { get; private set; } = null!;

    [StaticSystem]
    public LogNotificationImpulseListener LogNotificationImpulseListener { get; private set; } = null!;

    [StaticSystem]
    public TeleportImpulseListener TeleportImpulseListener { get; private set; } = null!;

    [StaticSystem]
    public PayloadWithPrereqListener PayloadWithPrereqListener { get; private set; } = null!;

    [StaticSystem]
    public RandomPayloadImpulseListener RandomPayloadImpulseListener { get; private set; } = null!;

    [StaticSystem]
    public InvokeActionImpulseListener InvokeActionImpulseListener { get; private set; } = null!;

    [StaticSystem]
    public CreateLootsplosionFromItemsListener CreateLootsplosionFromItemsListener { get; private set; } = null!;

    [StaticSystem]
    public WaitImpulseListener WaitImpulseListener { get; private set; } = null!;

    [StaticSystem]
    public ManaSweetListener ManaSweetListener { get; private set; } = null!;

    [StaticSystem]
    public ManaSpicyListener ManaSpicyListener { get; private set; } = null!;

    [StaticSystem]
    public ManaKabbalahEarthListener ManaKabbalahEarthListener { get; private set; } = null!;

    [StaticSystem]
    public ManaKabbalahFireListener ManaKabbalahFireListener { get; private set; } = null!;

    [StaticSystem]
    public ManaKabbalahWaterListener ManaKabbalahWaterListener { get; private set; } = null!;

    [StaticSystem]
    public ManaKabbalahAirListener ManaKabbalahAirListener { get; private set; } = null!;

    [StaticSystem]
    public ManaKabbalahBodyListener ManaKabbalahBodyListener { get; private set; } = null!;

    [StaticSystem]
    public ManaKabbalahSoulListener ManaKabbalahSoulListener { get; private set; } = null!;

    [StaticSystem]
    public ManaKabbalahSpiritListener ManaKabbalahSpiritListener { get; private set; } = null!;

    [StaticSystem]
    public ManaKabbalahMoonListener ManaKabbalahMoonListener { get; private set; } = null!;

    [StaticSystem]
    public ManaKabbalahSunListener ManaKabbalahSunListener { get; private set; } = null!;

    [StaticSystem]
    public ManaDamnedListener ManaDamnedListener { get; private set; } = null!;

    [StaticSystem]
    public ManaGlassPickleListener ManaGlassPickleListener { get; private set; } = null!;

    [StaticSystem]
    public CharacterImpulseListener CharacterImpulseListener { get; private set; } = null!;

    // Factories of the battle
    [StaticSystem]
    public ILootsplosionFactory LootsplosionFactory { get; private set; } = null!;

    [StaticSystem]
    public IFxFactory FxFactory { get; private set; } = null!;

    [StaticSystem]
    public IDeliveryFactory DeliveryFactory { get; private set; } = null!;

    [StaticSystem]
    public IPawnFactory PawnFactory { get; private set; } = null!;

    [StaticSystem]
    public IPawnRuleFactory PawnRuleFactory { get; private set; } = null!;

    [StaticSystem]
    public IHexFactory HexFactory { get; private set; } = null!;

    [StaticSystem]
    public IHexRuleFactory HexRuleFactory { get; private set; } = null!;

    [StaticSystem]
    public ICharacterPawnDefFactory CharacterPawnDefFactory { get; private set; } = null!;

    // Navigation
    [StaticSystem]
    public IAppFlow AppFlow { get; private set; } = null!;

    [StaticSystem]
    public IAppNavigator AppNavigator { get; private set; } = null!;

    // The user and the character
    [StaticSystem]
    public IOutcomeApi OutcomeApi { get; private set; } = null!;

    [StaticSystem]
    public IPlayableApi PlayableApi { get; private set; } = null!;

    [StaticSystem]
    public IUserPresenceCanSet UserPresence { get; private set; } = null!;

    [StaticSystem]
    public ICharacterAscensionApi CharacterAscensionApi { get; private set; } = null!;

    [StaticSystem]
    public ICharacterInventoryApi CharacterInventoryApiService { get; private set; } = null!;

    [StaticSystem]
    public ICharacterMannequinApi CharacterMannequinApiService { get; private set; } = null!;

    [StaticSystem]
    public ICharacterQuestLogApi CharacterQuestLogApiService { get; private set; } = null!;

    [StaticSystem]
    public ICharacterMailboxApi CharacterMailboxApi { get; private set; } = null!;

    [StaticSystem]
    public IUserSocialConnectionsApi UserSocialConnectionsApiService { get; private set; } = null!;

    [StaticSystem]
    public ICharacterBuffsApi CharacterBuffsApiService { get; private set; } = null!;

    [StaticSystem]
    public ICharacterRecordsApi CharacterRecordsApiService { get; private set; } = null!;

    [StaticSystem]
    public ICharacterApi CharacterApiService { get; private set; } = null!;

    [StaticSystem]
    public ICharacterZedozApi CharacterZedozApiService { get; private set; } = null!;

    [StaticSystem]
    public ICharacterLocationApi CharacterLocationApi { get; private set; } = null!;

    [StaticSystem]
    public ICharacterWalletApi CharacterWalletApi { get; private set; } = null!;

    [StaticSystem]
    public IDeleteUserApi DeleteUserApi { get; private set; } = null!;

    [StaticSystem]
    public ILogoutApi LogoutApi { get; private set; } = null!;

    [StaticSystem]
    public IPasswordRecoveryApi PasswordRecoveryApi { get; private set; } = null!;

    [StaticSystem]
    public IUserListener UserListener { get; private set; } = null!;

    [StaticSystem]
    public IPromoApi PromoApi { get; private set; } = null!;

    // The map
    [StaticSystem]
    public IMapSceneFactory MapSceneFactory { get; private set; } = null!;

    [StaticSystem]
    public ICoordinateTitleLookup CoordinateTitleLookup { get; private set; } = null!;

    // Pins
    [StaticSystem]
    public IPinApi PinApi { get; private set; } = null!;

    [StaticSystem]
    public IPinDataRegistry PinDataRegistry { get; private set; } = null!;

    [StaticSystem]
    public IPinChassisRegistry PinChassisRegistry { get; private set; } = null!;

    [StaticSystem]
    public IPinsListener PinsListener { get; private set; } = null!;

    // The map's fights and state
    [StaticSystem]
    public ILocalEncounterFactory LocalEncounterFactory { get; private set; } = null!;

    [StaticSystem]
    public IDozurTileProvider DozurTileProvider { get; private set; } = null!;

    [StaticSystem]
    public IMapspacePlayableDirector MapspacePlayableDirector { get; private set; } = null!;

    [StaticSystem]
    public ILocalMapState LocalMapState { get; private set; } = null!;

    [StaticSystem]
    public IUniquePinRegistry UniquePinRegistry { get; private set; } = null!;

    // Quests, mail and crafting
    [StaticSystem]
    public IDailyQuestListener DailyQuestListenerService { get; private set; } = null!;

    [StaticSystem]
    public ICommonOutcomeBundleHandler CommonOutcomeBundleHandler { get; private set; } = null!;

    [StaticSystem]
    public ILateClaims LateClaims { get; private set; } = null!;

    [StaticSystem]
    public ICharacterMailboxListener CharacterMailboxListener { get; private set; } = null!;

    [StaticSystem]
    public ISocialConnectionsListener SocialConnectionsListener { get; private set; } = null!;

    [StaticSystem]
    public ILeaderboardApi LeaderboardApi { get; private set; } = null!;

    [StaticSystem]
    public ICraftApi CraftApi { get; private set; } = null!;

    [StaticSystem]
    public IRecipeLookup RecipeLookup { get; private set; } = null!;

    // Pins, cameras and sound
    [StaticSystem]
    public IPinFactory PinFactory { get; private set; } = null!;

    [StaticSystem]
    public ICamMaster CamMaster { get; private set; } = null!;

    [StaticSystem]
    public ICamImpulses CamImpulses { get; private set; } = null!;

    [StaticSystem]
    public IAudio Audio { get; private set; } = null!;

    [StaticSystem]
    public IMusic Music { get; private set; } = null!;

    // The interface
    [StaticSystem]
    public IUi Ui { get; private set; } = null!;

    [StaticSystem]
    public ISortedUiCanvasses SortedUiCanvasses { get; private set; } = null!;

    [StaticSystem]
    public IUiSpace UiSpace { get; private set; } = null!;

    [StaticSystem]
    public ICastBlockUi CastBlockUi { get; private set; } = null!;

    [StaticSystem]
    public IFloatingTextUi FloatingTextUi { get; private set; } = null!;

    [StaticSystem]
    public IChoiceUi ChoiceUi { get; private set; } = null!;

    [StaticSystem]
    public IAlertUi AlertUi { get; private set; } = null!;

    [StaticSystem]
    public ISharedWallpaperUi SharedWallpaperUi { get; private set; } = null!;

    [StaticSystem]
    public ISharedLoadingUi SharedLoadingUi { get; private set; } = null!;

    [StaticSystem]
    public ISharedUserHeaderUi SharedUserHeaderUi { get; private set; } = null!;

    [StaticSystem]
    public IInspectItemUi InspectItemUi { get; private set; } = null!;

    [StaticSystem]
    public IInspectStoreBundleUi InspectStoreBundleUi { get; private set; } = null!;

    [StaticSystem]
    public IInspectRecipeUi InspectRecipeUi { get; private set; } = null!;

    [StaticSystem]
    public IInspectQuestUi InspectQuestUi { get; private set; } = null!;

    [StaticSystem]
    public ITutorials Tutorials { get; private set; } = null!;

    [StaticSystem]
    public AutomaticDebugPerformanceUiSystem AutomaticDebugPerformanceUi { get; private set; } = null!;

    [StaticSystem]
    public IEmblemFactory EmblemFactory { get; private set; } = null!;

    [StaticSystem]
    public IItemSlotFactory ItemSlotFactory { get; private set; } = null!;

    // Resources and profiling
    [StaticSystem]
    public IAppResourceRepo AppResourceRepo { get; private set; } = null!;

    [StaticSystem]
    public IAppPoolPreloader AppPoolPreloader { get; private set; } = null!;

    [StaticSystem]
    public IDeviceProfiler DeviceProfiler { get; private set; } = null!;

    // The wallpaper's system needs the scene's view, which the scene gives only once the installer is made.
    public override void InitResolvableSource()
    {
        base.InitResolvableSource();
        SharedWallpaperUi = new SharedWallpaperUiSystem(_popUpWallpaperViewController);
    }

    private int _created;

    /// <summary>
    /// Creates the systems in the order they are written, pausing after each <paramref name="perStep"/> of them, so
    /// that a load can spread the work over several frames. The systems are not started here.
    /// </summary>
    internal IEnumerable CreateSystems(int perStep)
    {
        var creations = Creations();
        while (_created < creations.Length)
        {
            creations[_created++]();
            if (_created % perStep == 0 && _created < creations.Length)
                yield return null;
        }
    }

    public override void GetSceneStatics()
    {
        foreach (var _ in CreateSystems(int.MaxValue)) { }
        base.GetSceneStatics();
    }

    private Action[] Creations() =>
        [
            () => AssetFactory = new AssetFactorySystem(),
            () => Pool = new PoolSystem(),
            () => Pools = new PoolsSystem(),
            () => AssetPool = new AssetPoolSystem("global_pool"),
            () => CamDof = new CamDofSystem(),
            () => WeatherApi = new OpenWeatherApiService(),
            () => UriDirectory = new UriDirectory(),
            () => ServerConnection = new ServerConnectionSystem(ServerTarget.Production),
            () => ServerConnectionCache = new ServerConnectionCache(),
            () => HttpService = new HttpService(),
            () => ReraririApi = new ReraririApiService(),
            () => ReraririConnection = new ReraririConnectionSystem(),
            () => FirebaseAuthHost = new FirebaseAuthHost(),
            () => GameServices = new GameServicesSystem(),
            () => Config = new ConfigSystem(BaselineMutatorDefinition.Baseline),
            () => TestMutatorRepo = new TestMutatorRepoSystem(),
            () => UserConfigMutatorApplicator = new(),
            () => FramerateConfigApplicator = new FramerateConfigApplicatorSystem(initiallyIsLoading: true),
            () => AssetRepo = new AddressablesAssetRepoSystem(),
            () => ContentTypes = new ContentTypesSystem(),
            () => ContentRepo = new ContentRepo(),
            () => CacheInauguralContentService = new CacheInauguralContentService(),
            () => PullContent = new PullContentSystem(),
            () => KestrumContentApi = new KestrumContentApiService(),
            () =>
                LocalContentCache = new BinaryFileLocalContentCacheSystem(
                    new PlayModePathResolver(),
                    new LocalCacheAccess()
                ),
            () => LocRepo = new LocRepoSystem(),
            () => ItemTypeLookUp = new ItemTypeLookUpSystem(),
            () => EncounterSceneFactory = new EncounterSceneFactorySystem(),
            () => VexarNotifications = new VexarNotificationsSystem(),
            () => ZedozNotifications = new ZedozNotificationsSystem(),
            () => EncounterRerariri = new EncounterReraririSystem(),
            () => EncounterNormalizedRollProvider = new EncounterNormalizedRollProvider(),
            () => CreateDeliveryImpulseListener = new(),
            () => CreatePawnImpulseListener = new(),
            () => PlayFxImpulseListener = new(),
            () => CreateManaCrystalImpulseListener = new(),
            () => RollResolutionImpulseListener = new(),
            () => ClashResolutionImpulseListener = new(),
            () => LogNotificationImpulseListener = new(),
            () => TeleportImpulseListener = new(),
            () => PayloadWithPrereqListener = new(),
            () => RandomPayloadImpulseListener = new(),
            () => InvokeActionImpulseListener = new(),
            () => CreateLootsplosionFromItemsListener = new(),
            () => WaitImpulseListener = new(),
            () => ManaSweetListener = new(),
            () => ManaSpicyListener = new(),
            () => ManaKabbalahEarthListener = new(),
            () => ManaKabbalahFireListener = new(),
            () => ManaKabbalahWaterListener = new(),
            () => ManaKabbalahAirListener = new(),
            () => ManaKabbalahBodyListener = new(),
            () => ManaKabbalahSoulListener = new(),
            () => ManaKabbalahSpiritListener = new(),
            () => ManaKabbalahMoonListener = new(),
            () => ManaKabbalahSunListener = new(),
            () => ManaDamnedListener = new(),
            () => ManaGlassPickleListener = new(),
            () => CharacterImpulseListener = new(),
            () => LootsplosionFactory = new LootsplosionFactory(),
            () => FxFactory = new FxFactory(),
            () => DeliveryFactory = new DeliveryFactory(),
            () => PawnFactory = new PawnFactory(),
            () => PawnRuleFactory = new PawnRuleFactory(),
            () => HexFactory = new HexFactory(),
            () => HexRuleFactory = new HexRuleFactory(),
            () => CharacterPawnDefFactory = new CharacterPawnDefFactory(),
            () => AppFlow = new AppFlowSystem(),
            () => AppNavigator = new AppNavigatorSystem(),
            () => OutcomeApi = new OutcomeApiService(),
            () => PlayableApi = new PlayableApiService(),
            () => UserPresence = new UserPresenceSystem(),
            () => CharacterAscensionApi = new CharacterAscensionApiService(),
            () => CharacterInventoryApiService = new CharacterInventoryApiService(),
            () => CharacterMannequinApiService = new CharacterMannequinApiService(),
            () => CharacterQuestLogApiService = new CharacterQuestLogApiService(),
            () => CharacterMailboxApi = new CharacterMailboxApiService(),
            () => UserSocialConnectionsApiService = new UserSocialConnectionsApiService(),
            () => CharacterBuffsApiService = new CharacterBuffsApiService(),
            () => CharacterRecordsApiService = new CharacterRecordsApiService(),
            () => CharacterApiService = new CharacterApiService(),
            () => CharacterZedozApiService = new CharacterZedozApiService(),
            () => CharacterLocationApi = new CharacterLocationApiService(),
            () => CharacterWalletApi = new CharacterWalletApiService(),
            () => DeleteUserApi = new DeleteUserApiService(),
            () => LogoutApi = new LogoutApiService(),
            () => PasswordRecoveryApi = new PasswordRecoveryApiService(),
            () => UserListener = new UserListenerService(),
            () => PromoApi = new PromoApiService(),
            () => MapSceneFactory = new MapSceneFactorySystem(),
            () => CoordinateTitleLookup = new CoordinateTitleLookupSystem(),
            () => PinApi = new PinApiService(),
            () => PinDataRegistry = new PinDataRegistrySystem(autoCreatePinsFromListener: true),
            () => PinChassisRegistry = new PinChassisRegistry(),
            () => PinsListener = new PinListenerService(),
            () => LocalEncounterFactory = new LocalEncounterFactory(),
            () => DozurTileProvider = new DozurTileProvider(),
            () => MapspacePlayableDirector = new MapspacePlayableDirectorSystem(),
            () => LocalMapState = new LocalMapStateSystem(),
            () => UniquePinRegistry = new UniquePinRegistry(),
            () => DailyQuestListenerService = new DailyQuestListenerService(),
            () => CommonOutcomeBundleHandler = new CommonOutcomeHandlerSystem(),
            () => LateClaims = new LateClaimsSystem(),
            () => CharacterMailboxListener = new CharacterMailboxListener(),
            () => SocialConnectionsListener = new SocialConnectionsListener(),
            () => LeaderboardApi = new LeaderboardApiService(),
            () => CraftApi = new CraftApiService(),
            () => RecipeLookup = new RecipeLookupSystem(),
            () => PinFactory = new PinFactory(),
            () => CamMaster = new CamMaster(),
            () => CamImpulses = new CamImpulsesSystem(),
            () => Audio = new AudioSystem(),
            () => Music = new MusicSystem(),
            () => Ui = new UiSystem(),
            () => SortedUiCanvasses = new SortedUiCanvassesSystem(),
            () => UiSpace = new UiSpaceFromEngineSystem(),
            () => CastBlockUi = new CastBlockUiFactory(),
            () => FloatingTextUi = new FloatingTextUiFactory(),
            () => ChoiceUi = new ChoiceUiFactory(),
            () => AlertUi = new AlertUiFactory(),
            () => SharedLoadingUi = new SharedLoadingUiSystem(),
            () => SharedUserHeaderUi = new SharedUserHeaderUiSystem(),
            () => InspectItemUi = new InspectItemUiFactory(),
            () => InspectStoreBundleUi = new InspectStoreBundleUiFactory(),
            () => InspectRecipeUi = new InspectRecipeUiFactory(),
            () => InspectQuestUi = new InspectQuestUiFactory(),
            () => Tutorials = new TutorialsSystem(),
            () => AutomaticDebugPerformanceUi = new(),
            () => EmblemFactory = new EmblemFactory(),
            () => ItemSlotFactory = new ItemSlotFactory(),
            () => AppResourceRepo = new AppResourceRepoSystem(),
            () => AppPoolPreloader = new AppPoolPreloader(),
            () => DeviceProfiler = new DeviceProfilerSystem(),
        ];
}
