/*
 * Fills a resource registry from a common and a platform manifest, so that later code finds data
 * assets, sounds, sprites, materials and prefabs in the registry's groups. Install builds a new
 * set of installers, copies the data assets across, sets off the loads together and then awaits
 * them as one. The installers of the plain manifests also do the work inside the composite
 * records, which are assembled apart and handed over whole. Progress is gathered only from the
 * installers that went through GetAndPrepInstaller: their counts are added up once the loads are
 * set off, and their finish signals move the sum after that.
 */
namespace Vexar.Core.App;

/// <summary>Installs what the manifests list, all at once. It runs after <see cref="AutoResourceInstaller"/>.</summary>
public sealed class ManifestResourceInstaller
{
    /// <summary>
    /// These fields are null until Install assigns them, and a further call to Install replaces
    /// them with new installers.
    /// </summary>
    private AppMaterialInstaller _materialInstaller = null!;
    private AppModelInstaller _paletteInstaller = null!;
    private AppAudioInstaller _audioInstaller = null!;
    private AppSpriteInstaller _spriteInstaller = null!;
    private AppTextureInstaller _texInstaller = null!;
    private AppPrefabInstaller _prefabInstaller = null!;

    /// <summary>
    /// Of the entries of the six plain manifests; camera rigs and composite records are not counted. Only the
    /// installation moves the two counts, and only upwards.
    /// </summary>
    public int FinishedInstalls;

    /// <inheritdoc cref="FinishedInstalls"/>
    public int TotalInstalls;

    /// <summary>Counts the installer among those whose entries make the progress, and gives it back.</summary>
    public T GetAndPrepInstaller<T>(List<ICanInstallValToRepo> installers, T installer)
        where T : ICanInstallValToRepo
    {
        // The list keeps the installer only as something that counts and signals, while the caller
        // gets its concrete type back and can store it in a typed field.
        installers.Add(installer);
        return installer;
    }

    /// <summary>
    /// Runs without a pause up to its last await, so when the caller gets the task the data assets
    /// are stored, the loads set off and TotalInstalls complete. An exception on the way, such as
    /// from a null manifest, is kept in the task and appears only when that is awaited. The marked
    /// groups must already be in the registry, since AutoResourceInstaller would replace them and
    /// drop what is stored here.
    /// </summary>
    public async Task Install(CommonManifest commonM, PlatformResourceManifest platformM, AppResourcesRegistry reg)
    {
        List<ICanInstallValToRepo> counted = [];

        // One installer for each component type, none of them added to the counted list. This one
        // has three users: the prefab installer, the hex casts and the dial nodes.
        var fxi = new MonoInstaller<ImpulseFx, ImpulseFx.AssetReference>();
        var fxs = new MonoInstaller<SustainedFx, SustainedFx.AssetReference>();
        // Serves twice, as does mapCamRig: as an entry in the prefab installer's table, and
        // directly for the rig that the platform manifest holds.
        var encounterCamRig = new MonoInstaller<AbstractEncounterCamRig, AbstractEncounterCamRig.AssetReference>();
        var deliveryChassis = new MonoInstaller<AbstractDeliveryChassis, AbstractDeliveryChassis.AssetReference>();
        var pawnAnatomy = new MonoInstaller<PawnAnatomyController, PawnAnatomyController.AssetReference>();
        var itemAnatomy = new MonoInstaller<InventoryItemAnatomy, InventoryItemAnatomy.AssetReference>();
        var mapCamRig = new MonoInstaller<MapCamRig, MapCamRig.AssetReference>();
        var storeBanner = new MonoInstaller<StoreBannerWidget, StoreBannerWidget.AssetReference>(Folders.Widget);

        _materialInstaller = GetAndPrepInstaller(counted, new AppMaterialInstaller());
        _paletteInstaller = GetAndPrepInstaller(counted, new AppModelInstaller());
        _audioInstaller = GetAndPrepInstaller(counted, new AppAudioInstaller());
        _spriteInstaller = GetAndPrepInstaller(counted, new AppSpriteInstaller());
        _texInstaller = GetAndPrepInstaller(counted, new AppTextureInstaller());
        // Must come after the component installers above, as the table is built from them. A
        // component type added to them has to be listed here as well for the prefab installer to
        // be given it.
        _prefabInstaller = GetAndPrepInstaller(
            counted,
            new AppPrefabInstaller([
                fxi.AsAssetRefTuple(),
                fxs.AsAssetRefTuple(),
                encounterCamRig.AsAssetRefTuple(),
                deliveryChassis.AsAssetRefTuple(),
                pawnAnatomy.AsAssetRefTuple(),
                itemAnatomy.AsAssetRefTuple(),
                mapCamRig.AsAssetRefTuple(),
                storeBanner.AsAssetRefTuple(),
            ])
        );

        // The composite installers borrow the installers made above, so they can be built only
        // after them. They keep no state between calls: each call builds its own record, which
        // lets one installer serve many manifests at the same time.
        var playlistInstaller = new AppCombatMusicPlaylistInstaller(_audioInstaller);
        var hexCastFxInstaller = new AppHexCastFxInstaller(_audioInstaller, fxi, fxs);
        var kabbalahNodeInstaller = new AppKabbalahNodeInstaller(_audioInstaller, _spriteInstaller, fxi);

        // The data assets need no loading, so they are in place before the first load ends.
        var data = reg.RawDataRepo;
        data.InauguralContentManifest = commonM._inauguralContent;
        data.MapPullManifest = commonM._mapPullManifest;
        data.MapTileNormalDetail = commonM._mapTileNormalDetail;
        data.MapTileHighDetail = commonM._mapTileHighDetail;
        data.InertCamMasterSettings = commonM._inertCamMasterSettings;
        data.ZedozPortraitManifest = commonM._zedozPortraitManifest;
        data.MapCam = commonM._mapCamSettings;
        data.CamDriverMapDefault = commonM.CamDriverMapDefault;
        data.CamDriverMapLarge = commonM.CamDriverMapLarge;
        data.CamDriverMapMedium = commonM.CamDriverMapMedium;
        data.CamDriverMapSmall = commonM.CamDriverMapSmall;
        data.WeatherClear = commonM._weatherClear;
        data.WeatherCloud = commonM._weatherCloud;
        data.WeatherRain = commonM._weatherRain;
        data.WeatherSnow = commonM._weatherSnow;
        data.WeatherBlizzard = commonM._weatherBlizzard;
        data.WeatherThunderstorm = commonM._weatherThunderstorm;
        data.EnvMapDozurMorning = commonM._envMapDozurMorning;
        data.EnvMapDozurMorningOvercast = commonM._envMapDozurMorningOvercast;
        data.EnvMapDozurSoftDay = commonM._envMapDozurSoftDay;
        data.EnvMapDozurSoftDayOvercast = commonM._envMapDozurSoftDayOvercast;
        data.EnvMapDozurDeepDay = commonM._envMapDozurDeepDay;
        data.EnvMapDozurDeepDayOvercast = commonM._envMapDozurDeepDayOvercast;
        data.EnvMapDozurEvening = commonM._envMapDozurEvening;
        data.EnvMapDozurEveningOvercast = commonM._envMapDozurEveningOvercast;
        data.EnvMapDozurSoftNight = commonM._envMapDozurSoftNight;
        data.EnvMapDozurSoftNightOvercast = commonM._envMapDozurSoftNightOvercast;
        data.EnvMapDozurDeepNight = commonM._envMapDozurDeepNight;
        data.EnvMapDozurDeepNightOvercast = commonM._envMapDozurDeepNightOvercast;
        // From here the values come from the platform manifest. If that is null, the common data
        // assets are already stored, but no load has been set off.
        data.EncounterArFpsCam = platformM._encounterArFpsCam;
        data.EncounterArBoardCam = platformM._encounterArBoardCam;
        data.EncounterGyroCam = platformM._encounterGyroCam;
        data.EncounterTouchFpsCam = platformM._encounterTouchFpsCam;
        data.EncounterTouchBoardCam = platformM._encounterTouchBoardCam;
        data.SuperOstrelPlatformSettings = platformM._superOstrelPlatformSettings;

        // The group is read once and the handlers below write into this same one. Only the
        // playlists' handler asks the registry for its group at the moment it runs.
        var prefabs = reg.RawPrefabRepo;
        // Each call sets off its work as the array is built, and the order here does not decide
        // which ends first. A composite record is assigned only after all its entries are over, so
        // readers see either the group's earlier value or the finished record.
        Task[] installs =
        [
            _materialInstaller.InstallManifestToRepo(commonM._materialManifest, reg.RawMaterialRepo),
            _paletteInstaller.InstallManifestToRepo(commonM._paletteManifest, reg.RawPaletteRepo),
            _audioInstaller.InstallManifestToRepo(commonM._audioManifest, reg.RawAudioRepo),
            _spriteInstaller.InstallManifestToRepo(commonM._spriteManifest, reg.RawSpriteRepo),
            _texInstaller.InstallManifestToRepo(commonM._textureManifest, reg.RawTexturesRepo),
            _prefabInstaller.InstallManifestToRepo(commonM._prefabManifest, prefabs),
            encounterCamRig.Install(
                platformM._encounterCamRig,
                rig => prefabs.EncounterCamRig = rig,
                "_encounterCamRig"
            ),
            mapCamRig.Install(platformM._mapCamRig, rig => prefabs.MapCamRig = rig, "_mapCamRig"),
            playlistInstaller.Install(
                commonM._combatMusicPlaylists,
                playlists => reg.RawAudioRepo.DefaultCombatPlaylists = playlists
            ),
            hexCastFxInstaller.Install(commonM._innateAttackHexManifest, fx => prefabs.InnateAttackHexCastFx = fx),
            hexCastFxInstaller.Install(commonM._innateSupportHexManifest, fx => prefabs.InnateSupportHexCastFx = fx),
            hexCastFxInstaller.Install(commonM._innateDefendHexManifest, fx => prefabs.InnateDefendHexCastFx = fx),
            hexCastFxInstaller.Install(
                commonM._innateSuperAttackHexManifest,
                fx => prefabs.InnateSuperAttackHexCastFx = fx
            ),
            hexCastFxInstaller.Install(
                commonM._innateSuperSupportHexManifest,
                fx => prefabs.InnateSuperSupportHexCastFx = fx
            ),
            hexCastFxInstaller.Install(commonM._foodConsumableHexManifest, fx => prefabs.FoodConsumableHexCastFx = fx),
            hexCastFxInstaller.Install(
                commonM._drinkConsumableHexManifest,
                fx => prefabs.DrinkConsumableHexCastFx = fx
            ),
            hexCastFxInstaller.Install(
                commonM._throwableConsumableHexManifest,
                fx => prefabs.ThrowableConsumableHexCastFx = fx
            ),
            hexCastFxInstaller.Install(commonM._jackHexManifest, fx => prefabs.JackHexCastFx = fx),
            kabbalahNodeInstaller.Install(
                commonM._philosophersStoneKabbalahNode,
                node => prefabs.PhilosophersStoneKabbalahNode = node
            ),
            kabbalahNodeInstaller.Install(commonM._moonKabbalahNode, node => prefabs.MoonKabbalahNode = node),
            kabbalahNodeInstaller.Install(commonM._sunKabbalahNode, node => prefabs.SunKabbalahNode = node),
            kabbalahNodeInstaller.Install(commonM._bodyKabbalahNode, node => prefabs.BodyKabbalahNode = node),
            kabbalahNodeInstaller.Install(commonM._spiritKabbalahNode, node => prefabs.SpiritKabbalahNode = node),
            kabbalahNodeInstaller.Install(commonM._soulKabbalahNode, node => prefabs.SoulKabbalahNode = node),
            kabbalahNodeInstaller.Install(commonM._airKabbalahNode, node => prefabs.AirKabbalahNode = node),
            kabbalahNodeInstaller.Install(commonM._waterKabbalahNode, node => prefabs.WaterKabbalahNode = node),
            kabbalahNodeInstaller.Install(commonM._fireKabbalahNode, node => prefabs.FireKabbalahNode = node),
            kabbalahNodeInstaller.Install(commonM._earthKabbalahNode, node => prefabs.EarthKabbalahNode = node),
        ];

        // Every counted installer has added its field count by now; what finished at once is taken here, the rest as
        // it finishes.
        foreach (var installer in counted)
        {
            // Added rather than assigned, since the six installers share one sum. An installer
            // with 5 entries, 2 of them finished at once, adds 5 here and 2 below, and its 3 later
            // signals bring the finished count to 5.
            TotalInstalls += installer.TotalInstalls;
            FinishedInstalls += installer.FinishedInstalls;
            // Keep this right after the count is read, with no await between them: an entry that
            // finished in the gap would be in neither, and the finished count would stay short of
            // the total.
            installer.OnInstallFinished.Subscribe(() => FinishedInstalls++);
        }

        // Waits for every load even when one fails, then throws the first failure; what the others
        // stored stays in place. This task, not the two counts, tells when all is installed, as
        // they can be equal while a camera rig or a composite record is still loading.
        await Task.WhenAll(installs);
    }
}
