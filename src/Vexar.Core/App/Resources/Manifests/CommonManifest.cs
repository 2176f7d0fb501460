/*
 * Gathers the shared manifests and settings into one root asset, from which the rest of the common
 * resources can be reached field by field. Some fields point to further manifests with slots of
 * their own, such as the sprite and audio ones, while others are settings assets used directly.
 * The initialisers show what a new instance contains: nested manifests made with new() exist at
 * once, the playlist array is empty, and fields set to null! or marked nullable hold null until an
 * asset is assigned.
 */
namespace Vexar.Core.App;

/// <summary>
/// The manifests that are the same on every platform: the six kinds of resource, the content that ships with the game,
/// the combat music, the hex-cast sets, the dial's nodes and the data assets that the installers copy as they are.
/// </summary>
public class CommonManifest : DataAsset, IResourceManifest
{
    [AppManifestResource]
    internal CommonSpriteManifest _spriteManifest = new();

    [AppManifestResource]
    internal CommonAudioManifest _audioManifest = new();

    [AppManifestResource]
    internal CommonTextureManifest _textureManifest = new();

    [AppManifestResource]
    internal CommonPrefabManifest _prefabManifest = new();

    [AppManifestResource]
    internal CommonMaterialManifest _materialManifest = new();

    [AppManifestResource]
    internal CommonPaletteManifest _paletteManifest = new();

    /// <summary>
    /// The null! only quiets the compiler's null check. The field really is null until an asset is
    /// assigned, unlike the manifests above, which start as new instances.
    /// </summary>
    [AppManifestResource]
    internal InauguralContentManifest _inauguralContent = null!;

    // The manifests of every platform are listed for the build; the one that is installed is the one that the running
    // platform's installer offers.
    [AppManifestResource]
    internal PlatformResourceManifest? _editorResourcesManifest;

    /// <summary>
    /// Declared nullable, as are the editor and Android ones, so code that reads it has to handle a
    /// platform without a manifest.
    /// </summary>
    [AppManifestResource]
    internal PlatformResourceManifest? _iosResourcesManifest;

    [AppManifestResource]
    internal PlatformResourceManifest? _androidResourcesManifest;

    /// <summary>
    /// The only array among these fields: playlists can be added in the asset without a code
    /// change, whereas each hex-cast set and dial node below needs its own field.
    /// </summary>
    [AppManifestResource]
    internal CombatMusicPlaylistManifest[] _combatMusicPlaylists = [];

    /// <summary>
    /// Nine hex-cast sets share one type, so nothing but the field name tells an innate attack from
    /// a drink or a throwable. Swapping two of them still compiles.
    /// </summary>
    [AppManifestResource]
    internal HexCastFxManifest _innateAttackHexManifest = new();

    [AppManifestResource]
    internal HexCastFxManifest _innateSupportHexManifest = new();

    [AppManifestResource]
    internal HexCastFxManifest _innateDefendHexManifest = new();

    [AppManifestResource]
    internal HexCastFxManifest _innateSuperAttackHexManifest = new();

    [AppManifestResource]
    internal HexCastFxManifest _innateSuperSupportHexManifest = new();

    [AppManifestResource]
    internal HexCastFxManifest _foodConsumableHexManifest = new();

    [AppManifestResource]
    internal HexCastFxManifest _drinkConsumableHexManifest = new();

    [AppManifestResource]
    internal HexCastFxManifest _throwableConsumableHexManifest = new();

    [AppManifestResource]
    internal HexCastFxManifest _jackHexManifest = new();

    /// <summary>
    /// The dial has ten nodes, one field each, all of the same type and each starting as its own
    /// new instance rather than a shared one.
    /// </summary>
    [AppManifestResource]
    internal KabbalahNodeManifest _philosophersStoneKabbalahNode = new();

    [AppManifestResource]
    internal KabbalahNodeManifest _moonKabbalahNode = new();

    [AppManifestResource]
    internal KabbalahNodeManifest _sunKabbalahNode = new();

    [AppManifestResource]
    internal KabbalahNodeManifest _bodyKabbalahNode = new();

    [AppManifestResource]
    internal KabbalahNodeManifest _spiritKabbalahNode = new();

    [AppManifestResource]
    internal KabbalahNodeManifest _soulKabbalahNode = new();

    [AppManifestResource]
    internal KabbalahNodeManifest _airKabbalahNode = new();

    [AppManifestResource]
    internal KabbalahNodeManifest _waterKabbalahNode = new();

    [AppManifestResource]
    internal KabbalahNodeManifest _fireKabbalahNode = new();

    [AppManifestResource]
    internal KabbalahNodeManifest _earthKabbalahNode = new();

    [AppManifestResource]
    internal ZedozPortraitManifest _zedozPortraitManifest = null!;

    [AppManifestResource]
    internal VexarMapPullManifest _mapPullManifest = null!;

    /// <summary>
    /// Normal and high detail are two assets of one settings type, so a value meant for both levels
    /// has to be set in both.
    /// </summary>
    [AppManifestResource]
    internal VexarMapTileSettings _mapTileNormalDetail = null!;

    [AppManifestResource]
    internal VexarMapTileSettings _mapTileHighDetail = null!;

    [AppManifestResource]
    internal CamMasterSettings _mapCamSettings = null!;

    [AppManifestResource]
    internal CamMasterSettings _inertCamMasterSettings = null!;

    /// <summary>
    /// The four map camera driver settings are public, while the other fields here are internal and
    /// can be read only inside this assembly or its friends.
    /// </summary>
    [AppManifestResource]
    public CamDriverMapSettings CamDriverMapDefault = null!;

    [AppManifestResource]
    public CamDriverMapSettings CamDriverMapLarge = null!;

    [AppManifestResource]
    public CamDriverMapSettings CamDriverMapMedium = null!;

    [AppManifestResource]
    public CamDriverMapSettings CamDriverMapSmall = null!;

    /// <summary>
    /// One map per kind of weather, six in all, and none has a default: each is null until
    /// assigned.
    /// </summary>
    [AppManifestResource]
    internal WeatherMap _weatherClear = null!;

    [AppManifestResource]
    internal WeatherMap _weatherCloud = null!;

    [AppManifestResource]
    internal WeatherMap _weatherRain = null!;

    [AppManifestResource]
    internal WeatherMap _weatherSnow = null!;

    [AppManifestResource]
    internal WeatherMap _weatherBlizzard = null!;

    [AppManifestResource]
    internal WeatherMap _weatherThunderstorm = null!;

    /// <summary>
    /// Environment maps are a grid of six times of day by two skies, plain and Overcast, twelve in
    /// all. A new time of day needs both fields.
    /// </summary>
    [AppManifestResource]
    internal VexarEnvMap _envMapDozurMorning = null!;

    [AppManifestResource]
    internal VexarEnvMap _envMapDozurMorningOvercast = null!;

    [AppManifestResource]
    internal VexarEnvMap _envMapDozurSoftDay = null!;

    [AppManifestResource]
    internal VexarEnvMap _envMapDozurSoftDayOvercast = null!;

    [AppManifestResource]
    internal VexarEnvMap _envMapDozurDeepDay = null!;

    [AppManifestResource]
    internal VexarEnvMap _envMapDozurDeepDayOvercast = null!;

    [AppManifestResource]
    internal VexarEnvMap _envMapDozurEvening = null!;

    [AppManifestResource]
    internal VexarEnvMap _envMapDozurEveningOvercast = null!;

    [AppManifestResource]
    internal VexarEnvMap _envMapDozurSoftNight = null!;

    [AppManifestResource]
    internal VexarEnvMap _envMapDozurSoftNightOvercast = null!;

    [AppManifestResource]
    internal VexarEnvMap _envMapDozurDeepNight = null!;

    [AppManifestResource]
    internal VexarEnvMap _envMapDozurDeepNightOvercast = null!;

    /// <summary>
    /// Puts the type name before the asset's name, so an asset named Main reads as "CommonManifest
    /// Main" in messages.
    /// </summary>
    public override string ToString() => $"{nameof(CommonManifest)} {Name}";
}
