/*
 * Gathers the game's tuning numbers, labels and shared objects in one static class. The constants
 * are compiled into the code that uses them, so reading one does not initialise the class, and an
 * assembly built against an old value keeps it until it is rebuilt. The static readonly values are
 * made together on first use, in the order written here, and some depend on earlier ones, as the
 * sunrise and sunset timestamps do on their dates. FallbackLocation copies the build's settings at
 * that moment and does not follow later changes.
 */
namespace Vexar.Core.App;

/// <summary>The game's fixed values.</summary>
public static partial class AppConsts
{
    // The build.
    public const string AppInfoPath = "app_info";
    public const string CloudBuildManifestPath = "EngineCloudBuildManifest.json";
    public const string CurrentBuildName = "Tamrik";
    public const string AndroidPlatformEngineStr = "Android";
    public const ServerTarget DefaultAppServerTarget = ServerTarget.Production;
    /// <summary>
    /// Separate from DefaultAppServerTarget: this default is Staging while that one is Production,
    /// so changing one leaves the other as it is.
    /// </summary>
    public const ServerTarget InauguralContentPullDefaultServerTarget = ServerTarget.Staging;

    // Accounts and names.
    public const int MinimumUsernameCharacters = 3;
    public const int MaximumUsernameCharacters = 32;
    public const int MinimumPasswordCharacters = 3;
    public const string PlayerPawnLocalLabel = "local_player";
    public const string DefaultPawnLocalLabel = "default_pawn";
    public const string BaddyLocalLabel = "baddy";
    public const string UnknownPawnName = "???";
    public const string DefaultLevelStr = "Scenes/level_empty";
    /// <summary>
    /// Lies outside the values that a count or an index can take, so 0 keeps its ordinary meaning.
    /// </summary>
    public const int EmptyInventoryItemValue = -1;

    // Frame rate, view and time of day.
    public const float GoodFps = 50.0f;
    public const float AcceptableFps = 30.0f;
    public const float MinVrFieldOfView = 30.0f;
    public const float MaxVrFieldOfView = 110.0f;
    public const float DefaultVrFieldOfView = 55.0f;
    /// <summary>
    /// Halfway between SunriseHour and SunsetHour, (7 + 19) / 2 = 13. It is written out and not
    /// computed, so it has to be moved by hand when either of them changes.
    /// </summary>
    public const float MiddayHour = 13.0f;
    public const float SunriseHour = 7.0f;
    public const float SunsetHour = 19.0f;
    public const float UiDefaultBottomMargin = 500.0f;
    public const float InputMainHoldTime = 0.22f;
    public const float FloatEqualityEpsilon = 0.001f;
    /// <summary>
    /// The f makes this a float division, about 0.0167; 1 / 60 in whole numbers would give 0.
    /// </summary>
    public const float OneOverSixty = 1f / 60;

    // How often the location is posted, in seconds and kilometres.
    public const float LocalMinTimeBetweenLocationRefresh = 1.0f;
    public const float LocalMaxTimeForLocationRefresh = 3.0f;
    /// <summary>
    /// In kilometres, so 0.00001 is one centimetre, while the server's 0.01 is ten metres. The
    /// server's limits are the looser ones in time as well, 30 seconds against 3.
    /// </summary>
    public const float LocalMaxDistanceForLocationRefresh = 0.00001f;
    public const float ServerMinTimeBetweenLocationRefresh = 1.0f;
    public const float ServerMaxTimeForLocationRefresh = 30.0f;
    public const float ServerMaxDistanceForLocationRefresh = 0.01f;
    public const float ServerLocationRefreshDelay = 1.0f;
    public const int PinPullRadius = 300;

    // Combat, mandalas and mana.
    public const float LowHealthThreshold = 0.25f;
    public const float DefaultPlayerHeight = 1.5f;
    public const float DefaultCritChance = 0.05f;
    public const float DefaultCritMulti = 2.0f;
    public const float CastingFxsAtPawnScaleMult = 0.5f;
    public const float CastingFxsAtAimScaleMult = 1.0f;
    public const float CastingFxsAtOriginScaleMult = 1.0f;
    public const int ManaMandalaPipAtlasSize = 8;
    public const float MandalaTurbulenceChangeScale = 0.3f;
    public const float MandalaTurbulenceDecay = 0.1f;
    public const float MandalaTurbulenceMin = 0.01f;
    public const float MandalaTurbulenceMax = 0.5f;
    public const float MandalaTurbulenceThreshold = 0.01f;
    public const float MandalaIconBaseSize = 25.0f;
    public const float MandalaIconHeight = 100.0f;
    public const float MandalaIconAngleArea = 210.0f;
    public const float MandalaIconArea = 1.2f;
    public const float ManaSpawnMinHeight = 1.0f;
    public const float ManaSpawnMaxHeight = 2.0f;
    /// <summary>
    /// Equals ManaSpawnMaxHeight less ManaSpawnMinHeight, 2.0 - 1.0, but is written out, so the
    /// three have to be changed together.
    /// </summary>
    public const float ManaSpawnHeightDiff = 1.0f;
    /// <summary>
    /// A float division, about 0.333; without the f it would be 0.
    /// </summary>
    public const float ManaFallSpeedCurve = 1f / 3;
    public const float ManaLookAudioCurve = 2.0f;
    public const float ManaLookAudioScale = 0.2f;
    public const float ManaLookAudioMin = 0.02f;
    public const int DefaultDerezBodyTexQuality = 6;
    public const float DerezSimSpaceScaleMultiplier = 1.5f;

    // Pools, loading, the map and the store.
    public const int DefaultPoolPrepareScale = 2;
    public const int ManyPoolPrepareScale = 5;
    public const int DefaultPoolPrepareCount = 3;
    public const int ManyPoolPrepareCount = 7;
    /// <summary>
    /// A constant, so the compiler settles each test of it, and switching it needs a rebuild.
    /// </summary>
    public const bool ThrottleAddressableLoad = false;
    public const int AddressableMaxLoad = 25;
    public const float MapMaxWorldspaceDistanceFromOrigin = 2500.0f;
    public const float MapLookAtPinCameraOffset = 7.0f;
    public const float MapLookAtPinCameraHeight = 10.0f;
    public const int StoreMaxQuantityIfNoLimit = 50;

    // Built once, in this order.
    public static readonly Vector2 ViewportCentre = new(0.5f, 0.5f);

    /// <summary>Stands for a date that was never set.</summary>
    public static readonly DateTime InauguralContentDate = ContentDates.Inaugural;
    /// <summary>
    /// The Z is copied into the text as it stands and converts nothing, so a time has to be in UTC
    /// before it is formatted: 08:00 local time would come out as 08:00:00Z, whatever the offset.
    /// The colons follow the culture's time separator unless the invariant culture is given.
    /// </summary>
    public const string ApiDateTimeFormat = "yyyy-MM-ddTHH:mm:ssZ";
    /// <summary>
    /// Has to stand above the timestamps: static fields are filled from top to bottom, and a
    /// timestamp placed earlier would be computed from the default DateTime. Sunrise at 8 and
    /// sunset at 20 are set apart from SunriseHour and SunsetHour, which are 7 and 19.
    /// </summary>
    public static readonly DateTime DefaultWeatherSunriseDateTime = new(2023, 9, 8, 8, 0, 0);
    public static readonly DateTime DefaultWeatherSunsetDateTime = new(2023, 9, 8, 20, 0, 0);
    /// <summary>
    /// 8 September 2023 at 08:00 gives 1694160000; the sunset twelve hours later is 43200 more,
    /// 1694203200.
    /// </summary>
    public static readonly int DefaultWeatherSunriseUnixTimeStamp = UnixTime(DefaultWeatherSunriseDateTime);
    public static readonly int DefaultWeatherSunsetUnixTimeStamp = UnixTime(DefaultWeatherSunsetDateTime);
    public static readonly Color NullHexInfusedColor = new(0, 0, 0, 1);
    public const string UiShopMusicLabel = "ui_shoppe";
    public const string UiGeneralMusicLabel = "ui_general";
    public const string UiZedozMusicLabel = "ui_zedoz";
    public const string UiSettingsMusicLabel = "ui_settings";
    public const string UiCreditsMusicLabel = "ui_credits";
    public const string PlayableMusicLabel = "playable";
    public const string ConvoIntroNodeLabel = "intro";
    /// <summary>
    /// Taken from ConvoNodeLabels, as the main label is, so that the two classes cannot drift
    /// apart; the intro label is spelled out here.
    /// </summary>
    public const string ConvoEndNodeLabel = ConvoNodeLabels.End;
    public const string ConvoMainNodeLabel = ConvoNodeLabels.Main;
    public static readonly Vector3 DefaultDeliveryScale = new(0.5f);
    public static readonly Vector3 DefaultSmallDeliveryScale = new(0.2f);

    /// <summary>The frame of an item that names none, or one that is missing.</summary>
    public static readonly Id<ItemFrame> DefaultItemFrameId = ItemFrame.Default.Id;

    /// <summary>Where the player stands when the device gives no location: the build's starting place.</summary>
    public static readonly Coordinate FallbackLocation = new(
        (float)BuildSettings.Current.StartLatitude,
        (float)BuildSettings.Current.StartLongitude
    );
    public const float PillarDistance = 2f;
    public const float PillarRotationalSpeed = 0.5f;
    public const float PillarScale = 1f;
    /// <summary>
    /// The offsets go from 0 to 300 in steps of 60, which shares 360 evenly among the six. Adding
    /// or removing a planet means working out the step again: eight planets would need 45.
    /// </summary>
    public static readonly EnvPlanet[] Planets =
    [
        Planet("prop_planet_deep", 0),
        Planet("prop_planet_mundane", 60),
        Planet("prop_planet_fell", 120),
        Planet("prop_planet_fey", 180),
        Planet("prop_planet_peak", 240),
        Planet("prop_planet_clouds", 300),
    ];
    public static readonly Vector3 UiFxOffset = new(0, 0, -0.5f);
    public static readonly Quaternion RotUp = Quaternion.Facing(Vector3.UnitY, Vector3.UnitZ);
    /// <summary>
    /// A half turn ends in the same facing whichever way it goes, so unlike YawPlus90 its sign
    /// makes no difference.
    /// </summary>
    public static readonly Quaternion YawPlus180 = Quaternion.FromEuler(0, 180, 0);

    /// <summary>Despite its name, a quarter turn to the left.</summary>
    public static readonly Quaternion YawPlus90 = Quaternion.FromEuler(0, -90, 0);
    public static readonly HorizonParams DefaultEncounterHorizon = new(true, 0, 0.061f, 2.45f);

    /// <summary>Places with different climates and hours, for developers to jump to.</summary>
    public static readonly (string Name, Coordinate Location)[] TestLocations =
    [
        ("Null Island", new(0, 0)),
        ("Reykjavik", new(64.1466f, -21.9426f)),
        ("Cairo", new(30.0444f, 31.2357f)),
        ("Kyoto", new(35.0116f, 135.7681f)),
        ("Hobart", new(-42.8821f, 147.3272f)),
        ("Quito", new(-0.1807f, -78.4678f)),
        ("Honolulu", new(21.3069f, -157.8583f)),
        ("Suva", new(-18.1248f, 178.4501f)),
    ];

    // Set apart so that the values are made on the class's first use and not before: the fallback place reads the
    // build's settings, which start-up may still be filling in.
    static AppConsts() { }

    /// <summary>
    /// Subtracting DateTimes ignores their Kind, so the argument is taken as UTC and a local time
    /// would be off by its offset. The cast drops fractions of a second, and an int holds such
    /// seconds only until January 2038.
    /// </summary>
    private static int UnixTime(DateTime utc) => (int)(utc - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>
    /// Gives each planet the same scale, distance and speed, so that only the prop and the offset
    /// about the y axis tell them apart.
    /// </summary>
    private static EnvPlanet Planet(string prop, float offset) =>
        new(
            new(prop, Folders.Prefab.Some()),
            PillarScale,
            new(PillarDistance, Vector3.UnitY, PillarRotationalSpeed, new(0, offset, 0))
        );
}
