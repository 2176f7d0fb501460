namespace Vexar.Core.App;

/// <summary>Installs what the manifests list, all at once. It runs after <see cref="AutoResourceInstaller"/>.</summary>
public sealed class ManifestResourceInstaller
{
    private readonly AppMaterialInstaller _materialInstaller = new();
    private readonly AppModelInstaller _paletteInstaller = new();
    private readonly AppAudioInstaller _audioInstaller = new();
    private readonly AppSpriteInstaller _spriteInstaller = new();
    private readonly AppTextureInstaller _texInstaller = new();
    private readonly AppPrefabInstaller _prefabInstaller = new();
    private readonly ICanInstallValToRepo[] _counted;
    private readonly CompositeInstaller _composites;

    public ManifestResourceInstaller()
    {
        _counted =
        [
            _materialInstaller,
            _paletteInstaller,
            _audioInstaller,
            _spriteInstaller,
            _texInstaller,
            _prefabInstaller,
        ];
        _composites = new(_audioInstaller, _spriteInstaller, _prefabInstaller);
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
            new AppPrefabInstaller().InstallManifestToRepo(platformM.CameraRigs, reg.RawPrefabRepo),
            InstallPlaylists(commonM.CombatMusicPlaylists, reg.RawAudioRepo),
            .. commonM.HexCastFx.Select(entry =>
                InstallComposite<AppHexCastFx>(entry.Key, entry.Value, reg.RawPrefabRepo)
            ),
            .. commonM.KabbalahNodes.Select(entry =>
                InstallComposite<AppKabbalahNode>(entry.Key, entry.Value, reg.RawPrefabRepo)
            ),
        ]);
    }

    private static void Store(IAppResourceRepoModule repo, string name, object? value) => repo.Values[name] = value;

    private async Task InstallPlaylists(CombatMusicPlaylistManifest[] manifests, AppAudioRepo repo) =>
        Store(
            repo,
            nameof(IAppAudioRepo.DefaultCombatPlaylists),
            await Task.WhenAll(manifests.Select(_composites.GetAppResource<AppCombatMusicPlaylist>))
        );

    private async Task InstallComposite<TRecord>(string name, DataAsset manifest, AppPrefabRepo repo)
        where TRecord : struct => Store(repo, name, await _composites.GetAppResource<TRecord>(manifest));
}
