using Vexar.Core.Content;
using Vexar.Core.Map;
using Vexar.Core.Ui;
using Vexar.Core.Web;

namespace Vexar.Workbench;

/// <summary>A player walks up to the mushroom by the road, talks to him, answers, leaves with his quest and works at it.</summary>
internal sealed class ConversationScenario : Scenario
{
    // The server puts each layer's first pin within 130 m, inside the 150 m of a character's sight, so Mossbert, the
    // one pin of his layer, is within reach from the start; should the map have swapped him, at the keys' walk of some
    // 20 m a second these reach any pin on the map.
    private const float MostWalkSeconds = 90;
    private static readonly Target Conversation = Target.With<PopUpConversationGraphViewController>();

    public override string Summary =>
        "Talks to Mossbert by pointer and by the space bar, asks about his hat, takes his quest to squash imps, after a new start tells him how it goes, and squashes an imp for it.";

    public override void Play(ScenarioRun run)
    {
        var (game, player) = (run.Game, run.Player);
        var map = new MapTrip(run);
        game.StartLoggedIn();
        map.WaitForMap();

        var mossbert = FindMossbert(run, map);
        map.Tap(mossbert);
        run.StepFor(1);
        run.Shot("mossbert-panel");
        player.Press(Target.With<ActionWidget>().Within(MapTrip.PinPanel));

        var view = Talks.WaitFor(run, "the conversation to open");
        player.WaitFor(Target.Mentioning("Mossbert").Within(Conversation));
        // The node starts its first line as the talk opens.
        run.WaitUntil(() => view.CurrentLineRaw.Length > 0, 10, "the first line");
        run.StepFor(0.6f);
        run.Shot("first-line-revealing");
        run.Expect(view.IsReadingLine, "the first line still being revealed word by word");

        // By pointer: a press shows the rest of the line at once, and the next one goes on.
        var first = view.CurrentLineRaw;
        player.Press(Target.With<PopUpConversationGraphViewController>());
        run.Step(2);
        run.Expect(!view.IsReadingLine && view.CurrentLineRaw == first, "a press to finish the line and stay on it");
        player.Press(Target.With<PopUpConversationGraphViewController>());
        run.Step(2);
        run.Expect(view.CurrentLineRaw != first, "the next press to move on to the next line");

        // By keys the space bar is a tap: it finishes a line, and the next one moves on.
        WaitForAnswers(run, view, Key.Space);
        run.Shot("answers");
        player.Press("Why is your hat so big?");
        run.Step(2);
        WaitForAnswers(run, view, Key.Space);
        // By keys too: the first Tab rings the first reply, and Enter chooses the one ringed.
        player.Tap(Key.Tab);
        run.Step(2);
        run.Expect(
            UiInput.Selected?.GetInParents<ConversationResponseWidget>() is not null,
            "the first Tab to ring a reply"
        );
        KeysOnlyScenario.TabTo(
            run,
            Target.With<ConversationResponseWidget>(reply => reply._messageText.Text == "About those imps, then.")
        );
        run.Shot("answer-ringed");
        player.Tap(Key.Enter);
        run.Step(2);
        // The node takes the reply in the frame of the key and starts its answer's first line.
        run.WaitUntil(() => view.CurrentLineRaw.StartsWith("Would you?"), 10, "the offer");
        run.Shot("offer");
        WaitForAnswers(run, view, Key.Space);
        run.Shot("quest-given");

        var character = game.Get<IUserPresence>().LocalCharacterO.Val;
        var quest = ContentShorthand.IdOf<QuestModel>("hat_trick");
        run.ExpectEqual(QuestState.InProgress, character.Quests.GetQuestState(quest), "Mossbert's quest in the log");

        player.Press("Three imps. Consider them squashed.");
        run.Step(2);
        // As for the offer: the reply is taken in the frame of the press.
        run.WaitUntil(() => view.CurrentLineRaw.Length > 0, 10, "the farewell");
        run.StepFor(1.5f);
        run.Shot("farewell");
        player.Tap(Key.Space);
        run.StepFor(0.5f);
        if (player.Sees(Conversation))
            player.Tap(Key.Space);
        player.WaitUntilGone(Conversation);
        run.StepFor(2);
        run.Shot("back-on-map");
        run.Expect(map.Map.UserControl.AllowPinSelection, "pins to be selectable again after the talk");

        // The server keeps the quest: it is still in the log after a new start.
        game.Restart();
        // The saved login is answered the frame after it is sent.
        run.WaitUntil(() => game.IsLoggedIn);
        map.WaitForMap();
        run.ExpectEqual(
            QuestState.InProgress,
            game.Get<IUserPresence>().LocalCharacterO.Val.Quests.GetQuestState(quest),
            "the quest kept"
        );

        // A second talk knows the quest is taken: no offer again, but a word on how it goes.
        map.Tap(FindMossbert(run, map));
        run.StepFor(1);
        player.Press(Target.With<ActionWidget>().Within(MapTrip.PinPanel));
        view = Talks.WaitFor(run, "the conversation to open");
        WaitForAnswers(run, view, Key.Space);
        run.Shot("second-talk");
        run.Expect(!player.Sees("Shall I deal with the imps?"), "no second offer of a quest already taken");
        player.Press("The imps are in hand. Mostly.");
        run.Step(2);
        // As for the offer; then each tap moves one of his last few lines on once it is through, and a talk still open
        // after eight fails the wait below by name.
        run.WaitUntil(() => view.CurrentLineRaw.StartsWith("Mostly is not"), 10, "Mossbert's reply");
        for (var taps = 0; taps < 8 && player.Sees(Conversation); taps++)
        {
            run.StepFor(0.4f);
            player.Tap(Key.Space);
        }
        player.WaitUntilGone(Conversation);

        // The quest counts imps squashed in a battle at a pin, and the server keeps the count.
        MainRoadScenario.Battle(run, map, "first");
        var kill = new RecordKey(
            game.Get<IContentRepo>().GetTheOnly<ContentKeywordManifest>().VerbKill,
            ContentShorthand.IdOf<ContentKeyword>("noun_imp")
        );
        ExpectSquashed(run, kill, quest, "after the battle");
        game.Restart();
        // The saved login is answered the frame after it is sent.
        run.WaitUntil(() => game.IsLoggedIn);
        map.WaitForMap();
        ExpectSquashed(run, kill, quest, "after a new start");
    }

    private static void ExpectSquashed(ScenarioRun run, RecordKey kill, Id<QuestModel> quest, string when)
    {
        var character = run.Game.Get<IUserPresence>().LocalCharacterO.Val;
        run.ExpectEqual(1, character.Records.GetProgress(kill, 0), $"one imp in the records {when}");
        var progress = character.Quests.GetStandardQuest(quest).Val.Progress[0].ProgressValue;
        run.ExpectEqual(1, progress, $"one of three imps counted by the quest {when}");
    }

    /// <summary>Goes through the lines with the key until the answers are offered.</summary>
    internal static void WaitForAnswers(ScenarioRun run, PopUpConversationGraphViewController view, Key key)
    {
        // A tap every 0.4 s moves a line on once it is through; the talks here take three at most before their answers,
        // and the wait below fails by name. The answers come as the last line is through, and a tap shows a line whole
        // at once.
        for (var taps = 0; taps < 12 && !view.IsPendingUserInput; taps++)
        {
            run.StepFor(0.4f);
            if (!view.IsPendingServiceResponse && !view.IsPendingUserInput)
                run.Player.Tap(key);
        }
        run.WaitUntil(() => view.IsPendingUserInput, 10, "the answers");
        run.StepFor(0.5f);
    }

    internal static PinChassis FindMossbert(ScenarioRun run, MapTrip map)
    {
        PinChassis? found = null;
        run.WaitUntil(
            () =>
                (found = MapTrip.Chassis().Where(IsMossbert).MinBy(pin => pin.DistanceFromPlayerInMeters)) is not null,
            // His pin comes with the map's first pins, pushed and held to the frame; the chassis are made in slices of
            // the frames' work.
            60,
            "Mossbert on the map"
        );
        var id = found!.PinInstanceId;
        run.Trace($"Mossbert is {found.DistanceFromPlayerInMeters:0} m away");
        // Counted in the frames that the strides take, a key held and let go, so that the walk lasts the seconds that
        // it is given.
        var deadline = FrameTime.Frame + run.Host.FramesIn(MostWalkSeconds);
        while (FrameTime.Frame < deadline && !IsNear(map, id))
        {
            var key = map.Pins.TryGetChassis(id).HasValOut(out var pin) ? MapTrip.KeyTowards(pin) : Key.W;
            run.Player.HoldKey(key, 10f / 50);
        }
        run.Expect(IsNear(map, id), "Mossbert within reach");
        run.StepFor(2);
        return map.Pins.TryGetChassis(id).Val;
    }

    private static bool IsMossbert(PinChassis pin) => pin.Pawns.Get("speaker").Any();

    private static bool IsNear(MapTrip map, PinInstanceId id) =>
        map.Pins.TryGetChassis(id).HasValOut(out var pin) && pin.IsInRange && pin.CanInteract;
}
