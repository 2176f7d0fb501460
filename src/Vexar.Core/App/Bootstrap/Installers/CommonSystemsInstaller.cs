namespace Vexar.Core.App;

/// <summary>The systems of every platform. They start, update and end in the order in which they are written here.</summary>
public sealed class CommonSystemsInstaller : NonMonoStaticSystemsInstaller
{
    internal CommonManifest _resourceManifest = null!;
    internal PopUpWallpaperViewController _popUpWallpaperViewController = null!;

    public CommonManifest ResourceManifest => _resourceManifest;

    // Pools
    [StaticSystem]
    public IAssetFactory AssetFactory { get; } = new AssetFactorySystem();

    [StaticSystem]
    public IPool Pool { get; } = new PoolSystem();

    [StaticSystem]
    public IPoolsCanSetActiveScene Pools { get; } = new PoolsSystem();

    [StaticSystem]
    public IAssetPool AssetPool { get; } = new AssetPoolSystem("global_pool");

    // Focus and weather
    [StaticSystem]
    public ICamDof CamDof { get; } = new CamDofSystem();

    [StaticSystem]
    public IWeatherApi WeatherApi { get; } = new OpenWeatherApiService();

    // The web
    [StaticSystem]
    public IUriDirectory UriDirectory { get; } = new UriDirectory();

    [StaticSystem]
    public IServerConnection ServerConnection { get; } = new ServerConnectionSystem(ServerTarget.Production);

    [StaticSystem]
    public IServerConnectionCache ServerConnectionCache { get; } = new ServerConnectionCache();

    [StaticSystem]
    public IHttp HttpService { get; } = new HttpService();

    [StaticSystem]
    public IReraririApi ReraririApi { get; } = new ReraririApiService();

    [StaticSystem]
    public IReraririConnection ReraririConnection { get; } = new ReraririConnectionSystem();

    [StaticSystem]
    public IFirebaseAuthHost FirebaseAuthHost { get; } = new FirebaseAuthHost();

    [StaticSystem]
    public IGameServices GameServices { get; } = new GameServicesSystem();

    // Configuration
    [StaticSystem]
    public IConfig Config { get; } = new ConfigSystem(BaselineMutatorDefinition.Baseline);

    [StaticSystem]
    public ITestMutatorRepo TestMutatorRepo { get; } = new TestMutatorRepoSystem();

    [StaticSystem]
    public UserConfigMutatorApplicatorSystem UserConfigMutatorApplicator { get; } = new();

    [StaticSystem]
    public IFramerateConfigApplicator FramerateConfigApplicator { get; } =
        new FramerateConfigApplicatorSystem(initiallyIsLoading: true);

    // Assets and content
    [StaticSystem]
    public IAssetRepo AssetRepo { get; } = new AddressablesAssetRepoSystem();

    [StaticSystem]
    public IContentTypes ContentTypes { get; } = new ContentTypesSystem();

    [StaticSystem]
    public ContentRepo ContentRepo { get; } = new();

    [StaticSystem]
    public ICacheInauguralContentService CacheInauguralContentService { get; } = new CacheInauguralContentService();

    [StaticSystem]
    public IPullContent PullContent { get; } = new PullContentSystem();

    [StaticSystem]
    public IKestrumContentApi KestrumContentApi { get; } = new KestrumContentApiService();

    [StaticSystem]
    public ILocalContentCache LocalContentCache { get; } =
        new BinaryFileLocalContentCacheSystem(new PlayModePathResolver(), new LocalCacheAccess());

    [StaticSystem]
    public ILocRepo LocRepo { get; } = new LocRepoSystem();

    [StaticSystem]
    public IItemTypeLookUp ItemTypeLookUp { get; } = new ItemTypeLookUpSystem();

    // Battles, notifications and impulses
    [StaticSystem]
    public IVexarNotifications VexarNotifications { get; } = new VexarNotificationsSystem();

    [StaticSystem]
    public IZedozNotifications ZedozNotifications { get; } = new ZedozNotificationsSystem();

    [StaticSystem]
    public IEncounterRerariri EncounterRerariri { get; } = new EncounterReraririSystem();

    [StaticSystem]
    public IEncounterNormalizedRollProvider EncounterNormalizedRollProvider { get; } =
        new EncounterNormalizedRollProvider();

    [StaticSystem]
    public SystemListeners SystemListeners { get; } = new();

    // Factories of the battle
    [StaticSystem]
    public IFxFactory FxFactory { get; } = new FxFactory();

    [StaticSystem]
    public IPawnFactory PawnFactory { get; } = new PawnFactory();

    [StaticSystem]
    public IPawnRuleFactory PawnRuleFactory { get; } = new PawnRuleFactory();

    [StaticSystem]
    public IHexFactory HexFactory { get; } = new HexFactory();

    [StaticSystem]
    public IHexRuleFactory HexRuleFactory { get; } = new HexRuleFactory();

    [StaticSystem]
    public IDeliveryFactory DeliveryFactory { get; } = new DeliveryFactory();

    [StaticSystem]
    public ICharacterPawnDefFactory CharacterPawnDefFactory { get; } = new CharacterPawnDefFactory();

    // Navigation
    [StaticSystem]
    public ILootsplosionFactory LootsplosionFactory { get; } = new LootsplosionFactory();

    [StaticSystem]
    public IEncounterSceneFactory EncounterSceneFactory { get; } = new EncounterSceneFactorySystem();

    [StaticSystem]
    public IAppFlow AppFlow { get; } = new AppFlowSystem();

    [StaticSystem]
    public IAppNavigator AppNavigator { get; } = new AppNavigatorSystem();

    // The user and the character
    [StaticSystem]
    public IOutcomeApi OutcomeApi { get; } = new OutcomeApiService();

    [StaticSystem]
    public IPlayableApi PlayableApi { get; } = new PlayableApiService();

    [StaticSystem]
    public IMapspacePlayableDirector MapspacePlayableDirector { get; } = new MapspacePlayableDirectorSystem();

    [StaticSystem]
    public ICommonOutcomeBundleHandler CommonOutcomeBundleHandler { get; } = new CommonOutcomeHandlerSystem();

    [StaticSystem]
    public ILateClaims LateClaims { get; } = new LateClaimsSystem();

    [StaticSystem]
    public IUserPresenceCanSet UserPresence { get; } = new UserPresenceSystem();

    [StaticSystem]
    public ICharacterAscensionApi CharacterAscensionApi { get; } = new CharacterAscensionApiService();

    [StaticSystem]
    public ICharacterInventoryApi CharacterInventoryApiService { get; } = new CharacterInventoryApiService();

    [StaticSystem]
    public ICharacterMannequinApi CharacterMannequinApiService { get; } = new CharacterMannequinApiService();

    [StaticSystem]
    public ICharacterQuestLogApi CharacterQuestLogApiService { get; } = new CharacterQuestLogApiService();

    [StaticSystem]
    public ICharacterMailboxApi CharacterMailboxApi { get; } = new CharacterMailboxApiService();

    [StaticSystem]
    public IUserSocialConnectionsApi UserSocialConnectionsApiService { get; } = new UserSocialConnectionsApiService();

    [StaticSystem]
    public ICharacterBuffsApi CharacterBuffsApiService { get; } = new CharacterBuffsApiService();

    [StaticSystem]
    public ICharacterRecordsApi CharacterRecordsApiService { get; } = new CharacterRecordsApiService();

    [StaticSystem]
    public ICharacterApi CharacterApiService { get; } = new CharacterApiService();

    [StaticSystem]
    public ICharacterZedozApi CharacterZedozApiService { get; } = new CharacterZedozApiService();

    [StaticSystem]
    public ICharacterLocationApi CharacterLocationApi { get; } = new CharacterLocationApiService();

    [StaticSystem]
    public ICharacterWalletApi CharacterWalletApi { get; } = new CharacterWalletApiService();

    [StaticSystem]
    public IDeleteUserApi DeleteUserApi { get; } = new DeleteUserApiService();

    [StaticSystem]
    public ILogoutApi LogoutApi { get; } = new LogoutApiService();

    [StaticSystem]
    public IPasswordRecoveryApi PasswordRecoveryApi { get; } = new PasswordRecoveryApiService();

    [StaticSystem]
    public IUserListener UserListener { get; } = new UserListenerService();

    [StaticSystem]
    public IPromoApi PromoApi { get; } = new PromoApiService();

    // The map
    [StaticSystem]
    public IMapSceneFactory MapSceneFactory { get; } = new MapSceneFactorySystem();

    [StaticSystem]
    public ICoordinateTitleLookup CoordinateTitleLookup { get; } = new CoordinateTitleLookupSystem();

    [StaticSystem]
    public IDozurTileProvider DozurTileProvider { get; } = new DozurTileProvider();

    // Pins
    [StaticSystem]
    public IPinApi PinApi { get; } = new PinApiService();

    [StaticSystem]
    public IPinDataRegistry PinDataRegistry { get; } = new PinDataRegistrySystem(autoCreatePinsFromListener: true);

    [StaticSystem]
    public IPinChassisRegistry PinChassisRegistry { get; } = new PinChassisRegistry();

    [StaticSystem]
    public IPinsListener PinsListener { get; } = new PinListenerService();

    [StaticSystem]
    public ILocalEncounterFactory LocalEncounterFactory { get; } = new LocalEncounterFactory();

    [StaticSystem]
    public IUniquePinRegistry UniquePinRegistry { get; } = new UniquePinRegistry();

    [StaticSystem]
    public IPinFactory PinFactory { get; } = new PinFactory();

    [StaticSystem]
    public ILocalMapState LocalMapState { get; } = new LocalMapStateSystem();

    // Quests, mail and crafting
    [StaticSystem]
    public IDailyQuestListener DailyQuestListenerService { get; } = new DailyQuestListenerService();

    [StaticSystem]
    public ICharacterMailboxListener CharacterMailboxListener { get; } = new CharacterMailboxListener();

    [StaticSystem]
    public ISocialConnectionsListener SocialConnectionsListener { get; } = new SocialConnectionsListener();

    [StaticSystem]
    public ILeaderboardApi LeaderboardApi { get; } = new LeaderboardApiService();

    [StaticSystem]
    public ICraftApi CraftApi { get; } = new CraftApiService();

    [StaticSystem]
    public IRecipeLookup RecipeLookup { get; } = new RecipeLookupSystem();

    // Pins, cameras and sound
    [StaticSystem]
    public ICamMaster CamMaster { get; } = new CamMaster();

    [StaticSystem]
    public ICamImpulses CamImpulses { get; } = new CamImpulsesSystem();

    [StaticSystem]
    public IAudio Audio { get; } = new AudioSystem();

    [StaticSystem]
    public IMusic Music { get; } = new MusicSystem();

    // The interface
    [StaticSystem]
    public IUi Ui { get; } = new UiSystem();

    [StaticSystem]
    public ISortedUiCanvasses SortedUiCanvasses { get; } = new SortedUiCanvassesSystem();

    [StaticSystem]
    public IUiSpace UiSpace { get; } = new UiSpaceFromEngineSystem();

    [StaticSystem]
    public ICastBlockUi CastBlockUi { get; } = new CastBlockUiFactory();

    [StaticSystem]
    public IFloatingTextUi FloatingTextUi { get; } = new FloatingTextUiFactory();

    [StaticSystem]
    public IChoiceUi ChoiceUi { get; } = new ChoiceUiFactory();

    [StaticSystem]
    public IAlertUi AlertUi { get; } = new AlertUiFactory();

    [StaticSystem]
    public ISharedWallpaperUi SharedWallpaperUi => field ??= new SharedWallpaperUiSystem(_popUpWallpaperViewController);

    [StaticSystem]
    public ISharedLoadingUi SharedLoadingUi { get; } = new SharedLoadingUiSystem();

    [StaticSystem]
    public ISharedUserHeaderUi SharedUserHeaderUi { get; } = new SharedUserHeaderUiSystem();

    [StaticSystem]
    public ITutorials Tutorials { get; } = new TutorialsSystem();

    [StaticSystem]
    public AutomaticDebugPerformanceUiSystem AutomaticDebugPerformanceUi { get; } = new();

    [StaticSystem]
    public IEmblemFactory EmblemFactory { get; } = new EmblemFactory();

    [StaticSystem]
    public IItemSlotFactory ItemSlotFactory { get; } = new ItemSlotFactory();

    [StaticSystem]
    public IInspectItemUi InspectItemUi { get; } = new InspectItemUiFactory();

    [StaticSystem]
    public IInspectQuestUi InspectQuestUi { get; } = new InspectQuestUiFactory();

    [StaticSystem]
    public IInspectStoreBundleUi InspectStoreBundleUi { get; } = new InspectStoreBundleUiFactory();

    [StaticSystem]
    public IInspectRecipeUi InspectRecipeUi { get; } = new InspectRecipeUiFactory();

    // Resources and profiling
    [StaticSystem]
    public IAppResourceRepo AppResourceRepo { get; } = new AppResourceRepoSystem();

    [StaticSystem]
    public IAppPoolPreloader AppPoolPreloader { get; } = new AppPoolPreloader();

    [StaticSystem]
    public IDeviceProfiler DeviceProfiler { get; } = new DeviceProfilerSystem();
}
