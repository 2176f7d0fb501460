using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>
/// The character's screens as the map opens them: the eye that opens first, the screen of its entry, the ways back to
/// the map, and the Zedoz opened from the eye, whose calls nobody answers.
/// </summary>
public sealed class PlayerFlowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AppNavigatorSystem _navigator = new();
    private readonly List<string> _calls = [];

    // What the screens asked of the wallpaper and the header that they share.
    private readonly List<string> _shared = [];
    private readonly PlayerFlow _flow;
    private readonly ICharacter _character;

    // The map, its ground and the player's figure are none until a test gives them.
    private Option<MapMasterController> _map;
    private float _ground;
    private Option<PlayerPinChassis> _pin;
    private bool _isDev;

    public PlayerFlowTests()
    {
        _ = new UiStage(
            _host,
            new AppFlowSystem(),
            _navigator,
            new ZedozNotificationsSystem(),
            new SceneObject("coroutine_mount").Add<CoroutineMount>(),
            Stub.Of<IMapWorld>(
                ("IsActive", false),
                ("MapO", () => _map),
                ("LocalPlayerPinO", () => _pin),
                ("GetWorldPosWithHeight", (Vector3 at) => at with { Y = _ground })
            ),
            Stub.Of<ICamRigMount>(("MapCamRig", Option<IMapCamRig>.None)),
            Stub.Of<IDeviceLocation>(("OnLocationChanged", new SubEventDelta<Coordinate>()), ("Heading", 0f)),
            Stub.Of<IServerConnection>(("ServerTarget", ServerTarget.Production)),
            new DummyPlayerPrefsSystem(),
            Stub.Of<ISharedWallpaperUi>(
                (
                    "Do",
                    () =>
                    {
                        _shared.Add("wallpaper");
                        return (IUiToken)DummyUiToken.Dummy;
                    }
                ),
                (nameof(ISharedWallpaperUi.SetColor), () => { }),
                ("End", () => _shared.Add("wallpaper ended"))
            ),
            Stub.Of<ISharedUserHeaderUi>(
                (
                    "Do",
                    () =>
                    {
                        _shared.Add("header");
                        return (IUiToken)DummyUiToken.Dummy;
                    }
                ),
                (nameof(ISharedUserHeaderUi.SetStyle), (UserHeaderStyle style) => _shared.Add($"header {style}")),
                ("End", () => _shared.Add("header ended"))
            ),
            Stub.Of<ICharacterZedozApi>(
                (nameof(ICharacterZedozApi.SyncDirtyUnreadMessageLogs), () => _calls.Add("synced"))
            ),
            // The store, the records and the quests' progress are asked for, and never answer.
            Stub.Of<IStoreApi>(
                (nameof(IStoreApi.OnPurchase), new SubEvent<IStoreBundle>()),
                (nameof(IStoreApi.PullStore), () => { })
            ),
            Stub.Of<ICharacterRecordsApi>((nameof(ICharacterRecordsApi.SynchronizeRecordArchive), () => { })),
            Stub.Of<ICharacterQuestLogApi>((nameof(ICharacterQuestLogApi.UpdateQuestProgress), () => { })),
            Stub.Of<IUserPresence>(
                ("CurrentLocalCharacter", () => _character),
                ("LocalCharacterO", () => _character.Some()),
                ("CurrentLocalUser", (IUser)new UserBlock(new())),
                ("IsTester", false),
                ("IsDev", () => _isDev)
            )
        );
        var content = Resolve.Find<IContentRepo>()!;
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
        var model = new CharacterModel
        {
            Id = new("c"),
            Mannequin = new() { Slots = CharacterDocuments.EmptySlots() },
        }.Whole();
        _character = new CharacterBlocks(model, content).Assemble(new UserBlock(new()), Resolve.Find<IStoreApi>()!);
        _flow = new SceneObject("player_flow").Add<PlayerFlow>();
        _navigator.OnEmptyBack.Subscribe(() => _calls.Add("empty back"));
    }

    public void Dispose() => _host.Dispose();

    private void Open(PlayerFlow.Entry entry)
    {
        // The log-out notes whether the screens were cleared before it.
        _flow.Set(
            new(
                entry,
                () => _calls.Add("back to the map"),
                () => _calls.Add(_navigator.HasNodes ? "logged out over the screens" : "logged out")
            )
        );
        _host.StepFor(1);
        Assert.Empty(_host.Errors);
    }

    // The eye fans out, and its Zedoz is pressed.
    private void OpenTheZedoz()
    {
        var eye = Eyes.Single();
        eye._characterStatusWidget._crier.Press();
        _host.StepFor(1);
        eye.WidgetsByNode["zedoz"]._crier.Press();
        _host.StepFor(1);
    }

    private string[] Shown => [.. _navigator.CurrentNodes.Select(node => node.Name)];

    private static PopUpEyeNavigationHubViewController[] Eyes =>
        [.. Scenes.FindAll<PopUpEyeNavigationHubViewController>().Where(eye => eye.SceneObject.IsActiveInHierarchy)];

    // A developer's reading of a pawn slides in from the right over the screens, under its title and "Stats", and its
    // way back is answered and slides it out the same way.
    [Fact]
    public void APawnsInspectionOpensItsTextAsAPopUpAndGoesBackFromIt()
    {
        var pawn = new DummyPawnChassis("imp", PawnInstanceId.DummyInvalid);
        pawn.Stats.Create(CommonStat.Level, 7);
        Open(PlayerFlow.Entry.None);
        _flow.DevInspectPawn(pawn);
        _host.StepFor(0.1f);
        var coming = Assert.Single(Consoles)._titleText.Transform.Position.X;
        _host.StepFor(1);

        var console = Assert.Single(Consoles);
        Assert.Equal(
            ("imp Stats", PlayerFlow.DescribePawn(pawn), UiSortLayer.PopUp),
            (console._titleText.Text, console._contentText.Text, console.CurrentCanvas!.SortLayer)
        );
        // It came in from the right, and goes back that way.
        var rest = console._titleText.Transform.Position.X;
        Assert.True(coming > rest, "the console comes in from the right");
        Assert.Equal(
            (true, false),
            (console._back._backIconGo.IsActiveInHierarchy, console._back._exitIconGo.IsActiveInHierarchy)
        );
        console._back.Click();
        _host.StepFor(0.1f);
        Assert.True(console._titleText.Transform.Position.X > rest, "the console leaves to the right");
        Assert.False(console._back.IsBusy, "the way back was answered");
        _host.StepFor(1);
        Assert.Empty(Consoles);
        Assert.Empty(_host.Errors);
    }

    private static DevConsoleViewController[] Consoles =>
        [.. Scenes.FindAll<DevConsoleViewController>().Where(view => view.Id.HasVal)];

    [Fact]
    public void TheEyeOpensTheScreenOfItsEntryAndGoingBackPastItReturnsToTheMapOnce()
    {
        Open(PlayerFlow.Entry.Inventory);
        Assert.Single(Eyes);
        Assert.Equal([PlayerFlow.InventoryNodeName], Shown);

        _navigator.GoBack(Resolve.Find<IAppFlow>()!.GoBack);
        _host.StepFor(1);
        Assert.Equal(["empty back", "back to the map"], _calls);
        Assert.False(_navigator.HasNodes);
    }

    // The screens sound in the map's own mix. The inventory comes in on the wallpaper under a bare header; the
    // mannequin puts the wallpaper away, its figure standing on the map, and keeps the buffs in the header. The way
    // back to the map takes the wallpaper with it.
    [Fact]
    public void EachScreenComesInUnderItsOwnHeaderAndTheWayBackPutsTheWallpaperAway()
    {
        var mix = (AudioMixSystem)Resolve.Find<IAudioMix>()!;
        TestCharacters.GiveFightersPawn(_character);
        Open(PlayerFlow.Entry.Inventory);
        Assert.Same(mix.MapUiSnapshot, mix.CurrentSnapshot);
        Assert.Equal(["wallpaper", "header", $"header {UserHeaderStyle.Minimal}"], _shared);

        _shared.Clear();
        var eye = Eyes.Single();
        eye._characterStatusWidget._crier.Press();
        _host.StepFor(1);
        eye.WidgetsByNode[PlayerFlow.MannequinNodeName]._crier.Press();
        _host.StepFor(1);
        Assert.Equal(
            ["header ended", "header", $"header {new UserHeaderStyle(true, false, false)}", "wallpaper ended"],
            _shared
        );

        _shared.Clear();
        Scenes.FindAll<PlayerMannequinViewController>().Single(view => view.Id.HasVal)._back.Click();
        _host.StepFor(1);
        Assert.Equal(["wallpaper ended", "header ended"], _shared);
        Assert.Equal(["back to the map"], _calls);
    }

    // The mannequin's stat sheet opens over it as a pop-up, without the developer's inspection for a player who is
    // not one, and goes back to the mannequin; the mannequin's own way back leaves for the map.
    [Fact]
    public void TheMannequinsStatSheetGoesBackToItAndItsExitReturnsToTheMapOnce()
    {
        TestCharacters.GiveFightersPawn(_character);
        Open(PlayerFlow.Entry.Mannequin);
        Assert.Equal([PlayerFlow.MannequinNodeName], Shown);
        var mannequin = Scenes.FindAll<PlayerMannequinViewController>().Single(view => view.Id.HasVal);

        mannequin._showAllStatsButton._crier.Press();
        _host.StepFor(1);
        var sheet = Scenes.FindAll<PlayerPawnInfoViewController>().Single(view => view.Id.HasVal);
        Assert.Equal((UiSortLayer.PopUp, false), (sheet.CurrentCanvas!.SortLayer, sheet._devInspectGo.IsActive));
        // The mannequin beneath takes no touch while the sheet is up, and takes them again once it has gone.
        Assert.Single(Scenes.FindAll<PopUpCastBlockViewController>(), view => view.Id.HasVal);
        sheet._back.Click();
        _host.StepFor(1);
        Assert.DoesNotContain(Scenes.FindAll<PlayerPawnInfoViewController>(), view => view.Id.HasVal);
        Assert.DoesNotContain(Scenes.FindAll<PopUpCastBlockViewController>(), view => view.Id.HasVal);
        Assert.Equal([PlayerFlow.MannequinNodeName], Shown);

        mannequin._back.Click();
        _host.StepFor(1);
        Assert.Equal(["back to the map"], _calls);
        Assert.False(_navigator.HasNodes);
        Assert.Empty(_host.Errors);
    }

    // The stat sheet offers the developer's reading of the pawn only to a developer who has switched on both the
    // advanced and the role settings; a tester who is no developer never sees it.
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    public void TheStatSheetOffersThePawnsReadingOnlyToADeveloperWithBothSwitchesOn(
        bool isDev,
        bool advanced,
        bool roles,
        bool offered
    )
    {
        _isDev = isDev;
        var config = (ConfigSystem)Resolve.Find<IConfigCanGetSetUser>()!;
        config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, advanced);
        config.ActiveUserConfig.Set(Configs.ShowSettingsRoleEnabled, roles);
        config.Refresh();
        TestCharacters.GiveFightersPawn(_character);
        Open(PlayerFlow.Entry.Mannequin);

        Scenes
            .FindAll<PlayerMannequinViewController>()
            .Single(view => view.Id.HasVal)
            ._showAllStatsButton._crier.Press();
        _host.StepFor(1);
        var sheet = Scenes.FindAll<PlayerPawnInfoViewController>().Single(view => view.Id.HasVal);
        Assert.Equal(offered, sheet._devInspectGo.IsActive);
    }

    // The eye's crafting takes the screens over: the map's camera turns up to the sky, the eye goes, and the recipe
    // book comes in in its place.
    [Fact]
    public void CraftingFromTheEyeHidesTheEyeAndOpensTheRecipeBook()
    {
        MapCamRig? rig = null;
        Resolve
            .Find<ICamRigMountCanSet>()!
            .SetCamRig(Resolve.Find<IAppResourceRepo>()!.Prefabs.MapCamRig.Id, null, (MapCamRig made) => rig = made);
        _host.Wait(1);
        Open(PlayerFlow.Entry.Craft);
        Assert.Empty(Eyes);
        Assert.Equal([Resolve.Find<IAppFlow>()!.Crafting.Name], Shown);
        _host.Wait(4);
        Assert.True(rig!.Forward.Y > 0.9f);

        // The recipe book, once done with, leaves for the map.
        var book = Assert.IsAssignableFrom<NavNodeWithModel<CraftingNavNode.Model>>(_navigator.CurrentNodes.Single());
        book.M.Val.OnFinished();
        Assert.Equal(["back to the map"], _calls);
    }

    // The inventory and the quest log come in over the map with its camera turned up to the sky; the mannequin, whose
    // figure stands on the map, leaves the camera where it is.
    [Theory]
    [InlineData(PlayerFlow.Entry.Inventory, true)]
    [InlineData(PlayerFlow.Entry.Quest, true)]
    [InlineData(PlayerFlow.Entry.Mannequin, false)]
    public void TheScreensOverTheMapTurnItsCameraToTheSky(PlayerFlow.Entry entry, bool looksUp)
    {
        MapCamRig? rig = null;
        Resolve
            .Find<ICamRigMountCanSet>()!
            .SetCamRig(Resolve.Find<IAppResourceRepo>()!.Prefabs.MapCamRig.Id, null, (MapCamRig made) => rig = made);
        _host.Wait(1);
        TestCharacters.GiveFightersPawn(_character);
        Open(entry);
        _host.Wait(4);
        Assert.Equal(looksUp, rig!.Forward.Y > 0.9f);
    }

    // A slot of the mannequin, or an item of the inventory, opens the equipment at its own tab; the screen that was
    // shown leaves to the left into the history, to come back when the equipment goes back.
    [Theory]
    [InlineData("costume", EquipMode.Costume, PlayerFlow.MannequinNodeName)]
    [InlineData("charm", EquipMode.Charm, PlayerFlow.MannequinNodeName)]
    [InlineData("innate", EquipMode.InnateHexItem, PlayerFlow.MannequinNodeName)]
    [InlineData("wand", EquipMode.Gear, PlayerFlow.InventoryNodeName)]
    public void AChosenSlotOrItemOpensTheEquipmentAtItsTabAndTheScreenShownLeavesToTheLeft(
        string chosen,
        EquipMode mode,
        string shown
    )
    {
        TestCharacters.GiveFightersPawn(_character);
        Open(shown == PlayerFlow.InventoryNodeName ? PlayerFlow.Entry.Inventory : PlayerFlow.Entry.Mannequin);
        var before = Assert.IsAssignableFrom<NavNodeWithModel<ScreenDirNavNavModel>>(_navigator.CurrentNodes.Single());
        if (chosen == "wand")
            ModelOf<PlayerInventoryViewController, PlayerInventoryViewController.Model>()
                .OnEquip(Resolve.Find<IContentRepo>()!.Get(ContentShorthand.IdOf<Equipment>("apprentice_wand")));
        else
        {
            var mannequin = ModelOf<PlayerMannequinViewController, PlayerMannequinViewController.Model>();
            if (chosen == "costume")
                mannequin.OnCostumeSelected(null!);
            else if (chosen == "charm")
                mannequin.OnCharmSelected(null!);
            else
                mannequin.OnInnateHexItemSelected(null!);
        }
        _host.StepFor(1);

        var equip = Assert.IsAssignableFrom<NavNodeWithModel<EquipNavNode.Model>>(_navigator.CurrentNodes.Single());
        Assert.Equal(new EquipNavNode.Model(ScreenPos.Right, mode, 0), equip.LastStartModel.Val);
        Assert.Same(before, _navigator.NavigationHistory.Peek().Single());
        Assert.Equal((shown, ScreenPos.Left), (before.Name, before.LastEndModel.Val.Dir));
    }

    // The shorter way back leaves the camera and the figure as they are: it puts the wallpaper away, ends the screen
    // shown as a screen that is replaced ends, and leaves for the map.
    [Fact]
    public void TheShorterWayBackPutsTheWallpaperAwayAndEndsTheScreensForTheMap()
    {
        Open(PlayerFlow.Entry.Inventory);
        var inventory = Assert.IsAssignableFrom<NavNodeWithModel<ScreenDirNavNavModel>>(
            _navigator.CurrentNodes.Single()
        );
        _shared.Clear();

        _flow.DoMap();
        Assert.Equal(["wallpaper ended", "header ended"], _shared);
        Assert.Equal(ScreenPos.Left, inventory.LastEndModel.Val.Dir);
        Assert.False(_navigator.HasNodes);
        Assert.Equal(["back to the map"], _calls);
    }

    // The eye holds the seven places under their own titles and icons, each of the six screens marking its own node;
    // the Map has none, and leaves for the map.
    [Fact]
    public void TheEyeHoldsTheSevenPlacesUnderTheirTitlesAndIconsAndItsMapLeavesForTheMap()
    {
        Open(PlayerFlow.Entry.None);
        var eye = Eyes.Single();
        // Above the screens that it opens.
        Assert.Equal(UiSortLayer.MainPlusOne, eye.CurrentCanvas!.SortLayer);
        var sprites = Resolve.Find<IAppResourceRepo>()!.Sprites;
        var appFlow = Resolve.Find<IAppFlow>()!;
        var locRepo = Resolve.Find<ILocRepo>()!;
        (UiTransform Root, string Title, AppSprite Icon, string? Node)[] places =
        [
            (
                eye._pantryRoot,
                AppLocKey.Inventory_Title,
                sprites.PlayerDirectoryInventoryIcon,
                PlayerFlow.InventoryNodeName
            ),
            (eye._craftingRoot, AppLocKey.Crafting_Title, sprites.PlayerDirectoryCraftingIcon, appFlow.Crafting.Name),
            (eye._storeRoot, AppLocKey.Store_Title, sprites.PlayerDirectoryStoreIcon, PlayerFlow.GoToMainStoreNodeName),
            (
                eye._profileRoot,
                AppLocKey.Profile_Title,
                sprites.PlayerDirectoryMannequinIcon,
                PlayerFlow.MannequinNodeName
            ),
            (eye._questsRoot, AppLocKey.Quests_Title, sprites.PlayerDirectoryQuestIcon, PlayerFlow.QuestNodeName),
            (eye._zedozRoot, AppLocKey.Zedoz_Title, sprites.PlayerDirectoryZedozIcon, appFlow.Zedoz.Name),
            (eye._mapRoot, AppLocKey.Map_Title, sprites.PlayerDirectoryMapIcon, null),
        ];
        Assert.Equal(places.Length, eye.AvailableOptions.Count);
        foreach (var (root, title, icon, node) in places)
        {
            var option = eye.AvailableOptions.Single(widget => widget.RootTarget == root);
            Assert.Equal(
                (locRepo.GetAsEngineKey(title, []), icon.Val, node),
                (
                    option._titleLerper.Text,
                    option._iconImage.Sprite,
                    eye.WidgetsByNode.SingleOrDefault(pair => pair.Value == option).Key
                )
            );
        }

        eye._characterStatusWidget._crier.Press();
        _host.StepFor(1);
        eye.AvailableOptions.Single(widget => widget.RootTarget == eye._mapRoot)._crier.Press();
        _host.StepFor(1);
        Assert.Equal(["back to the map"], _calls);
        Assert.Empty(_host.Errors);
    }

    // The eye rises from the bottom of the screen, above the screens, and goes back down as the screens end.
    [Fact]
    public void TheEyeRisesFromBelowAndGoesBackDown()
    {
        _flow.Set(new(PlayerFlow.Entry.None, () => { }, () => { }));
        _host.Wait(0.1f);
        var slide = Eyes.Single().GetInChildren<SlidingViewTransitor>()!._rect;
        Assert.True(slide.LocalPosition.Y < 0, "the eye comes up from below");
        _host.StepFor(1);
        var rest = slide.LocalPosition.Y;

        _flow.End();
        _host.Wait(0.1f);
        Assert.True(slide.LocalPosition.Y < rest, "the eye goes back down");
    }

    // The quest log and the store visit are marked by their own entries too, and open a frame after the eye.
    [Theory]
    [InlineData(PlayerFlow.Entry.Quest, PlayerFlow.QuestNodeName)]
    [InlineData(PlayerFlow.Entry.Store, PlayerFlow.GoToMainStoreNodeName)]
    public void TheQuestAndStoreEntriesOpenTheirOwnScreens(PlayerFlow.Entry entry, string node)
    {
        Open(entry);
        Assert.Equal([node], Shown);
    }

    [Theory]
    [InlineData(PlayerFlow.Entry.None)]
    [InlineData(PlayerFlow.Entry.Equip)]
    [InlineData(PlayerFlow.Entry.Settings)]
    public void AnEntryWithoutAnOptionOpensOnlyTheEye(PlayerFlow.Entry entry)
    {
        Open(entry);
        Assert.Single(Eyes);
        Assert.Empty(Shown);
    }

    // The eye's tokens are an open field, made with the flow and never replaced; the screens' hide transition is
    // always a transition.
    [Fact]
    public void TheEyesTokensAreAReadOnlyOpenFieldAndAScreenAlwaysHidesWithATransition()
    {
        Assert.Equal([(nameof(PlayerFlow.DirectoryUi), true)], OpenFields.Of(typeof(PlayerFlow)));
        var method = typeof(PlayerFlow).GetMethod(nameof(PlayerFlow.CreateViewTransition))!;
        Assert.Equal(
            System.Reflection.NullabilityState.NotNull,
            new System.Reflection.NullabilityInfoContext().Create(method.ReturnParameter).ReadState
        );
    }

    // A dial from the eye's Zedoz reaches nobody: the automated response names the contact, and once it is read the
    // eye comes back before the device goes, back to where the eye was.
    [Fact]
    public void AnUnansweredDialSaysWhoIsUnavailableAndBringsTheEyeBackBeforeTheDeviceGoes()
    {
        Open(PlayerFlow.Entry.Inventory);
        OpenTheZedoz();
        Assert.Empty(Eyes);
        var device = Assert.IsType<ZedozNavNode>(_navigator.CurrentNodes.Single());
        var jack = Resolve.Find<IContentRepo>()!.GetAll<ZedozContact>().First(c => c.KestrumName == "jack");
        var answers = new List<ZedozDialResponse>();
        device.M.Val.OnDial!(new(jack.Some(), []), new(answers.Add));
        _host.StepFor(3);
        // The dial tone rings on under the automated response, and stops as it is dismissed.
        var tone = Resolve.Find<IAppResourceRepo>()!.Audio.UiZedozKeypadReset.Val;
        Assert.Contains(Scenes.FindAll<Voice>(), voice => voice.IsPlaying && voice.Loops && voice.Clip == tone);

        var alert = Scenes.FindAll<PopUpAlertViewController>().Single(view => view.Id.HasVal);
        var locRepo = Resolve.Find<ILocRepo>()!;
        Assert.Equal(
            locRepo.GetAsEngineKey(AppLocKey.Zedoz_ContactUnavailable, [locRepo.Get(jack.Title, [])]),
            alert._messageText.Text
        );
        _navigator.OnNodeStart.Subscribe(_ => _calls.Add($"eyes {Eyes.Length}"));
        alert.OnDismissClicked();
        _host.StepFor(1);
        Assert.Equal([new ZedozDialResponse(false)], answers);
        Assert.DoesNotContain(Scenes.FindAll<Voice>(), voice => voice.IsPlaying && voice.Clip == tone);
        Assert.Equal(["synced", "eyes 1"], _calls);
        Assert.Equal([PlayerFlow.InventoryNodeName], Shown);
    }

    // A dial that names nobody is answered with no name, under one of the failure emblems; picking that emblem takes
    // no draw from the game's own source, so a seeded run's later draws stay where they were.
    [Fact]
    public void ADialThatNamesNobodyIsAnsweredWithoutANameAndShiftsNoDraw()
    {
        Open(PlayerFlow.Entry.Inventory);
        OpenTheZedoz();
        var device = Assert.IsType<ZedozNavNode>(_navigator.CurrentNodes.Single());
        var counted = new CountedSource();
        Rand.Source = counted;
        _ = new[] { 1, 2 }.Random();
        var before = counted.Draws;
        device.M.Val.OnDial!(new(default, []), new(_ => { }));
        Assert.Equal(before, counted.Draws);

        _host.StepFor(3);
        var alert = Scenes.FindAll<PopUpAlertViewController>().Single(view => view.Id.HasVal);
        Assert.Equal(
            Resolve.Find<ILocRepo>()!.GetAsEngineKey(AppLocKey.Zedoz_ContactUnavailable, []),
            alert._messageText.Text
        );
        Assert.Empty(_host.Errors);
    }

    private sealed class CountedSource : Random
    {
        public int Draws { get; private set; }

        public override int Next()
        {
            Draws++;
            return base.Next();
        }

        public override int Next(int maxValue)
        {
            Draws++;
            return base.Next(maxValue);
        }

        public override int Next(int minValue, int maxValue)
        {
            Draws++;
            return base.Next(minValue, maxValue);
        }

        public override long NextInt64(long minValue, long maxValue)
        {
            Draws++;
            return base.NextInt64(minValue, maxValue);
        }

        public override double NextDouble()
        {
            Draws++;
            return base.NextDouble();
        }
    }

    // Leaving the eye's Zedoz, by its log-out or by its way back, sends the messages read on it first; the log-out
    // clears the screens before the player is logged out.
    [Theory]
    [InlineData(true, "logged out")]
    [InlineData(false, "back to the map")]
    public void LeavingTheEyesZedozSendsTheMessagesFirst(bool logOut, string left)
    {
        Open(PlayerFlow.Entry.Inventory);
        OpenTheZedoz();
        var device = Assert.IsType<ZedozNavNode>(_navigator.CurrentNodes.Single());
        _calls.Clear();
        (logOut ? device.M.Val.OnLogOut : device.M.Val.OnBack).Val();
        Assert.Equal(["synced", left], _calls);
        Assert.False(_navigator.HasNodes);
    }

    // The item inspection offers the character's actions while the screens are set, and no longer once they end.
    [Fact]
    public void TheItemInspectionOffersTheCharactersActionsOnlyWhileTheScreensAreSet()
    {
        Open(PlayerFlow.Entry.None);
        Assert.True(OffersEquip());

        _flow.End();
        _host.StepFor(1);
        Assert.False(OffersEquip());
    }

    private bool OffersEquip()
    {
        var inspect = Resolve.Find<IInspectItemUi>()!;
        var wand = Resolve.Find<IContentRepo>()!.Get(ContentShorthand.IdOf<Equipment>("apprentice_wand"));
        var token = inspect.Do(
            inspect.GetContext(default, default, wand),
            InspectItemSettings.DismissableWithCastBlock,
            InspectItemStyle.Default,
            [ItemAction.Equip]
        );
        _host.Wait(1);
        var offers = Scenes
            .FindAll<PopUpInspectItemViewController>()
            .Single(view => view.Id.HasVal)
            .ActionFabs.Any(fab => fab.Fab.Val is InspectItemActionTextWidget);
        token.End();
        _host.Wait(1);
        return offers;
    }

    // Ending the screens puts away the eye they were chosen from and clears the navigator, which is no going back.
    [Fact]
    public void EndingTheScreensPutsTheEyeAwayAndClearsTheNavigator()
    {
        Open(PlayerFlow.Entry.Inventory);
        Assert.Single(Eyes);

        _flow.End();
        _host.StepFor(1);
        Assert.Empty(Eyes);
        Assert.False(_navigator.HasNodes);
        Assert.Empty(_calls);
    }

    // The inventory's inspection offers to equip and to upgrade; the mannequin's offers nothing, and a slot still locked
    // says at which level it opens.
    [Fact]
    public void TheInventoryInspectsWithItsActionsTheMannequinWithoutAndALockedSlotTellsItsLevel()
    {
        var inspect = Resolve.Find<IInspectItemUi>()!;
        var offered = new List<InspectItemActionKey[]>();
        typeof(PlayerFlow)
            .GetField("_inspectItemUi", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(
                _flow,
                Stub.Of<IInspectItemUi>(
                    (
                        nameof(IInspectItemUi.GetContext),
                        (Option<ICharacter> viewer, Option<ICharacter> owner, InventoryItem item) =>
                            inspect.GetContext(viewer, owner, item)
                    ),
                    (
                        nameof(IInspectItemUi.Do),
                        (
                            InspectItemContext _,
                            InspectItemSettings _,
                            InspectItemStyle _,
                            InspectItemActionKey[] keys
                        ) =>
                        {
                            offered.Add(keys);
                            return (UiToken?)null;
                        }
                    )
                )
            );
        var wand = Resolve.Find<IContentRepo>()!.Get(ContentShorthand.IdOf<Equipment>("apprentice_wand"));
        TestCharacters.GiveFightersPawn(_character);

        Open(PlayerFlow.Entry.Inventory);
        ModelOf<PlayerInventoryViewController, PlayerInventoryViewController.Model>().OnInspect(wand);
        _flow.End();
        _host.StepFor(1);
        Open(PlayerFlow.Entry.Mannequin);
        var mannequin = ModelOf<PlayerMannequinViewController, PlayerMannequinViewController.Model>();
        mannequin.OnItemInspect(wand);
        Assert.Equal(
            [
                [ItemAction.Equip, ItemAction.CraftUpgrade],
                [],
            ],
            offered
        );

        mannequin.OnLockedInspect(Stub.Of<IMannequinSlot>((nameof(IMannequinSlot.RequiredLevel), 12)));
        _host.StepFor(1);
        var alert = Scenes.FindAll<PopUpAlertViewController>().Single(view => view.Id.HasVal);
        Assert.Equal("This slot opens at level 12.", alert._messageText.Text);
    }

    private static TModel ModelOf<TView, TModel>()
        where TView : ViewController<TModel>
        where TModel : struct, IFlowModel =>
        (TModel)
            typeof(ViewController<TModel>)
                .GetField("M", BindingFlags.Instance | BindingFlags.NonPublic)!
                .GetValue(Scenes.FindAll<TView>().Single(view => view.Id.HasVal))!;

    // Five units off on the side the figure faces, three above the ground at the least and a quarter of a unit under
    // the focus at the most: without a map, the ground is the focus itself.
    [Theory]
    [InlineData(false, 0f, 7f)]
    [InlineData(true, 14f, 17f)]
    [InlineData(true, -20f, 3.75f)]
    public void TheMannequinsCameraStandsOverTheGroundAndNoLowerThanJustUnderTheFocus(
        bool hasMap,
        float ground,
        float height
    )
    {
        Open(PlayerFlow.Entry.None);
        if (hasMap)
            _map = new SceneObject("map").Transform.Inactive().SceneObject.Add<MapMasterController>().Some();
        _ground = ground;
        var focus = new Vector3(10, 4, -2);
        var at = _flow.ModMannequinCameraPos(focus);
        Assert.Equal(height, at.Y, 3);
        Assert.Equal(5, Vector2.Distance(new(at.X, at.Z), new(focus.X, focus.Z)), 3);
    }

    // Over the map the mannequin flies the camera to stand before the figure, which stops where it is and looks a unit
    // ahead; its way out, or the eye's Map, flies the camera back to the dolly and lets the figure go before it leaves
    // for the map.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMannequinStandsTheCameraBeforeTheFigureAndItsExitGivesBothBackToTheMap(bool byTheEyesMap)
    {
        MapCamRig? rig = null;
        Resolve
            .Find<ICamRigMountCanSet>()!
            .SetCamRig(Resolve.Find<IAppResourceRepo>()!.Prefabs.MapCamRig.Id, null, (MapCamRig made) => rig = made);
        _host.Wait(1);
        var avatar = PinRigs.Avatar();
        avatar.SceneObject.Transform.Position = new(2, 1, 3);
        avatar.SceneObject.Transform.Rotation = Quaternion.FromEuler(0, 90, 0);
        _pin = avatar.Some();
        TestCharacters.GiveFightersPawn(_character);
        Open(PlayerFlow.Entry.Mannequin);

        var stand = avatar.AsTref.Position;
        Assert.Equal(stand, avatar.MoveTargetOverride.Val.Position);
        Assert.True(Vector3.Distance(stand + avatar.AsTref.Forward, avatar.LookOverride.Val.Position) < 1e-4f);
        var point = rig!._flier.Value;
        Assert.Equal((new Vector2(0.5f, 0.5f), rig.FieldOfView), (point.LookAtScreenCenter, point.LookAtFov));
        var focus = avatar.LookFocus.Position;
        Assert.True(Vector3.Distance(focus + new Vector3(0, -0.5f, 0), point.LookAt.Position) < 1e-4f);
        Assert.True(Vector3.Distance(_flow.ModMannequinCameraPos(focus), point.Home.Position) < 1e-4f);
        Assert.True(Vector3.Distance(point.Home.Position, rig._flier.Transform.Position) < 1e-3f);
        Assert.False(rig.Dolly.IsInteractable);

        if (byTheEyesMap)
        {
            var eye = Eyes.Single();
            eye._characterStatusWidget._crier.Press();
            _host.StepFor(1);
            eye.AvailableOptions.Single(widget => widget.RootTarget == eye._mapRoot)._crier.Press();
        }
        else
            Scenes.FindAll<PlayerMannequinViewController>().Single(view => view.Id.HasVal)._back.Click();
        _host.StepFor(1);
        Assert.True(rig.Dolly.IsInteractable && rig._flier.IsZeroed());
        Assert.False(avatar.MoveTargetOverride.HasVal || avatar.LookOverride.HasVal);
        Assert.Equal(["back to the map"], _calls);
        Assert.Empty(_host.Errors);
    }

    // With no figure to face the camera swings by the sway alone: a degree at most, timed from the loading of the
    // flow's scene rather than from the start of the game.
    [Fact]
    public void TheMannequinsCameraSwaysWithTheTimeSinceItsSceneWasLoaded()
    {
        _host.StepFor(2);
        Scenes.Active = Scenes.LoadNow("later_main", () => { });
        _host.StepFor(0.7f);
        var flow = new SceneObject("later_player_flow").Add<PlayerFlow>();
        var sinceLoaded = flow.SceneObject.Scene.TimeSinceLoaded;
        Assert.NotEqual(MathF.Sin(sinceLoaded), MathF.Sin(FrameTime.Now), 0.1f);

        var at = flow.ModMannequinCameraPos(Vector3.Zero);
        var yaw = MathF.Atan2(at.X, at.Z) * 180 / MathF.PI;
        Assert.Equal(MathF.Sin(sinceLoaded), yaw, 3);
    }
}
