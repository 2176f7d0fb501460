/*
 * Builds the systems that the platforms share and holds each one in a property marked with
 * StaticSystem. The initialisers run from top to bottom while the installer is being constructed,
 * before its two fields are filled. InitResolvableSource then does the base's work and makes the
 * wallpaper's system, which needs one of those fields. C# lets no initialiser read another
 * instance member, so no system is handed to another here, and one that needs a second must get at
 * it by other means. The place of a property in the list is behaviour, not layout.
 */
namespace Vexar.Core.App;

/// <summary>The systems of every platform. They start, update and end in the order in which they are written here.</summary>
[UniversalEditorIcon(EditorIcon.VexarSystemInstaller, false)]
public class CommonSystemsInstaller : NonMonoStaticSystemsInstaller
{
    /// <summary>
    /// Nothing in this class assigns the field, so code outside it has to. The null! only quiets
    /// the compiler's null check; the value really is null until then.
    /// </summary>
    internal CommonManifest _resourceManifest = null!;
    /// <summary>
    /// Must be set before InitResolvableSource, which passes on the reference that it finds here.
    /// Setting it afterwards does not reach a wallpaper system that has already been made.
    /// </summary>
    internal PopUpWallpaperViewController _popUpWallpaperViewController = null!;

    /// <summary>
    /// Reads the field at each call, so it gives null until the field is set and follows any later
    /// change. It has no StaticSystem mark, because it is data and not something to start or
    /// update.
    /// </summary>
    public CommonManifest ResourceManifest => _resourceManifest;

    // Pools
    [StaticSystem]
    public IAssetFactory AssetFactory { get; private set; } = new AssetFactorySystem();

    /// <summary>
    /// The order at work in this group: the asset factory starts first, then Pool, Pools and
    /// AssetPool. Ending keeps that order and does not reverse it, so the factory's end comes
    /// before the pools' end, and a pool's clean-up cannot count on a factory that is still
    /// running.
    /// </summary>
    [StaticSystem]
    public IPool Pool { get; private set; } = new PoolSystem();

    [StaticSystem]
    public IPoolsCanSetActiveScene Pools { get; private set; } = new PoolsSystem();

    /// <summary>
    /// The text goes to the pool's constructor as it stands, and the compiler does not check it.
    /// Search for other uses of the same text before changing it.
    /// </summary>
    [StaticSystem]
    public IAssetPool AssetPool { get; private set; } = new AssetPoolSystem("global_pool");

    // Focus and weather
    [StaticSystem]
    public ICamDof CamDof { get; private set; } = new CamDofSystem();

    [StaticSystem]
    public IWeatherApi WeatherApi { get; private set; } = new OpenWeatherApiService();

    // The web
    [StaticSystem]
    public IUriDirectory UriDirectory { get; private set; } = new UriDirectory();

    /// <summary>
    /// The target is fixed in code at this point, and no setting or build condition in this class
    /// chooses it. A run against another target needs a different argument here.
    /// </summary>
    [StaticSystem]
    public IServerConnection ServerConnection { get; private set; } =
        new ServerConnectionSystem(ServerTarget.Production);

    /// <summary>
    /// The property and its class share a name. After new, C# looks for a type, so this makes the
    /// class; elsewhere in the installer the bare name means the property's value.
    /// </summary>
    [StaticSystem]
    public IServerConnectionCache ServerConnectionCache { get; private set; } = new ServerConnectionCache();

    [StaticSystem]
    public IHttp HttpService { get; private set; } = new HttpService();

    [StaticSystem]
    public IReraririApi ReraririApi { get; private set; } = new ReraririApiService();

    [StaticSystem]
    public IReraririConnection ReraririConnection { get; private set; } = new ReraririConnectionSystem();

    /// <summary>
    /// The constructor has to go on accepting null, since that is what it gets here. A bare null
    /// also has no type of its own, so adding a second constructor with one nullable parameter
    /// could make this call ambiguous and stop it compiling.
    /// </summary>
    [StaticSystem]
    public IFirebaseAuthHost FirebaseAuthHost { get; private set; } = new FirebaseAuthHost(null);

    [StaticSystem]
    public IGameServices GameServices { get; private set; } = new GameServicesSystem();

    // Configuration
    [StaticSystem]
    public IConfig Config { get; private set; } = new ConfigSystem(BaselineMutatorDefinition.Baseline);

    /// <summary>
    /// Config stands above this repo and the applicator below it, so it has started before either
    /// of them does. Moving it beneath them would let them start while the configuration has not.
    /// </summary>
    [StaticSystem]
    public ITestMutatorRepo TestMutatorRepo { get; private set; } = new TestMutatorRepoSystem();

    /// <summary>
    /// A bare new() makes the declared type, so here the type of the property also picks the class.
    /// If the property is changed to an interface, the class must be named after new, or the line
    /// no longer compiles.
    /// </summary>
    [StaticSystem]
    public UserConfigMutatorApplicatorSystem UserConfigMutatorApplicator { get; private set; } = new();

    /// <summary>
    /// The system is told at construction that the app is loading, so that is its state before
    /// anything has reported to it. The argument is passed by name, so renaming the parameter
    /// breaks this call.
    /// </summary>
    [StaticSystem]
    public IFramerateConfigApplicator FramerateConfigApplicator { get; private set; } =
        new FramerateConfigApplicatorSystem(initiallyIsLoading: true);

    // Assets and content
    [StaticSystem]
    public IAssetRepo AssetRepo { get; private set; } = new AddressablesAssetRepoSystem();

    [StaticSystem]
    public IContentTypes ContentTypes { get; private set; } = new ContentTypesSystem();

    [StaticSystem]
    public IContentRepo ContentRepo { get; private set; } = new ContentRepo();

    [StaticSystem]
    public ICacheInauguralContentService CacheInauguralContentService { get; private set; } =
        new CacheInauguralContentService();

    [StaticSystem]
    public IPullContent PullContent { get; private set; } = new PullContentSystem();

    [StaticSystem]
    public IKestrumContentApi KestrumContentApi { get; private set; } = new KestrumContentApiService();

    /// <summary>
    /// The path resolver and the cache access are made inside the call and kept in no property
    /// here. The installer therefore does not start, update or end them; any such care falls to the
    /// cache system that receives them.
    /// </summary>
    [StaticSystem]
    public ILocalContentCache LocalContentCache { get; private set; } =
        new BinaryFileLocalContentCacheSystem(new PlayModePathResolver(), new LocalCacheAccess());

    [StaticSystem]
    public ILocRepo LocRepo { get; private set; } = new LocRepoSystem();

    [StaticSystem]
    public IItemTypeLookUp ItemTypeLookUp { get; private set; } = new ItemTypeLookUpSystem();

    // Battles, notifications and impulses
    [StaticSystem]
    public IEncounterSceneFactory EncounterSceneFactory { get; private set; } = new EncounterSceneFactorySystem();

    [StaticSystem]
    public IVexarNotifications VexarNotifications { get; private set; } = new VexarNotificationsSystem();

    [StaticSystem]
    public IZedozNotifications ZedozNotifications { get; private set; } = new ZedozNotificationsSystem();

    [StaticSystem]
    public IEncounterRerariri EncounterRerariri { get; private set; } = new EncounterReraririSystem();

    /// <summary>
    /// Stands above RollResolutionImpulseListener and the other impulse listeners, so it has
    /// started before the first of them starts.
    /// </summary>
    [StaticSystem]
    public IEncounterNormalizedRollProvider EncounterNormalizedRollProvider { get; private set; } =
        new EncounterNormalizedRollProvider();

    // The battle's impulse listeners
    [StaticSystem]
    public CreateDeliveryImpulseListener CreateDeliveryImpulseListener { get; private set; } = new();

    /// <summary>
    /// A new listener needs both the property and the mark. With the property alone, the object
    /// would be constructed with the installer but would not be run as a system.
    /// </summary>
    [StaticSystem]
    public CreatePawnImpulseListener CreatePawnImpulseListener { get; private set; } = new();

    [StaticSystem]
    public PlayFxImpulseListener PlayFxImpulseListener { get; private set; } = new();

    [StaticSystem]
    public CreateManaCrystalImpulseListener CreateManaCrystalImpulseListener { get; private set; } = new();

    [StaticSystem]
    public RollResolutionImpulseListener RollResolutionImpulseListener { get; private set; } = new();

    [StaticSystem]
    public ClashResolutionImpulseListener ClashResolutionImpulseListener { get; private set; } = new();

    [StaticSystem]
    public LogNotificationImpulseListener LogNotificationImpulseListener { get; private set; } = new();

    [StaticSystem]
    public TeleportImpulseListener TeleportImpulseListener { get; private set; } = new();

    [StaticSystem]
    public PayloadWithPrereqListener PayloadWithPrereqListener { get; private set; } = new();

    [StaticSystem]
    public RandomPayloadImpulseListener RandomPayloadImpulseListener { get; private set; } = new();

    [StaticSystem]
    public InvokeActionImpulseListener InvokeActionImpulseListener { get; private set; } = new();

    [StaticSystem]
    public CreateLootsplosionFromItemsListener CreateLootsplosionFromItemsListener { get; private set; } = new();

    [StaticSystem]
    public WaitImpulseListener WaitImpulseListener { get; private set; } = new();

    [StaticSystem]
    public ManaSweetListener ManaSweetListener { get; private set; } = new();

    [StaticSystem]
    public ManaSpicyListener ManaSpicyListener { get; private set; } = new();

    /// <summary>
    /// The mana listeners are separate classes, each with a property of its own, so adding a kind
    /// means adding a class and a marked property. Nothing here would report one that was
    /// forgotten.
    /// </summary>
    [StaticSystem]
    public ManaKabbalahEarthListener ManaKabbalahEarthListener { get; private set; } = new();

    [StaticSystem]
    public ManaKabbalahFireListener ManaKabbalahFireListener { get; private set; } = new();

    [StaticSystem]
    public ManaKabbalahWaterListener ManaKabbalahWaterListener { get; private set; } = new();

    [StaticSystem]
    public ManaKabbalahAirListener ManaKabbalahAirListener { get; private set; } = new();

    [StaticSystem]
    public ManaKabbalahBodyListener ManaKabbalahBodyListener { get; private set; } = new();

    [StaticSystem]
    public ManaKabbalahSoulListener ManaKabbalahSoulListener { get; private set; } = new();

    [StaticSystem]
    public ManaKabbalahSpiritListener ManaKabbalahSpiritListener { get; private set; } = new();

    [StaticSystem]
    public ManaKabbalahMoonListener ManaKabbalahMoonListener { get; private set; } = new();

    [StaticSystem]
    public ManaKabbalahSunListener ManaKabbalahSunListener { get; private set; } = new();

    [StaticSystem]
    public ManaDamnedListener ManaDamnedListener { get; private set; } = new();

    [StaticSystem]
    public ManaGlassPickleListener ManaGlassPickleListener { get; private set; } = new();

    /// <summary>
    /// The last of the impulse listeners, so in each update pass it has its turn after the others
    /// and before the factories below.
    /// </summary>
    [StaticSystem]
    public CharacterImpulseListener CharacterImpulseListener { get; private set; } = new();

    // Factories of the battle
    [StaticSystem]
    public ILootsplosionFactory LootsplosionFactory { get; private set; } = new LootsplosionFactory();

    [StaticSystem]
    public IFxFactory FxFactory { get; private set; } = new FxFactory();

    [StaticSystem]
    public IDeliveryFactory DeliveryFactory { get; private set; } = new DeliveryFactory();

    [StaticSystem]
    public IPawnFactory PawnFactory { get; private set; } = new PawnFactory();

    /// <summary>
    /// Being constructed and being started are different moments. When PawnFactory starts, this
    /// object already exists but has not started, since it is written one place lower.
    /// </summary>
    [StaticSystem]
    public IPawnRuleFactory PawnRuleFactory { get; private set; } = new PawnRuleFactory();

    [StaticSystem]
    public IHexFactory HexFactory { get; private set; } = new HexFactory();

    [StaticSystem]
    public IHexRuleFactory HexRuleFactory { get; private set; } = new HexRuleFactory();

    [StaticSystem]
    public ICharacterPawnDefFactory CharacterPawnDefFactory { get; private set; } = new CharacterPawnDefFactory();

    // Navigation
    [StaticSystem]
    public IAppFlow AppFlow { get; private set; } = new AppFlowSystem();

    /// <summary>
    /// Follows AppFlow, so the flow has started by the time the navigator does, and in each pass
    /// the flow updates first.
    /// </summary>
    [StaticSystem]
    public IAppNavigator AppNavigator { get; private set; } = new AppNavigatorSystem();

    // The user and the character
    [StaticSystem]
    public IOutcomeApi OutcomeApi { get; private set; } = new OutcomeApiService();

    [StaticSystem]
    public IPlayableApi PlayableApi { get; private set; } = new PlayableApiService();

    [StaticSystem]
    public IUserPresenceCanSet UserPresence { get; private set; } = new UserPresenceSystem();

    [StaticSystem]
    public ICharacterAscensionApi CharacterAscensionApi { get; private set; } = new CharacterAscensionApiService();

    /// <summary>
    /// The property carries the name of the class, while its type is the interface. Callers depend
    /// on the interface alone, so another implementation can be put here without touching them,
    /// though the name would then mislead.
    /// </summary>
    [StaticSystem]
    public ICharacterInventoryApi CharacterInventoryApiService { get; private set; } =
        new CharacterInventoryApiService();

    [StaticSystem]
    public ICharacterMannequinApi CharacterMannequinApiService { get; private set; } =
        new CharacterMannequinApiService();

    [StaticSystem]
    public ICharacterQuestLogApi CharacterQuestLogApiService { get; private set; } = new CharacterQuestLogApiService();

    [StaticSystem]
    public ICharacterMailboxApi CharacterMailboxApi { get; private set; } = new CharacterMailboxApiService();

    [StaticSystem]
    public IUserSocialConnectionsApi UserSocialConnectionsApiService { get; private set; } =
        new UserSocialConnectionsApiService();

    [StaticSystem]
    public ICharacterBuffsApi CharacterBuffsApiService { get; private set; } = new CharacterBuffsApiService();

    [StaticSystem]
    public ICharacterRecordsApi CharacterRecordsApiService { get; private set; } = new CharacterRecordsApiService();

    [StaticSystem]
    public ICharacterApi CharacterApiService { get; private set; } = new CharacterApiService();

    [StaticSystem]
    public ICharacterZedozApi CharacterZedozApiService { get; private set; } = new CharacterZedozApiService();

    [StaticSystem]
    public ICharacterLocationApi CharacterLocationApi { get; private set; } = new CharacterLocationApiService();

    [StaticSystem]
    public ICharacterWalletApi CharacterWalletApi { get; private set; } = new CharacterWalletApiService();

    [StaticSystem]
    public IDeleteUserApi DeleteUserApi { get; private set; } = new DeleteUserApiService();

    [StaticSystem]
    public ILogoutApi LogoutApi { get; private set; } = new LogoutApiService();

    [StaticSystem]
    public IPasswordRecoveryApi PasswordRecoveryApi { get; private set; } = new PasswordRecoveryApiService();

    [StaticSystem]
    public IUserListener UserListener { get; private set; } = new UserListenerService();

    [StaticSystem]
    public IPromoApi PromoApi { get; private set; } = new PromoApiService();

    // The map
    [StaticSystem]
    public IMapSceneFactory MapSceneFactory { get; private set; } = new MapSceneFactorySystem();

    [StaticSystem]
    public ICoordinateTitleLookup CoordinateTitleLookup { get; private set; } = new CoordinateTitleLookupSystem();

    // Pins
    [StaticSystem]
    public IPinApi PinApi { get; private set; } = new PinApiService();

    /// <summary>
    /// Starts before PinsListener, which is written further down. Whatever the registry does at its
    /// start to take pins from a listener must therefore cope with a listener that exists but has
    /// not yet started.
    /// </summary>
    [StaticSystem]
    public IPinDataRegistry PinDataRegistry { get; private set; } =
        new PinDataRegistrySystem(autoCreatePinsFromListener: true);

    [StaticSystem]
    public IPinChassisRegistry PinChassisRegistry { get; private set; } = new PinChassisRegistry();

    [StaticSystem]
    public IPinsListener PinsListener { get; private set; } = new PinListenerService();

    // The map's fights and state
    [StaticSystem]
    public ILocalEncounterFactory LocalEncounterFactory { get; private set; } = new LocalEncounterFactory();

    [StaticSystem]
    public IDozurTileProvider DozurTileProvider { get; private set; } = new DozurTileProvider();

    [StaticSystem]
    public IMapspacePlayableDirector MapspacePlayableDirector { get; private set; } =
        new MapspacePlayableDirectorSystem();

    /// <summary>
    /// Updates after MapspacePlayableDirector. A value that this system changes during its update
    /// is therefore seen by the director's own update only in the next pass.
    /// </summary>
    [StaticSystem]
    public ILocalMapState LocalMapState { get; private set; } = new LocalMapStateSystem();

    [StaticSystem]
    public IUniquePinRegistry UniquePinRegistry { get; private set; } = new UniquePinRegistry();

    // Quests, mail and crafting
    [StaticSystem]
    public IDailyQuestListener DailyQuestListenerService { get; private set; } = new DailyQuestListenerService();

    [StaticSystem]
    public ICommonOutcomeBundleHandler CommonOutcomeBundleHandler { get; private set; } =
        new CommonOutcomeHandlerSystem();

    /// <summary>
    /// Comes after CommonOutcomeBundleHandler, so the handler of outcomes has started before late
    /// claims do.
    /// </summary>
    [StaticSystem]
    public ILateClaims LateClaims { get; private set; } = new LateClaimsSystem();

    [StaticSystem]
    public ICharacterMailboxListener CharacterMailboxListener { get; private set; } = new CharacterMailboxListener();

    [StaticSystem]
    public ISocialConnectionsListener SocialConnectionsListener { get; private set; } = new SocialConnectionsListener();

    [StaticSystem]
    public ILeaderboardApi LeaderboardApi { get; private set; } = new LeaderboardApiService();

    [StaticSystem]
    public ICraftApi CraftApi { get; private set; } = new CraftApiService();

    [StaticSystem]
    public IRecipeLookup RecipeLookup { get; private set; } = new RecipeLookupSystem();

    // Pins, cameras and sound
    [StaticSystem]
    public IPinFactory PinFactory { get; private set; } = new PinFactory();

    [StaticSystem]
    public ICamMaster CamMaster { get; private set; } = new CamMaster();

    [StaticSystem]
    public ICamImpulses CamImpulses { get; private set; } = new CamImpulsesSystem();

    [StaticSystem]
    public IAudio Audio { get; private set; } = new AudioSystem();

    /// <summary>
    /// Starts after Audio, and must stay below it if its start makes any use of the sound system.
    /// </summary>
    [StaticSystem]
    public IMusic Music { get; private set; } = new MusicSystem();

    // The interface
    [StaticSystem]
    public IUi Ui { get; private set; } = new UiSystem();

    [StaticSystem]
    public ISortedUiCanvasses SortedUiCanvasses { get; private set; } = new SortedUiCanvassesSystem();

    [StaticSystem]
    public IUiSpace UiSpace { get; private set; } = new UiSpaceFromEngineSystem();

    /// <summary>
    /// Although the class is a factory, the installer makes just one of it. Callers share that
    /// object, and with it any state that it keeps.
    /// </summary>
    [StaticSystem]
    public ICastBlockUi CastBlockUi { get; private set; } = new CastBlockUiFactory();

    [StaticSystem]
    public IFloatingTextUi FloatingTextUi { get; private set; } = new FloatingTextUiFactory();

    [StaticSystem]
    public IChoiceUi ChoiceUi { get; private set; } = new ChoiceUiFactory();

    /// <summary>
    /// GuardedSteps works with this interface: it hands Do an error and the action that is to
    /// follow, and if Do throws it runs that action itself. An implementation that kept the action
    /// and then threw could have it run twice.
    /// </summary>
    [StaticSystem]
    public IAlertUi AlertUi { get; private set; } = new AlertUiFactory();

    /// <summary>
    /// Null from construction until InitResolvableSource assigns it, so nothing may use it earlier.
    /// It is made last, yet its place in the order is still the one written here, between AlertUi
    /// and SharedLoadingUi. This late assignment is what needs the private setter.
    /// </summary>
    [StaticSystem]
    public ISharedWallpaperUi SharedWallpaperUi { get; private set; } = null!;

    [StaticSystem]
    public ISharedLoadingUi SharedLoadingUi { get; private set; } = new SharedLoadingUiSystem();

    [StaticSystem]
    public ISharedUserHeaderUi SharedUserHeaderUi { get; private set; } = new SharedUserHeaderUiSystem();

    [StaticSystem]
    public IInspectItemUi InspectItemUi { get; private set; } = new InspectItemUiFactory();

    [StaticSystem]
    public IInspectStoreBundleUi InspectStoreBundleUi { get; private set; } = new InspectStoreBundleUiFactory();

    [StaticSystem]
    public IInspectRecipeUi InspectRecipeUi { get; private set; } = new InspectRecipeUiFactory();

    [StaticSystem]
    public IInspectQuestUi InspectQuestUi { get; private set; } = new InspectQuestUiFactory();

    [StaticSystem]
    public ITutorials Tutorials { get; private set; } = new TutorialsSystem();

    /// <summary>
    /// Installed without any condition in this class, so whether and when it shows something is
    /// left to the system itself.
    /// </summary>
    [StaticSystem]
    public AutomaticDebugPerformanceUiSystem AutomaticDebugPerformanceUi { get; private set; } = new();

    [StaticSystem]
    public IEmblemFactory EmblemFactory { get; private set; } = new EmblemFactory();

    [StaticSystem]
    public IItemSlotFactory ItemSlotFactory { get; private set; } = new ItemSlotFactory();

    // Resources and profiling
    [StaticSystem]
    public IAppResourceRepo AppResourceRepo { get; private set; } = new AppResourceRepoSystem();

    /// <summary>
    /// Being near the end, it starts after the pools at the top, the asset and content systems and
    /// AppResourceRepo just above.
    /// </summary>
    [StaticSystem]
    public IAppPoolPreloader AppPoolPreloader { get; private set; } = new AppPoolPreloader();

    /// <summary>
    /// The last property in the list, so it starts after the other systems of this class and has
    /// its turn at the end of each update pass. A system added below it would take that place.
    /// </summary>
    [StaticSystem]
    public IDeviceProfiler DeviceProfiler { get; private set; } = new DeviceProfilerSystem();

    // The wallpaper's system needs the scene's view, which the scene gives only once the installer is made.
    public override void InitResolvableSource()
    {
        // The base's work comes first, so on the first call SharedWallpaperUi is still null while
        // it runs. Each further call would make another wallpaper system and replace the one held
        // before.
        base.InitResolvableSource();
        SharedWallpaperUi = new SharedWallpaperUiSystem(_popUpWallpaperViewController);
    }
}
