/*
 * Opens pop-ups and toasts straight from code on one shared stage, then answers them through the
 * player's pointer and keys. Callbacks handed to each pop-up count or collect the answers, and the
 * checks compare these with what one press should give, so a callback that runs twice fails as
 * surely as one that never runs. The order of the steps matters: Choose waits for every view to
 * go, while Toast opens a wallpaper view that it does not end, so Choose has to come first.
 */
using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>The pop-ups that every screen leans on, answered as a player would.</summary>
internal sealed class PopUpsScenario : Scenario
{
    /// <summary>
    /// Matches whichever swiper is visible at the time, so the same target serves the choice list
    /// and the check list.
    /// </summary>
    private static readonly Target Pages = Target.With<VirtualSwiperBehaviour>();
    /// <summary>
    /// Counts only views that hold an Id and are visible. Waiting for it to go therefore needs a
    /// screen with no other such view on it.
    /// </summary>
    private static readonly Target AnyView = Target.With<PooledViewBehaviour>(view => view.Id.HasVal);
    /// <summary>
    /// In units of the reference screen, which Drag scales to pixels: a window half as wide as the
    /// reference is dragged 200 pixels to the left.
    /// </summary>
    private static readonly Vector2 Leftwards = new(-400, 0);
    /// <summary>
    /// The checks lean on these names and their order: the first two make the short lists, and the
    /// initial B decides what starts ticked in the check list.
    /// </summary>
    private static readonly string[] Curses =
    [
        "Burn",
        "Freeze",
        "Shock",
        "Poison",
        "Haste",
        "Muddle",
        "Root",
        "Rage",
        "Blind",
    ];

    // Eleven: a page of ten and one more, the last of them ticked from the start on the page not yet seen.
    private static readonly string[] Afflictions = [.. Curses, "Sleep", "Bane"];

    public override string Summary => "Picks, swipes, ticks and dismisses pop-ups and toasts.";

    public override void Play(ScenarioRun run)
    {
        var stage = new UiStage(run.Host);
        Choose(run, stage);
        Tick(run, stage);
        Toast(run, stage);
        Story(run, stage);
        Inspect(run, stage);
    }

    private static void Choose(ScenarioRun run, UiStage stage)
    {
        var (player, answers) = (run.Player, new List<string>());
        // Each choice adds its own name to the one list that Answer reads, so the same choices can
        // be used again for each kind of list.
        PopUpChoice[] choices = [.. Curses.Select(curse => new PopUpChoice(default, curse, () => answers.Add(curse)))];

        stage.Choices.DoVerticalList("Pick a curse".Some(), default, choices, allowBack: true);
        // Each drag goes the same way, so reaching 1/2 from 2/2 shows that the pages wrap round.
        // The third drag leaves the list on the second page, where Rage is then pressed.
        foreach (var page in new[] { "2/2", "1/2", "2/2" })
        {
            player.Drag(Pages, Leftwards);
            player.WaitFor(page);
        }

        Answer("Rage", () => player.Press("Rage"));

        stage.Choices.DoHorizontalList("Hot or cold?".Some(), default, choices[..2], onBack: () => answers.Add("back"));
        Answer("back", () => player.Press(Target.With<BackWidget>()));

        stage.Choices.DoYesNo("Sure?".Some(), default, () => answers.Add("yes"), () => answers.Add("no"));
        Answer("yes", () => player.Press("Yes"));

        stage.Choices.DoDevList("Inflict".Some(), choices, allowBack: false);
        Answer("Shock", () => player.Press("Shock"));

        stage.Choices.DoHorizontalList("Hot or cold?".Some(), default, choices[..2], allowBack: true);
        // A key tap waits for nothing, unlike a press, so this holds the tap back until the list
        // is up and still. The space bar is expected to take Freeze, the second of the two
        // choices.
        player.Locate("Burn");
        Answer("Freeze", () => player.Tap(Key.Space));

        // Clears the answers first, so that each question is judged alone. Once no view is left, a
        // further 0.1 s lets a late second callback show itself, since the list must hold exactly
        // the one expected answer.
        void Answer(string expected, Action give)
        {
            answers.Clear();
            give();
            player.WaitUntilGone(AnyView);
            run.StepFor(0.1f);
            run.Expect(
                answers.SequenceEqual([expected]),
                $"the one answer {expected}, not [{string.Join(", ", answers)}]"
            );
        }
    }

    private static void Tick(ScenarioRun run, UiStage stage)
    {
        var (player, ticked) = (run.Player, "");
        // Confirm writes the ticked names to the variable, sorted and joined by spaces, and leaves
        // the view open. That is why it can be pressed twice here and the view is ended by hand.
        var view = stage.Ui.Do(
            stage.Views.PopUpCheckList,
            new PopUpCheckListViewController.Model(
                "Afflictions",
                [
                    .. Afflictions.Select(curse => new PopUpCheckListViewController.CheckOption(
                        default,
                        curse,
                        curse[0] == 'B',
                        curse
                    )),
                ],
                (_, _) => { },
                options => ticked = string.Join(' ', options.Select(option => option.Message).Order()),
                UiGoBack.None
            )
        );
        player.Press("Confirm");
        // Burn, Blind and Bane start ticked by their initial. Bane is the eleventh, on a page that
        // has not been shown, and must still be reported.
        run.Expect(ticked == "Bane Blind Burn", "ticks of an unseen page to count");

        // One press takes a tick away and the other sets one: Bane Blind Burn loses Burn and gains
        // Root. Turning to the second page and back must not undo either.
        player.Press("Burn");
        player.Press("Root");
        foreach (var page in new[] { "2/2", "1/2" })
        {
            player.Drag(Pages, Leftwards);
            player.WaitFor(page);
        }

        player.Press("Confirm");
        run.Expect(ticked == "Bane Blind Root", $"ticks to outlast the turning of pages, not '{ticked}'");
        view.End();
    }

    private static void Toast(ScenarioRun run, UiStage stage)
    {
        // Both toasts share these counts, which are not reset between them, so each check gives
        // running totals.
        var (presses, expiries, assets) = (0, 0, stage.Presentation.Assets);
        stage.Ui.Do(stage.Views.PopUpWallpaperNebula, new PopUpWallpaperViewController.Model());
        // The widgets are put straight into a column of the wallpaper's view, which also limits
        // the search for the button to press.
        var feed = run.Player.WaitFor(AnyView).Column();
        var note = new VexarTextNotification("A turnip!", HexStyle.Default, 2f.Some(), () => presses++);
        assets.Pools.GetForUi(
            assets.Resources.Widgets.VexarNotificationText.Id,
            feed,
            new VexarNotificationTextWidget.Model(note, default, new Option<Action>(() => expiries++)),
            null
        );

        run.Player.Press(Target.With<Button>().Within(feed));
        run.Expect((presses, expiries) == (1, 0), "a press to reach the notification and leave the toast running");
        // The toast's own 2 s are over within the three.
        run.StepFor(3);
        // Still one press, but now one expiry: the toast ran out by itself after the press had
        // left it alone.
        run.Expect(expiries == 1, "the toast to expire once");

        var (dial, logs) = (new CharacterZedozDialBlock(), new CharacterZedozMessageLogsBlock(default, new([], [])));
        var portrait = new AssetRef<Texture, Texture>(assets.Resources.Textures.JackPortraitTalk);
        var call = new NewMessageZedozNotification(
            portrait,
            "Jack",
            default,
            "Pick up.",
            default,
            () => presses++,
            () => { }
        );
        assets.Pools.GetForUi(
            assets.Resources.Widgets.ZedozNotificationNewMessage.Id,
            feed,
            new ZedozNotificationNewMessageWidget.Model(
                logs,
                dial,
                call,
                default,
                new Option<Action>(() => expiries++)
            ),
            null
        );
        run.Player.Press("New Message from Jack");
        // Both counts go from 1 to 2 with this single press: unlike the text toast, this one ends
        // when it is pressed.
        run.Expect((presses, expiries) == (2, 2), "a press to open the message and end its toast");
    }

    // The story pop-ups hand back when they are done, and their opener closes them.
    private static void Story(ScenarioRun run, UiStage stage)
    {
        // One counter serves all three pop-ups, so it goes back to zero before each new one opens.
        var (player, finished) = (run.Player, 0);
        var email = stage.Ui.Do(
            stage.Views.Of<PopUpEmailViewController>(),
            new PopUpEmailViewController.Model(
                "Welcome, traveller",
                "You have one unread message.",
                "From: the Conclave",
                "Install the attached charm.",
                () => finished++
            ),
            UiSortLayer.PopUp
        );
        player.Press("Read mail");
        player.WaitFor(Target.Mentioning("From: the Conclave"));
        player.Press("Install");
        player.WaitFor("100%");
        // The label may read 100% before the callback has run, and a second call would also show
        // in this time.
        run.StepFor(0.1f);
        run.Expect(finished == 1, $"the installer to finish once, not {finished} times");
        email.End();
        // The crawl is opened only when the email no longer shows, so that the presses meant for
        // the crawl cannot land on it.
        player.WaitUntilGone(Target.With<PopUpEmailViewController>(view => view.SceneObject.IsActiveInHierarchy));

        finished = 0;
        var crawl = stage.Ui.Do(
            stage.Views.Of<PopUpCrawlViewController>(),
            new PopUpCrawlViewController.Model(
                ["It began with a wrong number.", "The voice knew your name.", "By morning the cat could read."],
                () => finished++
            ),
            UiSortLayer.PopUp
        );
        // Waits for the crawl to show, then looks for a button inside it alone. The search is
        // repeated at each press.
        var backdrop = Target.With<Button>().Within(player.WaitFor(Target.With<PopUpCrawlViewController>()));
        // A tap finishes the text that is typing, the next goes on to the following text: six for the three, and ten
        // leave room.
        for (var taps = 0; finished == 0 && taps < 10; taps++)
            player.Press(backdrop);
        run.Expect(finished == 1, "taps to hurry the crawl through its three texts to its end");
        // The last text must still be on the screen after the crawl has reported its end, because
        // only the call to End closes it.
        player.Locate("By morning the cat could read.");
        crawl.End();

        finished = 0;
        crawl = stage.Ui.Do(
            stage.Views.Of<PopUpCrawlViewController>(),
            new PopUpCrawlViewController.Model(["A very long story, cut short.", "Never told."], () => finished++),
            UiSortLayer.PopUp
        );
        // The key tap does not wait for the crawl to show, so it is given a moment to open. The
        // second text is never reached, yet the crawl must report its end.
        run.StepFor(0.3f);
        player.Tap(Key.Space);
        run.Expect(finished == 1, "the space bar to end the crawl at once");
        crawl.End();
    }

    // The redrawable item inspection has no way in from the game, so it is opened here and left by its back button,
    // which works even when the area outside the panel does not close it.
    private static void Inspect(ScenarioRun run, UiStage stage)
    {
        var (player, wentBack) = (run.Player, 0);
        var content = Resolve.Find<IContentRepo>()!;
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
        // The first language and the first piece of equipment will do, as only the way back is
        // checked. First throws if the content holds none.
        var item = content.GetAll<Equipment>().First();
        var view = stage.Ui.Do(
            stage.Views.Of<BaseInspectItemViewController>(),
            new BaseInspectItemViewController.Model(
                stage.Inspect.GetContext(default, default, item),
                default,
                false,
                [],
                [],
                new UiGoBack(
                    UiGoBackIconStyle.Exit,
                    request =>
                    {
                        // Counts each request to go back before responding to it, so a button that
                        // asked twice would give 2.
                        wentBack++;
                        request.Respond();
                    }
                )
            ),
            UiSortLayer.PopUp
        );
        player.Press(Target.With<BackWidget>());
        run.StepFor(0.2f);
        run.Expect(wentBack == 1, $"the back button to go back once, not {wentBack} times");
        view.End();
    }
}
