using System.Reflection;
using System.Text.RegularExpressions;

namespace Vexar.Core.Tests;

// Manifests: each field into the property of its label, what fails and is still counted, and composite records.
public sealed partial class InstallerTests
{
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

    // A reference that does not load still installs: its property is given the empty texture, not left with what it
    // held before.
    [Fact]
    public void ATextureThatDoesNotLoadReplacesThePropertysValueWithTheEmptyOne()
    {
        var textures = new AppTextureRepo();
        var property = typeof(AppTextureRepo).GetProperty(nameof(AppTextureRepo.BlackPixel))!;
        property.SetValue(textures, new AppTexture(new("black_pixel", Folders.Texture.Some()), PixelTexture.White));

        _host.Await(
            new AppTextureInstaller().InstallValToRepo(
                (AssetReference<Texture>)"Textures/no_pixel",
                typeof(CommonTextureManifest).GetField(nameof(CommonTextureManifest.BlackPixel))!,
                property,
                textures
            )
        );

        Assert.Equal(AppTexture.Empty, ((IAppTextureRepo)textures).BlackPixel);
        Assert.Contains(_host.Errors, error => error.Message.Contains("::TryLoad 'BlackPixel'"));
    }

    // A plain value that its property cannot take is not thrown at the caller: it fails the task that the call gives
    // back, as a load's failure would, and the property keeps what it held.
    [Fact]
    public void APlainValueThatItsPropertyCannotTakeFailsTheReturnedTask()
    {
        var palette = new AppPaletteRepo();
        var field = typeof(CommonPaletteManifest).GetField(nameof(CommonPaletteManifest.ImpulseHeal))!;
        var property = typeof(AppPaletteRepo).GetProperty(nameof(AppPaletteRepo.ImpulseHeal))!;

        var install = new AppModelInstaller().InstallValToRepo("not a style", field, property, palette);

        Assert.True(install.IsFaulted);
        Assert.IsType<ArgumentException>(install.Exception!.InnerException);
        Assert.Equal(HexStyle.Default, ((IAppPaletteRepo)palette).ImpulseHeal);
    }

    // A template whose property holds another kind of value fails the install: it is begun but never finished.
    [Fact]
    public void APropertyThatCannotTakeItsTemplateFailsTheInstallUncounted()
    {
        _assets.Prefab("test_glow", root => root.Add<ImpulseFx>());
        var installer = new MonoInstaller<ImpulseFx, ComponentReference<ImpulseFx>>();
        var finished = 0;
        installer.OnInstallFinished.Subscribe(() => finished++);
        var field = typeof(LabelledManifest).GetField(nameof(LabelledManifest.CharmIcon))!;
        var sprites = new AppSpriteRepo();

        var install = installer.InstallValToRepo(
            (ComponentReference<ImpulseFx>)"Prefabs/test_glow",
            field,
            typeof(AppSpriteRepo).GetProperty(nameof(AppSpriteRepo.CharmIcon))!,
            sprites
        );

        Assert.Throws<ArgumentException>(() => _host.Await(install));
        Assert.Equal((0, 1, 0), (installer.FinishedInstalls, installer.TotalInstalls, finished));
        Assert.Equal(AppSprite.Empty, sprites.CharmIcon);
        Assert.Empty(_host.Errors);
    }

    // A marked property is matched by its name even when it cannot be set, and storing into it fails the manifest.
    [Fact]
    public void AMarkedPropertyWithoutASetterIsMatchedAndFailsTheManifestsInstall()
    {
        AddSprites("charm");
        var installer = new AppSpriteInstaller();

        var install = installer.InstallManifestToRepo(new CharmOnly(), new FixedCharm());

        Assert.Throws<ArgumentException>(() => _host.Await(install));
        Assert.DoesNotContain(_host.Errors, error => error.Message.Contains("could not find label"));
        Assert.Equal((0, 1), (installer.FinishedInstalls, installer.TotalInstalls));
    }

    // A template that fails to load is named in the log with the failure itself, its class and its message.
    [Fact]
    public void ATemplateThatFailsToLoadIsLoggedWithItsFailure()
    {
        var installer = new MonoInstaller<ImpulseFx, ComponentReference<ImpulseFx>>();

        var loaded = _host.Await(installer.GetAppResource((ComponentReference<ImpulseFx>)"Prefabs/no_glow", "Glow"));

        Assert.Equal(AppMono<ImpulseFx>.Empty, loaded);
        var logged = Assert.Single(
            _host.Errors,
            error => error.Message.StartsWith("SimpleMonoLoader<ImpulseFx>::TryLoad 'Glow' did not succeed @ ref: '")
        );
        Assert.Matches(@"- status: '\w+', e: '[\w.]*AssetNotFoundException: .*Prefabs/no_glow.*'$", logged.Message);
    }

    private sealed class CharmOnly : DataAsset, IResourceManifest
    {
        [AppManifestResource]
        public AssetReference<Sprite> CharmIcon = "Sprites/charm";
    }

    private sealed class FixedCharm : IAppResourceRepoModule
    {
        [ManifestInstall]
        public AppSprite CharmIcon { get; } = AppSprite.Empty;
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
                sprites.CharmIcon.Val!.Name,
                sprites.WandIcon.Val!.Name,
                sprites.BookIcon.Val!.Name,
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

    [Fact]
    public void ATemplateOfAComponentThatNoInstallerTakesIsRefusedWithTheListOfThoseThatDo()
    {
        var prefabs = new AppPrefabRepo();
        var fxi = new MonoInstaller<ImpulseFx, ComponentReference<ImpulseFx>>();
        var installer = new AppPrefabInstaller([fxi.AsAssetRefTuple()]);

        _host.Await(installer.InstallManifestToRepo(new MistypedTemplates(), prefabs));

        // The effect that it does take is handed to its installer, which counts it as well.
        Assert.Equal(
            ((2, 2), (1, 1)),
            ((installer.FinishedInstalls, installer.TotalInstalls), (fxi.FinishedInstalls, fxi.TotalInstalls))
        );
        Assert.Equal(AppMono<ImpulseFx>.Empty, ((IAppPrefabRepo)prefabs).UiFeedbackFxi);
        // The refused class first, then every class that has an installer, each also in its array form.
        var (refused, taken) = (typeof(ComponentReference<Spark>), typeof(ComponentReference<ImpulseFx>));
        Assert.Equal(
            $"AppPrefabInstaller has no installer for asset ref type '{refused}' valid types:\n"
                + $"'{taken}: MonoInstaller`2, {taken.MakeArrayType()}: MonoInstaller`2'",
            Assert.Single(_host.Errors).Message
        );
        Assert.False(((IAppPrefabRepo)prefabs).DefaultHitFxi.HasVal);
    }

    [Fact]
    public void ManifestsFindTheirAssetsByNameAndBuildCompositeRecords()
    {
        AddSprites("default_emblems", "default_emblems_2", "default_emblems_3", "moon", "default_loading_image");
        _assets.Sound("hum", () => new AudioClip("hum", 1, 1, () => [0]));
        _assets.Material("overlay_staged_freeze", () => new Material(Shader.Flat));
        _assets.Texture("black_pixel", () => PixelTexture.White);
        _assets.Prefab(nameof(IAppPrefabRepo.DefaultHitFxi), root => root.Add<ImpulseFx>());
        _assets.Prefab("rain", root => root.Add<SustainedFx>());
        _assets.Entry(Folders.Prefab, nameof(IAppPrefabRepo.HorizonWeathers), "rain");
        _assets.Template(Folders.Widget, "test_banner", root => root.Add<StoreBannerWidget>());
        _assets.Entry(
            Folders.Prefab,
            nameof(IAppPrefabRepo.StoreBannerWidgets),
            GameAssets.Key(Folders.Widget, "test_banner")
        );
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
        // Each material and texture fills only the property of its own name.
        Assert.Equal("Materials/overlay_staged_freeze", system.Materials.OverlayStagedFreeze.Id.ToString());
        Assert.Equal(AppMaterial.Empty, system.Materials.OverlayStagedFreezeCrystal);
        Assert.Equal((true, false), (system.Textures.BlackPixel.HasVal, system.Textures.ClearPixel.HasVal));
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
        Assert.Equal("Prefabs/rain", Assert.Single(system.Prefabs.HorizonWeathers.Id).ToString());
        // The store's banners are widgets, and are named so; every other template is named under the templates.
        Assert.Equal("Widgets/test_banner", Assert.Single(system.Prefabs.StoreBannerWidgets.Id).ToString());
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

    // Each entry of a hex cast set is loaded by the installer of its own kind and lands in the field of its name.
    [Fact]
    public void AHexCastSetTakesEachEntryFromTheFieldOfItsName()
    {
        _assets.Prefab("spark", root => root.Add<ImpulseFx>());
        _assets.Prefab("glow", root => root.Add<SustainedFx>());
        _assets.Sound("hum", () => new AudioClip("hum", 1, 1, () => [0]));
        var fxi = new MonoInstaller<ImpulseFx, ImpulseFx.AssetReference>();
        var installer = new AppHexCastFxInstaller(
            new AppAudioInstaller(),
            fxi,
            new MonoInstaller<SustainedFx, SustainedFx.AssetReference>()
        );
        var manifest = new HexCastFxManifest
        {
            PrimeIntroAtAimFxi = "Prefabs/spark",
            PrimeLoopAtOriginFxs = "Prefabs/glow",
            PrimeLoopAudio = ["SoundsSfx/hum"],
        };
        AppHexCastFx? delivered = null;

        _host.Await(installer.Install(manifest, fx => delivered = fx));

        var fx = Assert.NotNull(delivered);
        Assert.Equal(
            ("Prefabs/spark", "Prefabs/glow", "SoundsSfx/hum"),
            (
                fx.PrimeIntroAtAimFxi.Id.ToString(),
                fx.PrimeLoopAtOriginFxs.Id.ToString(),
                Assert.Single(fx.PrimeLoopAudio.Id).ToString()
            )
        );
        // The entries left empty hold their kind's blank, and an empty list of sounds is present but holds none.
        Assert.Equal(
            (AppMono<ImpulseFx>.Empty, AppMono<SustainedFx>.Empty),
            (fx.PrimeIntroAtPawnFxi, fx.PrimeLoopAtAimFxs)
        );
        Assert.True(fx.PrimeIntroAudio is { HasVal: true, Val: [] });
    }

    // The playlists are handed on together once each is built; a list of tracks that is absent rather than empty
    // fails the playlists' install, and none is handed on.
    [Fact]
    public void PlaylistsAreHandedOnTogetherAndAnAbsentListOfTracksFailsThem()
    {
        var installer = new AppCombatMusicPlaylistInstaller(new AppAudioInstaller());
        AppCombatMusicPlaylist[]? delivered = null;

        _host.Await(installer.Install([new(), new()], playlists => delivered = playlists));

        Assert.Equal(2, delivered!.Length);
        var sets = typeof(AppCombatMusicPlaylist).GetFields().Where(f => f.FieldType == typeof(AppAudioArray));
        Assert.All(
            sets,
            set => Assert.True(((AppAudioArray)set.GetValue(delivered[0])!) is { HasVal: true, Val: [] }, set.Name)
        );
        Assert.False(delivered[0].HasPad);

        delivered = null;
        var install = installer.Install([new() { PadLoseTracks = null! }], playlists => delivered = playlists);
        Assert.ThrowsAny<Exception>(() => _host.Await(install));
        Assert.Null(delivered);
    }

    // The playlists are built side by side and handed on in the order in which they were finished: one whose track
    // still has to load comes after one with nothing to load, though it was listed first.
    [Fact]
    public void PlaylistsAreHandedOnInTheOrderInWhichTheyWereFinished()
    {
        _assets.Sound("slow_drum", () => new AudioClip("slow_drum", 1, 1, () => [0]));
        var installer = new AppCombatMusicPlaylistInstaller(new AppAudioInstaller());
        AppCombatMusicPlaylist[]? delivered = null;

        _host.Await(
            installer.Install(
                [new() { CalmWinTracks = ["SoundsSfx/slow_drum"] }, new()],
                playlists => delivered = playlists
            )
        );

        Assert.Equal([0, 1], delivered!.Select(playlist => playlist.CalmWinTracks.Id.Length));
    }

    // Every entry of a playlist, a hex cast set or a dial node is loaded under its field's name, so the line about an
    // entry that does not load names that field.
    [Fact]
    public void ACompositeEntryThatDoesNotLoadIsNamedByItsField()
    {
        var audio = new AppAudioInstaller();
        var playlists = new AppCombatMusicPlaylistInstaller(audio);
        var hexCasts = new AppHexCastFxInstaller(
            audio,
            new MonoInstaller<ImpulseFx, ImpulseFx.AssetReference>(),
            new MonoInstaller<SustainedFx, SustainedFx.AssetReference>()
        );
        var dialNodes = new AppKabbalahNodeInstaller(
            audio,
            new AppSpriteInstaller(),
            new MonoInstaller<ImpulseFx, ImpulseFx.AssetReference>()
        );

        _host.Await(
            playlists.Install(
                new CombatMusicPlaylistManifest { HeatLoseTracks = ["SoundsSfx/no_such_track"] },
                _ => { }
            )
        );
        _host.Await(
            hexCasts.Install(
                new HexCastFxManifest
                {
                    PrimeOutroAtTargetFxi = "Prefabs/no_such_spark",
                    MaintainAtAimLoopFxs = "Prefabs/no_such_glow",
                    MaintainOutroAudio = ["SoundsSfx/no_such_hum"],
                },
                _ => { }
            )
        );

        _host.Await(
            dialNodes.Install(
                new KabbalahNodeManifest
                {
                    Icon = "Sprites/no_such_moon",
                    IconWithPadding = "Sprites/no_such_padded_moon",
                    DialSound = "SoundsSfx/no_such_chime",
                    DialFxi = "Prefabs/no_such_flash",
                },
                _ => { }
            )
        );

        Assert.Equal(
            [
                "DialFxi",
                "DialSound",
                "HeatLoseTracks",
                "Icon",
                "IconWithPadding",
                "MaintainAtAimLoopFxs",
                "MaintainOutroAudio",
                "PrimeOutroAtTargetFxi",
            ],
            _host
                .Errors.Select(line => Regex.Match(line.Message, "::TryLoad '(\\w*)'"))
                .Where(match => match.Success)
                .Select(match => match.Groups[1].Value)
                .Order(StringComparer.Ordinal)
        );
    }

    // Each composite record and camera rig lands in the property named after its own manifest entry: every hex cast
    // set carries an effect of its own, every dial node a kind of its own.
    [Fact]
    public void EachCompositeRecordAndRigGoesToThePropertyOfItsOwnEntry()
    {
        const BindingFlags Fields = BindingFlags.Instance | BindingFlags.NonPublic;
        var (common, platform) = (new CommonManifest(), new PlatformResourceManifest());
        var hexes = typeof(CommonManifest).GetFields(Fields).Where(f => f.FieldType == typeof(HexCastFxManifest));
        Dictionary<string, string> effects = [];
        foreach (var field in hexes)
        {
            var name = $"test_fx_{effects.Count}";
            _assets.Prefab(name, root => root.Add<ImpulseFx>());
            field.SetValue(common, new HexCastFxManifest { PrimeIntroAtPawnFxi = $"Prefabs/{name}" });
            effects[char.ToUpperInvariant(field.Name[1]) + field.Name[2..].Replace("HexManifest", "HexCastFx")] =
                $"Prefabs/{name}";
        }
        var nodes = typeof(CommonManifest).GetFields(Fields).Where(f => f.FieldType == typeof(KabbalahNodeManifest));
        Dictionary<string, ZedozKabbalahNodeType> kinds = [];
        foreach (var (field, kind) in nodes.Zip(Enum.GetValues<ZedozKabbalahNodeType>().Reverse()))
        {
            field.SetValue(common, new KabbalahNodeManifest { NodeType = kind });
            kinds[char.ToUpperInvariant(field.Name[1]) + field.Name[2..]] = kind;
        }
        _assets.Prefab("test_map_rig", root => root.Add<MapCamRig>());
        platform._mapCamRig = new("Prefabs/test_map_rig");

        _host.Await(new ManifestResourceInstaller().Install(common, platform, _registry));

        var prefabs = _registry.RawPrefabRepo;
        Assert.Equal((9, 10), (effects.Count, kinds.Count));
        Assert.All(
            effects,
            pair =>
                Assert.Equal(
                    (pair.Key, pair.Value),
                    (
                        pair.Key,
                        (
                            (AppHexCastFx)typeof(AppPrefabRepo).GetProperty(pair.Key)!.GetValue(prefabs)!
                        ).PrimeIntroAtPawnFxi.Id.ToString()
                    )
                )
        );
        Assert.All(
            kinds,
            pair =>
                Assert.Equal(
                    pair.Value,
                    ((AppKabbalahNode)typeof(AppPrefabRepo).GetProperty(pair.Key)!.GetValue(prefabs)!).NodeType
                )
        );
        Assert.True(((IAppPrefabRepo)prefabs).MapCamRig.HasVal);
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
        // Every style of the palette comes from the manifest's entry of its name; the manifest's two loose colours
        // have nowhere to go.
        var styles = typeof(IAppPaletteRepo).GetProperties();
        Assert.Equal(47, styles.Length);
        Assert.All(
            styles,
            style =>
                Assert.Equal(
                    typeof(CommonPaletteManifest).GetField(style.Name)!.GetValue(manifest),
                    style.GetValue(_registry.RawPaletteRepo)
                )
        );
        Assert.Null(typeof(IAppPaletteRepo).GetProperty(nameof(CommonPaletteManifest.HappyGreen)));
    }

    // The loading screen reads the progress each frame from two plain counts on the installer, made of the installers
    // gathered for it: each is kept in the list it is counted in and handed back as it came.
    [Fact]
    public void TheProgressIsTwoPlainCountsOverTheInstallersGatheredForIt()
    {
        var manifests = new ManifestResourceInstaller();
        List<ICanInstallValToRepo> counted = [];
        var textures = new AppTextureInstaller();

        Assert.Same(textures, manifests.GetAndPrepInstaller(counted, textures));
        Assert.Same(textures, Assert.Single(counted));
        Assert.Equal(
            [nameof(ManifestResourceInstaller.FinishedInstalls), nameof(ManifestResourceInstaller.TotalInstalls)],
            typeof(ManifestResourceInstaller)
                .GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Select(count => count.Name)
        );
        Assert.Equal((0, 0), (manifests.FinishedInstalls, manifests.TotalInstalls));
    }
}
