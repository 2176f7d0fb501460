using Vexar.Core.App;
using Vexar.Core.Content;
using Vexar.Core.Ui;

namespace Vexar.Workbench;

/// <summary>A call on the device whose gift, a new contact, is given on the server but lost on its way back.</summary>
internal sealed partial class BadNetworkScenario
{
    private const string CallOutcome = "game/outcomes/";

    private static readonly Target Keypad = Target.With<ZedozKeypadViewController>(view => view.Id.HasVal);
    private static readonly Target Call = Target.With<PopUpConversationGraphViewController>(view => view.Id.HasVal);

    /// <summary>
    /// "Blooded" claimed puts Madame Oona among the contacts. Called, she gives Brother Gris's number; the server adds
    /// him, but the answer breaks off on the way back. The player is told, the call goes on, and the contacts read back
    /// show him, as the server holds them.
    /// </summary>
    private static void CallThroughFaults(ScenarioRun run, MapTrip map)
    {
        var player = run.Player;
        var character = Character(run);
        var content = run.Game.Get<IContentRepo>();
        var (oona, gris) = (
            ContentShorthand.IdOf<ZedozContact>("madame_oona"),
            ContentShorthand.IdOf<ZedozContact>("brother_gris")
        );
        if (!character.ZedozContacts.HasContact(oona))
        {
            ZedozContactsScenario.ClaimBlooded(run, map, character);
            // The claims that bring her are answered in the frame after they are sent.
            run.WaitUntil(() => character.ZedozContacts.HasContact(oona), 20, "Madame Oona among the contacts");
            player.Press(Target.With<BackWidget>().Within(ZedozContactsScenario.Log));
            player.WaitUntilGone(ZedozContactsScenario.Log);
        }
        run.Expect(!character.ZedozContacts.HasContact(gris), "Brother Gris not yet among the contacts");

        var tour = new EyeTour(run);
        tour.TakeHome();
        tour.Open(run.Game.Get<ILocRepo>().GetAsEngineKey(AppLocKey.Zedoz_Title, []));
        ZedozScenario.DialLit(run, content.Get(oona).CallSequence);
        var call = Talks.WaitFor(run, "Madame Oona's call to be put through");
        ZedozScenario.WaitForAnswers(run, call);
        Spoil(run, Fault.CutShort, "GET", CallOutcome);
        player.Press("Do you know anyone who deals with imps?");
        // What the node gives is asked for once its lines are through.
        var told = Target.With<BackWidget>().Within(Alert);
        // A tap every 0.4 s moves the node's lines on once each is through; if no alert has come after twelve, the wait
        // for it below fails by name.
        for (var taps = 0; taps < 12 && !player.Sees(told); taps++)
        {
            run.StepFor(0.4f);
            if (!call.IsPendingServiceResponse && !call.IsPendingUserInput)
                player.Tap(Key.Space);
        }
        Dismiss(run, "call-gift-cut-short");
        // The contacts are read back as the cut answer is told, and answered in the frame after.
        run.WaitUntil(
            () => character.ZedozContacts.HasContact(gris),
            20,
            "Brother Gris, whom the server gave, among the contacts"
        );
        ZedozScenario.WaitForAnswers(run, call);
        player.Press("Thank you, Madame.");
        // Each tap moves the farewell's lines on; a call still open after ten fails the wait below by name.
        for (var taps = 0; taps < 10 && player.Sees(Call); taps++)
        {
            run.StepFor(0.5f);
            player.Tap(Key.Space);
        }
        player.WaitUntilGone(Call);
        player.WaitFor(Keypad);
        run.StepFor(1);
        player.Press(((Target)"Map").Within(Device));
        player.WaitUntilGone(Keypad);
        player.WaitFor(ZedozContactsScenario.Eye);
        run.StepFor(2);
        run.Trace($"back from the call: {string.Join(" | ", Sight.Texts)}");
    }
}
