namespace Vexar.Core.Tests;

/// <summary>The quest log on the real view, with a character whose quests the test gives it.</summary>
public sealed class QuestLogScreenTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly ContentRepo _content;
    private readonly ICharacter _owner;
    private readonly Dictionary<string, QuestInstance> _quests = [];
    private readonly List<(int Page, int Size, IFailableRequest<LeaderboardNodeModel[]> Answer)> _boards = [];
    private int _id = 9300;
    private UiToken? _shown;

    public QuestLogScreenTests()
    {
        _stage = new(
            _host,
            Stub.Of<ILeaderboardApi>(
                (
                    nameof(ILeaderboardApi.PullLeaderboardPage),
                    (
                        OId<CharacterModel> _,
                        LeaderboardType _,
                        int page,
                        int size,
                        OId<UserModel> _,
                        IFailableRequest<LeaderboardNodeModel[]> answer
                    ) => _boards.Add((page, size, answer))
                )
            )
        );
        _content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        _owner = TestCharacters.Assemble(_content);
        Add(
            Quest("bravo", QuestType.Standard),
            Quest("able", QuestType.Daily),
            Quest("alpha", QuestType.Standard),
            Quest("veiled", QuestType.Standard, hidden: true)
        );
    }

    private QuestModel Quest(string name, QuestType type, bool hidden = false) =>
        new()
        {
            Id = new(++_id),
            KestrumName = name,
            QuestType = type,
            Title = name.ToPreResolvedLocId(),
            HideEntryInUi = hidden,
        };

    private void Add(params QuestModel[] models)
    {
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

    private PlayerQuestViewController Open(
        Action<Request>? sync = null,
        bool leaderboards = false,
        Action<QuestInstanceAndModel, FailableRequest>? claim = null,
        bool records = false,
        Action<QuestModel, Option<QuestInstance>, Option<CompletedQuest>, Request<QuestInspectResponse>>? inspect = null
    )
    {
        _shown = _stage.Ui.Do(
            _stage.Views.PlayerQuest,
            new PlayerQuestViewController.Model(
                records,
                leaderboards,
                false,
                _owner,
                _owner,
                sync ?? (r => r.Respond()),
                inspect ?? ((_, _, _, r) => r.Respond(new QuestInspectResponse(false))),
                claim ?? ((_, r) => r.Respond()),
                new(UiGoBackIconStyle.Exit, request => request.Respond())
            )
        );
        var log = Scenes.FindAll<PlayerQuestViewController>().Single(view => view.Id.HasVal);
        for (var frame = 0; frame < 30 && log.CurrentContents.IsNone; frame++)
            _host.Step();
        return log;
    }

    // The strip makes its tabs over the frames after the first one has filled the list.
    private string[] Tabs(PlayerQuestViewController log, int count)
    {
        for (var frame = 0; frame < 30 && log.Tabs.GetAllCatFabs().Count() < count; frame++)
            _host.Step();
        return [.. log.Tabs.GetAllCatFabs().Select(tab => tab.DebugLabel)];
    }

    private static string[] Rows(PlayerQuestViewController log) =>
        [.. log.CurrentContents.Val.Content.Select(row => row.GetDebugLabel())];

    // The collection the list shows is the log's open state, a field the log itself writes as tabs fill the list.
    [Fact]
    public void TheShownCollectionIsTheLogsOnlyOpenField() =>
        Assert.Equal([("CurrentContents", false)], OpenFields.Of(typeof(PlayerQuestViewController)));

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

        // With the log switch on, the removal tells the quest and the list it is taken from, then the row it takes.
        log._showLog = true;
        var shown = log.CurrentContents.Val.ToString();
        log.OnQuestRemoved(_quests["bravo"]);
        Assert.Equal(["alpha", "able", "daily reset time"], Rows(log));
        Assert.Equal(
            [
                $"PlayerQuestViewController::OnQuestRemoved quest: '{_quests["bravo"]}', content: {shown}",
                $"PlayerQuestViewController::OnQuestRemoved removing standard quest #1: '{_quests["bravo"]}'",
            ],
            _host.Logged.Select(entry => entry.Message).Where(line => line.Contains("::OnQuestRemoved"))
        );
    }

    // A standard or daily quest that comes while the quests tab is open is sorted into the list at once.
    [Fact]
    public void AQuestThatComesWhileTheQuestsTabIsOpenJoinsTheList()
    {
        var log = Open();
        Add(Quest("aardvark", QuestType.Daily));
        Assert.Equal(["alpha", "bravo", "aardvark", "able", "daily reset time"], Rows(log));
        Add(Quest("anchor", QuestType.Standard));
        Assert.Equal(["alpha", "anchor", "bravo", "aardvark", "able", "daily reset time"], Rows(log));
    }

    // A standard quest or an achievement is inspected with its instance, one already won with its completion; the row
    // is let go once the inspection closes.
    [Fact]
    public void ARowInspectsItsQuestAndIsLetGoOnceTheInspectionCloses()
    {
        var won = Quest("won", QuestType.Achievement);
        Add(Quest("trophy", QuestType.Achievement), won);
        var completedAt = new DateTime(2026, 12, 28, 0, 0, 0, DateTimeKind.Utc);
        _owner.Quests.CompleteQuest(won.Id, completedAt);
        var asked = new List<(string, Option<QuestInstance>, Option<CompletedQuest>)>();
        Request<QuestInspectResponse>? closing = null;
        var log = Open(
            inspect: (quest, instance, completed, r) =>
            {
                asked.Add((quest.KestrumName, instance, completed));
                closing = r;
            }
        );
        var released = 0;
        void Close()
        {
            Assert.Equal(0, released);
            closing!.Respond(new QuestInspectResponse(false));
            Assert.Equal(1, released);
            released = 0;
        }

        log.CurrentContents.Val.Content.OfType<PlayerQuestStandardWidget.Virtual>()
            .First()
            .M.OnSelect(new Request(() => released++));
        Close();
        Tabs(log, 2);
        Assert.True(log.Tabs.TrySelectCatAtLabel("achievements", AnimProtocol.Skip));
        _host.Step();
        var rows = log.CurrentContents.Val.Content;
        rows.OfType<PlayerQuestDailyWidget.Virtual>().Single().M.OnSelect(null!, new Request(() => released++));
        Close();
        rows.OfType<PlayerQuestAchievementCompletedWidget.Virtual>().Single().M.OnSelect(new(() => released++));
        Close();

        Assert.Equal(
            [
                ("alpha", _quests["alpha"].Some(), default),
                ("trophy", _quests["trophy"].Some(), default),
                ("won", default, _owner.Quests.CompletedQuests.Single().Some()),
            ],
            asked
        );
        Assert.Equal(completedAt, asked[2].Item3.Val.UtcTimeOfCompletion);
    }

    // The bonus row counts down to the reset itself, so with one in the list the list has no countdown row as well.
    [Fact]
    public void WithADailyBonusTheListEndsWithoutACountdownOfItsOwn()
    {
        var bonus = new QuestModel
        {
            Id = new(9400),
            KestrumName = "every daily",
            QuestType = QuestType.DailyBonus,
            Title = "every daily".ToPreResolvedLocId(),
        };
        _content.AppendToRepository(typeof(QuestModel), [bonus]);
        _owner.Quests.AddQuest(
            new QuestInstance(bonus),
            new QuestEvalContext(_content, Resolve.Find<ILocRepo>()!, _owner)
        );

        var rows = Rows(Open());

        Assert.Contains("every daily", rows);
        Assert.DoesNotContain("daily reset time", rows);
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

    // A push answered after its showing has closed opens no claim in the next showing, which waits for its own.
    [Fact]
    public void APushAnsweredAfterTheLogClosedOpensNoClaimInTheNextShowing()
    {
        var pushes = new List<Request>();
        var before = Open(pushes.Add).CurrentContents.Val;
        _shown!.End();
        _host.StepFor(1);
        var log = Open(pushes.Add);
        for (var frame = 0; frame < 30 && log.CurrentContents.Val == before; frame++)
            _host.Step();
        var daily = log.CurrentContents.Val.Content.OfType<PlayerQuestDailyWidget.Virtual>().Single();

        pushes[0].Respond();
        Assert.False(daily.M.CanClaim.Now);
        pushes[1].Respond();
        Assert.True(daily.M.CanClaim.Now);
    }

    // The achievements tab lists the open achievements, then one line for the secret ones not yet claimable, then those
    // already won. A secret achievement that can be claimed shows as the open ones do. Each tab lights up while its
    // owner's quests have something to claim.
    [Fact]
    public void TheAchievementsTabListsTheOpenThenTheSecretLineThenThoseWon()
    {
        var won = Quest("won", QuestType.Achievement);
        var secret = Quest("secret", QuestType.Achievement, hidden: true);
        secret.Requirements = [new() { Requirement = 3 }];
        Add(Quest("trophy", QuestType.Achievement), secret, Quest("found", QuestType.Achievement, hidden: true), won);
        _owner.Quests.CompleteQuest(won.Id, new DateTime(2026, 12, 28, 0, 0, 0, DateTimeKind.Utc));
        var log = Open();

        Assert.Equal(["standard_and_daily_quests", "achievements"], Tabs(log, 2));
        Assert.Equal(
            [(0, true), (3, true)],
            log.Tabs.GetAllCatFabs().Select(tab => (tab.Order, tab.IsShowingHighlight))
        );
        Assert.True(log.Tabs.TrySelectCatAtLabel("achievements", AnimProtocol.Skip));
        _host.Step();
        Assert.Equal(["trophy", "found", "hidden_achievements", "won"], Rows(log));
    }

    // A tab follows the quests that come only while it is shown: back on the quests tab, a new achievement leaves the
    // list as it is.
    [Fact]
    public void OnlyTheShownTabFollowsTheQuestsThatCome()
    {
        Add(Quest("trophy", QuestType.Achievement));
        var log = Open();
        Tabs(log, 2);
        Assert.True(log.Tabs.TrySelectCatAtLabel("achievements", AnimProtocol.Skip));
        _host.Step();
        Add(Quest("medal", QuestType.Achievement));
        Assert.Equal(["trophy", "medal"], Rows(log));

        Assert.True(log.Tabs.TrySelectCatAtLabel("standard_and_daily_quests", AnimProtocol.Skip));
        _host.Step();
        Add(Quest("cup", QuestType.Achievement));
        Assert.Equal(["alpha", "bravo", "able", "daily reset time"], Rows(log));
    }

    // The records are listed by the names of their keys, as text is ordinarily sorted (a capital does not put a name
    // first), each row named as the record is, with its count.
    [Fact]
    public void TheRecordsTabListsTheRecordsByTheNamesOfTheirKeys()
    {
        ContentKeyword Word(int id, string name) =>
            new(new(id), name, name.ToPreResolvedLocId(), LocId.Missing, LocId.Missing);
        var (imp, bat, ogre) = (Word(9501, "imp"), Word(9502, "bat"), Word(9503, "Ogre"));
        _content.AppendToRepository(typeof(ContentKeyword), [imp, bat, ogre]);
        _owner.Records.Set(new CharacterRecord(new RecordKey(imp.Id, bat.Id), 3));
        _owner.Records.Set(new CharacterRecord(new RecordKey(ogre.Id), 2));
        _owner.Records.Set(new CharacterRecord(new RecordKey(bat.Id), 1));
        _owner.Records.Set(new CharacterRecord(new RecordKey(imp.Id), 12));
        var log = Open(records: true);

        Assert.Equal(["standard_and_daily_quests", "records"], Tabs(log, 2));
        Assert.Equal([0, 2], log.Tabs.GetAllCatFabs().Select(tab => tab.Order));
        Assert.True(log.Tabs.TrySelectCatAtLabel("records", AnimProtocol.Skip));
        _host.Step();
        Assert.Equal(
            [
                ("bat=1", "bat=1", "1"),
                ("imp=12", "imp=12", "12"),
                ("imp+bat=3", "imp+bat=3", "3"),
                ("Ogre=2", "Ogre=2", "2"),
            ],
            log.CurrentContents.Val.Content.OfType<PlayerCharacterRecordWidget.Virtual>()
                .Select(row => (row.GetDebugLabel(), row.M.Text, row.M.Value))
        );
    }

    // The leaderboard's first page of 25 is asked for with nothing shown meanwhile, and its entries come in the order
    // given; a refusal is told, and once it is read the standard quests, unsorted, stand in for it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLeaderboardShowsItsFirstPageOrTheStandardQuestsOnceARefusalIsRead(bool isRefused)
    {
        var log = Open(leaderboards: true);
        Assert.Equal(["standard_and_daily_quests", "leaderboard"], Tabs(log, 2));
        Assert.Equal([0, 4], log.Tabs.GetAllCatFabs().Select(tab => tab.Order));
        Assert.True(log.Tabs.TrySelectCatAtLabel("leaderboard", AnimProtocol.Skip));
        _host.Step();
        var (page, size, answer) = Assert.Single(_boards);
        Assert.Equal((0, 25), (page, size));
        Assert.Empty(Rows(log));

        if (isRefused)
        {
            answer.Respond(new VexarException("no board"));
            _host.Step();
            Assert.Empty(Rows(log));
            Scenes.FindAll<PopUpAlertViewController>().Single(view => view.Id.HasVal).OnDismissClicked();
            _host.Step();
            Assert.Equal(["bravo", "alpha"], Rows(log));
        }
        else
        {
            answer.Respond([
                new(30, new CharacterModel { Name = "Zed" }),
                new(70, new CharacterModel { Name = "Amy" }),
            ]);
            Assert.Equal(["Zed", "Amy"], Rows(log));
            Assert.Equal(
                "30",
                log.CurrentContents.Val.Content.OfType<PlayerLeaderboardNodeWidget.Virtual>().First().M.Value
            );
        }
        Assert.Equal("leaderboard", log.Tabs.CurrentlySelectedCatLabel);
    }

    // A page or a refusal that comes after the log has closed fills no list: a refusal is still told, and reading it
    // changes nothing; the log's content is not reset by its close.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALeaderboardAnswerThatComesAfterTheLogClosedFillsNoList(bool isRefused)
    {
        var log = Open(leaderboards: true);
        Tabs(log, 2);
        Assert.True(log.Tabs.TrySelectCatAtLabel("leaderboard", AnimProtocol.Skip));
        _host.Step();
        var (_, _, answer) = Assert.Single(_boards);
        var placeholder = log.CurrentContents.Val;

        _shown!.End();
        _host.StepFor(1);
        Assert.Same(placeholder, log.CurrentContents.Val);

        if (isRefused)
        {
            answer.Respond(new VexarException("no board"));
            _host.Step();
            Scenes.FindAll<PopUpAlertViewController>().Single(view => view.Id.HasVal).OnDismissClicked();
        }
        else
            answer.Respond([new(30, new CharacterModel { Name = "Zed" })]);
        _host.StepFor(1);
        Assert.Same(placeholder, log.CurrentContents.Val);
        Assert.Empty(_host.Errors);
    }

    // A page or a refusal asked for by an earlier showing of the log leaves the list of the showing open now alone.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALeaderboardAnswerForAnEarlierShowingLeavesTheNextOnesListAlone(bool isRefused)
    {
        var log = Open(leaderboards: true);
        Tabs(log, 2);
        Assert.True(log.Tabs.TrySelectCatAtLabel("leaderboard", AnimProtocol.Skip));
        _host.Step();
        var (_, _, answer) = Assert.Single(_boards);
        var placeholder = log.CurrentContents.Val;
        _shown!.End();
        _host.StepFor(1);

        var again = Open(leaderboards: true);
        Assert.Same(log, again);
        for (var frame = 0; frame < 30 && again.CurrentContents.Val == placeholder; frame++)
            _host.Step();
        var quests = again.CurrentContents.Val;
        Assert.NotSame(placeholder, quests);

        if (isRefused)
        {
            answer.Respond(new VexarException("no board"));
            _host.Step();
            Scenes.FindAll<PopUpAlertViewController>().Single(view => view.Id.HasVal).OnDismissClicked();
        }
        else
            answer.Respond([new(30, new CharacterModel { Name = "Zed" })]);
        _host.StepFor(1);
        Assert.Same(quests, again.CurrentContents.Val);
        Assert.Empty(_host.Errors);
    }

    // A claim paid once the log has closed still lets its row go, with no sound or flash over what comes next.
    [Fact]
    public void AClaimPaidAfterTheLogClosedLetsItsRowGoWithoutAFlash()
    {
        var claims = new List<FailableRequest>();
        var log = Open(claim: (_, r) => claims.Add(r));
        var daily = log.CurrentContents.Val.Content.OfType<PlayerQuestDailyWidget.Virtual>().Single();
        PlayerQuestDailyWidget? row = null;
        for (var frame = 0; frame < 60 && row is null; frame++, _host.Step())
            row = Scenes.FindAll<PlayerQuestDailyWidget>().SingleOrDefault(widget => widget._titleText.Text.Length > 0);
        Assert.NotNull(row);
        var released = 0;
        daily.M.OnSelect(row, new Request(() => released++));
        _shown!.End();
        _host.StepFor(1);
        var flashes = Scenes.FindAll<ImpulseFx>().Where(fx => fx.HasM).ToHashSet();

        Assert.Single(claims).Respond();
        _host.Step();

        Assert.Equal(1, released);
        Assert.DoesNotContain(Scenes.FindAll<ImpulseFx>(), fx => fx.HasM && !flashes.Contains(fx));
        Assert.Empty(_host.Errors);
    }

    // A daily is claimed through the log's opener, and its row is let go once the opener answers: a claim paid flashes
    // where the row stands, at twice its size, a refused one only lets the row go, the opener having told the refusal.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClaimPaidFlashesOverItsRowAndARefusedOneOnlyLetsTheRowGo(bool isRefused)
    {
        var claims = new List<(QuestInstanceAndModel Quest, FailableRequest Answer)>();
        var log = Open(claim: (quest, r) => claims.Add((quest, r)));
        var daily = log.CurrentContents.Val.Content.OfType<PlayerQuestDailyWidget.Virtual>().Single();
        PlayerQuestDailyWidget? row = null;
        for (var frame = 0; frame < 60 && row is null; frame++, _host.Step())
            row = Scenes.FindAll<PlayerQuestDailyWidget>().SingleOrDefault(widget => widget._titleText.Text.Length > 0);
        Assert.NotNull(row);
        var flashes = Scenes.FindAll<ImpulseFx>().ToHashSet();
        var released = 0;

        daily.M.OnSelect(row, new Request(() => released++));
        var (quest, answer) = Assert.Single(claims);
        Assert.Same(_quests["able"], quest.Instance);
        Assert.Equal(0, released);
        if (isRefused)
            answer.Respond(new VexarException("no"));
        else
            answer.Respond();
        _host.Step();

        Assert.Equal(1, released);
        var flashed = Scenes.FindAll<ImpulseFx>().Where(fx => fx.HasM && !flashes.Contains(fx)).ToList();
        if (isRefused)
            Assert.Empty(flashed);
        else
        {
            var at = Assert.IsType<StaticTref>(Assert.Single(flashed).M.Tref);
            Assert.Equal(
                (row.Transform.Position, row.Transform.Rotation, new Vector3(2, 2, 2)),
                (at.Position, at.Rotation, at.Scale)
            );
        }
    }
}
