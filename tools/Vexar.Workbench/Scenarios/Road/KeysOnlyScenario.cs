using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;
using Vexar.Core.Ui;
using Vexar.Core.Web;

namespace Vexar.Workbench;

/// <summary>
/// A new player who plays by keys: from the first screen to the map by Tab, typing, Enter and Space alone, through the
/// account form, Jack's number on the keypad, the first scene, its masks and its card; then on the map the settings to
/// the last row of each tab, a talk answered by Tab and Enter, the body shaped by the arrows, and a pause in a fight
/// ended by a key. The map has no key that picks a pin, so the pointer presses pins, the settings' tabs and the device's
/// way back; the eye, a pin panel's button and a slider are reached by Tab, and the wheel takes each tab to its end.
/// </summary>
internal sealed class KeysOnlyScenario : Scenario
{
    private const string Name = "Keziah Quill";
    private static readonly Target Form = Target.With<IntroCreateAccountCredentialsViewController>();
    private static readonly Target MaskChoice = Target.With<PopUpChoiceEmblemViewController>();
    private static readonly Target Card = Target.With<PopUpImmigrationFormViewController>();
    private static readonly Target Eye = Target.With<MapCharacterStatusWidget>();
    private static readonly Target Conversation = Target.With<PopUpConversationGraphViewController>();
    private static readonly Target PauseCover = Target.With<PopUpDismissableViewController>();

    public override string Summary =>
        "Goes from the first screen to the map by keys alone: makes an account, dials Jack, plays the first scene, picks a mask and signs the card; then wheels the settings to their last rows, answers Mossbert by Tab and Enter, and pauses the lesson's fight by P and goes on by Escape.";

    public override void Play(ScenarioRun run)
    {
        var (game, player) = (run.Game, run.Player);
        game.Start();
        run.StepFor(1);

        // Tabbing through the empty form to its Confirm leaves each field, which judges it, so the form says what each
        // field lacks; the greyed Confirm, pressed then, takes nothing, as a tap on it would.
        TabTo(run, "Create account");
        player.Tap(Key.Enter);
        player.WaitFor(Form);
        run.StepFor(1);
        TabTo(run, "Confirm");
        player.Tap(Key.Enter);
        run.StepFor(0.5f);
        run.Expect(player.Sees(Target.Mentioning("not an email address")), "the empty form to say what it lacks");
        run.Expect(player.Sees(Form), "the form to stay open after a press on its greyed Confirm");
        run.Shot("form-lacking");

        TabTo(run, Target.With<TextField>().Within(Form));
        player.Type(Game.Email);
        player.Tap(Key.Tab);
        player.Type(Game.Password);
        player.Tap(Key.Tab);
        player.Type(Game.Password);
        run.Expect(!player.Sees(Target.Mentioning("not an email address")), "a mended field to stop complaining");
        player.Tap(Key.Enter);
        // The form's own button says "Confirm" too: the welcome comes when the account is made.
        player.WaitFor(Target.Mentioning("Your account is ready"));
        player.Locate("Confirm");
        run.Shot("account-created");
        player.Tap(Key.Space);
        // The account's making and the login are calls answered in the frame after each is sent; 60 s is headroom.
        run.WaitUntil(() => game.IsLoggedIn, 60, "the new account to log in");

        for (var i = 0; i < ZedozConsts.JackNumber.Length; i++)
        {
            player.WaitFor(KeypadScenario.NextSymbol);
            run.StepFor(0.2f);
            TabTo(run, KeypadScenario.NextSymbol);
            player.Tap(Key.Enter);
        }
        run.StepFor(0.5f);
        TabTo(run, "dial/hit");
        run.Shot("dial");
        player.Tap(Key.Enter);

        PlayUntil(run, () => player.Sees(MaskChoice), "the masks");
        TabTo(run, Target.Mentioning("TV Head").Within(MaskChoice));
        run.Shot("mask-by-keys");
        player.Tap(Key.Enter);
        TabTo(run, Target.Mentioning("Confirm").Within(MaskChoice));
        player.Tap(Key.Enter);
        player.WaitUntilGone(MaskChoice);

        PlayUntil(run, () => player.Sees(Card), "the immigration card");
        run.StepFor(2);
        TabTo(run, Target.With<TextField>().Within(Card));
        player.Type(Name);
        run.Shot("card");
        TabTo(run, Target.Mentioning("Accept").Within(Card));
        player.Tap(Key.Enter);
        player.WaitUntilGone(Card);

        PlayUntil(run, () => player.Sees("Return to Map") || player.Sees("Continue"), "the victory screen");
        run.StepFor(3);
        TabTo(run, player.Sees("Continue") ? "Continue" : "Return to Map");
        player.Tap(Key.Enter);
        new MapTrip(run).WaitForMap();
        run.Shot("map");

        var character = game.Get<IUserPresence>().LocalCharacterO.Val;
        run.ExpectEqual(Name, character.Stats.Name, "the name typed on the card");
        run.Expect(
            character.Mannequin.IsEquipped(ContentShorthand.IdOf<CostumeItem>("tv_mask")),
            "the mask chosen by keys worn"
        );

        var map = new MapTrip(run);
        run.StepFor(2);
        Talk(run, map);
        Settings(run);
        Body(run);
        PauseTheLesson(run, map);
    }

    /// <summary>
    /// The body's screen by keys alone: Tab and Enter open the eye, its Profile and the Body button, Tab reaches a slider
    /// and the arrows move it, and Escape leaves, which sends the shape to be kept.
    /// </summary>
    private static void Body(ScenarioRun run)
    {
        var player = run.Player;
        var body = Target.With<PlayerBodyCustomizationViewController>(view => view.Id.HasVal);
        TabTo(run, Eye);
        player.Tap(Key.Enter);
        run.StepFor(1);
        TabTo(
            run,
            Target.With<PopUpEyeNavigationHubOptionWidget>(option => option.GetInChildren<Label>()?.Text == "Profile")
        );
        player.Tap(Key.Enter);
        player.WaitFor("Body");
        run.StepFor(1.5f);
        TabTo(run, "Body");
        player.Tap(Key.Enter);
        player.WaitFor(body);
        run.StepFor(1.5f);

        TabTo(run, Target.With<Slider>().Within(body));
        var slider = UiInput.Selected!.Transform.Parent!.Get<Slider>()!;
        var shape = run.Game.Get<IUserPresence>().LocalCharacterO.Val.Body;
        var before = (slider.Value, Shape());
        var arrow = slider.Value < slider.Max ? Key.Right : Key.Left;
        player.Tap(arrow);
        player.Tap(arrow);
        run.Shot("body-by-keys");
        run.Expect(
            slider.Value != before.Value && Shape() != before.Item2,
            "the arrows to move the slider and the body"
        );
        // Escape leaves at once, though the slider has the keys.
        player.Tap(Key.Escape);
        player.WaitUntilGone(body);
        // The shaped body is sent as the screen closes and answered the frame after.
        run.WaitUntil(() => !shape.GetUnkeptRecord().HasVal, 20, "the server to keep the body shaped by keys");
        run.StepFor(1);
        player.Tap(Key.Escape);
        new MapTrip(run).WaitForMap();
        run.StepFor(1);

        string Shape() => string.Join(" ", shape.GetAllSliders().Select(part => part.Val));
    }

    /// <summary>
    /// The settings' tabs, each wheeled to its last row, and back to the map. The pointer presses the way in (the eye,
    /// its Zedoz and the device's Settings), the tabs and the device's Map entry.
    /// </summary>
    private static void Settings(ScenarioRun run)
    {
        SettingsSteps.Open(run);
        foreach (var tab in new[] { "General", "Map", "Account", "App" })
        {
            SettingsSteps.Tab(run, tab);
            SettingsSteps.WheelToTheEnd(run, tab);
        }
        // The settings stand in the device, whose Map entry takes the player back: it has no back button for Escape.
        SettingsSteps.BackToTheMap(run);
        run.StepFor(1);
    }

    /// <summary>Mossbert, walked to by the keys; his pin is pressed, and the rest is Tab, Enter and Space.</summary>
    private static void Talk(ScenarioRun run, MapTrip map)
    {
        var player = run.Player;
        var mossbert = ConversationScenario.FindMossbert(run, map);
        // The one press of the pointer: the map picks a pin by nothing else.
        map.Tap(mossbert);
        run.StepFor(1);
        TabTo(run, Target.With<ActionWidget>().Within(MapTrip.PinPanel));
        player.Tap(Key.Enter);
        var view = Talks.WaitFor(run, "the conversation to open");
        ConversationScenario.WaitForAnswers(run, view, Key.Space);
        TabTo(run, Reply("Why is your hat so big?"));
        player.Tap(Key.Enter);
        run.Step(2);
        ConversationScenario.WaitForAnswers(run, view, Key.Space);
        TabTo(run, Reply("About those imps, then."));
        run.Shot("reply-ringed");
        player.Tap(Key.Enter);
        // The node takes the reply in the frame of the key and starts its answer's first line.
        run.WaitUntil(() => view.CurrentLineRaw.StartsWith("Would you?"), 10, "the reply chosen by Enter");
        ConversationScenario.WaitForAnswers(run, view, Key.Space);
        TabTo(run, Reply("Three imps. Consider them squashed."));
        player.Tap(Key.Enter);
        // Each tap moves Mossbert's last lines on once each is through, and they are a handful; a conversation still
        // open after twelve fails the wait below by name.
        for (var taps = 0; taps < 12 && player.Sees(Conversation); taps++)
        {
            run.StepFor(0.5f);
            player.Tap(Key.Space);
        }
        player.WaitUntilGone(Conversation);
        var quest = ContentShorthand.IdOf<QuestModel>("hat_trick");
        run.ExpectEqual(
            QuestState.InProgress,
            run.Game.Get<IUserPresence>().LocalCharacterO.Val.Quests.GetQuestState(quest),
            "Mossbert's quest taken by keys"
        );
        run.StepFor(2);
    }

    private static Target Reply(string text) =>
        Target.With<ConversationResponseWidget>(reply => reply._messageText.Text == text);

    /// <summary>The lesson's fight, begun from its pin's panel by Enter, paused by P and gone on with by Escape.</summary>
    private static void PauseTheLesson(ScenarioRun run, MapTrip map)
    {
        var player = run.Player;
        var pin = map.FindOrExplore(CombatTutorialScenario.IsLesson, "the lesson's pin");
        map.WalkTo(pin.PinInstanceId);
        // The pointer picks the pin, as above.
        map.Tap(map.Pins.TryGetChassis(pin.PinInstanceId).Val);
        run.StepFor(1);
        TabTo(run, Target.With<ActionWidget>().Within(MapTrip.PinPanel));
        player.Tap(Key.Enter);
        new SceneTrip(run).WaitForNode<ZodedodPaybackTutorialEfgNode>("the lesson to start");
        var trip = new BattleTrip(run);
        // Tab and Space pressed as the lesson comes up, before it has slid in, put it away: the battle's buttons
        // under its blocker are out of the keys' reach, and Space takes the lesson's last answer.
        var tutorials = run.Game.Get<ITutorials>();
        // The lesson comes up as the fight's node begins, after the level's loading in ordered slices of each frame's
        // work and its title card's own length; 60 s is headroom.
        run.WaitUntil(() => tutorials.IsTutorialCurrentlyActive, 60, "the movement lesson");
        player.Tap(Key.Tab);
        player.Tap(Key.Space);
        // Space puts the lesson away in the frame that takes it.
        run.StepFor(1);
        run.Expect(!tutorials.IsTutorialCurrentlyActive, "Tab and Space during the lesson's slide to put it away");
        player.WaitUntilGone(BattleTrip.Lesson);
        run.StepFor(1);

        player.Tap(Key.P);
        player.WaitFor(PauseCover);
        run.Expect(trip.Clock.IsPaused, "P to stop the fight's clock");
        // A player on the keys is told the key that goes on, not only the tap.
        player.WaitFor(Target.Mentioning("press Escape").Within(PauseCover));
        run.Shot("paused-by-key");
        run.StepFor(0.5f);
        player.Tap(Key.Escape);
        // The pause ends in the frame that takes the key; the cover's fade comes after.
        run.WaitUntil(() => !trip.Clock.IsPaused, 2, "Escape to end the pause");
        player.WaitUntilGone(PauseCover);
        run.Expect(player.Sees(Target.With<EncounterHeaderViewController>()), "the fight's bars back after the pause");
        run.Shot("resumed-by-key");
    }

    /// <summary>Presses Tab until the keys are on the target, or on the place that holds it.</summary>
    internal static void TabTo(ScenarioRun run, Target target)
    {
        // Tab goes round a screen's stops in turn, the same on any seed; the most that a walk here takes is fifteen, to
        // the body's entry, and past forty the failure names the target.
        for (var tabs = 0; tabs < 40; tabs++)
        {
            if (UiInput.Selected is { } selected && target.Matches.Any(match => Holds(selected.Transform, match)))
                return;
            run.Player.Tap(Key.Tab);
            run.Step(2);
        }
        throw new ScenarioFailure($"Tab never reached {target}");
    }

    // A key stop sits on the face of its button, beside the caption that names it.
    private static bool Holds(Transform selected, Transform match)
    {
        var face = selected.Parent ?? selected;
        for (var node = match; node is not null; node = node.Parent)
            if (node == selected || node == face)
                return true;
        for (var node = selected.Parent; node is not null; node = node.Parent)
            if (node == match)
                return true;
        return false;
    }

    /// <summary>Goes through the lines with the space bar until something else asks for the player.</summary>
    private static void PlayUntil(ScenarioRun run, Func<bool> reached, string what)
    {
        // Each line is revealed word by word, at most some 0.6 s a word, and moved on by a key once it is through; no
        // stretch between the scene's choices holds more than a few dozen lines, and none is drawn from the seed.
        var deadline = FrameTime.Frame + run.Host.FramesIn(240);
        while (!reached())
        {
            if (FrameTime.Frame > deadline)
                throw new ScenarioFailure($"waited too long for {what}");
            var talk = Talks.Showing();
            if (talk is { IsReadingLine: false, IsPendingUserInput: false, CurrentLineRaw.Length: > 0 })
            {
                run.StepFor(0.3f);
                run.Player.Tap(Key.Space);
            }
            run.StepFor(0.3f);
        }
        run.StepFor(1);
    }
}
