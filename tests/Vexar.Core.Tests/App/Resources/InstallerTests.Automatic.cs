namespace Vexar.Core.Tests;

// Automatic resources: loaded by the name of their property, after leave to load, and pooled as they are filed.
public sealed partial class InstallerTests
{
    [Fact]
    public void AutomaticResourcesWaitForPermissionAndSurviveAMissingOne()
    {
        var stage = new ResourceStage(_host);
        GameAssets.Register().Prefab("test_spark", root => root.Add<Spark>());
        GameAssets.Register().Prefab("test_screen", root => root.Add<Spark>());
        var permitter = new Gate();
        var installer = new AutoResourceInstaller(stage.AssetPool) { LoadPermitter = permitter };
        var repo = new TestRepo();

        var install = installer.HandleAutoInstallModule(repo, "TestRepo", Folders.Prefab);
        _host.Step(2);
        Assert.Equal(0, installer.TotalInstalls);
        permitter.Held!.Respond();
        _host.Await(install);

        Assert.NotNull(repo.TestScreen);
        Assert.False(repo.TestAbsent.HasVal);
        Assert.Equal((3, 3), (installer.FinishedInstalls, installer.TotalInstalls));
        Assert.All(_host.Errors, error => Assert.Contains("Prefabs/test_absent", error.Message));
        Assert.Equal(AssetPoolResultState.Valid, stage.AssetPool.Get(repo.TestSpark.Id, stage.World).State);
    }

    [Fact]
    public void ATemplateWithoutItsComponentIsToldAndNeitherStoredNorPooled()
    {
        var stage = new ResourceStage(_host);
        GameAssets.Register().Prefab("test_bare", _ => { });
        var installer = new AutoResourceInstaller(stage.AssetPool);
        var repo = new BareRepo();

        _host.Await(installer.HandleAutoInstallModule(repo, "BareRepo", Folders.Prefab));

        var error = Assert.Single(_host.Errors).Message;
        Assert.StartsWith("AutoResourceInstaller ", error);
        Assert.Contains(" install failed to create appResourceVal AppMono`1 (Prefabs/test_bare ", error);
        Assert.False(repo.TestBare.HasVal);
        Assert.NotEqual(
            AssetPoolResultState.Valid,
            stage.AssetPool.Get(new AssetId<Spark>("test_bare", "Prefabs"), stage.World).State
        );
    }

    [Fact]
    public void AnAutomaticResourceIsNamedByTheFolderOfItsKindAndItsTemplateIsPooledUnderThatName()
    {
        GameAssets.Register().Texture("test_grain", () => PixelTexture.White);
        GameAssets.Register().Template(Folders.Widget, "test_badge", root => root.Add<Spark>());
        var pool = new FilingPool();
        var installer = new AutoResourceInstaller(pool);
        var repo = new NamedRepo();

        _host.Await(installer.HandleAutoInstallModule(repo, "NamedRepo", Folders.Texture));

        Assert.Empty(_host.Errors);
        // Loaded from the textures, filed under the sprites.
        Assert.Equal("Sprites/test_grain", repo.TestGrain.Id.ToString());
        Assert.Equal("Widgets/test_badge", repo.TestBadge.Id.ToString());
        var filed = Assert.Single(pool.Filed);
        Assert.Equal(("Widgets/test_badge", AssetPoolLogMode.LogInvalidOrMissingIds), (filed.Id, filed.Log));
        Assert.Same(repo.TestBadge.Val, filed.Template);
    }

    [Fact]
    public void AutomaticResourcesAreAllSetOffAtOnceAndAllInstalledInTheEnd()
    {
        // However small a share of the frame the start is given, a group sets off every one of its loads in the call.
        FrameBudget.Steps = 1;
        var installer = new AutoResourceInstaller(new ResourceStage(_host).AssetPool);
        var views = new AppViewRepo();
        var marked = AppResourceRepoModules
            .PropertiesOf(views)
            .Count(property => property.IsDefined(typeof(AutoInstall), false));

        var install = installer.HandleAutoInstallModule(views, nameof(AppResourcesRegistry.RawViewRepo), "Views");
        var setOffAtOnce = installer.TotalInstalls;
        _host.Await(install);

        Assert.True(marked > 32, $"only {marked} views");
        Assert.Equal(marked, setOffAtOnce);
        Assert.Equal((marked, marked), (installer.TotalInstalls, installer.FinishedInstalls));
    }

    [Fact]
    public void EveryAutomaticTemplateIsInstalledFromATemplateOfItsOwnName()
    {
        var installer = new AutoResourceInstaller(new ResourceStage(_host).AssetPool);
        var prefabs = new AppPrefabRepo();

        _host.Await(
            installer.HandleAutoInstallModule(prefabs, nameof(AppResourcesRegistry.RawPrefabRepo), Folders.Prefab)
        );

        Assert.Empty(_host.Errors);
        Assert.Equal("Prefabs/pawn_anatomy_avatar", prefabs.PawnAnatomyAvatar.Id.ToString());
        Assert.True(prefabs.PawnAnatomyAvatar.HasVal && prefabs.ManaMarker.HasVal);
    }

    // The portal's three sounds are the only ones that are not in the manifest: each is looked up under its own name in
    // the sounds' folder, and one that is missing keeps the value that the group starts with.
    [Fact]
    public void ThePortalsSoundsAreLoadedByTheirNamesAndAMissingOneKeepsItsStartingValue()
    {
        var installer = new AutoResourceInstaller(new ResourceStage(_host).AssetPool);
        var sounds = new AppAudioRepo();
        var shipped = AssetService.Catalogue;
        AssetService.Catalogue = new();
        try
        {
            var assets = new AssetRegistrar(AssetService.Catalogue);
            foreach (var name in new[] { "onboarding_portal_open", "onboarding_portal_crackle_electric" })
                assets.Sound(name, () => new AudioClip(name, 1, 1, () => [0]));

            _host.Await(
                installer.HandleAutoInstallModule(sounds, nameof(AppResourcesRegistry.RawAudioRepo), Folders.SoundsSfx)
            );

            Assert.Equal(
                ("SoundsSfx/onboarding_portal_open", "SoundsSfx/onboarding_portal_crackle_electric"),
                (sounds.OnboardingPortalOpen.Id.ToString(), sounds.OnboardingPortalCrackleElectric.Id.ToString())
            );
            Assert.True(sounds.OnboardingPortalOpen.HasVal && sounds.OnboardingPortalCrackleElectric.HasVal);
            Assert.Equal(default, sounds.OnboardingPortalClose);
            Assert.Equal((3, 3), (installer.FinishedInstalls, installer.TotalInstalls));
            Assert.All(_host.Errors, error => Assert.Contains("SoundsSfx/onboarding_portal_close", error.Message));
            // Nothing else of the group is touched by this pass.
            Assert.Equal(AppAudio.Empty, sounds.MapPinInRange);
        }
        finally
        {
            AssetService.Catalogue = shipped;
        }
    }
}
