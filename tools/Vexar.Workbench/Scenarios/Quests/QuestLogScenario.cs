using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;
using Vexar.Core.Web;

namespace Vexar.Workbench;

/// <summary>
/// The quest log from the eye: its rows in the order that wants attention, a daily quest claimed and paid, the
/// achievements with the secret one counted, and the next day's dailies after midnight of universal time.
/// </summary>
internal sealed class QuestLogScenario : Scenario
{
    private static readonly Target Eye = Target.With<MapCharacterStatusWidget>();
    private static readonly Target Log = Target.With<PlayerQuestViewController>(view =>
        view.Id.HasVal && view.CurrentContents.HasVal
    );

    public override string Summary =>
        "The quest log: its order, a daily claimed and paid, the achievements, and new dailies after midnight.";

    public override void Play(ScenarioRun run)
    {
        var map = new MapTrip(run);
        run.Game.StartLoggedIn(new("questor@example.com", Game.Password) { IsOnboarded = true });
        map.WaitForMap();
        var character = run.Game.Get<IUserPresence>().LocalCharacterO.Val;
        var content = run.Game.Get<IContentRepo>();
        var dailies = character.Quests.DailyQuests.ToList();
        var plain = dailies.Where(quest => content.Get(quest.QuestId).QuestType == QuestType.Daily).ToList();
        run.Expect(plain.Count == 3, "three daily quests on the first day, besides the bonus");
        // A daily that fights at the pins complete, done as a player does it: each lone imp won is a victory and an imp.
        var done =
            plain.Find(quest => quest.QuestId == ContentShorthand.IdOf<QuestModel>("daily_two_victories"))
            ?? plain.Single(quest => quest.QuestId == ContentShorthand.IdOf<QuestModel>("daily_imp_hunt"));
        var level = character.Stats.Level;
        for (var won = 0; won < content.Get(done.QuestId).Requirements[0].Requirement; won++)
        {
            MainRoadScenario.Battle(run, map, $"daily-{won + 1}");
            // A level gained brings its mail, which takes the map until it is collected.
            if (character.Stats.Level > level)
                MainRoadScenario.OpenLevelUpMail(run, level = character.Stats.Level, questsOpen: false);
        }

        run.Player.Press(Eye);
        run.Player.WaitFor("Quests");
        run.StepFor(1);
        run.Shot("quest-log-eye");
        run.Player.Press("Quests");
        run.Player.WaitFor(Log);
        var view = LogNow();
        // The log pushes the progress as it opens, a call answered in the frame after it is sent.
        run.WaitUntil(() => view.HasSyncedQuestProgress, 20, "the progress to be pushed");
        run.StepFor(1.5f);
        run.Shot("quest-log");
        ExpectOrder(run, view, done);

        Inspect(run);

        var gold = ContentShorthand.IdOf<CurrencyModel>("gold");
        var before = character.Wallet.GetQuantity(gold, 0);
        // The row is known by its quest's title.
        var title = run.Game.Get<ILocRepo>().Get(content.Get(done.QuestId).Title, []);
        var row = Target.With<PlayerQuestDailyWidget>(row =>
            row.SceneObject.IsActive && row._claimTextGo.IsActive && row._titleText.Text == title
        );
        run.Player.WaitFor(row);
        run.Player.Press(row);
        // The claim is answered in the frame after it is sent, and the log lays its rows out again as the quest leaves.
        run.WaitUntil(() => character.Wallet.GetQuantity(gold, 0) == before + 25, 20, "the daily's 25 gold");
        run.WaitUntil(() => !Rows(view).Any(quest => quest.QuestId == done.QuestId), 5, "the claimed row to go");
        run.StepFor(0.5f);
        run.Shot("quest-log-claimed");
        run.Expect(
            character.Quests.DailyQuests.All(quest => quest.QuestId != done.QuestId),
            "the claimed daily out of the log"
        );

        run.Player.Press("Achievements");
        run.WaitUntil(
            () =>
                view.CurrentContents.Val.Content.Any(element => element is PlayerQuestHiddenAchievementsWidget.Virtual),
            // A tab lays out its rows in the frame after the press.
            5,
            "the achievements tab"
        );
        run.StepFor(1.5f);
        run.Shot("quest-log-achievements");
        run.Player.WaitFor("1 Hidden Achievements");

        NextDay(run, character, view, dailies);

        run.Player.Press(Target.With<BackWidget>().Within(Log));
        run.Player.WaitUntilGone(Log);
        run.Player.WaitFor(Eye);
    }

    // A story quest's row opens the quest over the log, and its back button closes it again.
    private static void Inspect(ScenarioRun run)
    {
        var inspection = Target.With<PopUpInspectQuestViewController>(view => view.Id.HasVal);
        run.Player.Press(Target.With<PlayerQuestStandardWidget>(row => row.SceneObject.IsActive && row.IsPressable));
        run.Player.WaitFor(inspection);
        run.StepFor(1);
        run.Shot("quest-log-inspect");
        run.Player.Press(Target.With<BackWidget>().Within(inspection));
        run.Player.WaitUntilGone(inspection);
        run.StepFor(1);
    }

    private static PlayerQuestViewController LogNow() =>
        Scenes.FindAll<PlayerQuestViewController>().Single(view => view.Id.HasVal);

    private static IEnumerable<QuestInstance> Rows(PlayerQuestViewController view) =>
        view
            .CurrentContents.Val.Content.Select(element =>
                element switch
                {
                    PlayerQuestDailyWidget.Virtual daily => daily.M.Quest.Instance,
                    PlayerQuestDailyAllWidget.Virtual bonus => bonus.M.Quest.Instance,
                    PlayerQuestStandardWidget.Virtual standard => standard.M.Quest.Instance,
                    _ => null,
                }
            )
            .OfType<QuestInstance>();

    private static float LeftEdge(Transform transform) =>
        transform is UiTransform rect && rect.LocalToScreen(rect.Rect.Min) is { } low ? low.X : float.NaN;

    // Story quests first, then the day's bonus, then the dailies, those that can be claimed before the others. The
    // fights won for the chosen daily may finish another on the way (the sparks cast in them), so each daily row is
    // judged by its own progress, and the chosen one must be among the claimable.
    private static void ExpectOrder(ScenarioRun run, PlayerQuestViewController view, QuestInstance done)
    {
        var content = run.Game.Get<IContentRepo>();
        var owner = run.Game.Get<IUserPresence>().LocalCharacterO.Val;
        var context = new QuestEvalContext(content, run.Game.Get<ILocRepo>(), owner);
        bool CanClaim(QuestInstanceAndModel pair) => owner.Quests.GetEval(pair, context).CanClaim;
        var kinds = view
            .CurrentContents.Val.Content.Select(element =>
                element switch
                {
                    PlayerQuestStandardWidget.Virtual => "standard",
                    PlayerQuestDailyAllWidget.Virtual => "bonus",
                    PlayerQuestDailyWidget.Virtual daily when CanClaim(daily.M.Quest) => "claimable",
                    PlayerQuestDailyWidget.Virtual => "daily",
                    PlayerQuestDailyResetTimeWidget.Virtual => "countdown",
                    _ => "other",
                }
            )
            .ToList();
        var claimable = view
            .CurrentContents.Val.Content.OfType<PlayerQuestDailyWidget.Virtual>()
            .Where(daily => CanClaim(daily.M.Quest))
            .Select(daily => daily.M.Quest.M.KestrumName)
            .ToList();
        run.Trace($"quest log rows: {string.Join(", ", kinds)}; claimable: {string.Join(", ", claimable)}");
        run.Expect(
            claimable.Contains(content.Get(done.QuestId).KestrumName),
            "the daily won at the pins among the claimable rows"
        );
        string[] order = ["standard", "bonus", "claimable", "daily"];
        run.Expect(
            kinds.SequenceEqual(kinds.OrderBy(kind => Array.IndexOf(order, kind))),
            "standard quests, the bonus, the claimable dailies and then the other dailies"
        );
        run.Expect(
            kinds.Contains("bonus") && !kinds.Contains("countdown"),
            "the bonus row and no countdown of its own"
        );
    }

    // At midnight of universal time the server deals the next day's dailies to the first call the game makes after
    // it. Here that is the location update that the map sends on its own round, just before the bookmark below is set
    // on a story quest; the open log shows them.
    private static void NextDay(
        ScenarioRun run,
        ICharacter character,
        PlayerQuestViewController view,
        List<QuestInstance> yesterdays
    )
    {
        run.Player.Press("Quests");
        // As for the achievements: the tab's rows are laid out the frame after the press.
        run.WaitUntil(() => Rows(view).Any(), 5, "the quests tab");
        var now = run.Host.Clock.GetUtcNow();
        run.Host.Clock.Advance(now.Date.AddDays(1).AddMinutes(1) - now.UtcDateTime);
        var countdown = Target.With<PlayerQuestDailyAllWidget>(row => row.SceneObject.IsActive);
        run.Player.WaitFor(countdown);
        run.StepFor(0.5f);
        var time = Scenes.FindAll<PlayerQuestDailyAllWidget>().First(row => row.SceneObject.IsActive).TimeLeft;
        run.Trace($"the countdown reads {time} just after midnight");
        run.Expect(time.StartsWith("23:5", StringComparison.Ordinal), "a full day until the next dailies");
        // The countdown starts under the bonus's title, as the other rows' second lines do, not in the middle.
        var bonus = Scenes.FindAll<PlayerQuestDailyAllWidget>().First(row => row.SceneObject.IsActive);
        var (titleLeft, countdownLeft) = (
            LeftEdge(bonus._titleText.Tmp.Transform),
            LeftEdge(bonus._timeLayoutGo.GetInChildren<Image>()!.Transform)
        );
        run.Trace($"the bonus's title starts at {titleLeft:0} px, its countdown at {countdownLeft:0} px");
        run.Expect(MathF.Abs(titleLeft - countdownLeft) < 8, "the countdown lined up under the bonus's title");

        var bookmark = Target.With<VexarButton>(button =>
            Scenes
                .FindAll<PlayerQuestStandardWidget>()
                .Any(row => row.SceneObject.IsActive && row.BookmarkButton == button)
        );
        run.Player.Press(bookmark);
        run.WaitForPush(
            () =>
                character.Quests.DailyQuests.Any()
                && character.Quests.DailyQuests.All(quest => !yesterdays.Contains(quest)),
            // The news of the new dailies comes with the answer to the location update, or to the bookmark should
            // that go first, held to the frame after.
            30,
            "the new day's dailies"
        );
        run.WaitUntil(
            () => Rows(view).Any(quest => character.Quests.DailyQuests.Contains(quest)),
            // The open log lays its rows out again as the quests change.
            5,
            "the log to show them"
        );
        run.StepFor(1.5f);
        run.Shot("quest-log-next-day");
    }
}
