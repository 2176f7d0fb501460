namespace Vexar.Core.App;

/// <summary>Installs what the manifests list, all at once. It runs after <see cref="AutoResourceInstaller"/>.</summary>
public sealed class ManifestResourceInstaller
{
    private readonly AppMaterialInstaller _materialInstaller;
    private readonly AppModelInstaller _paletteInstaller;
    private readonly AppAudioInstaller _audioInstaller;
    private readonly AppSpriteInstaller _spriteInstaller;
    private readonly AppTextureInstaller _texInstaller;
    private readonly AppPrefabInstaller _prefabInstaller;
    private readonly List<ICanInstallValToRepo> _counted = [];
    private readonly (Type, ICanInstallValToRepo)[] _monoInstallers;
    private readonly AppCombatMusicPlaylistInstaller _playlistInstaller;
    private readonly AppHexCastFxInstaller _hexCastFxInstaller;
    private readonly AppKabbalahNodeInstaller _kabbalahNodeInstaller;
    private readonly MonoInstaller<AbstractEncounterCamRig> _encounterCamRigInstaller;
    private readonly MonoInstaller<MapCamRig> _mapCamRigInstaller;

    public ManifestResourceInstaller()
    {
        var fxi = new MonoInstaller<ImpulseFx>();
        var fxs = new MonoInstaller<SustainedFx>();
        _encounterCamRigInstaller = new();
        _mapCamRigInstaller = new();
        _monoInstallers =
        [
            fxi.AsAssetRefTuple(),
            fxs.AsAssetRefTuple(),
            _encounterCamRigInstaller.AsAssetRefTuple(),
            new MonoInstaller<AbstractDeliveryChassis>().AsAssetRefTuple(),
            new MonoInstaller<PawnAnatomyController>().AsAssetRefTuple(),
            new MonoInstaller<InventoryItemAnatomy>().AsAssetRefTuple(),
            _mapCamRigInstaller.AsAssetRefTuple(),
            new MonoInstaller<StoreBannerWidget>(Folders.Widget).AsAssetRefTuple(),
        ];

        _materialInstaller = GetAndPrepInstaller(_counted, new AppMaterialInstaller());
        _paletteInstaller = GetAndPrepInstaller(_counted, new AppModelInstaller());
        _audioInstaller = GetAndPrepInstaller(_counted, new AppAudioInstaller());
        _spriteInstaller = GetAndPrepInstaller(_counted, new AppSpriteInstaller());
        _texInstaller = GetAndPrepInstaller(_counted, new AppTextureInstaller());
        _prefabInstaller = GetAndPrepInstaller(_counted, new AppPrefabInstaller(_monoInstallers));

        _playlistInstaller = new(_audioInstaller);
        _hexCastFxInstaller = new(_audioInstaller, fxi, fxs);
        _kabbalahNodeInstaller = new(_audioInstaller, _spriteInstaller, fxi);
    }

    /// <summary>Counts the installer among those whose entries make the progress, and gives it back.</summary>
    public static T GetAndPrepInstaller<T>(List<ICanInstallValToRepo> installers, T installer)
        where T : ICanInstallValToRepo
    {
        installers.Add(installer);
        return installer;
    }

    /// <summary>The entries of the six plain manifests; camera rigs and composite records are not counted.</summary>
    public int TotalInstalls => _counted.Sum(installer => installer.TotalInstalls);

    public int FinishedInstalls => _counted.Sum(installer => installer.FinishedInstalls);

    public Task Install(CommonManifest commonM, PlatformResourceManifest platformM, AppResourcesRegistry reg)
    {
        foreach (var (name, asset) in commonM.Data.Entries.Concat(platformM.Data.Entries))
            Store(reg.RawDataRepo, name, asset);

        return Task.WhenAll([
            _materialInstaller.InstallManifestToRepo(commonM.MaterialManifest, reg.RawMaterialRepo),
            _paletteInstaller.InstallManifestToRepo(commonM.PaletteManifest, reg.RawPaletteRepo),
            _audioInstaller.InstallManifestToRepo(commonM.AudioManifest, reg.RawAudioRepo),
            _spriteInstaller.InstallManifestToRepo(commonM.SpriteManifest, reg.RawSpriteRepo),
            _texInstaller.InstallManifestToRepo(commonM.TextureManifest, reg.RawTexturesRepo),
            _prefabInstaller.InstallManifestToRepo(commonM.PrefabManifest, reg.RawPrefabRepo),
            // The rigs are not counted in the progress.
            _encounterCamRigInstaller.Install(
                Rig(platformM, nameof(IAppPrefabRepo.EncounterCamRig)),
                rig => Store(reg.RawPrefabRepo, nameof(IAppPrefabRepo.EncounterCamRig), rig),
                "_encounterCamRig"
            ),
            _mapCamRigInstaller.Install(
                Rig(platformM, nameof(IAppPrefabRepo.MapCamRig)),
                rig => Store(reg.RawPrefabRepo, nameof(IAppPrefabRepo.MapCamRig), rig),
                "_mapCamRig"
            ),
            _playlistInstaller.Install(
                commonM.CombatMusicPlaylists,
                playlists => Store(reg.RawAudioRepo, nameof(IAppAudioRepo.DefaultCombatPlaylists), playlists)
            ),
            .. commonM.HexCastFx.Select(entry =>
                _hexCastFxInstaller.Install(entry.Value, fx => Store(reg.RawPrefabRepo, entry.Key, fx))
            ),
            .. commonM.KabbalahNodes.Select(entry =>
                _kabbalahNodeInstaller.Install(entry.Value, node => Store(reg.RawPrefabRepo, entry.Key, node))
            ),
        ]);
    }

    // A platform without the rig installs the empty one.
    private static AssetReference<SceneObject> Rig(PlatformResourceManifest platformM, string name) =>
        platformM.CameraRigs.Entries.GetValueOrDefault(name) as AssetReference<SceneObject> ?? new("");

    private static void Store(IAppResourceRepoModule repo, string name, object? value) =>
        AppResourceRepoModules.Set(repo, name, value);
}
