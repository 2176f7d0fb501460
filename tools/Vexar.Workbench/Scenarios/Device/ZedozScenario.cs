using Vexar.Core.Content;
using Vexar.Core.Flows;
using Vexar.Core.Ui;
using Vexar.Core.Web;

namespace Vexar.Workbench;

/// <summary>
/// Two fights won, which bring Jack's note and then, with the claim of "Blooded", Madame Oona's number and message;
/// her message read on the Zedoz, her number dialled from her page and the call talked through to its end; then a
/// wrong number, a call hung up while it rings, and the read mark still gone after a new start.
/// </summary>
internal sealed class ZedozScenario : Scenario
{
    private static readonly Target Keypad = Target.With<ZedozKeypadViewController>(view => view.Id.HasVal);
    private static readonly Target Calling = Target.With<ZedozDialViewController>(view => view.Id.HasVal);
    private static readonly Target Messages = Target.With<ZedozMessageLogsAllViewController>(view => view.Id.HasVal);
    private static readonly Target Conversation = Target.With<ZedozMessageLogViewController>(view => view.Id.HasVal);
    private static readonly Target Info = Target.With<ZedozContactInfoViewController>(view => view.Id.HasVal);
    private static readonly Target Call = Target.With<PopUpConversationGraphViewController>(view => view.Id.HasVal);
    private static readonly Target OonaRow = Target.With<ZedozMessageLogWidget>(row => row.Title == "Madame Oona");

    // Six symbols that are no contact's number.
    internal static readonly ZedozKabbalahNodeType[] WrongNumber =
    [
        ZedozKabbalahNodeType.Fire,
        ZedozKabbalahNodeType.Water,
        ZedozKabbalahNodeType.Soul,
        ZedozKabbalahNodeType.Spirit,
        ZedozKabbalahNodeType.Air,
        ZedozKabbalahNodeType.Body,
    ];

    public override string Summary =>
        "Wins two fights and Madame Oona's number and message, reads it on the Zedoz, calls her from her page and talks it through.";

    public override void Play(ScenarioRun run)
    {
        var (game, player) = (run.Game, run.Player);
        var map = new MapTrip(run);
        game.StartLoggedIn(new("oona@example.com", Game.Password) { IsOnboarded = true });
        map.WaitForMap();
        var character = game.Get<IUserPresence>().LocalCharacterO.Val;
        var content = game.Get<IContentRepo>();
        var oona = ContentShorthand.IdOf<ZedozContact>("madame_oona");
        var gris = ContentShorthand.IdOf<ZedozContact>("brother_gris");
        run.Expect(!character.ZedozMessageLogs.Logs.Any(), "no messages at first");

        // The first win pays Jack's number and his note at once; the second finishes "Blooded", whose reward puts Madame
        // Oona in the contacts, and her message in the device.
        // Two fights may bring the second level too, whose mail comes up on the idle map and is read first.
        var jack = ContentShorthand.IdOf<ZedozContact>("jack");
        var level = character.Stats.Level;
        MainRoadScenario.Battle(run, map, "first");
        if (character.Stats.Level > level)
            MainRoadScenario.OpenLevelUpMail(run, level = character.Stats.Level, questsOpen: false);
        // The win's rewards, his note among them, come with the server's answer to the fight's end, in the frame after.
        run.WaitUntil(() => character.ZedozMessageLogs.IsConversationUnread(jack), 20, "Jack's note, unread");
        MainRoadScenario.Battle(run, map, "second");
        if (character.Stats.Level > level)
            MainRoadScenario.OpenLevelUpMail(run, character.Stats.Level, questsOpen: false);
        ZedozContactsScenario.ClaimBlooded(run, map, character);
        // The contact and her message are the claim's reward, in the server's answer the frame after.
        run.WaitUntil(() => character.ZedozContacts.HasContact(oona), 20, "Madame Oona among the contacts");
        run.WaitUntil(() => character.ZedozMessageLogs.IsConversationUnread(oona), 20, "her message, unread");
        player.Press(Target.With<BackWidget>().Within(ZedozContactsScenario.Log));
        player.WaitUntilGone(ZedozContactsScenario.Log);
        OpenZedoz(run);
        run.Expect(character.ZedozMessageLogs.HasUnreadLog.Now, "the Messages entry to glow for the unread message");

        // The list marks the conversation unread; opening it takes the mark away, and shows the new message.
        player.Press("Messages");
        player.WaitFor(Messages);
        player.WaitFor(OonaRow);
        run.StepFor(1.5f);
        run.Shot("zedoz-messages-unread");
        run.Expect(Scenes.FindAll<ZedozMessageLogWidget>().Single(IsOona).IsUnread, "Oona's row marked unread");
        var list = Scenes.FindAll<ZedozMessageLogsAllViewController>().Single(view => view.Id.HasVal).Rows;
        run.Expect(list is ["Jack", "Madame Oona"], "Jack, who wrote first, above Madame Oona");
        player.Press("Madame Oona");
        player.WaitFor(Conversation);
        run.StepFor(1.5f);
        run.Shot("zedoz-conversation");
        run.Expect(!character.ZedozMessageLogs.IsConversationUnread(oona), "the conversation read once it opens");
        run.Expect(character.ZedozMessageLogs.UnreadLogIds.SetEquals([jack]), "only Jack's note left unread");
        var rows = Scenes.FindAll<ZedozMessageLogViewController>().Single(view => view.Id.HasVal).Rows;
        run.Trace($"conversation: {string.Join(", ", rows)}");
        // The list marked it read before it opened, so no line marks the new message.
        run.Expect(rows is ["oona_aura"], "her one message, with no separator");
        player.WaitFor(Target.Mentioning("very loud"));

        // Back to the list, the row has lost its mark.
        player.Press(Target.With<BackWidget>());
        player.WaitFor(OonaRow);
        run.StepFor(1);
        run.Expect(!Scenes.FindAll<ZedozMessageLogWidget>().Single(IsOona).IsUnread, "no mark on the row once read");

        // Her page, from the conversation's portrait, and a call by the symbols that the keypad lights.
        player.Press("Madame Oona");
        player.WaitFor(Conversation);
        run.StepFor(1);
        player.Press(((Target)"avatar_frame").Within(Conversation));
        player.WaitFor(Info);
        run.StepFor(1);
        player.Press("Call");
        player.WaitFor(Keypad);
        var number = content.Get(oona).CallSequence;
        DialLit(run, number);
        player.WaitFor(Calling);
        player.WaitFor("Divining");
        run.StepFor(0.5f);
        run.Shot("zedoz-calling-oona");

        // She answers, and gives Brother Gris's number on the way.
        var call = Talks.WaitFor(run, "the call to be put through");
        player.WaitFor(Target.Mentioning("Madame Oona").Within(Call));
        WaitForAnswers(run, call);
        run.Shot("zedoz-call-oona");
        player.Press("Do you know anyone who deals with imps?");
        // The answer's first line follows the press in the next frame or two, as the node moves on.
        run.WaitUntil(() => call.CurrentLineRaw.StartsWith("Brother Gris"), 10, "Oona's answer");
        // What the node gives comes once its lines are through.
        WaitForAnswers(run, call);
        // The node's gift is a server call, answered in the frame after it is sent.
        run.WaitUntil(() => character.ZedozContacts.HasContact(gris), 20, "Brother Gris among the contacts");
        run.Shot("zedoz-call-oona-gris");
        player.Press("Thank you, Madame.");
        HangUpByKeys(run);
        player.WaitFor(Keypad);
        run.Trace("the call is over and the device is back");

        // The number in her message goes to the keypad as the one to dial.
        player.Press("Messages");
        player.WaitFor(OonaRow);
        run.StepFor(1);
        player.Press("Madame Oona");
        player.WaitFor(Conversation);
        run.StepFor(1);
        player.Press(((Target)"Dial").Within(Conversation));
        player.WaitFor(Keypad);
        run.Expect(
            character.ZedozDial.PreviewSequence.HasValOut(out var lit) && lit.SequenceEqual(number),
            "her number lit on the keypad"
        );

        // An unknown number gets the automated voice, and its hang-up.
        DialLit(run, WrongNumber);
        player.WaitFor("Unknown Number");
        call = Talks.WaitFor(run, "the call to be put through");
        player.WaitFor(Target.Mentioning(ZedozFlowFactory.AutomatedSpeakerName).Within(Call));
        var heard = WaitForAnswers(run, call);
        run.Shot("zedoz-wrong-number");
        run.Trace($"heard: {string.Join(" / ", heard)}");
        run.Expect(heard.Contains("No Entity could be reached at the dialed location."), "the wrong-number message");
        player.Press(ZedozFlowFactory.HangUpText);
        player.WaitUntilGone(Call);
        player.WaitFor(Keypad);

        // A call hung up while it still rings never gets through.
        player.Press("Contacts");
        player.WaitFor("Brother Gris");
        run.StepFor(1);
        player.Press("Brother Gris");
        player.WaitFor(Info);
        run.StepFor(1);
        player.Press("Call");
        DialLit(run, content.Get(gris).CallSequence);
        player.WaitFor(Calling);
        player.WaitFor("Chanting");
        player.Press("Hang up");
        player.WaitUntilGone(Calling);
        player.WaitFor(Keypad);
        run.StepFor(ZedozFlowFactory.RingTime + 1);
        run.Expect(!player.Sees(Call), "no call after a hang-up within the ring");

        // The read mark reached the server: after a new start the conversation is still read.
        player.Press("Map");
        player.WaitUntilGone(Keypad);
        run.StepFor(2);
        game.Restart();
        run.WaitUntil(() => game.IsLoggedIn);
        map.WaitForMap();
        character = game.Get<IUserPresence>().LocalCharacterO.Val;
        run.Expect(character.ZedozMessageLogs.Logs.Any(log => log.Contact == oona), "her message kept");
        run.Expect(!character.ZedozMessageLogs.IsConversationUnread(oona), "and kept read");
        run.Expect(character.ZedozContacts.HasContact(gris), "Brother Gris kept among the contacts");
    }

    private static bool IsOona(ZedozMessageLogWidget row) => row.Title == "Madame Oona";

    private static void OpenZedoz(ScenarioRun run)
    {
        run.Player.WaitFor(ZedozContactsScenario.Eye);
        // The eye opens once the map has its foot back.
        run.StepFor(3);
        run.Player.Press(ZedozContactsScenario.Eye);
        run.Player.WaitFor("Zedoz");
        run.StepFor(1);
        run.Player.Press("Zedoz");
        run.Player.WaitFor(Keypad);
        run.StepFor(2);
    }

    // Dials a number symbol by symbol on the keypad.
    internal static void DialLit(ScenarioRun run, ZedozKabbalahNodeType[] number)
    {
        run.Player.WaitFor(Keypad);
        run.StepFor(1);
        foreach (var symbol in number)
        {
            run.Player.Press(KeypadScenario.Symbol(symbol));
            run.StepFor(0.2f);
        }
        run.StepFor(0.5f);
        run.Player.Press("dial/hit");
    }

    // The space bar finishes each line and goes on, until the answers are offered. No call's node has more than two
    // lines before its answers, each taken by a tap or two, so twelve taps leave room; past them the wait below fails
    // by name.
    internal static List<string> WaitForAnswers(ScenarioRun run, PopUpConversationGraphViewController view)
    {
        var heard = new List<string>();
        for (var taps = 0; taps < 12 && !view.IsPendingUserInput; taps++)
        {
            run.StepFor(0.4f);
            if (heard is [] || heard[^1] != view.CurrentLineRaw)
                heard.Add(view.CurrentLineRaw);
            if (!view.IsPendingServiceResponse && !view.IsPendingUserInput)
                run.Player.Tap(Key.Space);
        }
        // Once the taps have taken the lines, what may be left is a call to the server, answered in the frame after it
        // is sent.
        run.WaitUntil(() => view.IsPendingUserInput, 10, "the answers");
        run.StepFor(0.5f);
        return heard;
    }

    // A call ends on its farewell line, one or two taps away; ten leave room, and the wait below fails by name.
    private static void HangUpByKeys(ScenarioRun run)
    {
        for (var taps = 0; taps < 10 && run.Player.Sees(Call); taps++)
        {
            run.StepFor(0.5f);
            run.Player.Tap(Key.Space);
        }
        run.Player.WaitUntilGone(Call);
    }
}
