/*
 * Declares each setting as a typed key and registers them all by reflection, so the field itself
 * is the only declaration a key needs here. The first use of the class creates the empty list and
 * dictionary, and then the static constructor hands its public static fields to
 * ReflectionMore.AssignDefinitions, which makes the keys and fills both collections. ConfigSystem
 * checks its base config against AllKeysList and uses the keys to read and bind values. The keys
 * hold no values themselves: those live in the layers that ConfigSystem compiles.
 */
using System.Reflection;

namespace Vexar.Core.App;

/// <summary>Every configurable value. A key is stored under its field's name in snake_case, so renaming one loses the player's setting.</summary>
public static class Configs
{
    // Audio, input and feel.
    public static readonly MutatorConfigKey<bool> DoAudio = null!;
    /// <summary>
    /// The null! only quiets the compiler until the static constructor assigns the key. Because
    /// that constructor is written out, it runs before any outside code can read a field, so
    /// callers do not see the null. The assignment has to happen there: the runtime refuses to set
    /// a static readonly field by reflection once the class is initialised.
    /// </summary>
    public static readonly MutatorConfigKey<int> GameplayVolumePercent = null!;
    public static readonly MutatorConfigKey<int> UiVolumePercent = null!;
    public static readonly MutatorConfigKey<int> MusicVolumePercent = null!;
    public static readonly MutatorConfigKey<int> AmbientVolumePercent = null!;
    /// <summary>
    /// The percentages are whole numbers, so a quarter is 25 and not 0.25, and one percent is the
    /// finest step. Whoever reads one as a factor has to divide by 100f, since 25 / 100 in whole
    /// numbers is 0.
    /// </summary>
    public static readonly MutatorConfigKey<int> MapCameraSmoothPercent = null!;
    public static readonly MutatorConfigKey<int> EncounterSwipeSensitivityPercent = null!;
    /// <summary>
    /// An enum or other value type used here for the first time also needs its line in
    /// ConfigValues.NameEach, which compiles the reading and binding methods for it ahead of use.
    /// Types already listed there, such as bool, int and float, need nothing more.
    /// </summary>
    public static readonly MutatorConfigKey<EncounterCamMode> DefaultTouchCamMode = null!;
    public static readonly MutatorConfigKey<int> GyroSensitivityPercent = null!;
    public static readonly MutatorConfigKey<bool> ExperimentalGyroEnabled = null!;
    public static readonly MutatorConfigKey<bool> ExperimentalAddPeregrineCharge = null!;
    public static readonly MutatorConfigKey<bool> ExperimentalAddManaMantle = null!;
    public static readonly MutatorConfigKey<bool> DoHaptics = null!;

    // Graphics and physics.
    public static readonly MutatorConfigKey<int> GraphicsBrightness = null!;
    public static readonly MutatorConfigKey<int> GraphicsContrast = null!;
    /// <summary>
    /// The graphics preset set through ConfigSystem.SetGraphicsMutator lies over the player's
    /// layer. What Get returns for a graphics key can therefore differ from what ActiveUserConfig
    /// holds, so a settings screen has to choose which of the two it shows.
    /// </summary>
    public static readonly MutatorConfigKey<MasterGraphicsQualityConfig> MasterGraphicsQuality = null!;
    public static readonly MutatorConfigKey<ShadowQualityConfig> ShadowQuality = null!;
    public static readonly MutatorConfigKey<bool> EnableFx = null!;
    public static readonly MutatorConfigKey<bool> EnableParticles = null!;
    public static readonly MutatorConfigKey<SuperOstrelShaderQualityConfig> ShaderQuality = null!;
    /// <summary>
    /// The map and the encounter have a key each over the same enum, so they can be set apart, and
    /// one line in ConfigValues serves both.
    /// </summary>
    public static readonly MutatorConfigKey<MeshLodBiasQualityConfig> MapMeshLodBias = null!;
    public static readonly MutatorConfigKey<MeshLodBiasQualityConfig> EncounterMeshLodBias = null!;
    public static readonly MutatorConfigKey<bool> GraphicsEnablePostProcessing = null!;
    public static readonly MutatorConfigKey<BloomQualityConfig> GraphicsBloomQuality = null!;
    public static readonly MutatorConfigKey<MotionBlurQualityConfig> GraphicsMotionBlur = null!;
    public static readonly MutatorConfigKey<DofQualityConfig> GraphicsDof = null!;
    public static readonly MutatorConfigKey<int> GraphicsFramerateTargetDefault = null!;
    public static readonly MutatorConfigKey<bool> GraphicsReduceFramerateInMap = null!;
    public static readonly MutatorConfigKey<int> GraphicsFramerateTargetInMap = null!;
    public static readonly MutatorConfigKey<TextureQualityConfig> GraphicsTextureQuality = null!;
    public static readonly MutatorConfigKey<int> GraphicsTextureLimit = null!;
    public static readonly MutatorConfigKey<bool> GraphicsReflectionsEnabled = null!;
    public static readonly MutatorConfigKey<ReflectionProbeRefreshConfig> GraphicsReflectionsRefresh = null!;
    public static readonly MutatorConfigKey<ReflectionProbeSceneDetailConfig> GraphicsReflectionsSceneDetail = null!;
    public static readonly MutatorConfigKey<ReflectionProbeResolution> GraphicsReflectionsProbeResolution = null!;
    public static readonly MutatorConfigKey<int> PhysicsClothSimSolveFrequency = null!;
    public static readonly MutatorConfigKey<bool> PhysicsParticleWorldCollisionEnabled = null!;

    // Interface and display.
    public static readonly MutatorConfigKey<UiHandedness> UiHandedness = null!;
    public static readonly MutatorConfigKey<int> ConvoTextSpeedMulti = null!;
    public static readonly MutatorConfigKey<int> EncounterImpulseFeedbackScalePercent = null!;
    public static readonly MutatorConfigKey<bool> ShowLocationInUi = null!;
    public static readonly MutatorConfigKey<bool> ShowUserSafeDataCopyButtons = null!;
    public static readonly MutatorConfigKey<bool> ShowFullPawnInfo = null!;
    public static readonly MutatorConfigKey<bool> ShowBookmarkedQuests = null!;
    public static readonly MutatorConfigKey<bool> ShowEncounterMaths = null!;
    public static readonly MutatorConfigKey<bool> ShowPlayableInfo = null!;
    public static readonly MutatorConfigKey<bool> TryAutoLogin = null!;
    public static readonly MutatorConfigKey<bool> LogEngineEnabled = null!;
    public static readonly MutatorConfigKey<bool> LogWebEventsEnabled = null!;
    public static readonly MutatorConfigKey<bool> LogWebHttpEnabled = null!;

    public static readonly MutatorConfigKey<bool> ShowAds = null!;
    public static readonly MutatorConfigKey<bool> ShowLoadingText = null!;

    // Test mutators, safe area and settings visibility.
    public static readonly MutatorConfigKey<string[]> ActiveMutatorNames = null!;
    /// <summary>
    /// The switch and the four numbers are separate keys, and a binding follows just one of them.
    /// Code that depends on the whole area has to bind all five and read the others through Get
    /// when one changes.
    /// </summary>
    public static readonly MutatorConfigKey<bool> CustomSafeUiSpaceEnabled = null!;
    public static readonly MutatorConfigKey<int> CustomSafeUiWidth = null!;
    public static readonly MutatorConfigKey<int> CustomSafeUiHeight = null!;
    public static readonly MutatorConfigKey<int> CustomSafeUiXOffset = null!;
    public static readonly MutatorConfigKey<int> CustomSafeUiYOffset = null!;
    public static readonly MutatorConfigKey<bool> ShowSettingsAdvancedEnabled = null!;
    public static readonly MutatorConfigKey<bool> ShowSettingsRoleEnabled = null!;

    // Server.
    public static readonly MutatorConfigKey<ServerTarget> VexarApiServerTarget = null!;
    /// <summary>
    /// Text is a reference type, so it has no line in ConfigValues.NameEach, which accepts value
    /// types only. The same goes for the string array of ActiveMutatorNames.
    /// </summary>
    public static readonly MutatorConfigKey<string> VexarApiCustomGameRoute = null!;
    public static readonly MutatorConfigKey<string> VexarApiCustomAuthRoute = null!;
    public static readonly MutatorConfigKey<string> VexarApiCustomContentRoute = null!;
    public static readonly MutatorConfigKey<string> VexarApiCustomReraririRoute = null!;
    public static readonly MutatorConfigKey<string> VexarApiCustomSpawnRoute = null!;

    // Developer overlays.
    public static readonly MutatorConfigKey<bool> DebugUiAlwaysShowTutorials = null!;
    /// <summary>
    /// Adding another switch takes a field here and a value in the base config; without the value,
    /// ConfigSystem logs the key as missing when it is constructed. No list has to be extended,
    /// since the static constructor finds the field by itself.
    /// </summary>
    public static readonly MutatorConfigKey<bool> DebugUiShowFps = null!;
    public static readonly MutatorConfigKey<bool> DebugUiShowMemoryProfiling = null!;
    public static readonly MutatorConfigKey<bool> DebugUiShowRenderProfiling = null!;
    public static readonly MutatorConfigKey<bool> DebugUiShowTime = null!;
    public static readonly MutatorConfigKey<bool> DebugUiShowLocation = null!;
    public static readonly MutatorConfigKey<bool> DebugUiShowSockets = null!;
    public static readonly MutatorConfigKey<bool> DebugUiShowApiPendingCalls = null!;
    public static readonly MutatorConfigKey<bool> DebugUiShowGyro = null!;
    public static readonly MutatorConfigKey<bool> DebugUiShowPinRegistries = null!;
    public static readonly MutatorConfigKey<bool> DebugUiShowHexCastIndicators = null!;
    public static readonly MutatorConfigKey<bool> DebugUiShowConvoInfo = null!;
    public static readonly MutatorConfigKey<bool> DebugUiShowHiddenQuests = null!;
    public static readonly MutatorConfigKey<bool> DebugUiShowPinTools = null!;
    public static readonly MutatorConfigKey<bool> DebugUiShowKestrumNamesAndIds = null!;

    // Notifications and cheats.
    public static readonly MutatorConfigKey<bool> NotificationOnMusicNowPlayingEnabled = null!;
    public static readonly MutatorConfigKey<bool> NotificationOnNewPinDataEnabled = null!;
    public static readonly MutatorConfigKey<bool> NotificationOnRecordChangeEnabled = null!;
    public static readonly MutatorConfigKey<bool> CheatEncounterEnabled = null!;
    public static readonly MutatorConfigKey<bool> CheatMapClickToMoveEnabled = null!;

    // Map and ascension.
    public static readonly MutatorConfigKey<MapTilePullRadius> MapTilePullRadius = null!;
    /// <summary>
    /// The field may share its type's name because a type argument is looked up among types only.
    /// In an expression within this class, the bare name means the key.
    /// </summary>
    public static readonly MutatorConfigKey<MapTileDetail> MapTileDetail = null!;
    public static readonly MutatorConfigKey<MapClutterDensity> MapClutterDensity = null!;
    public static readonly MutatorConfigKey<bool> MapSimplifyPawnProps = null!;
    public static readonly MutatorConfigKey<int> MapMaxPins = null!;
    public static readonly MutatorConfigKey<bool> MapShowAscension = null!;
    public static readonly MutatorConfigKey<int> MapReachVisibilityPercent = null!;
    /// <summary>
    /// Whole millimetres, so 1500 stands for 1.5 metres, and a reader that works in metres has to
    /// divide by 1000f.
    /// </summary>
    public static readonly MutatorConfigKey<int> MapTileWaterSinkScaleInMillimeters = null!;
    public static readonly MutatorConfigKey<int> MapTileWaterHeightOffsetInMillimeters = null!;
    public static readonly MutatorConfigKey<int> DevSpawnedPinLifetimeInSeconds = null!;
    public static readonly MutatorConfigKey<AscensionOrientationMode> AscensionOrientation = null!;

    // Combat tuning.
    public static readonly MutatorConfigKey<float> PlayerCastSpeedMultiplier = null!;
    /// <summary>
    /// Get returns each multiplier alone. The player's, the baddies' and the global ones are not
    /// combined here, so code that wants the joint effect has to read each and multiply: 1.5 for
    /// the player and 2 for all damage make 3.
    /// </summary>
    public static readonly MutatorConfigKey<float> PlayerMoveSpeedMultiplier = null!;
    public static readonly MutatorConfigKey<float> PlayerDamageMultiplier = null!;
    public static readonly MutatorConfigKey<float> PlayerHealthMultiplier = null!;
    public static readonly MutatorConfigKey<float> BaddyScaleMultiplier = null!;
    public static readonly MutatorConfigKey<float> BaddyCastSpeedMultiplier = null!;
    public static readonly MutatorConfigKey<float> BaddyMoveSpeedMultiplier = null!;
    public static readonly MutatorConfigKey<float> BaddyDamageMultiplier = null!;
    public static readonly MutatorConfigKey<float> BaddyHealthMultiplier = null!;
    public static readonly MutatorConfigKey<float> BaddyPauseTimeMultiplier = null!;
    public static readonly MutatorConfigKey<bool> ForceHideEncounterEnvProps = null!;
    public static readonly MutatorConfigKey<bool> ShowMandalaValueText = null!;
    public static readonly MutatorConfigKey<float> GlobalManaCostMultiplier = null!;
    public static readonly MutatorConfigKey<float> GlobalManaRegenSpeedMultiplier = null!;
    public static readonly MutatorConfigKey<float> GlobalManaRegenDelayMultiplier = null!;
    public static readonly MutatorConfigKey<float> GlobalHexPassiveChargeSpeedMultiplier = null!;
    public static readonly MutatorConfigKey<float> GlobalManaCrystalSpawnRateMult = null!;
    public static readonly MutatorConfigKey<float> GlobalDamageMultiplier = null!;
    public static readonly MutatorConfigKey<float> GlobalCriticalChanceMultiplier = null!;
    public static readonly MutatorConfigKey<float> GlobalPoiseMultiplier = null!;
    public static readonly MutatorConfigKey<float> GlobalPoiseRegenMultiplier = null!;
    public static readonly MutatorConfigKey<float> GlobalWardRegenMultiplier = null!;
    public static readonly MutatorConfigKey<float> DeliveryTimescaleMult = null!;

    // Encounter spawning and test encounters.
    public static readonly MutatorConfigKey<float> DefaultPlayerSpawnDistanceFromCenter = null!;
    public static readonly MutatorConfigKey<float> ManualEncounterSpawnDistanceFromCenter = null!;
    public static readonly MutatorConfigKey<int> ManualEncounterBaddySpawnCount = null!;
    public static readonly MutatorConfigKey<PawnLocalConfig> ManualEncounterPlayerConfig = null!;
    public static readonly MutatorConfigKey<PawnLocalConfig> DefaultPlayerSpawnConfig = null!;
    /// <summary>
    /// An Option tells "not set" apart from a real value, so no level id has to be set aside to
    /// mean none. For ManualEncounterSeed it likewise keeps an empty text distinct from no seed.
    /// </summary>
    public static readonly MutatorConfigKey<Option<Id<LevelDefinition>>> ManualEncounterLevelId = null!;
    public static readonly MutatorConfigKey<Option<string>> ManualEncounterSeed = null!;
    /// <summary>
    /// ConfigSystem has a layer of its own for the local player's pawn, set through
    /// SetLocalPlayerPawnMutator, so an override can come and go without touching the test layers
    /// or the player's saved settings.
    /// </summary>
    public static readonly MutatorConfigKey<Option<Id<PawnDefinition>>> LocalPlayerPawnOverride = null!;

    // Mandalas.
    public static readonly MutatorConfigKey<bool> ShowMandalas = null!;
    public static readonly MutatorConfigKey<bool> ShowMandalaNames = null!;
    public static readonly MutatorConfigKey<float> GlobalStatMandalaRingThicknessMultiplier = null!;
    public static readonly MutatorConfigKey<float> HealthStatMandalaRingThickness = null!;
    public static readonly MutatorConfigKey<float> WardStatMandalaRingThickness = null!;
    public static readonly MutatorConfigKey<float> ManaStatMandalaRingThickness = null!;
    public static readonly MutatorConfigKey<float> SecondaryStatMandalaRingThickness = null!;
    public static readonly MutatorConfigKey<float> MandalaScale = null!;
    public static readonly MutatorConfigKey<float> MandalaHeightOffset = null!;
    /// <summary>
    /// The smallest and largest radius are separate keys, and nothing in this class compares them.
    /// A layer that sets only one is combined with the other from elsewhere, so both are best set
    /// in the same layer.
    /// </summary>
    public static readonly MutatorConfigKey<float> MandalaRadialMinRingRadius = null!;
    public static readonly MutatorConfigKey<float> MandalaRadialMaxRingRadius = null!;
    public static readonly MutatorConfigKey<float> MandalaBaseCircumferencePercent = null!;

    /// <summary>
    /// Created empty before the static constructor's body runs, which then fills it in the order of
    /// declaration; moving a field therefore moves its key in this list. It is shared and can be
    /// changed by any caller, so treat it as read-only.
    /// </summary>
    public static readonly List<IConfigKey> AllKeysList = [];
    /// <summary>
    /// Holds the same keys by their snake_case names, so DoAudio is found under "do_audio". Both
    /// collections are public static fields too, and so are among those passed to
    /// AssignDefinitions.
    /// </summary>
    public static readonly Dictionary<string, IConfigKey> AllKeysDict = [];
    public static IEnumerable<IConfigKey> AllKeys => AllKeysList;

    // Each key is made from its field's name; the fields are taken as they are declared, which orders the list.
    static Configs() =>
        ReflectionMore.AssignDefinitions(
            typeof(Configs).GetFields(BindingFlags.Public | BindingFlags.Static).InDeclarationOrder(),
            AllKeysList,
            AllKeysDict
        );

    /// <summary>
    /// The comparison is exact, including case: "do_audio" is found and "DoAudio" is not. A null
    /// name throws.
    /// </summary>
    public static bool DoesKeyWithNameExist(string name) => AllKeysDict.ContainsKey(name);

    /// <summary>
    /// Throws KeyNotFoundException for an unknown name, so ask DoesKeyWithNameExist first when the
    /// name comes from stored or typed text.
    /// </summary>
    public static IConfigKey GetKeyWithName(string name) => AllKeysDict[name];
}
