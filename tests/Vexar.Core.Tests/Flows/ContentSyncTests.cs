using System.Globalization;
using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>The content sync after a login: what it asks the server for, and what follows the reply.</summary>
public sealed class ContentSyncTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<IFailableRequest<PullContentRawData>> _pulls = [];
    private readonly List<string> _calls = [];
    private readonly Dictionary<Type, DateTime> _cachedAt = [];

    // The device's clock, pinned far from the wall clock as a developer may pin it.
    private static readonly DateTime DeviceNow = new(2001, 2, 3, 4, 5, 6, DateTimeKind.Utc);
    private readonly List<string> _finishing = [];
    private DateTime _lastPull = AppConsts.InauguralContentDate;
    private Option<LanguageLocalizationSet> _language;
    private readonly List<DateTime> _since = [];
    private readonly List<(string Key, DateTime Time)> _stored = [];
    private readonly List<int> _storedWhenCached = [];
    private readonly List<string?> _messages = [];
    private Action<ServerNewContentPullResponseSummary> _onReply = null!;
    private IntroContentSyncFlow _flow = null!;

    // A record that the repository cannot give as what the inventory says it is.
    private static readonly Id<Charm> Unreadable = new(7);

    public void Dispose() => _host.Dispose();

    private void Start(IContentRepoWriteable? content = null, ICharacter? character = null)
    {
        var work = new Bindable<WorkProgress>();
        SystemSet.Start(
            Stub.Of<IServerConnection>(("ServerTarget", ServerTarget.Production)),
            Stub.Of<IKestrumContentApi>(
                (
                    nameof(IKestrumContentApi.PullAll),
                    (
                        DateTime since,
                        Action<ServerNewContentPullResponseSummary> onReply,
                        object _,
                        object _,
                        IFailableRequest<PullContentRawData> request
                    ) =>
                    {
                        _since.Add(since);
                        _pulls.Add(request);
                        _onReply = onReply;
                    }
                )
            ),
            Stub.Of<ILocalContentCache>(
                (
                    "PushContent",
                    (CachedContentKey key, IContentModel[] _, DateTime date) =>
                    {
                        _cachedAt[key.ContentType] = date;
                        _storedWhenCached.Add(_stored.Count);
                    }
                )
            ),
            Stub.Of<IDeviceLocalTime>(("UtcNow", DeviceNow)),
            content
                ?? Stub.Of<IContentRepoWriteable>(
                    ("AppendToRepository", () => _calls.Add(TimeTold() ? "appended after the time" : "appended")),
                    (
                        "GetAll",
                        (Type type) =>
                            (IEnumerable<IContentModel>)(
                                type == typeof(LevelTable) ? [new LevelTable()]
                                : type == typeof(GameConstantsManifest) ? [new GameConstantsManifest()]
                                : []
                            )
                    )
                ),
            new SceneObject("coroutine_mount").Add<CoroutineMount>(),
            Stub.Of<IDevicePlayerPrefs>(
                ("Get", () => _lastPull),
                ("Set", (DeviceStorageKey<DateTime> key, DateTime time) => _stored.Add((key.StrVal, time)))
            ),
            Stub.Of<IContentTypes>(("ContentTypeCount", 1)),
            Stub.Of<IUserPresence>(("LocalCharacterO", character is null ? default : character.Some())),
            Stub.Of<ILocRepo>(
                ("ActiveLanguage", _language),
                ("SetLanguage", (Id<LanguageLocalizationSet> language) => _finishing.Add($"language {language.Value}"))
            ),
            Stub.Of<IPawnFactory>(
                (
                    "InitializeRulesProcessor",
                    () =>
                    {
                        _finishing.Add("rules");
                        return (PawnRulesProcessor)null!;
                    }
                )
            ),
            Stub.Of<IPinFactory>(("InitializeRuleMap", () => _finishing.Add("pin rules"))),
            Stub.Of<IDeliveryFactory>(("InitializeRuleMap", () => _finishing.Add("delivery rules"))),
            Stub.Of<IAppPoolPreloader>(
                (
                    "Prepare",
                    (Request request) =>
                    {
                        _finishing.Add("pools");
                        request.Respond();
                    }
                )
            ),
            Stub.Of<ISharedWallpaperUi>(("End", () => { })),
            Stub.Of<ISharedLoadingUi>(
                ("WorkProgress", work),
                ("SetWork", (WorkProgress progress) => work.Set(progress)),
                ("SetMessage", (string? message) => _messages.Add(message)),
                ("AddWork", () => { }),
                ("CompleteWork", () => { }),
                ("Complete1Work", () => { })
            ),
            Stub.Of<IAlertUi>(
                (
                    "Do",
                    (VexarException failure, Action? onDismiss) =>
                    {
                        _calls.Add($"alert {failure.Message}");
                        onDismiss?.Invoke();
                    }
                )
            )
        );
        _flow = new SceneObject("sync").Add<IntroContentSyncFlow>();
        _host.Step();
    }

    private bool TimeTold() => _host.Logged.Any(entry => entry.Message.Contains("::DoContentSync_Pull took"));

    private void Set(bool showLoadingMessages = false) =>
        _flow.Set(
            new(showLoadingMessages, () => _calls.Add("synced"), failure => _calls.Add($"failed {failure.Message}"))
        );

    // The loading screen's words are written, and cleared at the end, only for a caller that asks for them; its work
    // is counted either way, a unit to read and one to cache each type of the reply.
    // Whether the content is in is an open field of the flow's, which its own steps set.
    [Fact]
    public void WhetherTheContentIsInIsAnOpenField() =>
        Assert.Contains(
            (nameof(IntroContentSyncFlow.IsContentPulled), false),
            OpenFields.Of(typeof(IntroContentSyncFlow))
        );

    // The caller's model is a plain value of three fields, in this order.
    [Fact]
    public void TheModelKeepsItsThreeMembersInFields() =>
        Assert.Equal(
            ["ShowLoadingMessages", "OnSuccess", "OnFailure"],
            typeof(IntroContentSyncFlow.Model)
                .GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(field => field.IsInitOnly)
                .Select(field => field.Name)
        );

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLoadingScreenIsToldWhatHappensOnlyWhenAskedAndItsWorkCountedAlways(bool showLoadingMessages)
    {
        Start();
        Set(showLoadingMessages);
        _onReply(new(3));
        var work = Resolve.Find<ISharedLoadingUi>()!.WorkProgress().Now;
        _pulls[0].Respond(new PullContentRawData());
        for (var frame = 0; frame < 10 && !_flow.IsContentPulled; frame++)
            _host.Step();

        Assert.Equal(showLoadingMessages ? ["Downloading Content...", "Parsing Content...", null] : [], _messages);
        Assert.Equal(WorkProgress.JustStarted(6), work);
    }

    // Only a pull made earlier on the same day of universal time is followed by one of the changes since; the first of
    // a day, and one on the same day of another month, asks for all the content and says why, even with the flow's log
    // switch off.
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    [InlineData(-31, false)]
    public void OnlyAPullEarlierTheSameDayAsksForTheChangesSinceIt(int daysBefore, bool asksForChanges)
    {
        var today = WallClock.UtcNow.Date;
        _lastPull = daysBefore == -31 ? today.AddMonths(-1) : today.AddDays(daysBefore);
        Start();
        Set();

        Assert.Equal(asksForChanges ? _lastPull : AppConsts.InauguralContentDate, Assert.Single(_since));
        Assert.Equal(!asksForChanges, NewDayTold().Any());
    }

    // The line of a full pull for a new day gives the time of this pull and that of the last one.
    [Fact]
    public void AFullPullForANewDayTellsThisPullsTimeAndTheLastOnes()
    {
        _lastPull = new DateTime(2020, 1, 5, 7, 0, 0, DateTimeKind.Utc);
        Start();
        var before = WallClock.UtcNow;
        Set();

        var told = Assert.Single(NewDayTold()).Message;
        Assert.EndsWith($", lastPullUtc: {_lastPull}", told);
        var newPullUtc = told[
            "IntroContentSyncFlow::DoContentSync_Pull last pull was on a diff day, reverting to hastings, newPullUtc: ".Length..told.IndexOf(
                ", lastPullUtc: ",
                StringComparison.Ordinal
            )
        ];
        Assert.InRange(
            DateTime.Parse(newPullUtc, CultureInfo.InvariantCulture),
            before.AddSeconds(-1),
            WallClock.UtcNow
        );
    }

    private IEnumerable<LogEntry> NewDayTold() =>
        _host.Logged.Where(entry =>
            entry.Message.StartsWith(
                "IntroContentSyncFlow::DoContentSync_Pull last pull was on a diff day, reverting to hastings, newPullUtc: ",
                StringComparison.Ordinal
            )
        );

    // Every type of the reply is written to the cache with the device's time, with all the repository holds of it,
    // whether or not the reply brought records of it; a type of which the repository holds nothing is told of as an
    // error and not cached.
    [Fact]
    public void EveryTypeOfTheReplyIsCachedAtTheDevicesTimeAndOneWithNoRecordsIsToldOf()
    {
        Start();
        Set();
        var reply = new PullContentRawData();
        reply.Data[typeof(LevelTable)] = new PullContentRawDataForType(typeof(LevelTable), [new LevelTable()]);
        reply.Data[typeof(GameConstantsManifest)] = new PullContentRawDataForType(typeof(GameConstantsManifest), []);
        reply.Data[typeof(TutorialManifest)] = new PullContentRawDataForType(typeof(TutorialManifest), []);
        _pulls[0].Respond(reply);
        for (var frame = 0; frame < 10 && !_flow.IsContentPulled; frame++)
            _host.Step();

        Assert.True(_flow.IsContentPulled);
        // The time the pull took is told once its records are in.
        Assert.Equal(["appended", "appended", "appended"], _calls.Where(call => call.StartsWith("appended")));
        Assert.True(TimeTold());
        Assert.Equal(
            [(typeof(GameConstantsManifest), DeviceNow), (typeof(LevelTable), DeviceNow)],
            _cachedAt.Select(pair => (pair.Key, pair.Value)).OrderBy(pair => pair.Key.Name)
        );
        Assert.Equal(
            "IntroContentSyncFlow::CacheContentRepoAtType encountered empty array for content type 'TutorialManifest'",
            Assert.Single(_host.Errors).Message
        );
    }

    // What follows a pull is done at once, in the frame the reply came in, even in a run stepped one step a frame; the
    // caller hears of it on the next frame.
    [Fact]
    public void WhatFollowsAPullIsDoneAtOnceAndTheCallerHearsOfItOnTheNextFrame()
    {
        Start();
        FrameBudget.Steps = 1;
        Set();
        _pulls[0].Respond(new PullContentRawData());
        Assert.Equal(["rules", "pin rules", "delivery rules", "pools"], _finishing);
        Assert.True(_flow.IsContentPulled);
        Assert.Empty(_calls);

        _host.Step();
        Assert.Equal("synced", Assert.Single(_calls.Distinct()));
    }

    // The language in use is set again by its id once the rule maps are rebuilt, so that its freshly pulled record
    // counts, and before the pools are readied.
    [Fact]
    public void TheLanguageInUseIsSetAgainOnceTheRulesAreRebuilt()
    {
        _language = new LanguageLocalizationSet(new(3), default, []).Some();
        Start();
        Set();
        _pulls[0].Respond(new PullContentRawData());
        for (var frame = 0; frame < 10 && !_flow.IsContentPulled; frame++)
            _host.Step();

        Assert.Equal(["rules", "pin rules", "delivery rules", "language 3", "pools"], _finishing);
    }

    // A reply that brought content moves the target's pull time on to the moment this pull was asked for, though a type
    // in it could not be read; an empty one leaves the older time, so that the next pull asks for it all again.
    [Theory]
    [InlineData("content")]
    [InlineData("empty")]
    public void OnlyAReplyWithContentMovesThePullTimeOn(string reply)
    {
        _lastPull = WallClock.UtcNow.Date;
        Start();
        var before = WallClock.UtcNow;
        Set();
        var pulled = new PullContentRawData();
        if (reply != "empty")
            pulled.Data[typeof(LevelTable)] = new PullContentRawDataForType(typeof(LevelTable), [new LevelTable()]);
        _pulls[0].Respond(pulled);
        for (var frame = 0; frame < 10 && !_flow.IsContentPulled; frame++)
            _host.Step();

        Assert.True(_flow.IsContentPulled);
        if (reply != "content")
            Assert.Empty(_stored);
        else
        {
            var (key, time) = Assert.Single(_stored);
            Assert.Equal("last_prod_storage_pull_time", key);
            Assert.InRange(time, before, WallClock.UtcNow);
            // Stored only once the cache holds it all: a game closed while caching asks for it again on its next start.
            Assert.Equal([0], _storedWhenCached);
        }
    }

    // A pull that a caller ended and set again does not count for the new one: only the pull of the latest set ends
    // the sync, though the older one's records are kept all the same.
    [Fact]
    public void OnlyThePullOfTheLatestSetEndsTheSync()
    {
        Start();
        Set();
        _flow.End();
        Set();
        _pulls[0].Respond(new PullContentRawData());
        for (var frame = 0; frame < 10; frame++)
            _host.Step();
        Assert.Equal(["rules", "pin rules", "delivery rules", "pools"], _finishing);
        Assert.False(_flow.IsContentPulled);
        Assert.Empty(_calls);

        _pulls[1].Respond(new PullContentRawData());
        for (var frame = 0; frame < 10 && !_calls.Contains("synced"); frame++)
            _host.Step();
        Assert.True(_flow.IsContentPulled);
        Assert.Contains("synced", _calls);
    }

    // A failed pull shows its alert, and once it is dismissed tells the caller; a caller that has ended the flow since
    // is not told.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailedPullShowsItsAlertAndTellsOnlyACallerStillHoldingTheFlow(bool endedFirst)
    {
        Start();
        Set();
        if (endedFirst)
            _flow.End();
        _pulls[0].Respond(new VexarException("no content"));

        Assert.Equal(endedFirst ? ["alert no content"] : ["alert no content", "failed no content"], _calls);
        Assert.False(_flow.IsContentPulled);
    }

    // An entry whose record cannot be read is taken out of the inventory whole, and told of; one whose record is merely
    // missing, which the repository answers with nothing, stays.
    [Fact]
    public void AnEntryWhoseRecordCannotBeReadIsTakenOutWholeAndAMissingOneStays()
    {
        Start(new MistypedContent());
        var character = Morgana();
        character.Inventory.Delta(Unreadable, 3);
        character.Inventory.Delta(new Id<Charm>(8), 2);

        _flow.CheckHas<Charm>(character);

        Assert.Equal(0, character.Inventory.Count(Unreadable));
        Assert.Equal(2, character.Inventory.Count(new Id<Charm>(8)));
        var told = Assert.Single(_host.Logged, entry => entry.Message.Contains("::CheckHas"));
        Assert.StartsWith("IntroContentSyncFlow::CheckHas character 'morgana' has invalid Charm ", told.Message);
        Assert.Contains("not a charm", told.Message);
    }

    // After a pull the local character's pawn is made again and then each kind of its items is held to the content:
    // the entries whose record cannot be read go, of every kind, and the rest stay.
    [Fact]
    public void AfterAPullTheCharactersPawnIsRemadeAndItsUnreadableItemsOfEveryKindGo()
    {
        var character = Morgana();
        character.Inventory.Delta(Unreadable, 3);
        character.Inventory.Delta(new Id<Charm>(8), 2);
        character.Inventory.Delta(new Id<Equipment>(7), 1);
        character.Inventory.Delta(new Id<InnateHexItem>(7), 1);
        character.Inventory.Delta(new Id<ConsumableHexItem>(7), 1);
        character.Inventory.Delta(new Id<Ingredient>(7), 4);
        Start(
            new MistypedContent(),
            Stub.Of<ICharacter>(
                ("Inventory", character.Inventory),
                ("Stats", character.Stats),
                ("VirtualPawn", Stub.Of<ICharacterVirtualPawn>(("RefreshVirtualPawn", () => _finishing.Add("pawn"))))
            )
        );
        Set();
        _pulls[0].Respond(new PullContentRawData());
        for (var frame = 0; frame < 10 && !_flow.IsContentPulled; frame++)
            _host.Step();

        Assert.Equal(["rules", "pin rules", "delivery rules", "pawn", "pools"], _finishing);
        var inventory = character.Inventory;
        Assert.Equal(
            [0, 2, 0, 0, 0, 0],
            [
                inventory.Count(Unreadable),
                inventory.Count(new Id<Charm>(8)),
                inventory.Count(new Id<Equipment>(7)),
                inventory.Count(new Id<InnateHexItem>(7)),
                inventory.Count(new Id<ConsumableHexItem>(7)),
                inventory.Count(new Id<Ingredient>(7)),
            ]
        );
        Assert.Equal(
            ["Charm", "Equipment", "InnateHexItem", "ConsumableHexItem", "Ingredient"],
            _host
                .Logged.Where(entry => entry.Message.Contains("::CheckHas"))
                .Select(entry => entry.Message.Split(' ')[5])
        );
    }

    private static ICharacter Morgana() =>
        new CharacterBlocks(
            new CharacterModel { Id = new("c"), Name = "morgana" }.Whole(),
            Stub.Of<IContentRepo>()
        ).Assemble(new UserBlock(new()), Stub.Of<IStoreApi>());

    // Content that cannot give the records numbered 7 as what they are asked for, and has none of the others.
    private sealed class MistypedContent : ContentRepo
    {
        public override T Get<T>(Id<T> id) =>
            id.Value == Unreadable.Value ? throw new InvalidCastException("not a charm") : null!;
    }
}
