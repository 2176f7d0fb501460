using System.Runtime.CompilerServices;

namespace Vexar.Core.App;

/// <summary>Every configurable value. A key is stored under its field's name in snake_case, so renaming one loses the player's setting.</summary>
public static class Configs
{
    // Filled by the keys' initialisers, so it must come before them.
    private static readonly OrderedDictionary<string, IConfigKey> Keys = [];

    // Audio, input and feel.
    public static readonly MutatorConfigKey<bool> DoAudio = Key<bool>();
    public static readonly MutatorConfigKey<int> GameplayVolumePercent = Key<int>();
    public static readonly MutatorConfigKey<int> UiVolumePercent = Key<int>();
    public static readonly MutatorConfigKey<int> MusicVolumePercent = Key<int>();
    public static readonly MutatorConfigKey<int> AmbientVolumePercent = Key<int>();
    public static readonly MutatorConfigKey<int> MapCameraSmoothPercent = Key<int>();
    public static readonly MutatorConfigKey<int> EncounterSwipeSensitivityPercent = Key<int>();
    public static readonly MutatorConfigKey<EncounterCamMode> DefaultTouchCamMode = Key<EncounterCamMode>();
    public static readonly MutatorConfigKey<int> GyroSensitivityPercent = Key<int>();
    public static readonly MutatorConfigKey<bool> ExperimentalGyroEnabled = Key<bool>();
    public static readonly MutatorConfigKey<bool> ExperimentalAddPeregrineCharge = Key<bool>();
    public static readonly MutatorConfigKey<bool> ExperimentalAddManaMantle = Key<bool>();
    public static readonly MutatorConfigKey<bool> DoHaptics = Key<bool>();

    // Graphics and physics.
    public static readonly MutatorConfigKey<int> GraphicsBrightness = Key<int>();
    public static readonly MutatorConfigKey<int> GraphicsContrast = Key<int>();
    public static readonly MutatorConfigKey<MasterGraphicsQualityConfig> MasterGraphicsQuality =
        Key<MasterGraphicsQualityConfig>();
    public static readonly MutatorConfigKey<ShadowQualityConfig> ShadowQuality = Key<ShadowQualityConfig>();
    public static readonly MutatorConfigKey<bool> EnableFx = Key<bool>();
    public static readonly MutatorConfigKey<bool> EnableParticles = Key<bool>();
    public static readonly MutatorConfigKey<SuperOstrelShaderQualityConfig> ShaderQuality =
        Key<SuperOstrelShaderQualityConfig>();
    public static readonly MutatorConfigKey<MeshLodBiasQualityConfig> MapMeshLodBias = Key<MeshLodBiasQualityConfig>();
    public static readonly MutatorConfigKey<MeshLodBiasQualityConfig> EncounterMeshLodBias =
        Key<MeshLodBiasQualityConfig>();
    public static readonly MutatorConfigKey<bool> GraphicsEnablePostProcessing = Key<bool>();
    public static readonly MutatorConfigKey<BloomQualityConfig> GraphicsBloomQuality = Key<BloomQualityConfig>();
    public static readonly MutatorConfigKey<MotionBlurQualityConfig> GraphicsMotionBlur =
        Key<MotionBlurQualityConfig>();
    public static readonly MutatorConfigKey<DofQualityConfig> GraphicsDof = Key<DofQualityConfig>();
    public static readonly MutatorConfigKey<int> GraphicsFramerateTargetDefault = Key<int>();
    public static readonly MutatorConfigKey<bool> GraphicsReduceFramerateInMap = Key<bool>();
    public static readonly MutatorConfigKey<int> GraphicsFramerateTargetInMap = Key<int>();
    public static readonly MutatorConfigKey<TextureQualityConfig> GraphicsTextureQuality = Key<TextureQualityConfig>();
    public static readonly MutatorConfigKey<int> GraphicsTextureLimit = Key<int>();
    public static readonly MutatorConfigKey<bool> GraphicsReflectionsEnabled = Key<bool>();
    public static readonly MutatorConfigKey<ReflectionProbeRefreshConfig> GraphicsReflectionsRefresh =
        Key<ReflectionProbeRefreshConfig>();
    public static readonly MutatorConfigKey<ReflectionProbeSceneDetailConfig> GraphicsReflectionsSceneDetail =
        Key<ReflectionProbeSceneDetailConfig>();
    public static readonly MutatorConfigKey<ReflectionProbeResolution> GraphicsReflectionsProbeResolution =
        Key<ReflectionProbeResolution>();
    public static readonly MutatorConfigKey<int> PhysicsClothSimSolveFrequency = Key<int>();
    public static readonly MutatorConfigKey<bool> PhysicsParticleWorldCollisionEnabled = Key<bool>();

    // Interface and display.
    public static readonly MutatorConfigKey<UiHandedness> UiHandedness = Key<UiHandedness>();
    public static readonly MutatorConfigKey<int> ConvoTextSpeedMulti = Key<int>();
    public static readonly MutatorConfigKey<int> EncounterImpulseFeedbackScalePercent = Key<int>();
    public static readonly MutatorConfigKey<bool> ShowLocationInUi = Key<bool>();
    public static readonly MutatorConfigKey<bool> ShowUserSafeDataCopyButtons = Key<bool>();
    public static readonly MutatorConfigKey<bool> ShowFullPawnInfo = Key<bool>();
    public static readonly MutatorConfigKey<bool> ShowBookmarkedQuests = Key<bool>();
    public static readonly MutatorConfigKey<bool> ShowEncounterMaths = Key<bool>();
    public static readonly MutatorConfigKey<bool> ShowPlayableInfo = Key<bool>();
    public static readonly MutatorConfigKey<bool> TryAutoLogin = Key<bool>();
    public static readonly MutatorConfigKey<bool> LogEngineEnabled = Key<bool>();
    public static readonly MutatorConfigKey<bool> LogWebEventsEnabled = Key<bool>();
    public static readonly MutatorConfigKey<bool> LogWebHttpEnabled = Key<bool>();

    /// <summary>Whether the web call log holds the bodies too, which may be hundreds of kilobytes a call.</summary>
    public static readonly MutatorConfigKey<bool> LogWebHttpBodiesEnabled = Key<bool>();
    public static readonly MutatorConfigKey<bool> ShowAds = Key<bool>();
    public static readonly MutatorConfigKey<bool> ShowLoadingText = Key<bool>();

    // Test mutators, safe area and settings visibility.
    public static readonly MutatorConfigKey<string[]> ActiveMutatorNames = Key<string[]>();
    public static readonly MutatorConfigKey<bool> CustomSafeUiSpaceEnabled = Key<bool>();
    public static readonly MutatorConfigKey<int> CustomSafeUiWidth = Key<int>();
    public static readonly MutatorConfigKey<int> CustomSafeUiHeight = Key<int>();
    public static readonly MutatorConfigKey<int> CustomSafeUiXOffset = Key<int>();
    public static readonly MutatorConfigKey<int> CustomSafeUiYOffset = Key<int>();
    public static readonly MutatorConfigKey<bool> ShowSettingsAdvancedEnabled = Key<bool>();
    public static readonly MutatorConfigKey<bool> ShowSettingsRoleEnabled = Key<bool>();

    // Server.
    public static readonly MutatorConfigKey<ServerTarget> VexarApiServerTarget = Key<ServerTarget>();
    public static readonly MutatorConfigKey<string> VexarApiCustomGameRoute = Key<string>();
    public static readonly MutatorConfigKey<string> VexarApiCustomAuthRoute = Key<string>();
    public static readonly MutatorConfigKey<string> VexarApiCustomContentRoute = Key<string>();
    public static readonly MutatorConfigKey<string> VexarApiCustomReraririRoute = Key<string>();
    public static readonly MutatorConfigKey<string> VexarApiCustomSpawnRoute = Key<string>();

    // Developer overlays.
    public static readonly MutatorConfigKey<bool> DebugUiAlwaysShowTutorials = Key<bool>();
    public static readonly MutatorConfigKey<bool> DebugUiShowFps = Key<bool>();
    public static readonly MutatorConfigKey<bool> DebugUiShowMemoryProfiling = Key<bool>();
    public static readonly MutatorConfigKey<bool> DebugUiShowRenderProfiling = Key<bool>();
    public static readonly MutatorConfigKey<bool> DebugUiShowTime = Key<bool>();
    public static readonly MutatorConfigKey<bool> DebugUiShowLocation = Key<bool>();
    public static readonly MutatorConfigKey<bool> DebugUiShowSockets = Key<bool>();
    public static readonly MutatorConfigKey<bool> DebugUiShowApiPendingCalls = Key<bool>();
    public static readonly MutatorConfigKey<bool> DebugUiShowGyro = Key<bool>();
    public static readonly MutatorConfigKey<bool> DebugUiShowPinRegistries = Key<bool>();
    public static readonly MutatorConfigKey<bool> DebugUiShowHexCastIndicators = Key<bool>();
    public static readonly MutatorConfigKey<bool> DebugUiShowConvoInfo = Key<bool>();
    public static readonly MutatorConfigKey<bool> DebugUiShowHiddenQuests = Key<bool>();
    public static readonly MutatorConfigKey<bool> DebugUiShowPinTools = Key<bool>();
    public static readonly MutatorConfigKey<bool> DebugUiShowKestrumNamesAndIds = Key<bool>();

    // Notifications and cheats.
    public static readonly MutatorConfigKey<bool> NotificationOnMusicNowPlayingEnabled = Key<bool>();
    public static readonly MutatorConfigKey<bool> NotificationOnNewPinDataEnabled = Key<bool>();
    public static readonly MutatorConfigKey<bool> NotificationOnRecordChangeEnabled = Key<bool>();
    public static readonly MutatorConfigKey<bool> CheatEncounterEnabled = Key<bool>();
    public static readonly MutatorConfigKey<bool> CheatMapClickToMoveEnabled = Key<bool>();

    // Map and ascension.
    public static readonly MutatorConfigKey<MapTilePullRadius> MapTilePullRadius = Key<MapTilePullRadius>();
    public static readonly MutatorConfigKey<MapTileDetail> MapTileDetail = Key<MapTileDetail>();
    public static readonly MutatorConfigKey<MapClutterDensity> MapClutterDensity = Key<MapClutterDensity>();
    public static readonly MutatorConfigKey<bool> MapSimplifyPawnProps = Key<bool>();
    public static readonly MutatorConfigKey<int> MapMaxPins = Key<int>();
    public static readonly MutatorConfigKey<bool> MapShowAscension = Key<bool>();
    public static readonly MutatorConfigKey<int> MapReachVisibilityPercent = Key<int>();
    public static readonly MutatorConfigKey<int> MapTileWaterSinkScaleInMillimeters = Key<int>();
    public static readonly MutatorConfigKey<int> MapTileWaterHeightOffsetInMillimeters = Key<int>();
    public static readonly MutatorConfigKey<int> DevSpawnedPinLifetimeInSeconds = Key<int>();
    public static readonly MutatorConfigKey<AscensionOrientationMode> AscensionOrientation =
        Key<AscensionOrientationMode>();

    // Combat tuning.
    public static readonly MutatorConfigKey<float> PlayerCastSpeedMultiplier = Key<float>();
    public static readonly MutatorConfigKey<float> PlayerMoveSpeedMultiplier = Key<float>();
    public static readonly MutatorConfigKey<float> PlayerDamageMultiplier = Key<float>();
    public static readonly MutatorConfigKey<float> PlayerHealthMultiplier = Key<float>();
    public static readonly MutatorConfigKey<float> BaddyScaleMultiplier = Key<float>();
    public static readonly MutatorConfigKey<float> BaddyCastSpeedMultiplier = Key<float>();
    public static readonly MutatorConfigKey<float> BaddyMoveSpeedMultiplier = Key<float>();
    public static readonly MutatorConfigKey<float> BaddyDamageMultiplier = Key<float>();
    public static readonly MutatorConfigKey<float> BaddyHealthMultiplier = Key<float>();
    public static readonly MutatorConfigKey<float> BaddyPauseTimeMultiplier = Key<float>();
    public static readonly MutatorConfigKey<bool> ForceHideEncounterEnvProps = Key<bool>();
    public static readonly MutatorConfigKey<bool> ShowMandalaValueText = Key<bool>();
    public static readonly MutatorConfigKey<float> GlobalManaCostMultiplier = Key<float>();
    public static readonly MutatorConfigKey<float> GlobalManaRegenSpeedMultiplier = Key<float>();
    public static readonly MutatorConfigKey<float> GlobalManaRegenDelayMultiplier = Key<float>();
    public static readonly MutatorConfigKey<float> GlobalHexPassiveChargeSpeedMultiplier = Key<float>();
    public static readonly MutatorConfigKey<float> GlobalManaCrystalSpawnRateMult = Key<float>();
    public static readonly MutatorConfigKey<float> GlobalDamageMultiplier = Key<float>();
    public static readonly MutatorConfigKey<float> GlobalCriticalChanceMultiplier = Key<float>();
    public static readonly MutatorConfigKey<float> GlobalPoiseMultiplier = Key<float>();
    public static readonly MutatorConfigKey<float> GlobalPoiseRegenMultiplier = Key<float>();
    public static readonly MutatorConfigKey<float> GlobalWardRegenMultiplier = Key<float>();
    public static readonly MutatorConfigKey<float> DeliveryTimescaleMult = Key<float>();

    // Encounter spawning and test encounters.
    public static readonly MutatorConfigKey<float> DefaultPlayerSpawnDistanceFromCenter = Key<float>();
    public static readonly MutatorConfigKey<float> ManualEncounterSpawnDistanceFromCenter = Key<float>();
    public static readonly MutatorConfigKey<int> ManualEncounterBaddySpawnCount = Key<int>();
    public static readonly MutatorConfigKey<PawnLocalConfig> ManualEncounterPlayerConfig = Key<PawnLocalConfig>();
    public static readonly MutatorConfigKey<PawnLocalConfig> DefaultPlayerSpawnConfig = Key<PawnLocalConfig>();
    public static readonly MutatorConfigKey<Option<Id<LevelDefinition>>> ManualEncounterLevelId = Key<
        Option<Id<LevelDefinition>>
    >();
    public static readonly MutatorConfigKey<Option<string>> ManualEncounterSeed = Key<Option<string>>();
    public static readonly MutatorConfigKey<Option<Id<PawnDefinition>>> LocalPlayerPawnOverride = Key<
        Option<Id<PawnDefinition>>
    >();

    // Mandalas.
    public static readonly MutatorConfigKey<bool> ShowMandalas = Key<bool>();
    public static readonly MutatorConfigKey<bool> ShowMandalaNames = Key<bool>();
    public static readonly MutatorConfigKey<float> GlobalStatMandalaRingThicknessMultiplier = Key<float>();
    public static readonly MutatorConfigKey<float> HealthStatMandalaRingThickness = Key<float>();
    public static readonly MutatorConfigKey<float> WardStatMandalaRingThickness = Key<float>();
    public static readonly MutatorConfigKey<float> ManaStatMandalaRingThickness = Key<float>();
    public static readonly MutatorConfigKey<float> SecondaryStatMandalaRingThickness = Key<float>();
    public static readonly MutatorConfigKey<float> MandalaScale = Key<float>();
    public static readonly MutatorConfigKey<float> MandalaHeightOffset = Key<float>();
    public static readonly MutatorConfigKey<float> MandalaRadialMinRingRadius = Key<float>();
    public static readonly MutatorConfigKey<float> MandalaRadialMaxRingRadius = Key<float>();
    public static readonly MutatorConfigKey<float> MandalaBaseCircumferencePercent = Key<float>();

    public static IReadOnlyList<IConfigKey> AllKeysList => Keys.Values;
    public static IReadOnlyDictionary<string, IConfigKey> AllKeysDict => Keys;
    public static IEnumerable<IConfigKey> AllKeys => AllKeysList;

    public static bool DoesKeyWithNameExist(string name) => Keys.ContainsKey(name);

    public static IConfigKey GetKeyWithName(string name) => Keys[name];

    private static MutatorConfigKey<T> Key<T>([CallerMemberName] string fieldName = "")
    {
        var key = new MutatorConfigKey<T>(fieldName.ToSnakeCase());
        Keys.Add(key.Value, key);
        return key;
    }
}
