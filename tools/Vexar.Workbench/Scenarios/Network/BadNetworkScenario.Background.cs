using Vexar.Core.App;
using Vexar.Core.Content;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;
using Vexar.Core.Web;

namespace Vexar.Workbench;

/// <summary>
/// The calls that the game makes on the side: the store's racks as it opens, a quest's bookmark, and the device's
/// marks of what is unread. The racks' failure is told; the others the game keeps to itself and sends again, so that a
/// clean start shows what the player left.
/// </summary>
internal sealed partial class BadNetworkScenario
{
    private const string Racks = "/racks";
    private const string Bookmark = "/questlog/bookmark";
    private const string Unread = "/zedoz-message-logs/unread";

    private static readonly Target Device = Target.With<ZedozDirectoryViewController>(view => view.Id.HasVal);
    private static readonly Target MessageList = Target.With<ZedozMessageLogsAllViewController>(view => view.Id.HasVal);
    private static readonly Target Conversation = Target.With<ZedozMessageLogViewController>(view => view.Id.HasVal);

    /// <summary>
    /// The store's racks refused, garbled and cut short on their way: each time the player is told once and finds no
    /// store half shown, and the eye takes them back to the map.
    /// </summary>
    private static void StoreLoadingThroughFaults(ScenarioRun run)
    {
        var player = run.Player;
        var tour = new EyeTour(run);
        tour.TakeHome();
        foreach (var fault in (Fault[])[Fault.Refused, Fault.Rubbish, Fault.CutShort])
        {
            Spoil(run, fault, "POST", Racks);
            tour.Open(run.Game.Get<ILocRepo>().GetAsEngineKey(AppLocKey.Store_Title, []));
            ToldOnce(run, $"store-{Name(fault)}");
            run.Expect(!player.Sees(Store), $"no store after its racks were {fault}");
            run.Expect(tour.TryBackToMap(), $"the way back to the map after the racks were {fault}");
            run.StepFor(1);
        }
    }

    /// <summary>
    /// A story quest's bookmark changed in the open quest log while its calls are refused, cut short and turned away
    /// as unavailable. The game tells nothing of them, as of its other pushes on the side, keeps the bookmark as the
    /// player left it, and sends it again.
    /// </summary>
    private static void BookmarkThroughFaults(ScenarioRun run)
    {
        var player = run.Player;
        var row = Scenes
            .FindAll<PlayerQuestStandardWidget>()
            .First(row => row.SceneObject.IsActive && row.Quest.HasVal);
        var quest = row.Quest.Val.Instance;
        var button = Target.With<VexarButton>(button => ReferenceEquals(button, row.BookmarkButton));
        var relay = run.Game.Relay!;
        foreach (var fault in (Fault[])[Fault.Refused, Fault.CutShort, Fault.Unavailable])
        {
            var before = quest.IsBookmarked;
            var sent = relay.Calls.Count(call => call.EndsWith(Bookmark, StringComparison.Ordinal));
            Spoil(run, fault, "PUT", Bookmark);
            player.ScrollTo(button, Target.With<VirtualScrollerBehaviour>().Within(QuestLog));
            player.Press(button);
            run.StepFor(2);
            run.Shot($"bookmark-{Name(fault)}");
            run.ExpectEqual(!before, quest.IsBookmarked, $"the bookmark shown after a {fault} call");
            run.Expect(!player.Sees(Alert), $"no alert for a bookmark {fault}");
            // The server may not have it: it is sent again, as the player left it, after the pushes' first wait (5 s),
            // since each fault is the only one armed and the try before it succeeded.
            run.WaitUntil(
                () => relay.Calls.Count(call => call.EndsWith(Bookmark, StringComparison.Ordinal)) > sent + 1,
                BookmarkPushes.RetrySeconds * 4,
                $"the bookmark sent again after a {fault} call"
            );
            run.ExpectEqual(!before, quest.IsBookmarked, $"the bookmark shown once sent again after a {fault} call");
        }
    }

    /// <summary>
    /// The device's messages: an unread conversation read, and the device left while the marks' call is refused, then
    /// cut short. No word of it; each time the device is left the marks are sent again, until one reaches the server.
    /// </summary>
    private static void UnreadMarksThroughFaults(ScenarioRun run)
    {
        var player = run.Player;
        var logs = Character(run).ZedozMessageLogs;
        var relay = run.Game.Relay!;
        var tour = new EyeTour(run);
        tour.TakeHome();
        run.Expect(logs.UnreadLogIds.Count > 0, "an unread conversation on the device");
        var unread = logs.UnreadLogIds.Count;
        foreach (var fault in (Fault?[])[Fault.Refused, Fault.CutShort, null])
        {
            var sent = relay.Calls.Count(call => call.EndsWith(Unread, StringComparison.Ordinal));
            if (fault is { } spoil)
                Spoil(run, spoil, "PUT", Unread);
            tour.Open(run.Game.Get<ILocRepo>().GetAsEngineKey(AppLocKey.Zedoz_Title, []));
            player.Press(((Target)"Messages").Within(Device));
            player.WaitFor(MessageList);
            run.StepFor(1);
            if (fault == Fault.Refused)
            {
                player.Press(Target.With<ZedozMessageLogWidget>(row => row.IsUnread).Within(MessageList));
                player.WaitFor(Conversation);
                run.StepFor(1);
                player.Press(Target.With<BackWidget>());
                player.WaitUntilGone(Conversation);
                run.StepFor(0.5f);
                run.ExpectEqual(unread - 1, logs.UnreadLogIds.Count, "the conversations unread once one is read");
            }
            run.Expect(tour.TryBackToMap(), "the way back to the map from the device");
            // The marks are sent as the device closes, which it has once the map is back.
            run.WaitUntil(
                () => relay.Calls.Count(call => call.EndsWith(Unread, StringComparison.Ordinal)) > sent,
                10,
                "the unread marks sent as the device is left"
            );
            run.StepFor(1);
            run.Expect(!player.Sees(Alert), $"no alert for the unread marks {fault?.ToString() ?? "sent"}");
        }
        run.Expect(!logs.HasDirtyUnreadLogs, "the unread marks on the server");
    }
}
