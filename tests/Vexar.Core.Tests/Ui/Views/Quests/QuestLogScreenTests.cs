namespace Vexar.Core.Tests;

/// <summary>The quest log on the real view, with a character whose quests the test gives it.</summary>
public sealed class QuestLogScreenTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly ContentRepo _content;
    private readonly ICharacter _owner;
    private readonly Dictionary<string, QuestInstance> _quests = [];

    public QuestLogScreenTests()
    {
        _stage = new(_host, Stub.Of<ILeaderboardApi>());
        _content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        _owner = TestCharacters.Assemble(_content);
        var id = 9300;
        QuestModel Quest(string name, QuestType type, bool hidden = false) =>
            new()
            {
                Id = new(++id),
                KestrumName = name,
                QuestType = type,
                Title = name.ToPreResolvedLocId(),
                HideEntryInUi = hidden,
            };
        QuestModel[] models =
        [
            Quest("bravo", QuestType.Standard),
            Quest("able", QuestType.Daily),
            Quest("alpha", QuestType.Standard),
            Quest("veiled", QuestType.Standard, hidden: true),
        ];
        _content.AppendToRepository(typeof(QuestModel), models);
        var context = new QuestEvalContext(_content, Resolve.Find<ILocRepo>()!, _owner);
        foreach (var model in models)
        {
            var instance = new QuestInstance(model);
            _owner.Quests.AddQuest(instance, context);
            _quests[model.KestrumName] = instance;
        }
    }

    public void Dispose() => _host.Dispose();

    private PlayerQuestViewController Open(Action<Request>? sync = null)
    {
        _stage.Ui.Do(
            _stage.Views.PlayerQuest,
            new PlayerQuestViewController.Model(
                false,
                false,
                false,
                _owner,
                _owner,
                sync ?? (r => r.Respond()),
                (_, _, _, r) => r.Respond(new QuestInspectResponse(false)),
                (_, r) => r.Respond(),
                new(UiGoBackIconStyle.Exit, request => request.Respond())
            )
        );
        var log = Scenes.FindAll<PlayerQuestViewController>().Single(view => view.Id.HasVal);
        for (var frame = 0; frame < 30 && log.CurrentContents.IsNone; frame++)
            _host.Step();
        return log;
    }

    private static string[] Rows(PlayerQuestViewController log) =>
        [.. log.CurrentContents.Val.Content.Select(row => row.GetDebugLabel())];

    // The first tab lists the standard quests and then the dailies, each group by title, without the hidden ones, and
    // ends with the time to the dailies' reset, there being no bonus quest. A quest that leaves the log takes its row.
    [Fact]
    public void TheQuestsTabSortsByKindAndTitleEndsWithTheResetAndLosesARemovedQuest()
    {
        var log = Open();

        // Without records, achievements or a leaderboard the quests are the one tab.
        Assert.Single(log.Tabs.GetAllCatFabs());
        Assert.Equal("standard_and_daily_quests", log.Tabs.CurrentlySelectedCatLabel);
        Assert.Equal(["alpha", "bravo", "able", "daily reset time"], Rows(log));

        log.OnQuestRemoved(_quests["bravo"]);
        Assert.Equal(["alpha", "able", "daily reset time"], Rows(log));
    }

    // The rows share one switch for claiming, which opens only once the character's progress has been pushed.
    [Fact]
    public void NothingCanBeClaimedUntilTheProgressHasBeenPushed()
    {
        Request? push = null;
        var log = Open(r => push = r);
        var daily = log.CurrentContents.Val.Content.OfType<PlayerQuestDailyWidget.Virtual>().Single();

        Assert.False(daily.M.CanClaim.Now);
        push!.Respond();
        Assert.True(daily.M.CanClaim.Now);

        // The screen's lines are written only with its log switch on.
        static bool Synced(LogEntry entry) => entry.Message == "PlayerQuestViewController::OnQuestsSynced";
        Assert.DoesNotContain(_host.Logged, Synced);
        log._showLog = true;
        log.OnQuestsSynced();
        Assert.Single(_host.Logged, Synced);
    }
}
