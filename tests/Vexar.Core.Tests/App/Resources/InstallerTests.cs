using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vexar.Core.Tests;

public sealed class InstallerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AssetRegistrar _assets = new(AssetService.Catalogue);
    private readonly AppResourcesRegistry _registry = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AManifestFieldThatFailsIsEmptyOrLeftOutAndStillCounted()
    {
        AddSprites("one", "three");
        var manifest = new CommonManifest();
        manifest._spriteManifest.DefaultEmblems = ["Sprites/one", "Sprites/two", "Sprites/three"];

        var installer = Install(manifest);

        IAppSpriteRepo sprites = _registry.RawSpriteRepo;
        Assert.Equal(["Sprites/one", "Sprites/three"], sprites.DefaultEmblems.Id.Select(id => id.ToString()));
        Assert.Equal(["one", "three"], sprites.DefaultEmblems.Val!.Select(sprite => sprite.Name));
        // The slots left empty install the empty resource, without a word.
        Assert.Equal(AppSprite.Empty, sprites.CharmIcon);
        Assert.False(sprites.ServerFailureEmblems.TryGetRandomVal(out _));
        Assert.Equal(installer.TotalInstalls, installer.FinishedInstalls);
        Assert.Contains(
            _host.Errors,
            error =>
                error.Message.StartsWith(
                    "SimpleResourceLoader<Sprite>::TryLoad 'DefaultEmblems'did not succeed @ ref: '[Sprites/two]' - status: "
                )
        );
        Assert.All(_host.Errors, error => Assert.Contains("Sprites/two", error.Message));
    }

    [Fact]
    public void ASpriteIsNamedByWhatItLoadedAndFiledUnderTheSpritesFolder()
    {
        AssetService.Catalogue.Add("Textures/star(Clone)", () => new Sprite(PixelTexture.White));
        AssetReference<Sprite> star = "Textures/star(Clone)";
        var installer = new AppSpriteInstaller();

        var one = _host.Await(installer.GetAppResource(star, "star"));
        var list = _host.Await(installer.GetAppResource([star], "stars"));

        // The single sprite loses the copy's ending; the list keeps the name as loaded.
        Assert.Equal("Sprites/star", one.Id.ToString());
        Assert.Equal("Sprites/star(Clone)", Assert.Single(list.Id).ToString());
    }

    [Fact]
    public void APropertyThatCannotTakeItsSpriteFailsTheManifestsInstall()
    {
        AddSprites("charm");
        var sprites = new AppSpriteRepo();
        var field = typeof(LabelledManifest).GetField(nameof(LabelledManifest.CharmIcon))!;
        var list = typeof(AppSpriteRepo).GetProperty(nameof(AppSpriteRepo.DefaultEmblems))!;

        var install = new AppSpriteInstaller().InstallValToRepo(
            (AssetReference<Sprite>)"Sprites/charm",
            field,
            list,
            sprites
        );

        Assert.Throws<ArgumentException>(() => _host.Await(install));
    }

    [Fact]
    public void AFieldFillsThePropertyOfItsLabelAndAnUnmarkedFieldIsPassedOver()
    {
        AddSprites("charm", "wand", "book", "amulet");
        var installer = new AppSpriteInstaller();
        var sprites = new AppSpriteRepo();

        _host.Await(installer.InstallManifestToRepo(new LabelledManifest(), sprites));

        Assert.Equal(
            ("charm", "wand", "book", false),
            (
                sprites.CharmIcon.Val.Name,
                sprites.WandIcon.Val.Name,
                sprites.BookIcon.Val.Name,
                sprites.AmuletIcon.HasVal
            )
        );
        Assert.Equal(
            [
                "AppSpriteInstaller could not find label 'NoSuchIcon' @ repo 'AppSpriteRepo'",
                "AppSpriteInstaller could not handle app manifest field 'RingIcon' of type 'AssetReference`1'",
            ],
            _host.Errors.Select(error => error.Message).Order()
        );
        // The field without a property is never finished; the refused one is.
        Assert.Equal((4, 5), (installer.FinishedInstalls, installer.TotalInstalls));
    }

    [Fact]
    public void EveryManifestInstalledPropertyHasAFieldOfItsLabelInItsManifest()
    {
        // The platform's manifest gives the camera rigs, the composite manifests their records, and no manifest lists
        // the optional few.
        string[] elsewhere = [nameof(IAppPrefabRepo.EncounterCamRig), nameof(IAppPrefabRepo.MapCamRig)];
        Type[] composite = [typeof(AppHexCastFx), typeof(AppKabbalahNode), typeof(AppCombatMusicPlaylist[])];
        foreach (
            var (manifest, repo) in new (Type, Type)[]
            {
                (typeof(CommonSpriteManifest), typeof(AppSpriteRepo)),
                (typeof(CommonAudioManifest), typeof(AppAudioRepo)),
                (typeof(CommonTextureManifest), typeof(AppTextureRepo)),
                (typeof(CommonPrefabManifest), typeof(AppPrefabRepo)),
                (typeof(CommonMaterialManifest), typeof(AppMaterialRepo)),
                (typeof(CommonPaletteManifest), typeof(AppPaletteRepo)),
            }
        )
        {
            var installed = repo.GetProperties()
                .Where(property => property.IsDefined(typeof(ManifestInstall), false))
                .Where(property => !composite.Contains(property.PropertyType))
                .Select(property => property.Name)
                .Except([.. Manifests.Optional, .. elsewhere])
                .Order();
            Assert.Equal(installed, AppManifestResources.FieldsOf(manifest).Select(field => field.Label).Order());
        }
    }

    [Fact]
    public void EachGroupStartsWithTheValueThatItsClassGivesBeforeAnythingIsInstalled()
    {
        Assert.All(ValuesOf(new AppPaletteRepo()), value => Assert.Equal(HexStyle.Default, value));
        Assert.All(ValuesOf(new AppMaterialRepo()), value => Assert.Equal(AppMaterial.Empty, value));
        Assert.All(ValuesOf(new AppTextureRepo()), value => Assert.Equal(AppTexture.Empty, value));
        // The groups that give no value of their own start with the zero value of each property.
        foreach (
            IAppResourceRepoModule zeroed in new IAppResourceRepoModule[]
            {
                new AppWidgetRepo(),
                new AppViewRepo(),
                new AppDataRepo(),
            }
        )
            Assert.All(
                AppResourceRepoModules.PropertiesOf(zeroed),
                property =>
                    Assert.Equal(
                        property.PropertyType.IsValueType ? Activator.CreateInstance(property.PropertyType) : null,
                        property.GetValue(zeroed)
                    )
            );

        // The automatic sprites start with no name at all, the manifest's with the empty one of their folder.
        var sprites = new AppSpriteRepo();
        foreach (var property in AppResourceRepoModules.PropertiesOf(sprites))
            Assert.Equal(
                property.IsDefined(typeof(AutoInstall), false) ? Activator.CreateInstance(property.PropertyType)
                    : property.PropertyType == typeof(AppSprite) ? AppSprite.Empty
                    : AppSpriteArray.Empty,
                property.GetValue(sprites)
            );
        Assert.Equal(default(AssetId<Sprite>), sprites.CrosshairNormal.Id);
        var sounds = new AppAudioRepo();
        Assert.Equal(default, sounds.OnboardingPortalOpen.Id);
        Assert.Equal("SoundsSfx", sounds.MapPinInRange.Id.FolderName);
        Assert.Equal(AppAudio.Empty, sounds.UiZedozKeypadDial);
        Assert.Equal(AppAudioArray.Empty, sounds.UiClickGeneric);
        Assert.Empty(sounds.Quack.Id);
        Assert.Empty(sounds.DefaultCombatPlaylists);
        // The pins' three cues are the only sounds the interface lets anyone write.
        IAppAudioRepo played = sounds;
        played.MapPinExpires = AppAudio.Empty with { Id = new("pin_gone") };
        Assert.Equal("pin_gone", sounds.MapPinExpires.Id.ResourceName);
        Assert.Equal(
            [
                nameof(IAppAudioRepo.MapPinInRange),
                nameof(IAppAudioRepo.MapPinOutOfRange),
                nameof(IAppAudioRepo.MapPinExpires),
            ],
            typeof(IAppAudioRepo).GetProperties().Where(property => property.CanWrite).Select(property => property.Name)
        );
        Assert.Equal("Sprites", sprites.CharmIcon.Id.FolderName);
        AppResourceRepoModules.Set(
            sprites,
            nameof(AppSpriteRepo.CharmIcon),
            new AppSprite(new("charm", "Sprites"), null!)
        );
        Assert.Equal("charm", ((IAppSpriteRepo)sprites).CharmIcon.Id.ResourceName);
        Assert.Throws<MissingMemberException>(() => AppResourceRepoModules.Set(sprites, "NoSuchIcon", AppSprite.Empty));
    }

    private static IEnumerable<object?> ValuesOf(IAppResourceRepoModule module) =>
        AppResourceRepoModules.PropertiesOf(module).Select(property => property.GetValue(module));

    [Fact]
    public void ARefusedSoundNamesItsClassInFull()
    {
        var audio = new AppAudioRepo();

        _host.Await(new AppAudioInstaller().InstallManifestToRepo(new MistypedSounds(), audio));

        Assert.Equal(
            "AppAudioInstaller could not handle app manifest field 'StagedArmorStageUp' of type "
                + $"'{typeof(AssetReference<Sprite>)}'",
            Assert.Single(_host.Errors).Message
        );
        Assert.False(((IAppAudioRepo)audio).StagedArmorStageUp.HasVal);
    }

    [Fact]
    public void ASoundThatItsPropertyCannotTakeIsToldAndStillCounted()
    {
        var audio = new AppAudioRepo();
        var installer = new AppAudioInstaller();

        _host.Await(installer.InstallManifestToRepo(new SingleForAList(), audio));

        Assert.Empty(_host.Errors);
        Assert.Equal((1, 1), (installer.FinishedInstalls, installer.TotalInstalls));
        Assert.Contains(
            _host.Logged,
            entry =>
                entry.Severity == LogSeverity.Info
                && entry.Message.StartsWith(
                    "AppAudioInstaller::InstallValToRepo failed manifest 'StagedArmorStageUp' -> repo 'StagedArmorStageUp' e: '",
                    StringComparison.Ordinal
                )
        );
    }

    [Theory]
    [InlineData(typeof(AppModelInstaller))]
    [InlineData(typeof(AppPrefabInstaller))]
    public void AnInstallerWithoutLoadsLetsAKindOverrideItsInstall(Type installer) =>
        Assert.False(installer.IsSealed || installer.GetMethod(nameof(AppModelInstaller.InstallValToRepo))!.IsFinal);

    [Fact]
    public void ATemplateOfAComponentThatNoInstallerTakesIsRefusedWithTheListOfThoseThatDo()
    {
        var prefabs = new AppPrefabRepo();
        var fxi = new MonoInstaller<ImpulseFx, ComponentReference<ImpulseFx>>();
        var installer = new AppPrefabInstaller(fxi.AsAssetRefTuple());

        _host.Await(installer.InstallManifestToRepo(new MistypedTemplates(), prefabs));

        // The effect that it does take is handed to its installer, which counts it as well.
        Assert.Equal(
            ((2, 2), (1, 1)),
            ((installer.FinishedInstalls, installer.TotalInstalls), (fxi.FinishedInstalls, fxi.TotalInstalls))
        );
        Assert.Equal(AppMono<ImpulseFx>.Empty, ((IAppPrefabRepo)prefabs).UiFeedbackFxi);
        var error = Assert.Single(_host.Errors).Message;
        Assert.StartsWith("AppPrefabInstaller has no installer for asset ref type ", error);
        Assert.Contains("ComponentReference`1[Vexar.Core.Presentation.ImpulseFx]: MonoInstaller`2", error);
        Assert.Contains("ComponentReference`1[Vexar.Core.Presentation.ImpulseFx][]: MonoInstaller`2", error);
        Assert.False(((IAppPrefabRepo)prefabs).DefaultHitFxi.HasVal);
    }

    [Fact]
    public void AComponentInstallerFilesItsIdentifiersUnderItsFolderOverride()
    {
        _assets.Prefab("test_glow", root => root.Add<ImpulseFx>());
        ComponentReference<ImpulseFx> glow = "Prefabs/test_glow";

        var plain = _host.Await(
            new MonoInstaller<ImpulseFx, ComponentReference<ImpulseFx>>().GetAppResource(glow, "glow")
        );
        var filed = _host.Await(
            new MonoInstaller<ImpulseFx, ComponentReference<ImpulseFx>>(Folders.Widget).GetAppResource(glow, "glow")
        );

        Assert.Equal("Prefabs/test_glow", plain.Id.ToString());
        Assert.Equal("Widgets/test_glow", filed.Id.ToString());
        Assert.Same(plain.Val, filed.Val);
    }

    // Each kind of installer stands on the common base alone, and a kind of it may override each of its operations.
    [Theory]
    [InlineData(typeof(AppAudioInstaller))]
    [InlineData(typeof(AppSpriteInstaller))]
    [InlineData(typeof(AppTextureInstaller))]
    [InlineData(typeof(AppMaterialInstaller))]
    public void AnAssetInstallerStandsOnTheCommonBaseAndLetsAKindOverrideItsOperations(Type installer)
    {
        Assert.Equal(typeof(AbstractAppResourceInstaller), installer.BaseType);
        var operations = installer
            .GetInterfaces()
            .Where(face => face.IsGenericType)
            .SelectMany(face => installer.GetInterfaceMap(face).TargetMethods)
            .Append(installer.GetMethod(nameof(AbstractAppResourceInstaller.InstallValToRepo))!)
            .ToArray();
        Assert.InRange(operations.Length, 3, 5);
        Assert.All(operations, method => Assert.True(method.IsVirtual && !method.IsFinal, $"{method}"));
    }

    // A component installer is found by the class of reference it takes, and a kind may override each operation.
    [Fact]
    public void AComponentInstallerIsFoundByItsOwnReferenceClassAndLetsAKindOverrideItsOperations()
    {
        var banners = new MonoInstaller<StoreBannerWidget, StoreBannerWidget.AssetReference>(Folders.Widget);
        Assert.Equal(typeof(StoreBannerWidget.AssetReference), banners.AsAssetRefTuple().RefType);
        var type = banners.GetType();
        Type[] faces =
        [
            typeof(ICanInstallValToRepo),
            typeof(IAppMonoInstaller<StoreBannerWidget, StoreBannerWidget.AssetReference>),
            typeof(IAppMonoArrayInstaller<StoreBannerWidget, StoreBannerWidget.AssetReference>),
        ];
        Assert.False(type.IsSealed);
        Assert.All(
            faces.SelectMany(face => type.GetInterfaceMap(face).TargetMethods),
            method => Assert.True(method.IsVirtual && !method.IsFinal, $"{method}")
        );

        // A field of another class is refused by name and class, and nothing is counted.
        var fxi = new MonoInstaller<ImpulseFx, ComponentReference<ImpulseFx>>();
        var field = typeof(CommonAudioManifest).GetFields()[0];
        _host.Await(
            fxi.InstallValToRepo("no reference", field, typeof(AppPrefabRepo).GetProperties()[0], new AppPrefabRepo())
        );
        Assert.Equal(
            $"MonoInstaller`2 could not handle app manifest field '{field.Name}' of type '{field.FieldType.Name}'",
            Assert.Single(_host.Errors).Message
        );
        Assert.Equal((0, 0), (fxi.FinishedInstalls, fxi.TotalInstalls));
    }

    [Fact]
    public void ManifestsFindTheirAssetsByNameAndBuildCompositeRecords()
    {
        AddSprites("default_emblems", "default_emblems_2", "default_emblems_3", "moon", "default_loading_image");
        _assets.Sound("hum", () => new AudioClip("hum", 1, 1, () => [0]));
        _assets.Prefab(nameof(IAppPrefabRepo.DefaultHitFxi), root => root.Add<ImpulseFx>());
        _assets.Widget("rain", root => root.Add<SustainedFx>());
        _assets.Entry(Folders.Prefab, nameof(IAppPrefabRepo.HorizonWeathers), "Widgets/rain");
        _assets.Style(nameof(IAppPaletteRepo.ImpulseHeal), Palette.TeleportStyle);
        _assets.Data("fight", () => new CombatMusicPlaylistManifest { HeatWinTracks = ["SoundsSfx/hum"] });
        _assets.Data("JackHexCastFx", () => new HexCastFxManifest { PrimeOutroAtAimFxi = "Prefabs/default_hit_fxi" });
        _assets.Data(
            "MoonKabbalahNode",
            () => new KabbalahNodeManifest { NodeType = ZedozKabbalahNodeType.Moon, Icon = "Sprites/moon" }
        );
        new Manifests().Register(_assets);

        Install(AssetService.Catalogue.Get<CommonManifest>("ScriptableObjects/common_manifest"));

        var system = new AppResourceRepoSystem();
        system.SetRegistry(_registry);
        Assert.Equal(3, system.Sprites.DefaultEmblems.Val!.Length);
        // The loading picture is installed on the store, but the game's readers are not offered it.
        Assert.True(_registry.RawSpriteRepo.DefaultLoadingImage.HasVal);
        Assert.Null(typeof(IAppSpriteRepo).GetProperty(nameof(AppSpriteRepo.DefaultLoadingImage)));
        // The pin cues can be replaced after installation, and no other sound can.
        ((IAppAudioRepo)_registry.RawAudioRepo).MapPinExpires = default;
        Assert.Equal(default, system.Audio.MapPinExpires);
        Assert.NotEqual(default, system.Audio.MapPinInRange);
        Assert.Equal(
            [
                nameof(IAppAudioRepo.MapPinInRange),
                nameof(IAppAudioRepo.MapPinOutOfRange),
                nameof(IAppAudioRepo.MapPinExpires),
            ],
            typeof(IAppAudioRepo).GetProperties().Where(property => property.CanWrite).Select(property => property.Name)
        );
        Assert.Equal("Widgets/rain", Assert.Single(system.Prefabs.HorizonWeathers.Id).ToString());
        Assert.Equal(Palette.TeleportStyle, system.Palette.ImpulseHeal);
        Assert.Single(Assert.Single(system.Audio.DefaultCombatPlaylists).HeatWinTracks.Val!);
        Assert.True(system.Prefabs.DefaultHitFxi.HasVal);
        Assert.Equal(system.Prefabs.DefaultHitFxi, system.Prefabs.JackHexCastFx.PrimeOutroAtAimFxi);
        Assert.True(system.Prefabs.JackHexCastFx.PrimeLoopAudio is { HasVal: true, Val: [] });
        Assert.True(
            system.Prefabs.MoonKabbalahNode
                is { NodeType: ZedozKabbalahNodeType.Moon, Icon.HasVal: true, DialSound.HasVal: false }
        );
        Assert.Empty(_host.Errors);
    }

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

    [Fact]
    public void ManifestFieldsAreAllSetOffAtOnceAndAllInstalledInTheEnd()
    {
        // The palette's fields are plain values, each installed as it is set off: all of them inside the call.
        FrameBudget.Steps = 1;
        var installer = new AppModelInstaller();
        var manifest = new CommonPaletteManifest();

        var install = installer.InstallManifestToRepo(manifest, _registry.RawPaletteRepo);
        var installedAtOnce = installer.FinishedInstalls;
        _host.Await(install);

        var fields = AppManifestResources.FieldsOf(typeof(CommonPaletteManifest)).Count;
        Assert.True(fields > 16, $"only {fields} fields");
        Assert.Equal(fields, installedAtOnce);
        Assert.Equal(fields, installer.FinishedInstalls);
        Assert.Equal(manifest.ImpulseHeal, ((IAppPaletteRepo)_registry.RawPaletteRepo).ImpulseHeal);
    }

    [Fact]
    public void DataAssetsAreInPlaceBeforeAnyLoadEndsAndTheEncounterCamerasAreThePlatforms()
    {
        FrameBudget.Steps = 1;
        var (mapCam, gyroCam, small, rain) = (
            new CamMasterSettings(),
            new CamMasterSettings(),
            new CamDriverMapSettings(),
            new WeatherMap()
        );
        var common = new CommonManifest
        {
            _mapCamSettings = mapCam,
            CamDriverMapSmall = small,
            _weatherRain = rain,
        };
        var platform = new PlatformResourceManifest { _encounterGyroCam = gyroCam };
        var installer = new ManifestResourceInstaller();

        var install = installer.Install(common, platform, _registry);

        // The data assets are set inside the call, as the loads are set off.
        IAppDataRepo data = _registry.RawDataRepo;
        Assert.Equal(
            (mapCam, gyroCam, small, rain),
            (data.MapCam, data.EncounterGyroCam, data.CamDriverMapSmall, data.WeatherRain)
        );
        // An entry left empty leaves its property none.
        Assert.Null(data.EncounterTouchFpsCam);
        _host.Await(install);

        // Every marked field of the six plain manifests is counted, and finished, failed loads and all.
        Type[] plain =
        [
            typeof(CommonMaterialManifest),
            typeof(CommonPaletteManifest),
            typeof(CommonAudioManifest),
            typeof(CommonSpriteManifest),
            typeof(CommonTextureManifest),
            typeof(CommonPrefabManifest),
        ];
        Assert.Equal(plain.Sum(type => AppManifestResources.FieldsOf(type).Count), installer.TotalInstalls);
        Assert.Equal(installer.TotalInstalls, installer.FinishedInstalls);
        Assert.Empty(_host.Errors);
    }

    // Each data asset is taken from the manifest entry of its own name: the map camera's and the first content's
    // entries are named otherwise, the map camera drivers' carry their names as they stand, and six come from the
    // platform's manifest.
    [Fact]
    public void EveryDataAssetComesFromTheManifestEntryOfItsName()
    {
        FrameBudget.Steps = 1;
        var (common, platform) = (new CommonManifest(), new PlatformResourceManifest());
        Dictionary<string, string> named = new()
        {
            [nameof(IAppDataRepo.MapCam)] = "_mapCamSettings",
            [nameof(IAppDataRepo.InauguralContentManifest)] = "_inauguralContent",
        };
        const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        List<(PropertyInfo Property, object Asset)> placed = [];
        List<string> fromPlatform = [];
        foreach (var property in typeof(IAppDataRepo).GetProperties())
        {
            var entry =
                named.GetValueOrDefault(property.Name)
                ?? (
                    property.Name.StartsWith("CamDriverMap")
                        ? property.Name
                        : "_" + char.ToLowerInvariant(property.Name[0]) + property.Name[1..]
                );
            object manifest = typeof(CommonManifest).GetField(entry, Fields) is null ? platform : common;
            if (manifest == platform)
                fromPlatform.Add(property.Name);
            var asset = RuntimeHelpers.GetUninitializedObject(property.PropertyType);
            manifest.GetType().GetField(entry, Fields)!.SetValue(manifest, asset);
            placed.Add((property, asset));
        }

        _host.Await(new ManifestResourceInstaller().Install(common, platform, _registry));

        Assert.Equal(35, placed.Count);
        Assert.All(placed, pair => Assert.Same(pair.Asset, pair.Property.GetValue(_registry.RawDataRepo)));
        Assert.Equal(
            [
                "SuperOstrelPlatformSettings",
                "EncounterArFpsCam",
                "EncounterArBoardCam",
                "EncounterGyroCam",
                "EncounterTouchFpsCam",
                "EncounterTouchBoardCam",
            ],
            fromPlatform
        );
    }

    [Fact]
    public void AnEmptyHexCastSetNamesTheMissingEffectOfEachKindAndHasNoSounds()
    {
        var empty = AppHexCastFx.Empty;

        Assert.Equal(
            (MissingAssetId.ImpulseFx, MissingAssetId.SustainedFx, MissingAssetId.ImpulseFx),
            (empty.PrimeIntroAtPawnFxi.Id, empty.MaintainAtOriginLoopFxs.Id, empty.MaintainCancelAtPawnFxi.Id)
        );
        Assert.False(
            empty.PrimeIntroAtTargetFxi.HasVal || empty.PrimeLoopAudio.HasVal || empty.MaintainCancelAudio.HasVal
        );
        Assert.Empty(empty.MaintainLoopAudio.Id);
        Assert.NotEqual(default(AppKabbalahNode).Color, AppKabbalahNode.Empty.Color);
    }

    [Theory]
    [InlineData("""{ "buildNumber": "7", "versionNumber": "1.2" }""", "7", "1.2")]
    [InlineData("""{ "buildNumber": "7" }""", "?", "-1")]
    [InlineData("not json", "?", "-1")]
    [InlineData(null, "?", "-1")]
    public void WithoutItsRecordTheAppFallsBackOnTheBuildManifest(string? json, string build, string version)
    {
        if (json is not null)
            _assets.BuiltIn("build.json", () => new TextAsset("build.json", json));
        var system = new AppInfoSystem("build.json");

        system.SystemInit();

        Assert.Equal(
            (build, version, true),
            (system.Info.BuildNumber, system.Info.VersionNumber, system.IsInitialized)
        );
    }

    [Theory]
    [InlineData(-5, "-5 bytes")]
    [InlineData(100, "0.1 kb")]
    [InlineData(99, "99 bytes")]
    [InlineData(99_999, "100 kb")]
    [InlineData(100_000, "0.1 mb")]
    [InlineData(1_234_567_890, "1.23 gb")]
    [InlineData(125_000_000, "0.12 gb")]
    public void DownloadSizesChangeUnitAtATenth(long size, string text)
    {
        var info = AddressablesUtilities.GetDlSizeInfo(size);
        Assert.Equal(text, $"{info.DlSizeStr} {info.DlSizeUnitStr}");
    }

    private void AddSprites(params string[] names)
    {
        foreach (var name in names)
            _assets.Sprite(name, () => new Sprite(PixelTexture.White));
    }

    private ManifestResourceInstaller Install(CommonManifest manifest)
    {
        var installer = new ManifestResourceInstaller();
        _host.Await(installer.Install(manifest, new(), _registry));
        return installer;
    }

    private sealed class TestRepo : IAppResourceRepoModule
    {
        [AutoInstall]
        public AppMono<Spark> TestSpark { get; set; }

        [AutoInstall]
        public AppMono<Spark> TestAbsent { get; set; }

        [AutoInstall]
        public Spark TestScreen { get; set; } = null!;
    }

    private sealed class NamedRepo : IAppResourceRepoModule
    {
        [AutoInstall]
        public AppTexture TestGrain { get; set; }

        [AutoInstall(Folders.Widget)]
        public AppMono<Spark> TestBadge { get; set; }
    }

    // Keeps what it is asked to file, so that a test sees the pools an installer gives.
    private sealed class FilingPool() : AssetPoolSystem("filing")
    {
        public List<(string Id, Component? Template, AssetPoolLogMode Log)> Filed { get; } = [];

        public override void AddPool<T>(AssetId<T> id, T? prefab, AssetPoolLogMode log)
            where T : class => Filed.Add((id.ToString(), prefab, log));
    }

    private sealed class BareRepo : IAppResourceRepoModule
    {
        [AutoInstall]
        public AppMono<Spark> TestBare { get; set; }
    }

    private sealed class Spark : Behaviour;

    private sealed class LabelledManifest : DataAsset, IResourceManifest
    {
        [AppManifestResource]
        public AssetReference<Sprite> CharmIcon = "Sprites/charm";

        [AppManifestResource(labelOverride: "WandIcon")]
        public AssetReference<Sprite> Wand = "Sprites/wand";

        // A blank override is no override.
        [AppManifestResource(" ")]
        public AssetReference<Sprite> BookIcon = "Sprites/book";

        [AppManifestResource("NoSuchIcon")]
        public AssetReference<Sprite> Lost = "Sprites/charm";

        public AssetReference<Sprite> AmuletIcon = "Sprites/amulet";

        [AppManifestResource]
        public AssetReference<AudioClip> RingIcon = "";
    }

    private sealed class MistypedSounds : DataAsset, IResourceManifest
    {
        [AppManifestResource]
        public AssetReference<Sprite> StagedArmorStageUp = "";
    }

    // One sound where the group holds a list of them.
    private sealed class SingleForAList : DataAsset, IResourceManifest
    {
        [AppManifestResource]
        public AssetReference<AudioClip> StagedArmorStageUp = "";
    }

    private sealed class MistypedTemplates : DataAsset, IResourceManifest
    {
        [AppManifestResource]
        public ComponentReference<Spark> DefaultHitFxi = "";

        [AppManifestResource]
        public ComponentReference<ImpulseFx> UiFeedbackFxi = "";
    }

    private sealed class Gate : IAppLoadPermitter
    {
        public Request? Held { get; private set; }

        public void GetLoadPermission(string label, Request request) => Held = request;
    }
}
