/*
 * Checks the resource installers and the groups they fill: identifiers, counters, load order,
 * points of override and the values held before an install. A test builds an installer or group,
 * waits for its loads through _host, then compares the result and, where a failure matters, the
 * messages in _host.Errors. Assets come from the static AssetService.Catalogue, reached directly
 * or through _assets, so a key must be registered before a reference to it can load. The tests of
 * the groups work by reflection over names, marks, counts and declaration order, so adding, moving
 * or re-marking a property there means changing the expected numbers here.
 */
using System.Reflection;

namespace Vexar.Core.Tests;

// The installers' common ground: each kind of installer and what it may override, the names it files
// under, and what each group holds before anything is installed. One concern a file in the other parts.
public sealed partial class InstallerTests : IDisposable
{
    /// <summary>
    /// Runs installer tasks to their end through Await and gathers what is logged meanwhile. xUnit
    /// builds a new instance of the class for each test case, so Errors starts afresh and a test
    /// may assert on its whole content.
    /// </summary>
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Wraps the static catalogue that references are resolved against, so an asset registered here
    /// is found by an installer without the installer being handed anything.
    /// </summary>
    private readonly AssetRegistrar _assets = new(AssetService.Catalogue);
    /// <summary>
    /// The groups that the Install helper fills. It belongs to one test case, so values installed
    /// by one case are not seen by the next.
    /// </summary>
    private readonly AppResourcesRegistry _registry = new();

    /// <summary>
    /// xUnit calls this after each test case, whether it passed or threw, so a test has no need to
    /// release the host itself.
    /// </summary>
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The key says "Textures" and the identifier says "Sprites": the folder comes from the kind of
    /// installer, and only the name comes from what was loaded.
    /// </summary>
    [Fact]
    public void ASpriteIsNamedByWhatItLoadedAndFiledUnderTheSpritesFolder()
    {
        AssetService.Catalogue.Add("Textures/star(Clone)", () => new Sprite(PixelTexture.White));
        AssetReference<Sprite> star = "Textures/star(Clone)";
        var installer = new AppSpriteInstaller();

        var one = _host.Await(installer.GetAppResource(star, "star"));
        // The brackets make a one-element collection, which picks the overload for lists; without
        // them this would repeat the single load above.
        var list = _host.Await(installer.GetAppResource([star], "stars"));

        // The single sprite loses the copy's ending; the list keeps the name as loaded.
        Assert.Equal("Sprites/star", one.Id.ToString());
        // Assert.Single both demands exactly one identifier and returns it, so a list that dropped
        // or doubled its entry fails before the text is compared.
        Assert.Equal("Sprites/star(Clone)", Assert.Single(list.Id).ToString());
    }

    // A list's loads are all set off in the call, not each as the one before it ends.
    [Fact]
    public void AListOfSpritesSetsOffEveryLoadAtOnce()
    {
        AddSprites("rune_one", "rune_two", "rune_three");
        AssetReference<Sprite>[] runes = ["Sprites/rune_one", "Sprites/rune_two", "Sprites/rune_three"];
        // The count of open handles is static, so only its growth says anything about this call;
        // handles already open do not disturb the test.
        var open = AssetHandle.OpenCount;

        // The task is deliberately not awaited yet. Counted after an await, three loads made one
        // after another could also leave three handles open, and the test would no longer tell the
        // two apart.
        var list = new AppSpriteInstaller().GetAppResource(runes, "runes");

        Assert.Equal(open + 3, AssetHandle.OpenCount);
        Assert.Equal(["rune_one", "rune_two", "rune_three"], _host.Await(list).Val!.Select(rune => rune.Name));
    }

    /// <summary>
    /// Covers the groups other than the templates' one, which has its own test. Each value is read
    /// from a newly built group that no installer has touched, so it can only come from the class
    /// itself.
    /// </summary>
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
        // Three cases, tried in order: an automatic property must equal a newly created value of
        // its type, a single sprite from a manifest AppSprite.Empty, and whatever remains
        // AppSpriteArray.Empty. A property of a further type would land in the last case and fail
        // there.
        foreach (var property in AppResourceRepoModules.PropertiesOf(sprites))
            Assert.Equal(
                property.IsDefined(typeof(AutoInstall), false) ? Activator.CreateInstance(property.PropertyType)
                    : property.PropertyType == typeof(AppSprite) ? AppSprite.Empty
                    : AppSpriteArray.Empty,
                property.GetValue(sprites)
            );
        // Names one automatic property outright, so the zero identifier is also checked without
        // the reflection used in the loop.
        Assert.Equal(default(AssetId<Sprite>), sprites.CrosshairNormal.Id);
        var sounds = new AppAudioRepo();
        // Likewise the sounds, but for the list of playlists, which starts with none.
        foreach (
            var property in AppResourceRepoModules
                .PropertiesOf(sounds)
                .Where(property => property.PropertyType != typeof(AppCombatMusicPlaylist[]))
        )
            Assert.Equal(
                property.IsDefined(typeof(AutoInstall), false) ? Activator.CreateInstance(property.PropertyType)
                    : property.PropertyType == typeof(AppAudio) ? AppAudio.Empty
                    : AppAudioArray.Empty,
                property.GetValue(sounds)
            );
        Assert.Equal(default, sounds.OnboardingPortalOpen.Id);
        // An empty value from a manifest still carries its folder, which sets it apart from the
        // zero identifier checked on the line above.
        Assert.Equal("SoundsSfx", sounds.MapPinInRange.Id.FolderName);
        Assert.Equal(AppAudio.Empty, sounds.UiZedozKeypadDial);
        Assert.Equal(AppAudioArray.Empty, sounds.UiClickGeneric);
        Assert.Empty(sounds.Quack.Id);
        Assert.Empty(sounds.DefaultCombatPlaylists);
        // The pins' three cues are the only sounds the interface lets anyone write.
        IAppAudioRepo played = sounds;
        // Written through the interface and read back through the class: both must reach the same
        // property, or the new name would not show.
        played.MapPinExpires = new AppAudio(new("pin_gone"), null);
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
        // Set finds the property by its name, here on a group typed as its class, and the value is
        // then read through the readers' interface to show that both see one store.
        AppResourceRepoModules.Set(
            sprites,
            nameof(AppSpriteRepo.CharmIcon),
            new AppSprite(new("charm", "Sprites".Some()), null)
        );
        Assert.Equal("charm", ((IAppSpriteRepo)sprites).CharmIcon.Id.ResourceName);
        // An unknown name throws instead of being passed over, so a wrong label cannot vanish
        // silently at this level.
        Assert.Throws<MissingMemberException>(() => AppResourceRepoModules.Set(sprites, "NoSuchIcon", AppSprite.Empty));
    }

    // The templates' group: the automatic ones start with no name at all, the manifest's with the empty value of their
    // kind, and the composite records with every member unset. An effect's name tells whether it lasts or strikes once.
    [Fact]
    public void EachTemplateStartsWithTheValueOfItsMarkAndAnEffectIsOfTheKindItsNameGives()
    {
        var prefabs = new AppPrefabRepo();
        var properties = AppResourceRepoModules.PropertiesOf(prefabs);
        var auto = properties.Where(property => property.IsDefined(typeof(AutoInstall), false)).ToList();

        // These totals are tied to the next test, where 75 automatic and 135 manifest properties
        // make up the 210. A template added to the group changes both places.
        Assert.Equal((210, 75), (properties.Count, auto.Count));
        // Two booleans that must differ amount to an exclusive or: a property with both marks
        // fails, and so does one with neither.
        Assert.All(
            properties,
            property =>
                Assert.NotEqual(
                    property.IsDefined(typeof(AutoInstall), false),
                    property.IsDefined(typeof(ManifestInstall), false)
                )
        );
        Assert.All(
            properties,
            property =>
            {
                var type = property.PropertyType;
                // IsGenericType has to be asked first, since GetGenericTypeDefinition throws on a
                // type that is not generic, such as AppHexCastFx.
                var single = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(AppMono<>);
                // Spark only makes the nameof expressions compile; both give "Empty", and the
                // field is then read from the property's own closed type. A single manifest
                // template expects that field's value, a composite record or an automatic property
                // expects a newly created value, and the rest are taken for lists. A new kind of
                // property without a static Empty field needs its own case, because the last
                // lookup would return null.
                var expected =
                    single && !auto.Contains(property) ? type.GetField(nameof(AppMono<Spark>.Empty))!.GetValue(null)
                    : type == typeof(AppHexCastFx) || type == typeof(AppKabbalahNode) || auto.Contains(property)
                        ? Activator.CreateInstance(type)
                    : type.GetField(nameof(AppMonoArray<Spark>.Empty))!.GetValue(null);
                // No list may be automatic: the condition fails just when a property is marked
                // AutoInstall and is not an AppMono. The property's name is passed along as the
                // failure message.
                Assert.True(single || !auto.Contains(property), property.Name);
                Assert.Equal(expected, property.GetValue(prefabs));
                var name = property.Name;
                // The marker may stand at either end of the name: FxsLocusManaFloor matches by its
                // beginning and must hold a SustainedFx. Only single templates are tested, so a
                // list whose name ends the same way is let through.
                if (single && (name.StartsWith("Fxs") || name.EndsWith("Fxs")))
                    Assert.Equal(typeof(AppMono<SustainedFx>), type);
                if (single && (name.StartsWith("Fxi") || name.EndsWith("Fxi")))
                    Assert.Equal(typeof(AppMono<ImpulseFx>), type);
            }
        );
        // Counts the two composite records apart, so that exchanging one kind for the other is
        // caught even though the total of 210 stays the same.
        Assert.Equal(
            (9, 10),
            (
                properties.Count(property => property.PropertyType == typeof(AppHexCastFx)),
                properties.Count(property => property.PropertyType == typeof(AppKabbalahNode))
            )
        );
        Assert.Equal(default(AssetId<PooledCanvasBehaviour>), prefabs.UiCanvas.Id);
    }

    // The automatic installer sets off its loads in the order the group declares them: the templates loaded by their
    // own names come first, from the canvas to the last dodge effect, and the manifests' follow without interleaving;
    // the readers' interface keeps the same order.
    [Fact]
    public void TheTemplatesLoadedByNameComeFirstAndTheReadersSeeThemInTheSameOrder()
    {
        var names = AppResourceRepoModules.PropertiesOf<AppPrefabRepo>().Select(property => property.Name).ToList();
        // Left as a sequence of booleans, one for each property in the order PropertiesOf gives,
        // so the comparison below tests position as well as number.
        var auto = AppResourceRepoModules
            .PropertiesOf<AppPrefabRepo>()
            .Select(property => property.IsDefined(typeof(AutoInstall), false));

        // With 75 marks first and 135 unmarked after, a single automatic property placed among the
        // manifest ones puts a false where a true is expected, even if the totals still agree.
        Assert.Equal([.. Enumerable.Repeat(true, 75), .. Enumerable.Repeat(false, 135)], auto);
        // Pins the borders by index: 74 is the last automatic template, 75 the first from a
        // manifest and 209 the last of the 210. A property inserted in the middle shifts each
        // later name, so this shows roughly where the order changed.
        Assert.Equal(
            (
                nameof(AppPrefabRepo.UiCanvas),
                nameof(AppPrefabRepo.PawnAnatomyAvatar),
                nameof(AppPrefabRepo.FxsLocusManaFloor),
                nameof(AppPrefabRepo.FxiHexDodgeRushPerfect),
                nameof(AppPrefabRepo.EncounterCamRig),
                nameof(AppPrefabRepo.StoreBannerWidgets),
                nameof(AppPrefabRepo.InnateAttackHexCastFx),
                nameof(AppPrefabRepo.StagedArmorFxs),
                nameof(AppPrefabRepo.StagedRageStageDownFxi)
            ),
            (names[0], names[29], names[30], names[74], names[75], names[77], names[112], names[139], names[209])
        );
        // Reflection promises no order for GetProperties, hence the explicit InDeclarationOrder
        // before the interface is compared name by name with the class.
        Assert.Equal(
            names,
            typeof(IAppPrefabRepo).GetProperties().InDeclarationOrder().Select(property => property.Name)
        );
    }

    // The sounds' group: a read for each of its sounds, group by group, and a write beside each of the pins' three cues.
    [Fact]
    public void TheSoundsAreReadGroupByGroupAndOnlyThePinsCuesWritten()
    {
        // Landmarks spread through the interface. Only their order relative to one another is
        // compared, so a sound added between two of them breaks the counts below but not this
        // list.
        string[] heads =
        [
            nameof(IAppAudioRepo.OnboardingPortalOpen),
            nameof(IAppAudioRepo.JackCastPrimeIntro),
            nameof(IAppAudioRepo.Quack),
            nameof(IAppAudioRepo.OnboardingIntroThemes),
            nameof(IAppAudioRepo.DefaultCombatPlaylists),
            nameof(IAppAudioRepo.UiLoadingStart),
            nameof(IAppAudioRepo.UiErrorGeneric),
            nameof(IAppAudioRepo.UiEyeHubExpand),
            nameof(IAppAudioRepo.UiClickGeneric),
            nameof(IAppAudioRepo.UiGoBackArrowStart),
            nameof(IAppAudioRepo.UiQuestClaimSuccess),
            nameof(IAppAudioRepo.UiZedozKeypadCanDial),
            nameof(IAppAudioRepo.UiConversationShortTickDefault),
            nameof(IAppAudioRepo.UiStorePurchaseSuccess),
            nameof(IAppAudioRepo.ItemDiscoveryHarvestDefaultStart),
            nameof(IAppAudioRepo.ItemFrameDefaultSelect),
            nameof(IAppAudioRepo.MapPinInRange),
            nameof(IAppAudioRepo.EncounterHitGoodQuality),
            nameof(IAppAudioRepo.AvatarFootstepUnknown),
            nameof(IAppAudioRepo.PoiseStagger),
            nameof(IAppAudioRepo.GibDefault),
            nameof(IAppAudioRepo.StagedArmorStageUp),
        ];
        var operations = typeof(IAppAudioRepo).GetMethods().Select(method => method.Name).ToList();

        // 153 getters and the three setters of the pins' cues make 156. GetMethods returns
        // property accessors as ordinary methods, which is why reads and writes are counted
        // together.
        Assert.Equal(156, operations.Count);
        // Both prefixes, "get_" and "set_", are four characters long, so cutting four leaves the
        // property's name. MapPinInRange then turns up twice, once for its getter and once for its
        // setter, and Distinct keeps the first.
        Assert.Equal(heads, operations.Select(name => name[4..]).Where(heads.Contains).Distinct());
        // The setter must directly follow its getter, which shows that the two accessors are
        // declared as one property in its place among the sounds.
        Assert.Equal("set_MapPinInRange", operations[operations.IndexOf("get_MapPinInRange") + 1]);
        var module = AppResourceRepoModules.PropertiesOf(new AppAudioRepo()).ToList();
        Assert.Equal(153, module.Count);
        // Only three sounds are loaded by their own names; by the check that follows, the other
        // 150 must carry the manifest mark.
        Assert.Equal(3, module.Count(property => property.IsDefined(typeof(AutoInstall), false)));
        Assert.All(
            module,
            property =>
                Assert.True(
                    property.IsDefined(typeof(AutoInstall), false) ^ property.IsDefined(typeof(ManifestInstall), false)
                )
        );
    }

    /// <summary>
    /// Reads lazily, so a value is fetched when the assertion reaches it, in the order of
    /// PropertiesOf. Structs arrive boxed, and Assert.Equal compares them by value.
    /// </summary>
    private static IEnumerable<object?> ValuesOf(IAppResourceRepoModule module) =>
        AppResourceRepoModules.PropertiesOf(module).Select(property => property.GetValue(module));

    // The marks carry their arguments as fields, and each but the manifest one is made with them or without.
    [Fact]
    public void AMarkKeepsItsArgumentsAsFieldsAndLeavesThemAbsentWhenMadeWithout()
    {
        // The first argument is the resources folder and the second the target folders. The two
        // texts differ, so arguments stored the wrong way round would show in the comparison.
        var module = new AutoInstallModule("Resources/App", "App/Sprites");
        // A default Option holds nothing, which is what a mark made without arguments must report,
        // rather than an empty text.
        Option<string> none = default;
        Assert.Equal(
            ("gear".Some(), none, "Resources/App".Some(), "App/Sprites".Some(), none, none, "WandIcon".Some(), none),
            (
                new AutoInstall("gear").FolderOverride,
                new AutoInstall().FolderOverride,
                module.ResourcesFolder,
                module.TargetFolders,
                new AutoInstallModule().ResourcesFolder,
                new AutoInstallModule().TargetFolders,
                new AppManifestResource("WandIcon").LabelOverride,
                new AppManifestResource().LabelOverride
            )
        );
        // GetField returns null for a property, and the comparison with Option<string> then fails.
        // Turning one of these fields into a property, or giving it another type, is therefore
        // caught here.
        Assert.All(
            [
                (typeof(AutoInstall), nameof(AutoInstall.FolderOverride)),
                (typeof(AutoInstallModule), nameof(AutoInstallModule.ResourcesFolder)),
                (typeof(AutoInstallModule), nameof(AutoInstallModule.TargetFolders)),
                (typeof(AppManifestResource), nameof(AppManifestResource.LabelOverride)),
            ],
            mark => Assert.Equal(typeof(Option<string>), mark.Item1.GetField(mark.Item2)?.FieldType)
        );
        // Compares the parameter counts of the public constructors with a list holding one zero: a
        // second constructor, or a parameter on the existing one, breaks the match.
        Assert.Equal([0], typeof(ManifestInstall).GetConstructors().Select(made => made.GetParameters().Length));
    }

    // Each group of the registry is a module; every property of a group is filled by exactly one of the two installers,
    // except the data group's, which the manifests assign directly.
    [Fact]
    public void EveryPropertyOfAGroupCarriesExactlyOneInstallMarkAndTheDataGroupsNone()
    {
        var registry = new AppResourcesRegistry();
        var groups = typeof(AppResourcesRegistry).GetProperties();
        Assert.Equal(9, groups.Length);
        foreach (var group in groups)
        {
            // The cast is itself a check: a group whose class is not a module throws here, before
            // its marks are looked at.
            var module = (IAppResourceRepoModule)group.GetValue(registry)!;
            // The group's class and its own interface are both modules.
            Assert.Contains(
                group.PropertyType.GetInterfaces(),
                face => face != typeof(IAppResourceRepoModule) && face.IsAssignableTo(typeof(IAppResourceRepoModule))
            );
            // Each property scores 0, 1 or 2 by the marks it carries, and Distinct reduces the
            // group to the scores that occur. A sound group leaves exactly [1]; one unmarked
            // property among marked ones gives two scores and fails, and a group without
            // properties gives none and fails as well.
            var marks = AppResourceRepoModules
                .PropertiesOf(module)
                .Select(property =>
                    (property.IsDefined(typeof(AutoInstall), false) ? 1 : 0)
                    + (property.IsDefined(typeof(ManifestInstall), false) ? 1 : 0)
                )
                .Distinct();
            Assert.Equal([module is AppDataRepo ? 0 : 1], marks);
        }
        // The module interface is a pure marker. A member added to it would have to be implemented
        // by every group and by the small test groups below.
        Assert.Empty(typeof(IAppResourceRepoModule).GetMembers());
    }

    /// <summary>
    /// A method that implements an interface without being declared virtual is emitted as virtual
    /// and final, so IsFinal is what reveals that a derived installer could not override it.
    /// </summary>
    [Theory]
    [InlineData(typeof(AppModelInstaller))]
    [InlineData(typeof(AppPrefabInstaller))]
    public void AnInstallerWithoutLoadsLetsAKindOverrideItsInstall(Type installer) =>
        Assert.False(installer.IsSealed || installer.GetMethod(nameof(AppModelInstaller.InstallValToRepo))!.IsFinal);

    /// <summary>
    /// The same key is loaded by two installers that differ only in their folder argument.
    /// Assert.Same at the end shows that the argument changes the identifier alone and not what is
    /// loaded.
    /// </summary>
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

    // Without an override the folder is the templates' own, wherever the key lies, and the name is the loaded
    // template's.
    [Fact]
    public void AComponentInstallerWithoutOverrideNamesWhatItLoadedUnderTheTemplatesFolder()
    {
        _assets.Template(Folders.Widget, "test_flare", root => root.Add<ImpulseFx>());
        ComponentReference<ImpulseFx> flare = "Widgets/test_flare";
        var installer = new MonoInstaller<ImpulseFx, ComponentReference<ImpulseFx>>();

        var first = _host.Await(installer.GetAppResource(flare, "flare"));
        // Renaming the loaded template between two loads tells the two possible sources of the
        // name apart: the key still says test_flare, while the second identifier follows the
        // object and reads flare_renamed.
        first.Val!.Name = "flare_renamed";
        // The second reference leads to nothing. It is left out of both Id and Val, so the two
        // stay aligned index by index, each with one entry.
        var again = _host.Await(installer.GetAppResource([flare, "Prefabs/missing"], "flares"));

        Assert.Equal("Prefabs/test_flare", first.Id.ToString());
        Assert.Equal(["Prefabs/flare_renamed"], again.Id.Select(id => id.ToString()));
        Assert.Equal([first.Val], again.Val);
    }

    // A component installer counts its own installs: it announces one and adds it to the total, hands the record on,
    // and then announces and counts it as finished. A list keeps what loaded in the order of its references.
    [Fact]
    public void AComponentInstallerCountsEachOfItsInstallsAroundHandingTheRecordOn()
    {
        _assets.Prefab("test_glow", root => root.Add<ImpulseFx>());
        _assets.Prefab("test_flare", root => root.Add<ImpulseFx>());
        var installer = new MonoInstaller<ImpulseFx, ComponentReference<ImpulseFx>>();
        // Collects event lines and deliveries in one list, so their order against each other is
        // tested along with the counters at each moment.
        List<string> told = [];
        installer.OnInstallStarted.Subscribe(() => told.Add($"started {Counts()}"));
        installer.OnInstallFinished.Subscribe(() => told.Add($"finished {Counts()}"));
        AppMonoArray<ImpulseFx> list = default;

        _host.Await(installer.Install("Prefabs/test_glow", one => told.Add($"{one.Id} {Counts()}"), "glow"));
        _host.Await(
            installer.Install(
                ["Prefabs/test_flare", "Prefabs/missing", "Prefabs/test_glow"],
                all => list = all,
                "flares"
            )
        );

        // The counters read finished/total. The first install announces itself at 0/0, raises the
        // total and delivers at 0/1, then announces its end still at 0/1 before the finished count
        // moves. That is why the second starts at 1/1 and ends at 1/2. The list's delivery writes
        // no line, so only five appear.
        Assert.Equal(["started 0/0", "Prefabs/test_glow 0/1", "finished 0/1", "started 1/1", "finished 1/2"], told);
        // A list is one install however many references it has: three references, one of them
        // missing, raise each counter by one.
        Assert.Equal((2, 2), (installer.FinishedInstalls, installer.TotalInstalls));
        Assert.Equal(["Prefabs/test_flare", "Prefabs/test_glow"], list.Id.Select(id => id.ToString()));
        Assert.Equal(["test_flare", "test_glow"], list.Val!.Select(val => val.Name));

        string Counts() => $"{installer.FinishedInstalls}/{installer.TotalInstalls}";
    }

    // Each kind of installer stands on the common base alone, and a kind of it may override each of its operations.
    [Theory]
    [InlineData(typeof(AppAudioInstaller))]
    [InlineData(typeof(AppSpriteInstaller))]
    [InlineData(typeof(AppTextureInstaller))]
    [InlineData(typeof(AppMaterialInstaller))]
    public void AnAssetInstallerStandsOnTheCommonBaseAndLetsAKindOverrideItsOperations(Type installer)
    {
        // Compares the direct base class, so a layer slipped in between an installer and the
        // common base fails here.
        Assert.Equal(typeof(AbstractAppResourceInstaller), installer.BaseType);
        // Gathers the methods that implement the generic interfaces, then adds InstallValToRepo by
        // name, since the filter leaves out an interface that is not generic.
        var operations = installer
            .GetInterfaces()
            .Where(face => face.IsGenericType)
            .SelectMany(face => installer.GetInterfaceMap(face).TargetMethods)
            .Append(installer.GetMethod(nameof(AbstractAppResourceInstaller.InstallValToRepo))!)
            .ToArray();
        // Keeps the next check from passing on too little: Assert.All is content with an empty
        // collection, and the appended method alone would give a count of one.
        Assert.InRange(operations.Length, 3, 5);
        // Being virtual is not enough, since an interface implementation is virtual in metadata
        // even when C# does not declare it so; it is then also final, and the second half of the
        // condition rejects it.
        Assert.All(operations, method => Assert.True(method.IsVirtual && !method.IsFinal, $"{method}"));
    }

    // The base leaves a kind its counters, its two events and the install of one value to override, and nothing more:
    // how a kind refuses a value or stores one is the kind's own.
    [Fact]
    public void TheCommonBaseLetsAKindOverrideOnlyItsCountersEventsAndTheInstallOfAValue()
    {
        // DeclaredOnly keeps out what is merely inherited from object, such as ToString, and
        // NonPublic brings in protected methods, so a new protected virtual method would also
        // appear in the list.
        var overridable = typeof(AbstractAppResourceInstaller)
            .GetMethods(
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
            )
            .Where(method => method.IsVirtual && !method.IsFinal)
            .Select(method => method.Name);

        // Ordinal order puts capitals before small letters, which is why InstallValToRepo stands
        // ahead of the accessors. A new entry must be placed by the same rule.
        Assert.Equal(
            [
                nameof(AbstractAppResourceInstaller.InstallValToRepo),
                "get_FinishedInstalls",
                "get_OnInstallFinished",
                "get_OnInstallStarted",
                "get_TotalInstalls",
            ],
            overridable.Order(StringComparer.Ordinal)
        );
    }

    // A component installer is found by the class of reference it takes, and a kind may override each operation.
    [Fact]
    public void AComponentInstallerIsFoundByItsOwnReferenceClassAndLetsAKindOverrideItsOperations()
    {
        // StoreBannerWidget has a reference class of its own nested in it, and the installer must
        // report that exact class rather than a general ComponentReference.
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
        // Looks at public readonly fields only. Their order counts too, with FolderOverride ahead
        // of Loader.
        Assert.Equal(
            [nameof(banners.FolderOverride), nameof(banners.Loader)],
            type.GetFields().Where(field => field.IsInitOnly).Select(field => field.Name)
        );
        Assert.All(
            faces.SelectMany(face => type.GetInterfaceMap(face).TargetMethods),
            method => Assert.True(method.IsVirtual && !method.IsFinal, $"{method}")
        );

        // A field of another class is refused by name and class, and nothing is counted.
        var fxi = new MonoInstaller<ImpulseFx, ComponentReference<ImpulseFx>>();
        // Any field whose type is not this installer's reference class would do. The text passed
        // as the value does not appear in the message, which names the field and the field's
        // declared type.
        var field = typeof(CommonAudioManifest).GetFields()[0];
        _host.Await(
            fxi.InstallValToRepo("no reference", field, typeof(AppPrefabRepo).GetProperties()[0], new AppPrefabRepo())
        );
        // The `2 is how reflection names a generic type with two parameters, so the message holds
        // the bare type name without its arguments.
        Assert.Equal(
            $"MonoInstaller`2 could not handle app manifest field '{field.Name}' of type '{field.FieldType.Name}'",
            Assert.Single(_host.Errors).Message
        );
        Assert.Equal((0, 0), (fxi.FinishedInstalls, fxi.TotalInstalls));
    }

    /// <summary>
    /// The blank effect depends on the kind: names ending in Fxi carry the missing impulse effect's
    /// identifier, those ending in Fxs the missing sustained effect's. A blank thus still tells
    /// what kind was wanted.
    /// </summary>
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
        var node = AppKabbalahNode.Empty;
        // Empty is more than a struct's zero value: its Color is (0, 0, 0, 1), with a last
        // component of one. The NotEqual at the end guards that difference, which would be lost if
        // Empty became default.
        Assert.Equal(
            (ZedozKabbalahNodeType.PhilosophersStone, new Color(0, 0, 0, 1), new Color(1, 1, 1, 1), Color.White),
            (node.NodeType, node.Color, node.TextColor, node.LineColor)
        );
        Assert.Equal((AppSprite.Empty, AppAudio.Empty), (node.IconWithPadding, node.DialSound));
        Assert.NotEqual(default(AppKabbalahNode).Color, node.Color);
    }

    // A node's kind and colours are its manifest's whatever loads, and an icon that does not load leaves the blank one.
    [Fact]
    public void ADialNodeKeepsItsManifestsLookWhenItsIconDoesNotLoad()
    {
        // A node is put together by three installers, for sounds, sprites and impulse effects, all
        // handed in here. No host or registry is passed, since the finished record goes to the
        // callback.
        var installer = new AppKabbalahNodeInstaller(
            new AppAudioInstaller(),
            new AppSpriteInstaller(),
            new MonoInstaller<ImpulseFx, ImpulseFx.AssetReference>()
        );
        // Nine different components, so a colour copied into the wrong member or a channel
        // exchanged with another cannot go unnoticed.
        Color[] look = [new(0.1f, 0.2f, 0.3f, 1), new(0.4f, 0.5f, 0.6f, 1), new(0.7f, 0.8f, 0.9f, 1)];
        var manifest = new KabbalahNodeManifest
        {
            NodeType = ZedozKabbalahNodeType.Moon,
            Color = look[0],
            TextColor = look[1],
            LineColor = look[2],
            Icon = "Sprites/no_such_moon",
        };
        // Nullable so that a callback that was not called stays distinct from one that delivered a
        // zero node; Assert.NotNull then unwraps the value.
        AppKabbalahNode? delivered = null;

        _host.Await(installer.Install(manifest, node => delivered = node));

        var node = Assert.NotNull(delivered);
        Assert.Equal(
            (ZedozKabbalahNodeType.Moon, look[0], look[1], look[2]),
            (node.NodeType, node.Color, node.TextColor, node.LineColor)
        );
        // Only Icon was given a key, and it leads to nothing. It ends as the same blank as
        // IconWithPadding and DialSound, which the manifest left alone, so the failed load does
        // not stop the record from being delivered.
        Assert.Equal(
            (AppSprite.Empty, AppSprite.Empty, AppAudio.Empty),
            (node.Icon, node.IconWithPadding, node.DialSound)
        );
        Assert.False(node.DialFxi.HasVal);
        // The loader names the entry that failed by its field.
        Assert.Single(
            _host.Errors,
            line =>
                line.Message.StartsWith(
                    "SimpleResourceLoader<Sprite>::TryLoad 'Icon'did not succeed",
                    StringComparison.Ordinal
                )
        );
    }

    /// <summary>
    /// Goes through the fields by reflection, so a field added to the set is checked without being
    /// named here, though the expected count of 30 has to be raised with it.
    /// </summary>
    [Fact]
    public void EveryFieldOfAnEmptyHexCastSetAndPlaylistIsTheBlankOfItsKind()
    {
        // Boxed once, because FieldInfo.GetValue takes an object and would otherwise box the
        // record again on each pass.
        object fx = AppHexCastFx.Empty;
        var fields = typeof(AppHexCastFx).GetFields().Where(f => !f.IsStatic).ToArray();
        Assert.Equal(30, fields.Length);
        foreach (var field in fields)
        {
            // The cast to object in the first arm gives the arms a common type, as they yield two
            // kinds of identifier and a length. A field of an unknown kind throws with its name,
            // so a new kind needs an arm here and a case in blank below.
            var (id, hasVal) = field.GetValue(fx) switch
            {
                AppMono<ImpulseFx> one => ((object)one.Id, one.HasVal),
                AppMono<SustainedFx> lasting => (lasting.Id, lasting.HasVal),
                AppAudioArray sounds => (sounds.Id.Length, sounds.HasVal),
                var other => throw new InvalidOperationException($"{field.Name}: {other}"),
            };
            // Mirrors the switch above by declared type: the missing identifier of the effect's
            // kind, or zero for a list of sounds, whose length was taken instead of an identifier.
            var blank =
                field.FieldType == typeof(AppMono<ImpulseFx>) ? MissingAssetId.ImpulseFx
                : field.FieldType == typeof(AppMono<SustainedFx>) ? (object)MissingAssetId.SustainedFx
                : 0;
            // The field's name stands on both sides and cannot differ; it is there so that a
            // failure prints which field was wrong.
            Assert.Equal((field.Name, blank, false), (field.Name, id, hasVal));
        }

        object playlist = AppCombatMusicPlaylist.Empty;
        var sets = typeof(AppCombatMusicPlaylist)
            .GetFields()
            .Where(f => f.FieldType == typeof(AppAudioArray))
            .ToArray();
        // Makes sure the next line has something to check, since Assert.All would pass if the
        // filter by type found no fields.
        Assert.Equal(12, sets.Length);
        Assert.All(sets, set => Assert.False(((AppAudioArray)set.GetValue(playlist)!).HasVal, set.Name));
        Assert.False(AppCombatMusicPlaylist.Empty.HasPad);
    }

    /// <summary>
    /// Registers each name with the catalogue's sprites, where a reference finds it as "Sprites/"
    /// and the name: rune_one is loaded by "Sprites/rune_one".
    /// </summary>
    private void AddSprites(params string[] names)
    {
        foreach (var name in names)
            _assets.Sprite(name, () => new Sprite(PixelTexture.White));
    }

    /// <summary>
    /// Installs a manifest into _registry and waits for the end, so the caller can look at the
    /// groups and _host.Errors at once. The installer is returned for what it alone knows, such as
    /// its counters.
    /// </summary>
    private ManifestResourceInstaller Install(CommonManifest manifest)
    {
        var installer = new ManifestResourceInstaller();
        _host.Await(installer.Install(manifest, new(), _registry));
        return installer;
    }

    /// <summary>
    /// A group with three automatic properties in two shapes: two hold a component wrapped in
    /// AppMono, and TestScreen holds the component itself, null until something assigns it.
    /// </summary>
    private sealed class TestRepo : IAppResourceRepoModule
    {
        [AutoInstall]
        public AppMono<Spark> TestSpark { get; set; }

        [AutoInstall]
        public AppMono<Spark> TestAbsent { get; set; }

        [AutoInstall]
        public Spark TestScreen { get; set; } = null!;
    }

    /// <summary>
    /// Sets a mark without an argument beside one with a folder override, so both forms can be
    /// tried on one group.
    /// </summary>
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
        /// <summary>
        /// Keeps the requests in the order they came. The identifier is stored as text because T
        /// may differ from call to call.
        /// </summary>
        public List<(string Id, Component? Template, AssetPoolLogMode Log)> Filed { get; } = [];

        /// <summary>
        /// Records and does not call the base, so nothing is really pooled. The constraint is
        /// restated because, in an override, T? means a nullable reference only when T is declared
        /// a class.
        /// </summary>
        public override void AddPool<T>(AssetId<T> id, T? prefab, AssetPoolLogMode log)
            where T : class => Filed.Add((id.ToString(), prefab, log));
    }

    /// <summary>
    /// Puts the automatic mark on four shapes of property: a wrapped component, a bare component, a
    /// bare sprite with a folder override and a list of components. The real templates' group
    /// allows the mark on the first of these only.
    /// </summary>
    private sealed class BareRepo : IAppResourceRepoModule
    {
        [AutoInstall]
        public AppMono<Spark> TestBare { get; set; }

        [AutoInstall]
        public Spark? TestBareScreen { get; set; }

        [AutoInstall(Folders.Sprite)]
        public Sprite? TestNotASprite { get; set; }

        [AutoInstall]
        public AppMonoArray<Spark> TestBares { get; set; }
    }

    /// <summary>
    /// Reading works and gives null; only storing throws. A failure met with this group therefore
    /// comes from the assignment and not from inspecting the property.
    /// </summary>
    private sealed class RefusingRepo : IAppResourceRepoModule
    {
        [AutoInstall]
        public Spark TestRefusing
        {
            get => null!;
            set => throw new InvalidOperationException("refused");
        }
    }

    /// <summary>
    /// Carries the automatic mark but has no setter, so a value can be loaded for it and there is
    /// nowhere to put it.
    /// </summary>
    private sealed class FixedRepo : IAppResourceRepoModule
    {
        [AutoInstall]
        public Spark? TestFixed => null;
    }

    /// <summary>
    /// An empty component private to these tests, so no real group can hold one. It also serves as
    /// the type argument in nameof expressions, where any component would do.
    /// </summary>
    private sealed class Spark : Behaviour;

    /// <summary>
    /// One manifest for the ways a field can be labelled: by its own name, by an override, by a
    /// blank override, by a label no property bears, and, for AmuletIcon, with no mark at all.
    /// </summary>
    private sealed class LabelledManifest : DataAsset, IResourceManifest
    {
        [AppManifestResource]
        public AssetReference<Sprite> CharmIcon = "Sprites/charm";

        [AppManifestResource(labelOverride: "WandIcon")]
        public AssetReference<Sprite> Wand = "Sprites/wand";

        // A blank override is no override.
        [AppManifestResource(" ")]
        public AssetReference<Sprite> BookIcon = "Sprites/book";

        /// <summary>
        /// The key is the same as CharmIcon's, so what sets this field apart is its label: the
        /// sprites' group has no property called NoSuchIcon, and Set throws for that name.
        /// </summary>
        [AppManifestResource("NoSuchIcon")]
        public AssetReference<Sprite> Lost = "Sprites/charm";

        public AssetReference<Sprite> AmuletIcon = "Sprites/amulet";

        /// <summary>
        /// Named like the other icons but typed as a reference to a sound, so the name and the kind
        /// of asset disagree.
        /// </summary>
        [AppManifestResource]
        public AssetReference<AudioClip> RingIcon = "";
    }

    /// <summary>
    /// The field bears the name of a sound in IAppAudioRepo but refers to a sprite: a lookup by
    /// name succeeds, and only the kind can be refused.
    /// </summary>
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

    /// <summary>
    /// Both names end in Fxi, the ending that calls for an ImpulseFx on a single template. The
    /// first field refers to a Spark instead, while the second refers to an ImpulseFx.
    /// </summary>
    private sealed class MistypedTemplates : DataAsset, IResourceManifest
    {
        [AppManifestResource]
        public ComponentReference<Spark> DefaultHitFxi = "";

        [AppManifestResource]
        public ComponentReference<ImpulseFx> UiFeedbackFxi = "";
    }

    /// <summary>
    /// Stands in the place of a permitter and holds the request without answering it, so a test can
    /// look at a load while it waits and decide itself what becomes of it.
    /// </summary>
    private sealed class Gate : IAppLoadPermitter
    {
        /// <summary>
        /// Holds only the latest request: a second call replaces both this and Label. Null means
        /// that no load has asked yet.
        /// </summary>
        public Request? Held { get; private set; }

        public string? Label { get; private set; }

        public void GetLoadPermission(string label, Request request) => (Label, Held) = (label, request);
    }
}
