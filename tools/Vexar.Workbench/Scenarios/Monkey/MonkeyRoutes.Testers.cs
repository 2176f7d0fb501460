using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Flows;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;
using Vexar.Core.Web;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// The ways that want a tester: the tools of the settings, and what they open up (the charm slots above a new account's
/// level, a craft with conjured ingredients, the mail of the levels given, the card that refuses a fight without an
/// attack hex, and a fight lost on purpose).
/// </summary>
internal sealed partial class MonkeyRoutes
{
    /// <summary>The mark that a mail's celebration leaves among the screens seen: it shows over the map.</summary>
    public const string MailCelebration = "a mail's celebration over the map";

    // The enemy of the test battle that the monkey loses by standing still: the sturdiest of the creatures.
    private const string LosingFoe = "golem";

    // How long a test battle is given to end with the player standing still. The golem casts on its hexes' own
    // cooldowns at a player who never steps aside, but what each cast takes is the dice's: no constant of the game
    // bounds the fight, and a battle that outlasts this is left as it stands rather than failed.
    private const float LosingSeconds = 360;

    private static readonly Target DevList = Target.With<DevChoiceViewController>(view => view.Id.HasVal);
    private static readonly Target SliderPopUp = Target.With<PopUpInputSliderViewController>(view => view.Id.HasVal);
    private static readonly Target Alert = Target.With<PopUpAlertViewController>(view => view.Id.HasVal);
    private static readonly Target Console = Target.With<DevConsoleViewController>(view => view.Id.HasVal);
    private static readonly Target Explorer = Target.With<DevContentExplorerViewController>(view => view.Id.HasVal);
    private static readonly Target CheckList = Target.With<PopUpCheckListViewController>(view => view.Id.HasVal);
    private static readonly Target AwaitInput = Target.With<PopUpAwaitInputViewController>(view => view.Id.HasVal);
    private static readonly Target Book = Target.With<PlayerRecipeBookViewController>(view => view.Id.HasVal);
    private static readonly Target RecipePopUp = Target.With<PopUpInspectRecipeViewController>(view => view.Id.HasVal);
    private static readonly Target NextInput = Target.With<CraftRecipeInputWidget>(input => !input.HasBeenClicked);
    private static readonly Target HexTab = Target.With<PlayerEquipInnateHexesViewController>(view => view.Id.HasVal);
    private static readonly Target Card = Target.With<PopUpTutorialViewController>(view => view.Id.HasVal);
    private static readonly Target Defeat = Target.With<EncounterExitViewController>(view => view.Id.HasVal);

    private ICharacter? Character => _run.Game.Get<IUserPresence>().CurrentLocalCharacter;

    // What the tester's ways conjure and use: the attack hex that every fight wants, the shield put in its place, and
    // the wand's ingredients.
    private InnateHexItem Spark => Item<InnateHexItem>("spark_bolt");
    private InnateHexItem Bulwark => Item<InnateHexItem>("bulwark");
    private Ingredient Moss => Item<Ingredient>("moonmoss");
    private Ingredient Embers => Item<Ingredient>("ember_shard");

    private T Item<T>(string name)
        where T : InventoryItem => _run.Game.Get<IContentRepo>().Get(ContentShorthand.IdOf<T>(name));

    /// <summary>Opens a page of the login by its button, notes it, and leaves it by its way back.</summary>
    private void LookAtThePage(string button, Target page)
    {
        if (!Go(button))
            return;
        if (!Wait(page, 5))
            return;
        _run.StepFor(1);
        Note();
        Go(Target.With<BackWidget>().Within(page));
        _run.StepFor(1);
    }

    /// <summary>
    /// Whether the monkey plays its own tester, whose character its tools raised and filled. Random keys may have
    /// logged in another: the plain player, or the tester whom the login's shortcut fills in, who is a tester too but
    /// has a character of its own.
    /// </summary>
    private bool IsTheTester =>
        string.Equals(
            _run.Game.Get<IUserPresence>().CurrentLocalUser?.User.Email,
            Tester.Email,
            StringComparison.OrdinalIgnoreCase
        );

    /// <summary>
    /// With the settings open: any other account logs in as the monkey's tester first and opens them again; the
    /// tester's settings are then switched on, as the tools show only with them.
    /// </summary>
    private bool AsTester()
    {
        if (!IsTheTester && !(LogInAsTester() && _tour.TryOpen(_settingsTitle)))
            return false;
        var config = _run.Game.Get<IConfig>();
        return SwitchOn(config, "App", "Show Advanced Settings", Configs.ShowSettingsAdvancedEnabled)
            && SwitchOn(config, "App", "Show Tester Settings", Configs.ShowSettingsRoleEnabled);
    }

    /// <summary>
    /// A way to one of the testers' tools in the settings. The tester's settings are hidden again after it where the
    /// settings still stand, so that the random presses play the game as a player has it, not the tools.
    /// </summary>
    private Route Tool(string name, Func<bool> tool) => new(name, () => UseTool(tool));

    private bool UseTool(Func<bool> tool)
    {
        if (!_tour.TryOpen(_settingsTitle) || !AsTester() || !tool())
            return false;
        if (!_run.Player.Sees(Settings))
            return true;
        var config = _run.Game.Get<IConfig>();
        SwitchOff(config, "App", "Show Tester Settings", Configs.ShowSettingsRoleEnabled);
        SwitchOff(config, "App", "Show Advanced Settings", Configs.ShowSettingsAdvancedEnabled);
        return true;
    }

    /// <summary>
    /// A way that wants the tester's character (its level, and what its tools gave it): a monkey that has logged in
    /// again as the plain player goes through the settings to the tester's login first. It then starts at one of the
    /// eye's screens, or on the map, and is taken once it has got where it leads; otherwise it is tried again later.
    /// </summary>
    private Route AsTester(string name, string? title, Func<bool> deeper) =>
        new(
            name,
            () =>
                (IsTheTester || (_tour.TryOpen(_settingsTitle) && LogInAsTester()))
                && (title is null || _tour.TryOpen(title))
                && deeper()
        );

    /// <summary>The level's slider drawn well to the right, above the level of the first charm slot.</summary>
    private bool RaiseTheLevel()
    {
        if (!Tab("Account") || !GoToRow("Level") || !Wait(SliderPopUp, 5))
            return false;
        _run.StepFor(0.5f);
        _run.Player.Drag(Target.With<Slider>().Within(SliderPopUp), new(240, 0));
        _run.StepFor(0.5f);
        Note();
        if (!Go(((Target)"Confirm").Within(SliderPopUp)) || !Dismiss("The level is set."))
            return false;
        _run.Trace($"monkey's level: {Character?.Stats.Level}");
        return true;
    }

    /// <summary>
    /// The level that a way wants, raised again from the map where the character stands below it (a level given to
    /// another account, or one that random play on the tools' slider set lower), and back to the map.
    /// </summary>
    private bool AtLevel(int level)
    {
        if (Character is not { } character)
            return false;
        if (character.Stats.Level >= level)
            return true;
        _run.Trace($"monkey's level is {character.Stats.Level}, below {level}: it raises it again");
        return UseTool(RaiseTheLevel) && _tour.TryBackToMap() && Character?.Stats.Level >= level;
    }

    /// <summary>A charm slot that the character's level has unlocked, whose press opens the charms.</summary>
    private Target UnlockedCharmSlot() =>
        Target
            .With<ItemSlotWidget>(widget =>
                widget.SceneObject.IsActive
                && widget.EquippedSlot.HasValOut(out var held)
                && held is CharmSlot charm
                && Character?.Stats.Level >= charm.RequiredLevel
            )
            .Within(Mannequin);

    /// <summary>
    /// A shield hex from the developers' list of hexes, and the moss and embers of a wand from their list of
    /// ingredients.
    /// </summary>
    private bool Conjure() =>
        Tab("Account")
        && ConjureOne("Hexes", Bulwark.KestrumName)
        && ConjureOne("Ingredients", Moss.KestrumName)
        && ConjureOne("Ingredients", Embers.KestrumName);

    // The developers' list opens in the frame after its row is pressed, and a pick is one server call, answered in the
    // frame after it is sent, as the list closes.
    private bool ConjureOne(string kind, string item)
    {
        if (!GoToRow("Conjure an Item") || !Wait(DevList, 5) || !PickFromList(kind))
            return false;
        _run.StepFor(1);
        // Each row reads the item's name, what is held and what is added: "bulwark 0+1". The list is in the order of
        // the names, so the row may lie below the fold.
        if (!Wait(Target.Mentioning("+").Within(DevList), 5) || !PickFromList(Target.Mentioning(item + " ")))
            return false;
        _run.WaitUntil(() => !_run.Player.Sees(DevList), 20, $"the conjured {item}");
        _run.StepFor(1);
        return true;
    }

    /// <summary>
    /// Conjures again, from the map, whichever of the items a way wants that random play has used up, and goes back to
    /// the map.
    /// </summary>
    private bool Holding(params InventoryItem[] items)
    {
        var lacking = items
            .Where(item => Character is { } character && !character.Inventory.Has(item.IdAsInventoryItem))
            .ToList();
        if (lacking.Count == 0)
            return true;
        _run.Trace(
            $"monkey conjures again what it lacks: {string.Join(", ", lacking.Select(item => item.KestrumName))}"
        );
        return UseTool(() =>
                Tab("Account")
                && lacking.All(item => ConjureOne(item is InnateHexItem ? "Hexes" : "Ingredients", item.KestrumName))
            ) && _tour.TryBackToMap();
    }

    /// <summary>Scrolls a developers' list to a row and presses it.</summary>
    private bool PickFromList(Target row)
    {
        row = row.Within(DevList);
        _run.Player.ScrollTo(row, DevList);
        return Go(row);
    }

    private bool ExploreTheContent()
    {
        if (!Tab("Debug") || !GoToRow("Content Explorer") || !Wait("Content Directory", 5))
            return false;
        _run.Player.ScrollTo("PawnDefinition", Explorer);
        if (!Go("PawnDefinition"))
            return false;
        return Go(Target.With<BackWidget>().Within(Explorer)) && Go(Target.With<BackWidget>().Within(Explorer));
    }

    private bool ReadTheMapReport() =>
        Tab("Map") && GoToRow("Map Report") && Wait(Console, 5) && Go(Target.With<BackWidget>().Within(Console));

    /// <summary>The list of the test mutators, looked at and left by its way back, with none of them ticked.</summary>
    private bool LookAtTheMutators() =>
        Tab("App")
        && GoToRow("Choose Mutators")
        && Wait(CheckList, 5)
        && Go(Target.With<BackWidget>().Within(CheckList));

    /// <summary>The large loading screen, which stays until the next tap.</summary>
    private bool WatchTheLoadingScreen()
    {
        // The large loading screen slides in over the interface's longest ease, 1.4 s.
        if (!Tab("Debug") || !GoToRow("Show the Loading Screen") || !Wait(AwaitInput, 10))
            return false;
        _run.StepFor(1);
        Note();
        _run.Player.PressAt(Display.Size * 0.5f);
        _run.StepFor(1.5f);
        return !_run.Player.Sees(AwaitInput);
    }

    /// <summary>
    /// The Ember Wand made from the recipe book with the conjured moss and embers: its craft button, the table, each
    /// ingredient put in by a tap, and the wand taken.
    /// </summary>
    private bool CraftAWand()
    {
        var wand = Target
            .With<VexarButton>(button => button.Caption?.Text == "Craft")
            .Within(Target.With<PlayerRecipeWidget>(row => row.SceneObject.IsActive));
        if (!Wait(Book, 5) || !Go(wand) || !Wait(RecipePopUp, 5))
            return false;
        // The table opens over the recipe's pop-up and lays out its inputs as it slides in.
        if (!Go(Target.With<InspectItemActionTransactionWidget>().Within(RecipePopUp)) || !Wait(NextInput, 10))
            return false;
        // The wand takes two ingredients; six taps leave room for one that missed while its input glided.
        for (var inputs = 0; inputs < 6 && _run.Player.CanPress(NextInput); inputs++)
        {
            _run.Player.Press(NextInput);
            _run.StepFor(0.3f);
        }
        Note();
        // The last input glides into place, the table waits its 0.3 s, and the craft is a server call answered in the
        // frame after; the wand is then shown by the table's own reveal.
        return Wait("Take", 15) && Go("Take");
    }

    /// <summary>
    /// Stands on the map untouched, as the mail waits for a map left alone, and reads what comes: each mail's
    /// celebration, left by its way back to the map.
    /// </summary>
    private bool ReadTheMail()
    {
        var read = 0;
        // The idle map looks in the mailbox 5 s after it opens and then every 3 s, so the first look is at most 8 s
        // away; a mail is a server call answered in the frame after the look.
        for (var frames = _run.Host.FramesIn(15); frames > 0; frames--)
        {
            _run.Step();
            if (!_run.Player.CanPress("Return to Map"))
                continue;
            _run.StepFor(1);
            Note();
            if (ScreenWatch.IsMailCelebration(_screens.Now))
                Passed.Add(MailCelebration);
            _run.Player.Press("Return to Map");
            _run.StepFor(2);
            read++;
            // The next look, as the first on a new map, is at most its first wait and one interval away.
            frames = _run.Host.FramesIn(MailCheckClock.FirstCheckDelay + MapFlow.VexarEventFrequency);
        }
        _run.Trace($"monkey read {read} mails");
        return true;
    }

    /// <summary>
    /// The spark's slot given the conjured shield instead, a fight asked for on the map, and the card that refuses it
    /// read; then the spark goes back, so that later fights start.
    /// </summary>
    private bool Unarmed()
    {
        if (Character is not { } character)
            return false;
        var mannequin = character.Mannequin;
        var first = (IMannequinSlot)InnateHexSlot.First;
        if (!Holding(Bulwark) || !Armed())
            return false;
        var spark = mannequin.Get(first);
        var shield = Bulwark.IdAsInventoryItem;
        if (!spark.HasVal || !character.Inventory.Has(shield))
        {
            _run.Trace("monkey's way stops: no spark to take off, or no shield to put on");
            return false;
        }
        if (!SwapTheHex(shield))
            return false;
        try
        {
            return _run.Game.Get<IUserPresence>().CurrentLocalCharacter == character
                && StartAFightOnTheMap()
                && ReadTheCard();
        }
        finally
        {
            // What the map shows once the card has gone (a quest handed over, say) is put away first, and the spark
            // is tried a few times, since every later fight needs it. A try is lost only to a screen that random play
            // left over the map; three are room, and a spark still off fails the next fight's way by name.
            for (
                var tries = 0;
                tries < 3
                    && _run.Game.Get<IUserPresence>().CurrentLocalCharacter == character
                    && mannequin.Get(first) != spark;
                tries++
            )
            {
                _tour.TryBackToMap();
                if (!SwapTheHex(spark.Val))
                    _run.Trace("monkey's way stops short of putting the spark back");
            }
        }
    }

    /// <summary>
    /// An attack hex worn, which every fight wants. One that random play has taken off is dragged back into the first
    /// hex slot (conjured again first if it is not held), as a tester who had taken theirs off would.
    /// </summary>
    private bool Armed()
    {
        if (Character is not { } character)
            return false;
        if (_run.Game.Get<MapFlow>().Playables.CountEquippedHexes(character).Attack > 0)
            return true;
        _run.Trace("monkey has no attack hex on");
        return Holding(Spark) && SwapTheHex(Spark.IdAsInventoryItem);
    }

    /// <summary>Puts a hex into the first hex slot by dragging it from the drawer, and goes back to the map.</summary>
    private bool SwapTheHex(Id<InventoryItem> on)
    {
        var mannequin = Character!.Mannequin;
        var first = (IMannequinSlot)InnateHexSlot.First;
        if (!_tour.TryOpen(_profileTitle) || !Go(MannequinSteps.SlotFor(first).Within(Mannequin)) || !Wait(HexTab, 5))
            return false;
        if (!InTheDrawer(on))
            return false;
        MannequinSteps.DragOntoSlot(_run, on, first);
        // The drop takes the slot as the item is let go, and the change is sent at once and answered in the frame after.
        _run.WaitUntil(() => mannequin.Get(first) == on.Some() && !mannequin.IsDirty, 20, "the hex in its slot");
        _run.Trace($"monkey puts {on} in the first hex slot");
        return Go(Target.With<BackWidget>().Within(HexTab))
            && Go(Target.With<BackWidget>().Within(Mannequin))
            && _screens.IsHome(_screens.Now);
    }

    /// <summary>Wheels the drawer down, and then up, until the item's square can be taken.</summary>
    private bool InTheDrawer(Id<InventoryItem> item)
    {
        var square = MannequinSteps.DrawerSlot(item);
        var drawer = Target.With<PlayerInventoryDrawerWidget>(widget => widget.SceneObject.IsActive);
        // The drawer opens with the hex tab, as it slides in.
        Wait(drawer, 5);
        _run.StepFor(1);
        if (!_run.Player.CanPress(square) && _run.Player.CanPress(drawer))
        {
            _run.Player.MoveTo(_run.Player.Locate(drawer));
            // Forty notches down and forty up: a notch scrolls 120 units, far past a drawer of a tester's bags.
            for (var notch = 0; notch < 80 && !_run.Player.CanPress(square); notch++)
                _run.Player.TurnWheel(notch < 40 ? -1 : 1);
        }
        if (_run.Player.CanPress(square))
            return true;
        var shown = Scenes.FindAll<PlayerInventoryDrawerWidget>().FirstOrDefault(found => found.SceneObject.IsActive);
        _run.Trace(
            $"monkey's way stops: {item} is not in the drawer, which shows {shown?.CurrentCategory} with {(shown is { CurrentContents.HasVal: true } ? shown.CurrentContents.Val.RawContent.Count : 0)} squares"
        );
        return false;
    }

    /// <summary>The nearest creature in reach tapped and its Fight pressed.</summary>
    private bool StartAFightOnTheMap()
    {
        var map = new MapTrip(_run);
        foreach (
            var fight in MapTrip
                .Chassis()
                .Where(pin => pin.IsInRange && pin.CanInteract && MainRoadScenario.IsFight(pin))
                .OrderBy(pin => pin.DistanceFromPlayerInMeters)
                .ToList()
        )
        {
            _run.Player.PressInWorld(fight.LookFocus.Position);
            _run.StepFor(1);
            if (!map.Map.UserControl.Selection.HasValOut(out var selected) || selected != fight)
                continue;
            if (Go(Target.With<ActionWidget>().Within(MapTrip.PinPanel)))
                return true;
        }
        _run.Trace("monkey's way stops: no creature to fight in reach");
        return false;
    }

    // The map refuses the fight as Fight is pressed, without a call, and the card slides in.
    private bool ReadTheCard()
    {
        if (!Wait(Card, 20))
            return false;
        _run.StepFor(2);
        Note();
        Go(MapTrip.GotIt.Within(Card));
        // The card goes in the frame after its button, and slides out within a second.
        _run.WaitUntil(() => !_run.Player.Sees(Card), 10, "the card to go");
        _run.StepFor(2);
        return true;
    }

    /// <summary>
    /// A test battle against a golem, in which the monkey stands still until it falls, and leaves the defeat by its
    /// way back to the map. Lessons that stop the fight are read.
    /// </summary>
    private bool LoseATestBattle()
    {
        if (!Tab("General") || !GoToRow("Start a Test Battle") || !Wait(DevList, 5) || !PickFromList(LosingFoe))
            return false;
        var trip = new BattleTrip(_run);
        // The server makes the encounter in the frame after the pick, and the level loads in ordered slices of each
        // frame's work: the same frames on any seed.
        _run.WaitUntil(() => trip.World.LevelO.Now.HasVal, 90, "the test battle");
        for (var frames = _run.Host.FramesIn(LosingSeconds); frames > 0 && !_run.Player.Sees(Defeat); frames--)
        {
            if (_run.Player.CanPress(BattleTrip.Lesson))
                _run.Player.Press(BattleTrip.Lesson);
            _run.Step();
        }
        // A fight that has been had is not fought again, however it ended. The defeat's card comes after the outro's
        // 3 s.
        if (!Wait("Return to Map", 10))
            return true;
        _run.StepFor(2);
        Note();
        if (!Go("Return to Map"))
            return true;
        // The level unloads and the map loads back in ordered slices of each frame's work.
        _run.WaitUntil(() => _run.Game.Get<MapFlow>() is { IsOpen: true, HasAllLoadCompleted: true }, 60, "the map");
        _run.StepFor(2);
        return true;
    }

    /// <summary>Reads the alert that says a tool is done, and puts it away by its way back.</summary>
    // A tool's work is a server call or two, each answered in the frame after it is sent, and then the alert.
    private bool Dismiss(string done) =>
        Wait(Target.Mentioning(done), 20) && Go(Target.With<BackWidget>().Within(Alert));

    /// <summary>Waits for something to show, or tells that the way stops here.</summary>
    // What is waited for opens in the frame after the press before it, or after the server's answer, and slides in
    // within a second; a way that stops is tried again later, and one given up fails the end check by name.
    private bool Wait(Target target, float seconds)
    {
        for (var frames = _run.Host.FramesIn(seconds); frames > 0 && !_run.Player.Sees(target); frames--)
            _run.Step();
        if (_run.Player.Sees(target))
            return true;
        _run.Trace($"monkey's way stops: {target} does not show");
        return false;
    }

    /// <summary>Counts the views on the screen now among those the ways passed through.</summary>
    private void Note() => Passed.UnionWith(ScreenWatch.ViewsOf(_screens.Now));
}
