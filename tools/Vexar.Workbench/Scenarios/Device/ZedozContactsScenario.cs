using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Ui;
using Vexar.Core.Web;

namespace Vexar.Workbench;

/// <summary>
/// A contact won from a quest's reward, found on the Zedoz under its letter, opened, and called: the keypad then
/// lights the contact's number.
/// </summary>
internal sealed class ZedozContactsScenario : Scenario
{
    internal static readonly Target Eye = Target.With<MapCharacterStatusWidget>();
    internal static readonly Target Log = Target.With<PlayerQuestViewController>(view =>
        view.Id.HasVal && view.CurrentContents.HasVal
    );
    private static readonly Target Inspection = Target.With<PopUpInspectQuestViewController>(view => view.Id.HasVal);
    private static readonly Target Contacts = Target.With<ZedozContactsViewController>(view => view.Id.HasVal);
    private static readonly Target Info = Target.With<ZedozContactInfoViewController>(view => view.Id.HasVal);
    private static readonly Target Keypad = Target.With<ZedozKeypadViewController>(view => view.Id.HasVal);

    public override string Summary => "A contact won from a quest, found on the Zedoz, opened and called.";

    public override void Play(ScenarioRun run)
    {
        var map = new MapTrip(run);
        run.Game.StartLoggedIn(new("caller@example.com", Game.Password) { IsOnboarded = true });
        map.WaitForMap();
        var character = run.Game.Get<IUserPresence>().LocalCharacterO.Val;
        var oona = ContentShorthand.IdOf<ZedozContact>("madame_oona");
        run.Expect(!character.ZedozContacts.Contacts.Contains(oona), "Madame Oona unknown at first");

        ClaimBlooded(run, map, character);
        // The claim's reward is the server's answer, which comes in the frame after the claim.
        run.WaitUntil(() => character.ZedozContacts.Contacts.Contains(oona), 20, "Madame Oona among the contacts");
        run.Player.Press(Target.With<BackWidget>().Within(Log));
        run.Player.WaitUntilGone(Log);
        run.Player.WaitFor(Eye);
        // The eye opens once the map has its foot back.
        run.StepFor(3);

        run.Player.Press(Eye);
        run.Player.WaitFor("Zedoz");
        run.StepFor(1);
        run.Player.Press("Zedoz");
        run.Player.WaitFor(Keypad);
        run.StepFor(4);
        run.Player.Press("Contacts");
        run.Player.WaitFor(Contacts);
        run.StepFor(1.5f);
        run.Shot("zedoz-contacts");
        var lines = Scenes.FindAll<ZedozContactsViewController>().Single(view => view.Id.HasVal).Lines;
        run.Trace($"contacts: {string.Join(", ", lines)}");
        run.Expect(lines.Contains("M") && lines.Contains("Madame Oona"), "Madame Oona under M");

        run.Player.Press("Madame Oona");
        run.Player.WaitFor(Info);
        run.StepFor(1.5f);
        run.Shot("zedoz-contact-info");
        var info = Scenes.FindAll<ZedozContactInfoViewController>().Single(view => view.Id.HasVal);
        run.ExpectEqual(6, info.DialSlots);

        run.Player.Press("Call");
        run.Player.WaitFor(Keypad);
        run.StepFor(1.5f);
        run.Shot("zedoz-calling");
        var number = run.Game.Get<IContentRepo>().Get(oona).CallSequence;
        run.Expect(
            character.ZedozDial.PreviewSequence.HasValOut(out var shown) && shown.SequenceEqual(number),
            "the keypad to light Madame Oona's number"
        );

        run.Player.Press("Map");
        run.Player.WaitUntilGone(Keypad);
        run.Player.WaitFor(Eye);
        run.Expect(!character.ZedozDial.PreviewSequence.HasVal, "no number left lit once the device has closed");
    }

    // The story quest "Blooded" asks for two won fights: those not won already are won at the pins, as a player wins
    // them, with the mail of the level that they bring collected. Then it is claimed from its pop-up.
    internal static void ClaimBlooded(ScenarioRun run, MapTrip map, ICharacter character)
    {
        var blooded = character.Quests.GetStandardQuest(ContentShorthand.IdOf<QuestModel>("first_victories")).Val;
        var level = character.Stats.Level;
        for (
            var won = 1;
            !(character.Quests.TryGetEval(blooded.QuestId).HasValOut(out var eval) && eval.CanClaim);
            won++
        )
        {
            // The quest asks for two won fights, and each fight here is won.
            run.Expect(won <= 2, "\"Blooded\" finished by two won fights");
            MainRoadScenario.Battle(run, map, $"blooded-{won}");
            if (character.Stats.Level > level)
                MainRoadScenario.OpenLevelUpMail(run, level = character.Stats.Level, questsOpen: false);
        }

        // The eye's fan opens only once the map has settled, which the tour waits for.
        var tour = new EyeTour(run);
        tour.TakeHome();
        tour.Open(run.Game.Get<ILocRepo>().GetAsEngineKey(AppLocKey.Quests_Title, []));
        run.Player.WaitFor(Log);
        run.WaitUntil(() =>
            Scenes.FindAll<PlayerQuestViewController>().Single(v => v.Id.HasVal).HasSyncedQuestProgress
        );
        run.StepFor(1);
        run.Player.Press(
            Target.With<PlayerQuestStandardWidget>(row =>
                row.SceneObject.IsActive && row.Quest.HasValOut(out var quest) && quest.Id == blooded.QuestId
            )
        );
        run.Player.WaitFor(Inspection);
        run.StepFor(1);
        run.Player.Press(Target.With<ActionWidget>().Within(Inspection));
        // The reward's buff introduces itself before the quest's pop-up closes, and is put away like any new thing.
        var buff = Target.With<PopUpInspectItemViewController>();
        run.Player.WaitFor(buff);
        run.Expect(run.Player.Sees(Target.Mentioning("Blooded").Within(buff)), "the quest's buff introduced");
        run.StepFor(1);
        run.Player.Press(Target.With<BackWidget>().Within(buff));
        run.Player.WaitUntilGone(buff);
        run.Player.WaitUntilGone(Inspection);
        run.StepFor(1);
        run.Shot("zedoz-contact-won");
    }
}
