using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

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

        var install = InstallGroup(installer, repo, Slot(nameof(RepoSlots.RawTestRepo)), Folders.Prefab);
        _host.Step(2);
        Assert.Equal(0, installer.TotalInstalls);
        // Leave is asked by the name of the property that holds the group.
        Assert.Equal("install RawTestRepo", permitter.Label);
        permitter.Held!.Respond();
        // A second answer changes nothing.
        permitter.Held.Respond();
        // The missing one is over at once; the two found are still loading.
        Assert.Equal((2, 3, 1, 1f / 3), Counts(installer));
        _host.Await(install);

        Assert.NotNull(repo.TestScreen);
        Assert.False(repo.TestAbsent.HasVal);
        Assert.Equal((0, 3, 3, 1f), Counts(installer));
        Assert.All(_host.Errors, error => Assert.Contains("Prefabs/test_absent", error.Message));
        Assert.Equal(
            AssetPoolResultState.Valid,
            stage.AssetPool.Get(repo.TestSpark.Id, stage.World, AssetPoolLogMode.LogValidAndMissingIds).State
        );
    }

    private static (int Active, int Total, int Finished, float Progress) Counts(AutoResourceInstaller installer) =>
        (installer.ActiveInstalls, installer.TotalInstalls, installer.FinishedInstalls, installer.LoadProgress);

    // The counters and switches are open fields, in this order; only the pool and the request list are fixed. A load
    // request is a value of four fixed fields.
    [Fact]
    public void TheAutomaticInstallersStateIsItsOpenFieldsInOrder()
    {
        Assert.Equal(
            [("Subject", true), ("Path", true), ("Request", true), ("Info", true)],
            OpenFields.Of(typeof(AppResourceLoadRequest))
        );
        Assert.Equal(
            [
                ("ActiveInstalls", false),
                ("TotalInstalls", false),
                ("FinishedInstalls", false),
                ("LoadProgress", false),
                ("AssetPool", true),
                ("LogInstall", false),
                ("ActiveLoadRequests", true),
                ("LoadPermitter", false),
            ],
            OpenFields.Of(typeof(AutoResourceInstaller))
        );
    }

    // With nobody stepping through the start-up, each step is let go once, within the asking call, whatever its name;
    // the installer asks this one unless it is given another.
    [Fact]
    public void TheDefaultPermitterLetsEachStepGoOnceBeforeTheAskReturns()
    {
        List<string> answered = [];
        foreach (var label in new[] { "load resources", "install RawViewRepo", "" })
        {
            DummyAppLoadPermitter.Dummy.GetLoadPermission(label, new Request(() => answered.Add(label)));
            Assert.Equal(label, Assert.Single(answered));
            answered.Clear();
        }
        Assert.Same(
            DummyAppLoadPermitter.Dummy,
            new AutoResourceInstaller(new ResourceStage(_host).AssetPool).LoadPermitter
        );
    }

    // A template without the component is filed under its own name with no value, which the pool is told of; a component
    // property takes none from it; a sprite is never taken from another kind of asset filed under its key; and a list of
    // templates is no single resource: it is not loaded, and counts as done.
    [Fact]
    public void ATemplateWithoutItsComponentGivesNoneAndASpriteIsOnlyEverTakenFromASprite()
    {
        var stage = new ResourceStage(_host);
        GameAssets.Register().Prefab("test_bare", _ => { });
        GameAssets.Register().Prefab("test_bare_screen", _ => { });
        GameAssets.Register().Template(Folders.Sprite, "test_not_a_sprite", _ => { });
        var installer = new AutoResourceInstaller(stage.AssetPool);
        var repo = new BareRepo { TestBareScreen = new SceneObject("held").Add<Spark>() };

        _host.Await(InstallGroup(installer, repo, Slot(nameof(RepoSlots.BareRepo)), Folders.Prefab));

        Assert.Equal(("Prefabs/test_bare", false), (repo.TestBare.Id.ToString(), repo.TestBare.HasVal));
        Assert.Null(repo.TestBareScreen);
        Assert.Null(repo.TestNotASprite);
        Assert.Equal(default, repo.TestBares);
        Assert.Equal((4, 4), (installer.FinishedInstalls, installer.TotalInstalls));
        Assert.Equal(
            [
                "AssetPoolSystem::AddPool cannot create pool for id @ 'Prefabs/test_bare' - null prefab",
                $"AutoResourceInstaller::HandleLoadAddressable could not handle {typeof(BareRepo).GetProperty(nameof(BareRepo.TestBares))} @ Prefabs/test_bares",
                "Vexar.Engine.Sprite TestNotASprite TestNotASprite Sprite TestNotASprite @ Sprites/test_not_a_sprite",
            ],
            _host
                .Errors.Select(error => error.Message)
                .Where(message => !message.StartsWith("There is no "))
                .Select(Gist)
                .Order(StringComparer.Ordinal)
        );
        Assert.NotEqual(
            AssetPoolResultState.Valid,
            stage
                .AssetPool.Get(
                    new AssetId<Spark>("test_bare", "Prefabs".Some()),
                    stage.World,
                    AssetPoolLogMode.LogValidAndMissingIds
                )
                .State
        );

        static string Gist(string message) => message.Split(" load failed ")[0];
    }

    [Fact]
    public void AnAutomaticResourceIsNamedByTheFolderOfItsKindAndItsTemplateIsPooledUnderThatName()
    {
        GameAssets.Register().Texture("test_grain", () => PixelTexture.White);
        GameAssets.Register().Template(Folders.Widget, "test_badge", root => root.Add<Spark>());
        var pool = new FilingPool();
        var installer = new AutoResourceInstaller(pool);
        var repo = new NamedRepo();

        _host.Await(InstallGroup(installer, repo, Slot(nameof(RepoSlots.NamedRepo)), Folders.Texture));

        Assert.Empty(_host.Errors);
        // Loaded from the textures, filed under the sprites.
        Assert.Equal("Sprites/test_grain", repo.TestGrain.Id.ToString());
        Assert.Equal("Widgets/test_badge", repo.TestBadge.Id.ToString());
        var filed = Assert.Single(pool.Filed);
        Assert.Equal(("Widgets/test_badge", AssetPoolLogMode.LogInvalidOrMissingIds), (filed.Id, filed.Log));
        Assert.Same(repo.TestBadge.Val, filed.Template);
    }

    // Each marked group is made afresh before it is filled, so what the registry held before is gone; the data group is
    // not marked, and stays the registry's own.
    [Fact]
    public void InstallingTheRegistryMakesEachMarkedGroupAfreshAndKeepsTheDataGroup()
    {
        var installer = new AutoResourceInstaller(new ResourceStage(_host).AssetPool);
        var registry = new AppResourcesRegistry();
        var groups = typeof(AppResourcesRegistry).GetProperties();
        var before = groups.ToDictionary(group => group, group => group.GetValue(registry));

        _host.Await(installer.Install(registry));

        Assert.Equal(9, groups.Length);
        Assert.All(
            groups,
            group =>
                Assert.Equal(
                    group.IsDefined(typeof(AutoInstallModule)),
                    !ReferenceEquals(before[group], group.GetValue(registry))
                )
        );
        Assert.Equal(8, groups.Count(group => group.IsDefined(typeof(AutoInstallModule))));
        Assert.True(registry.RawViewRepo.AscensionHeader.Exists());
    }

    // A resource that cannot be stored is no missing asset: the fault reaches whoever awaits the installation.
    [Fact]
    public void AStoreThatThrowsFailsTheInstallation()
    {
        GameAssets.Register().Prefab("test_refusing", root => root.Add<Spark>());
        var installer = new AutoResourceInstaller(new ResourceStage(_host).AssetPool);

        var install = InstallGroup(installer, new RefusingRepo(), Slot(nameof(RepoSlots.RefusingRepo)), Folders.Prefab);

        Assert.Contains("refused", Assert.ThrowsAny<Exception>(() => _host.Await(install)).ToString());
        Assert.Equal((1, 0), (installer.TotalInstalls, installer.FinishedInstalls));
    }

    // A marked property that cannot be set is still loaded; the store fails, and so does the installation.
    [Fact]
    public void AMarkedPropertyWithoutASetterIsLoadedAndFailsTheInstallation()
    {
        GameAssets.Register().Prefab("test_fixed", root => root.Add<Spark>());
        var installer = new AutoResourceInstaller(new ResourceStage(_host).AssetPool);

        var install = InstallGroup(installer, new FixedRepo(), Slot(nameof(RepoSlots.FixedRepo)), Folders.Prefab);

        Assert.ThrowsAny<Exception>(() => _host.Await(install));
        Assert.Equal((1, 0), (installer.TotalInstalls, installer.FinishedInstalls));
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

        var install = InstallGroup(installer, views, RegistrySlot(nameof(AppResourcesRegistry.RawViewRepo)), "Views");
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
            InstallGroup(installer, prefabs, RegistrySlot(nameof(AppResourcesRegistry.RawPrefabRepo)), Folders.Prefab)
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
                InstallGroup(
                    installer,
                    sounds,
                    RegistrySlot(nameof(AppResourcesRegistry.RawAudioRepo)),
                    Folders.SoundsSfx
                )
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

    // The sprites' automatic pass looks each marked sprite up by its name in the sprites' folder; one that is missing
    // keeps the nameless value the group starts with, and the manifest's sprites are left for the manifest.
    [Fact]
    public void TheAutomaticSpritesAreLoadedByTheirNamesAndAMissingLogoKeepsItsStartingValue()
    {
        var installer = new AutoResourceInstaller(new ResourceStage(_host).AssetPool);
        var sprites = new AppSpriteRepo();
        var automatic = AppResourceRepoModules
            .PropertiesOf(sprites)
            .Where(property => property.IsDefined(typeof(AutoInstall), false))
            .ToArray();
        static string Key(PropertyInfo property) =>
            Regex.Replace(property.Name, "(?<!^)([A-Z])", "_$1").ToLowerInvariant();
        var shipped = AssetService.Catalogue;
        AssetService.Catalogue = new();
        try
        {
            var assets = new AssetRegistrar(AssetService.Catalogue);
            foreach (var property in automatic.Where(property => property.Name != nameof(AppSpriteRepo.LogoVexar)))
                assets.Sprite(Key(property), () => new Sprite(PixelTexture.White));

            _host.Await(
                InstallGroup(
                    installer,
                    sprites,
                    RegistrySlot(nameof(AppResourcesRegistry.RawSpriteRepo)),
                    Folders.Sprite
                )
            );

            Assert.Equal(33, automatic.Length);
            Assert.Equal(
                ("Sprites/emblem_pay_attention", "Sprites/ui_cam_mode_top", "Sprites/mandala_overlay_health"),
                (
                    sprites.EmblemPayAttention.Id.ToString(),
                    sprites.UiCamModeTop.Id.ToString(),
                    sprites.MandalaOverlayHealth.Id.ToString()
                )
            );
            Assert.All(
                automatic.Where(property => property.Name != nameof(AppSpriteRepo.LogoVexar)),
                property =>
                {
                    var sprite = (AppSprite)property.GetValue(sprites)!;
                    Assert.True(sprite.HasVal, property.Name);
                    Assert.Equal($"Sprites/{Key(property)}", sprite.Id.ToString());
                }
            );
            Assert.Equal(default, sprites.LogoVexar);
            Assert.Equal((33, 33), (installer.FinishedInstalls, installer.TotalInstalls));
            Assert.NotEmpty(_host.Errors);
            Assert.All(_host.Errors, error => Assert.Contains("Sprites/logo_vexar", error.Message));
            Assert.Equal((AppSprite.Empty, AppSpriteArray.Empty), (sprites.CharmIcon, sprites.ServerFailureEmblems));
        }
        finally
        {
            AssetService.Catalogue = shipped;
        }
    }

    // The sprites are read group by group, emblems first and the staged effects last; the loading image stands in the
    // class alone, right after the go-back icons.
    [Fact]
    public void TheSpritesAreReadGroupByGroupAndTheLoadingImageIsTheClassesAlone()
    {
        string[] read = [.. typeof(IAppSpriteRepo).GetProperties().InDeclarationOrder().Select(p => p.Name)];
        string[] held = [.. AppResourceRepoModules.PropertiesOf<AppSpriteRepo>().Select(p => p.Name)];

        Assert.Equal(153, read.Length);
        Assert.Equal(
            [
                nameof(IAppSpriteRepo.EmblemPayAttention),
                nameof(IAppSpriteRepo.MandalaRimDefault),
                nameof(IAppSpriteRepo.DefaultEmblems),
                nameof(IAppSpriteRepo.ManaDefault),
                nameof(IAppSpriteRepo.IconStatHealth),
                nameof(IAppSpriteRepo.IconStatStagedRage),
            ],
            [read[0], read[32], read[33], read[^41], read[^40], read[^1]]
        );
        Assert.Equal(read, held.Where(name => name != nameof(AppSpriteRepo.DefaultLoadingImage)));
        Assert.Equal(
            nameof(AppSpriteRepo.DefaultLoadingImage),
            held[Array.IndexOf(held, nameof(AppSpriteRepo.GoBackBackIcon)) + 1]
        );
        Assert.All(typeof(IAppSpriteRepo).GetProperties(), property => Assert.False(property.CanWrite));
    }

    // A resource marked on an owner that is no group of resources is installed all the same: the installer stores
    // into whatever holds the property.
    [Fact]
    public void AMarkedResourceIsInstalledIntoWhicheverObjectOwnsIt()
    {
        GameAssets.Register().Prefab("test_owned", root => root.Add<Spark>());
        var installer = new AutoResourceInstaller(new ResourceStage(_host).AssetPool);
        var owner = new Owner();

        _host.Await(InstallMarked(installer, owner, Folders.Prefab));

        Assert.Empty(_host.Errors);
        Assert.Equal(("Prefabs/test_owned", true), (owner.TestOwned.Id.ToString(), owner.TestOwned.HasVal));
        Assert.Equal((1, 1), (installer.TotalInstalls, installer.FinishedInstalls));
    }

    // The installer's own steps, as Install takes them for each group of the registry and for the registry itself.
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "HandleAutoInstallModule")]
    private static extern Task InstallGroup(
        AutoResourceInstaller installer,
        object module,
        PropertyInfo property,
        string? folder
    );

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "HandleProperties")]
    private static extern Task InstallMarked(AutoResourceInstaller installer, object subject, string? folder);

    private sealed class Owner
    {
        [AutoInstall]
        public AppMono<Spark> TestOwned { get; set; }
    }

    // A group is asked for by the property that holds it.
    private static PropertyInfo Slot(string name) => typeof(RepoSlots).GetProperty(name)!;

    private static PropertyInfo RegistrySlot(string name) => typeof(AppResourcesRegistry).GetProperty(name)!;

    private sealed class RepoSlots
    {
        public TestRepo RawTestRepo { get; set; } = new();
        public BareRepo BareRepo { get; set; } = new();
        public NamedRepo NamedRepo { get; set; } = new();
        public RefusingRepo RefusingRepo { get; set; } = new();
        public FixedRepo FixedRepo { get; set; } = new();
    }
}
