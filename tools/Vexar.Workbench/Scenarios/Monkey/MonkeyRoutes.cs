using Vexar.Core.App;
using Vexar.Core.Content;
using Vexar.Core.Flows;
using Vexar.Core.Map;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;
using Vexar.Server;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// The ways into each screen of the game from the map, as a player takes them: the eye, then the presses that lead
/// deeper. A way stops where its next control is not in reach, and the monkey plays on from wherever it has got to.
/// </summary>
internal sealed partial class MonkeyRoutes
{
    private const int TileZoom = 17;

    // The promo code that the content gives every player once.
    private const string WelcomeCode = "WELCOME";

    private static readonly Target Settings = Target.With<PlayerSettingsViewController>(view => view.Id.HasVal);
    private static readonly Target SettingsList = Target.With<VirtualScrollerBehaviour>().Within(Settings);
    private static readonly Target Mannequin = Target.With<PlayerMannequinViewController>(view => view.Id.HasVal);
    private static readonly Target Directory = Target.With<ZedozDirectoryViewController>(view => view.Id.HasVal);

    private readonly ScenarioRun _run;
    private readonly EyeTour _tour;
    private readonly ScreenWatch _screens;
    private readonly string _settingsTitle;
    private readonly string _profileTitle;
    private Option<Coordinate> _home;

    public MonkeyRoutes(ScenarioRun run, EyeTour tour, ScreenWatch screens, Func<bool> fight)
    {
        (_run, _tour, _screens) = (run, tour, screens);
        var loc = run.Game.Get<ILocRepo>();
        string Title(string key) => loc.GetAsEngineKey(key, []);
        var (profile, crafting, quests, zedoz, settings) = (
            Title(AppLocKey.Profile_Title),
            Title(AppLocKey.Crafting_Title),
            Title(AppLocKey.Quests_Title),
            Title(AppLocKey.Zedoz_Title),
            tour.SettingsTitle
        );
        (_settingsTitle, _profileTitle) = (settings, profile);
        All =
        [
            .. tour.Titles.Select(title => new Route(title, () => tour.TryOpen(title))),
            Via("the stat sheet", profile, () => Go("All Stats")),
            Via("the gear", profile, () => Go(SlotOf<GearSlot>())),
            Via("the innate hexes", profile, () => Go(SlotOf<InnateHexSlot>())),
            Via("the costume", profile, () => Go(((Target)"Costume").Within(Mannequin))),
            Via("the body", profile, () => Go(((Target)"Body").Within(Mannequin))),
            Via(
                "a recipe",
                crafting,
                () =>
                    Go(
                        Target
                            .With<VexarButton>(button => button.Caption?.Text == "Craft")
                            .Within(Target.With<PlayerRecipeWidget>())
                    )
            ),
            Via(
                "a story quest",
                quests,
                () => Go(Target.With<PlayerQuestStandardWidget>(row => row.SceneObject.IsActive && row.IsPressable))
            ),
            Via("the achievements", quests, () => Go("Achievements")),
            Via("a contact", zedoz, () => WokenZedoz() && Go(((Target)"Contacts").Within(Directory)) && Go(Contact)),
            Via(
                "a call",
                zedoz,
                () => WokenZedoz() && Go(((Target)"Contacts").Within(Directory)) && Go(Contact) && Call()
            ),
            Via(
                "a conversation",
                zedoz,
                () =>
                    WokenZedoz()
                    && Go(((Target)"Messages").Within(Directory))
                    && Go(Target.With<ZedozMessageLogWidget>(row => row.SceneObject.IsActive))
            ),
            Via("the credits", settings, () => Tab("App") && GoToRow("Credits")),
            Via("a new name", settings, () => Tab("Account") && GoToRow("Name")),
            Via("a promo code", settings, () => Tab("Account") && GoToRow("Claim a Promo Code") && ClaimTheCode()),
            // From here on the monkey plays as a tester, whose tools raise its level and fill its bags.
            Tool("a level", RaiseTheLevel),
            Tool("a conjured item", Conjure),
            Tool("the content explorer", ExploreTheContent),
            Tool("the map report", ReadTheMapReport),
            Tool("the mutators", LookAtTheMutators),
            Tool("the loading screen", WatchTheLoadingScreen),
            AsTester(
                "the charm slots",
                null,
                () =>
                    AtLevel(CharmSlot.First.RequiredLevel)
                    && tour.TryOpen(profile)
                    && Go(UnlockedCharmSlot())
                    && Wait(MannequinSteps.CharmTab, 5)
            ),
            AsTester("the crafting table", null, () => Holding(Moss, Embers) && tour.TryOpen(crafting) && CraftAWand()),
            new("a mail", ReadTheMail),
            AsTester("the card for no attack", null, Unarmed),
            AsTester("a lost fight", null, () => Armed() && UseTool(LoseATestBattle)),
            Via("the ascension tree", settings, () => AsTester() && Ascend()),
            Via("the way home", settings, GoHome),
            // Last, as a fight takes long to end at random; the monkey's presses on pins start others before it.
            new("a fight", fight),
        ];
    }

    /// <summary>Each way in, in the order the monkey takes them.</summary>
    public IReadOnlyList<Route> All { get; }

    /// <summary>The views that the ways showed on their way deeper, such as a list passed through to one of its rows.</summary>
    public HashSet<string> Passed { get; } = [];

    /// <summary>
    /// The screens that the ways lead to, each of which the monkey must have seen by the end. A pin's screens want the
    /// pin, so those are found at random.
    /// </summary>
    public static readonly string[] Screens =
    [
        nameof(PlayerInventoryViewController),
        nameof(PlayerRecipeBookViewController),
        nameof(PopUpInspectRecipeViewController),
        nameof(PlayerStoreViewController),
        nameof(PlayerMannequinViewController),
        nameof(PlayerPawnInfoViewController),
        nameof(PlayerEquipGearViewController),
        nameof(PlayerEquipInnateHexesViewController),
        nameof(PlayerEquipCostumeViewController),
        nameof(PlayerBodyCustomizationViewController),
        nameof(PlayerQuestViewController),
        nameof(PopUpInspectQuestViewController),
        nameof(ZedozKeypadViewController),
        nameof(ZedozContactsViewController),
        nameof(ZedozContactInfoViewController),
        nameof(ZedozDialViewController),
        nameof(ZedozMessageLogsAllViewController),
        nameof(ZedozMessageLogViewController),
        nameof(PlayerSettingsViewController),
        nameof(PlayerCreditsViewController),
        nameof(PopUpImmigrationFormViewController),
        nameof(PopUpInputFieldViewController),
        nameof(AscensionTreeViewController),
        nameof(AscensionHeaderViewController),
        nameof(IntroCreateAccountCredentialsViewController),
        nameof(IntroForgotPasswordViewController),
        nameof(PopUpInputSliderViewController),
        nameof(DevChoiceViewController),
        nameof(DevContentExplorerViewController),
        nameof(DevConsoleViewController),
        nameof(PopUpCheckListViewController),
        nameof(PopUpAwaitInputViewController),
        nameof(PlayerEquipCharmsViewController),
        nameof(PopUpCraftRecipeViewController),
        MailCelebration,
        nameof(PopUpTutorialViewController),
        nameof(EncounterExitViewController),
    ];

    private static Target Contact => Target.With<ZedozContactsContactWidget>(row => row.SceneObject.IsActive);

    private static Target SlotOf<T>() =>
        Target
            .With<ItemSlotWidget>(widget =>
                widget.SceneObject.IsActive && widget.EquippedSlot.HasValOut(out var held) && held is T
            )
            .Within(Mannequin);

    /// <summary>
    /// A way that starts at one of the eye's screens: it is taken once that screen has opened, however far it then
    /// gets, and tried again later when something stood over the eye.
    /// </summary>
    private Route Via(string name, string title, Func<bool> deeper) =>
        new(
            name,
            () =>
            {
                if (!_tour.TryOpen(title))
                    return false;
                deeper();
                return true;
            }
        );

    /// <summary>The Zedoz opens on its keypad, and its own bar leads on once the keypad has woken.</summary>
    // The keypad's intro shows ten symbols a fifth of a second apart and then closes in 1.2 s, 3.2 s in all.
    private bool WokenZedoz()
    {
        for (var frames = _run.Host.FramesIn(6); frames > 0 && !_run.Player.CanPress(Directory); frames--)
            _run.Step();
        return true;
    }

    /// <summary>Presses a control once it is in reach, or tells that the way stops here.</summary>
    // What a way presses is on a screen that a press before it opened, in the frame after it or after the server's
    // answer to it, and that screen slides in well within a second. A way that stops is tried again later, and one
    // given up fails the end check by name.
    private bool Go(Target target, float seconds = 5)
    {
        for (var frames = _run.Host.FramesIn(seconds); frames > 0 && !_run.Player.CanPress(target); frames--)
            _run.Step();
        if (!_run.Player.CanPress(target))
        {
            _run.Trace($"monkey's way stops: {target} is not in reach");
            return false;
        }
        _run.Player.Press(target);
        _run.StepFor(1.5f);
        Passed.UnionWith(ScreenWatch.ViewsOf(_screens.Now));
        return true;
    }

    private bool Tab(string tab) =>
        Go(Target.With<VexarButton>(button => button.Caption?.Text == tab).Within(Settings));

    private bool GoToRow(string row)
    {
        var target = ((Target)row).Within(Settings);
        if (!_run.Player.Sees(SettingsList))
            return false;
        _run.Player.ScrollTo(target, SettingsList);
        return Go(target);
    }

    /// <summary>A contact's Call lights the number on the keypad: the lit symbols in turn, then the dial.</summary>
    private bool Call()
    {
        if (!Go("Call"))
            return false;
        var lit = Target.With<ZedozKeypadKabbalahNodeWidget>(node =>
            node.IsHighlighted && node.CurrentState == ZedozKeypadKabbalahNodeWidget.State.Interactable
        );
        // The keypad wakes before its first symbol lights, in the 3.2 s of its intro; each symbol pressed lights the
        // next within the frame. No number has more than six symbols, so twelve leave room.
        for (var symbols = 0; symbols < 12; symbols++)
        {
            for (
                var frames = _run.Host.FramesIn(symbols == 0 ? 10 : 3);
                frames > 0 && !_run.Player.CanPress(lit);
                frames--
            )
                _run.Step();
            if (!_run.Player.CanPress(lit))
                break;
            _run.Player.Press(lit);
            _run.StepFor(0.3f);
        }
        return Go("dial/hit");
    }

    /// <summary>
    /// The testers' tools and the waystones are for testers: the player logs out from the settings, looks at the
    /// login's pages for a new account and a forgotten password on the way, and logs in again on a tester's account,
    /// which the monkey plays from then on.
    /// </summary>
    private bool LogInAsTester()
    {
        if (!Tab("Account") || !GoToRow("Log Out"))
            return false;
        var login = Target.With<IntroLoginViewController>(view => view.Id.HasVal);
        // The log-out is a server call, answered in the frame after; the map unloads in ordered slices of each frame's
        // work and the login slides in.
        _run.WaitUntil(() => _run.Player.CanPress(Target.With<TextField>().Within(login)), 30, "the login");
        LookAtThePage(
            "Create account",
            Target.With<IntroCreateAccountCredentialsViewController>(view => view.Id.HasVal)
        );
        LookAtThePage("Forgot password", Target.With<IntroForgotPasswordViewController>(view => view.Id.HasVal));
        // Back from a page of the login, whose slide out takes under a second.
        _run.WaitUntil(() => _run.Player.CanPress(Target.With<TextField>().Within(login)), 15, "the login's form");
        var fields = _run.Player.WaitFor(login).GetAllInChildren<TextField>();
        _run.Player.Fill(fields[0], Tester.Email);
        _run.Player.Fill(fields[1], Tester.Password);
        _run.Player.Tap(Key.Enter);
        // The log-in's calls are answered each in the frame after it is sent, and the start loads in ordered slices.
        _run.WaitUntil(() => _run.Game.IsLoggedIn && !_run.Player.Sees(login), 60, "the tester's login");
        new MapTrip(_run).WaitForMap();
        _run.StepFor(3);
        return true;
    }

    /// <summary>The account of a tester who may show the waystones, made before the game starts.</summary>
    public static readonly NewAccount Tester = new("ascetic@example.com", Game.Password)
    {
        IsOnboarded = true,
        Roles = [UserRole.Dev, UserRole.Tester],
    };

    /// <summary>
    /// What a tester does to meditate: the waystones shown, a teleport onto one, and Meditate at its pin. The place the
    /// monkey left is kept for the way home.
    /// </summary>
    private bool Ascend()
    {
        var config = _run.Game.Get<IConfig>();
        var location = _run.Game.Get<IDeviceLocation>();
        if (
            !SwitchOn(config, "App", "Show Advanced Settings", Configs.ShowSettingsAdvancedEnabled)
            || !SwitchOn(config, "App", "Show Tester Settings", Configs.ShowSettingsRoleEnabled)
            || !SwitchOn(config, "Map", "Ascension at Waystones", Configs.MapShowAscension)
        )
            return false;

        // Every fifth tile each way holds a root; one two roots to the east lies beyond the tiles shown, so its pin is
        // made anew, with the switch on.
        var here = WebMercator.TileAt(location.TrueLocation.ToMapSdkVector(), TileZoom);
        var tile = new MapTileId(TileZoom, (here.X / 5 + 2) * 5, here.Y / 5 * 5);
        _home = _home.HasVal ? _home : location.TrueLocation.Some();
        if (!Teleport(WebMercator.TileCenter(tile).ToCoordinate()) || !Go(((Target)"Map").Within(Directory)))
            return false;
        var map = new MapTrip(_run);
        // The tiles about the new place are outside work that each frame waits for, and the rest of the map loads in
        // ordered slices of each frame's work, as at any start.
        _run.WaitUntil(() => _run.Game.Get<MapFlow>() is { IsOpen: true, HasAllLoadCompleted: true }, 30, "the map");
        // The waystone's pin stands up once the tiles about the new place have come. They are fetched between frames,
        // with no game time passing however busy the machine, so it takes the same frames on every run: 20 s is
        // headroom.
        PinChassis? stone = null;
        for (var frames = _run.Host.FramesIn(20); frames > 0 && stone is null; frames--)
        {
            _run.Step();
            stone = MapTrip
                .Chassis()
                .FirstOrDefault(pin =>
                    pin.IsInRange && pin.PinInstanceId.ToString().EndsWith("_ascension_root", StringComparison.Ordinal)
                );
        }
        _run.StepFor(1);
        if (stone is null)
        {
            _run.Trace("monkey's way stops: no waystone in reach");
            return false;
        }
        map.Tap(stone);
        return Go(((Target)LocalMapStateSystem.Meditate).Within(MapTrip.PinPanel));
    }

    /// <summary>Back where the monkey was before it meditated, with the testers' settings hidden again.</summary>
    private bool GoHome()
    {
        var config = _run.Game.Get<IConfig>();
        if (_home.HasValOut(out var home) && config.Get(Configs.ShowSettingsRoleEnabled))
        {
            if (!Teleport(home))
                return false;
            _home = default;
        }
        return SwitchOff(config, "App", "Show Tester Settings", Configs.ShowSettingsRoleEnabled)
            && SwitchOff(config, "App", "Show Advanced Settings", Configs.ShowSettingsAdvancedEnabled)
            && Go(((Target)"Map").Within(Directory));
    }

    /// <summary>Types the code that the content's welcome gives into the promo code's field, and sends it.</summary>
    private bool ClaimTheCode()
    {
        var field = Target.With<PopUpInputFieldViewController>(view => view.Id.HasVal);
        if (!_run.Player.Sees(field))
            return false;
        _run.Player.Fill(_run.Player.WaitFor(field).GetAllInChildren<TextField>()[0], WelcomeCode);
        _run.StepFor(0.5f);
        return Go(((Target)"Confirm").Within(field));
    }

    private bool Teleport(Coordinate to)
    {
        if (!Tab("Map") || !GoToRow("Location") || !Go("Teleport to Coordinate"))
            return false;
        var field = Target.With<PopUpInputFieldViewController>(view => view.Id.HasVal);
        _run.Player.Fill(_run.Player.WaitFor(field).GetAllInChildren<TextField>()[0], to.ToInputString());
        _run.StepFor(0.5f);
        return Go(((Target)"Confirm").Within(field));
    }

    private bool SwitchOn(IConfig config, string tab, string row, MutatorConfigKey<bool> key) =>
        config.Get(key) || (Tab(tab) && GoToRow(row) && config.Get(key));

    private bool SwitchOff(IConfig config, string tab, string row, MutatorConfigKey<bool> key) =>
        !config.Get(key) || (Tab(tab) && GoToRow(row) && !config.Get(key));

    public sealed record Route(string Name, Func<bool> Open);
}
