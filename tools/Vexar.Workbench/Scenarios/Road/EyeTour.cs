using Vexar.Core.Content;
using Vexar.Core.Flows;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;

namespace Vexar.Workbench;

/// <summary>
/// Opens each of the eye's screens from the map in turn, by pointer, and the settings by the eye's Zedoz and the
/// device's Settings; looks about each as a player would, touching nothing that spends or changes anything, and goes
/// back to the map by the screen's own way back. Looking about takes in the profile's stat sheet and its gear, and on
/// the device the contacts, a call to a number that reaches nobody and the latest messages.
/// </summary>
internal sealed class EyeTour(ScenarioRun run)
{
    private static readonly Target Eye = Target.With<MapCharacterStatusWidget>();
    private static readonly Target Hub = Target.With<PopUpEyeNavigationHubViewController>(view => view.Id.HasVal);
    private static readonly Target Settings = Target.With<PlayerSettingsViewController>(view => view.Id.HasVal);

    private static readonly Target Mannequin = Target.With<PlayerMannequinViewController>(view => view.Id.HasVal);
    private static readonly Target Keypad = Target.With<ZedozKeypadViewController>(view => view.Id.HasVal);
    private static readonly Target Directory = Target.With<ZedozDirectoryViewController>(view => view.Id.HasVal);
    private static readonly Target Sheet = Target.With<PlayerPawnInfoViewController>(view => view.Id.HasVal);
    private static readonly Target Messages = Target.With<ZedozMessageLogsAllViewController>(view => view.Id.HasVal);
    private static readonly Target Conversation = Target.With<ZedozMessageLogViewController>(view => view.Id.HasVal);
    private static readonly Target Contacts = Target.With<ZedozContactsViewController>(view => view.Id.HasVal);
    private static readonly Target Call = Target.With<PopUpConversationGraphViewController>(view => view.Id.HasVal);

    // The pages that a screen opens on a press, each named with the screen that offers it.
    private static readonly (string Page, Target Screen)[] Pages =
    [
        ("Achievements", Target.With<PlayerQuestViewController>(view => view.Id.HasVal)),
        ("Costume", Mannequin),
    ];

    // The ways back to the map, the back arrow first; the Zedoz goes back by the "Map" of its own bar, as its settings
    // have a page of that name too.
    private static readonly Target[] WaysBack =
    [
        Target.With<BackWidget>(),
        ((Target)"Map").Within(Target.With<ZedozDirectoryViewController>()),
        "Map",
    ];

    private readonly ScreenWatch _screens = new(run);

    /// <summary>The titles of the eye's options, as the eye shows them, and last the settings' as the device does.</summary>
    public IReadOnlyList<string> Titles { get; } =
    [
        .. HubEntries.All.Select(entry => run.Game.Get<ILocRepo>().GetAsEngineKey(entry.Title, [])),
        run.Game.Get<ILocRepo>().GetAsEngineKey("settings/title", []),
    ];

    private readonly string _zedozTitle = run.Game.Get<ILocRepo>().GetAsEngineKey(HubEntries.Zedoz.Title, []);

    /// <summary>The title that the tour opens the settings by: the Zedoz's entry for them.</summary>
    public string SettingsTitle => Titles[^1];

    /// <summary>Takes the map as it is now for the place every visit ends on.</summary>
    public void TakeHome() => _screens.TakeHome();

    public void VisitAll()
    {
        foreach (var title in Titles)
            Visit(title);
    }

    public void Visit(string title)
    {
        Open(title);
        LookAbout(title);
        BackToMap(title);
    }

    /// <summary>Opens one of the eye's screens from the map, and waits until it stands.</summary>
    public void Open(string title)
    {
        if (!TryOpen(title))
            throw new ScenarioFailure(
                $"No eye to press on the map. The screen reads: {string.Join(" | ", Sight.Texts)}"
            );
    }

    /// <summary>
    /// Opens one of the eye's screens, or the settings by the device, unless something other than a pin's panel stands
    /// over the eye.
    /// </summary>
    public bool TryOpen(string title)
    {
        if (title != SettingsTitle)
            return TryOpenFromTheEye(title);
        // The settings are a page of the Zedoz: the eye opens the device on its keypad, and its menu has them.
        var settings = ((Target)title).Within(Directory);
        if (!TryOpenFromTheEye(_zedozTitle) || !run.Player.CanPress(settings))
            return false;
        run.Player.Press(settings);
        run.Player.WaitFor(Settings);
        run.StepFor(1.5f);
        run.Trace($"eye tour: {title}: {_screens.Now}");
        return true;
    }

    private bool TryOpenFromTheEye(string title)
    {
        var player = run.Player;
        // The eye's press opens its fan, and closes it again when it is already open.
        var option = ((Target)title).Within(Hub);
        // A fan that is opening or closing is let settle first: its options move, and a press on the eye then would
        // fold it up again.
        run.StepFor(1);
        // The first press opens the fan; a second is for one that the first found open already, and so folded up.
        for (var presses = 0; presses < 2 && !player.CanPress(option); presses++)
        {
            // A pin's panel takes the eye's place: a press on the map beside the pins puts it away.
            foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0.5f, 0.62f), (0.15f, 0.68f), (0.85f, 0.56f)])
            {
                if (player.CanPress(Eye))
                    break;
                player.PressAt(new(x * Display.Width, y * Display.Height));
                run.StepFor(1);
            }
            // A mail may open over the map in the very frames that the eye is aimed at.
            // The eye stands still once the panel has slid away, in the views' slide of some 0.3 s.
            if (!player.CanPress(Eye) || !player.TryPress(Eye, 5))
                return false;
            player.WaitFor(Hub);
            run.StepFor(1);
        }
        if (!player.CanPress(option))
            return false;
        player.Press(option);
        // The screen opens over the interface's eases, and what it asks of the server is answered the frame after.
        run.WaitUntil(() => !_screens.IsHome(_screens.Now), 10, $"the screen of \"{title}\" to open");
        run.StepFor(1.5f);
        run.Trace($"eye tour: {title}: {_screens.Now}");
        return true;
    }

    /// <summary>Turns the pages that a screen has, where turning one changes nothing kept.</summary>
    private void LookAbout(string title)
    {
        var player = run.Player;
        if (player.Sees(Mannequin))
        {
            ReadTheStatSheet();
            LookAtTheGear();
        }
        var onDevice = player.Sees(Keypad);
        if (
            Scenes.FindAll<PlayerInventoryDrawerWidget>().FirstOrDefault(drawer => drawer.CurrentContents.HasVal) is
            { } drawer
        )
        {
            foreach (var tab in drawer.CategorySelector.GetAllCatFabs().ToList())
            {
                player.Press(tab);
                run.StepFor(0.5f);
            }
        }
        foreach (var (page, screen) in Pages)
        {
            if (player.Sees(screen) && player.CanPress(((Target)page).Within(screen)))
            {
                player.Press(((Target)page).Within(screen));
                run.StepFor(1);
            }
        }
        if (player.Sees(Settings))
        {
            foreach (var tab in (string[])["General", "Map", "Account"])
            {
                player.Press(Target.With<VexarButton>(button => button.Caption?.Text == tab).Within(Settings));
                run.StepFor(0.5f);
            }
        }
        if (onDevice)
        {
            LookAtTheContacts();
            CallAWrongNumber();
            ReadTheMessages();
        }
        run.Trace($"eye tour: {title}, looked about: {_screens.Now}");
    }

    /// <summary>Opens the mannequin's sheet of every stat, scrolls it down to its defences and closes it.</summary>
    private void ReadTheStatSheet()
    {
        var player = run.Player;
        player.Press(((Target)"All Stats").Within(Mannequin));
        player.WaitFor(Sheet);
        run.StepFor(1.5f);
        var spiritual = Target.With<PawnInfoStatSimpleElementWidget>(row => row._titleText.Text == "vs Spiritual");
        player.ScrollTo(spiritual.Within(Sheet), Sheet);
        run.StepFor(0.5f);
        player.Press(Target.With<BackWidget>().Within(Sheet));
        player.WaitUntilGone(Sheet);
        run.StepFor(0.5f);
    }

    /// <summary>Opens the wand's slot, with the gear to equip in its drawer, and goes back to the mannequin.</summary>
    private void LookAtTheGear()
    {
        MannequinSteps.OpenSlot(run, GearSlot.Wand, MannequinSteps.GearTab);
        MannequinSteps.BackToMannequin(run, MannequinSteps.GearTab);
    }

    /// <summary>Opens the device's list of contacts from its bar; the call that follows goes back to the keypad.</summary>
    private void LookAtTheContacts()
    {
        var player = run.Player;
        player.Press(((Target)"Contacts").Within(Directory));
        player.WaitFor(Contacts);
        run.StepFor(1);
    }

    /// <summary>
    /// Dials a number that reaches nobody from the device's keypad, hears the automated message out and hangs up: a
    /// call that changes nothing kept.
    /// </summary>
    private void CallAWrongNumber()
    {
        var player = run.Player;
        player.Press(((Target)"Zedoz").Within(Directory));
        player.WaitFor(Keypad);
        ZedozScenario.DialLit(run, ZedozScenario.WrongNumber);
        var call = Talks.WaitFor(run, "the call to be put through");
        ZedozScenario.WaitForAnswers(run, call);
        player.Press(ZedozFlowFactory.HangUpText);
        player.WaitUntilGone(Call);
        player.WaitFor(Keypad);
        run.StepFor(0.5f);
    }

    /// <summary>Opens the device's messages and the first conversation among them, and goes back to the list.</summary>
    private void ReadTheMessages()
    {
        var player = run.Player;
        player.Press(((Target)"Messages").Within(Directory));
        player.WaitFor(Messages);
        run.StepFor(1);
        var rows = Scenes.FindAll<ZedozMessageLogsAllViewController>().Single(view => view.Id.HasVal).Rows;
        if (rows is [var first, ..])
        {
            player.Press(Target.With<ZedozMessageLogWidget>(row => row.Title == first).Within(Messages));
            player.WaitFor(Conversation);
            run.StepFor(1);
            // The conversation's way back is the device's header's.
            player.Press(Target.With<BackWidget>());
            player.WaitUntilGone(Conversation);
            run.StepFor(0.5f);
        }
        run.Trace($"eye tour: messages from {string.Join(", ", rows)}");
    }

    private void BackToMap(string title)
    {
        if (!TryBackToMap())
            throw new ScenarioFailure(
                $"No way back to the map from \"{title}\": {_screens.Now}. The screen reads: {string.Join(" | ", Sight.Texts)}"
            );
        run.Player.WaitFor(Eye);
    }

    /// <summary>Goes back towards the map by the screens' own ways back, a few of them at most, and tells whether it got there.</summary>
    public bool TryBackToMap()
    {
        var player = run.Player;
        // A screen that is sliding away as this begins is let go first: its way back would not stand still.
        run.StepFor(1);
        for (var steps = 0; !_screens.IsHome(_screens.Now); steps++)
        {
            // The eye's screens open at most a few deep, each left by a way back of its own; past six, the tour says
            // so.
            if (steps == 6 || WaysBack.FirstOrDefault(player.CanPress) is not { } back)
                return false;
            player.Press(back);
            run.StepFor(1.5f);
        }
        return true;
    }
}
