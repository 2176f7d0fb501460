using Newtonsoft.Json.Linq;

namespace Vexar.Core.Tests;

public sealed class ContentPullTests : IDisposable
{
    private readonly ScratchDataFolder _scratch = new("vexar-cache");
    private readonly ContentRepo _repo = new();
    private readonly PullContentSystem _pull = new();
    private readonly KestrumContentApiService _api = new();
    private readonly CacheInauguralContentService _seeder = new();
    private readonly WatchedCache _cache = new();
    private readonly InauguralContentManifest _manifest = new()
    {
        InauguralContent = ContentFolder.Shipped.ReadInaugural(),
    };
    private DateTime _lastPull;
    private readonly FakeContentServer _server = new();

    public ContentPullTests()
    {
        var data = new AppDataRepo { InauguralContentManifest = _manifest };
        SystemSet.Start(
            new ContentTypesSystem(),
            _repo,
            _pull,
            _seeder,
            _api,
            _cache,
            _server.Http,
            _server.Uris,
            Stub.Of<IAppResourceRepo>(("Data", data)),
            Stub.Of<IDevicePlayerPrefs>(("Get", () => _lastPull)),
            Stub.Of<IDeviceLocalTime>(("UtcNow", new DateTime(2025, 6, 2, 12, 0, 0)))
        );
    }

    public void Dispose() => _scratch.Dispose();

    [Fact]
    public void TheShippedContentComesBackFromTheCacheUnchanged()
    {
        Seed();
        // Each of the four servers gets both files of every one of the 43 types.
        Assert.Equal(344, _scratch.Folder.GetFiles("*.kestrum").Length);
        foreach (var server in new[] { "prod", "staging", "dev", "custom" })
            Assert.Equal(86, _scratch.Folder.GetFiles($"{server}_*.kestrum").Length);
        // Each missing date is asked for, and told of, before its records are written.
        Assert.Equal(
            172,
            _scratch.Host.Logged.Count(entry =>
                entry.Severity == LogSeverity.Warning && entry.Message.Contains("_dt.kestrum' does not exist")
            )
        );
        Assert.Single(_scratch.Folder.GetFiles("prod_moon_121140451.kestrum"));
        _manifest.InauguralContent.Clear();

        // With nothing shipped, a second start that wrote anything would empty the cache.
        Seed();
        Assert.Null(Pull(ContentPullProtocol.OnlyLocalCache));

        Assert.Equal(Dump(ContentFolder.Shipped.LoadRepo()), Dump(_repo));
        Assert.Empty(_scratch.Host.Errors);
    }

    [Fact]
    public void EveryServerKeepsTheShippedContentUntilItSendsItsOwn()
    {
        Seed();
        var cache = new BinaryFileLocalContentCacheSystem(new EditorPathResolver(), new LocalCacheAccess());
        LevelTable[] own = [new() { Levels = [new() { XpRequired = 7 }] }];
        cache.PushContent(new CachedContentKey(typeof(LevelTable), ServerTarget.Custom), own, WallClock.UtcNow);

        int XpOf(ServerTarget server) =>
            cache
                .PullContent(new CachedContentKey(typeof(LevelTable), server))
                .Val.Cast<LevelTable>()
                .Single()
                .Levels[0]
                .XpRequired;
        var shipped = XpOf(ServerTarget.Production);
        Assert.NotEqual(7, shipped);
        Assert.Equal(
            [shipped, shipped, 7],
            new[] { ServerTarget.Staging, ServerTarget.Dev, ServerTarget.Custom }.Select(XpOf)
        );
        Assert.Equal(86, _scratch.Folder.GetFiles("custom_*.kestrum").Length);

        // A later start leaves the server's own records as they are.
        Seed();
        Assert.Equal(7, XpOf(ServerTarget.Custom));
    }

    // An entry is left alone only when it holds records and a date later than an hour past the shipped content's own;
    // being forced rewrites it whatever it holds.
    [Theory]
    [InlineData("1066-10-14T01:00:01", true, false, true)]
    [InlineData("2025-06-01T00:00:00", true, false, true)]
    [InlineData("1066-10-14T01:00:00", true, false, false)]
    [InlineData("1066-10-14T00:30:00", true, false, false)]
    [InlineData("2025-06-01T00:00:00", false, false, false)]
    [InlineData("2025-06-01T00:00:00", true, true, false)]
    public void AShippedEntryIsLeftAloneOnlyWithItsRecordsAndADateAfterTheShippedHour(
        string pulled,
        bool keepsRecords,
        bool isForced,
        bool isLeftAlone
    )
    {
        Seed();
        var levels = new CachedContentKey(typeof(LevelTable), ServerTarget.Dev);
        LevelTable[] own = [new() { Levels = [new() { XpRequired = 7 }] }];
        var date = DateTime.SpecifyKind(DateTime.Parse(pulled), DateTimeKind.Utc);
        _cache.PushContent(levels, own, date);
        if (!keepsRecords)
        {
            var hash = nameof(LevelTable).GetStableHash();
            File.Delete(
                Path.Combine(_scratch.Folder.FullName, $"dev_{(hash > 0 ? "sun_" : "moon_")}{Math.Abs(hash)}.kestrum")
            );
        }

        Seed(isForced);

        Assert.Equal(isLeftAlone, _cache.PullDate(levels).Val == date);
        var xp = _cache.PullContent(levels).Val.Cast<LevelTable>().Single().Levels[0].XpRequired;
        Assert.Equal(isLeftAlone, xp == 7);
    }

    // Forced, every date is still asked for first, so an empty cache tells of each one that it lacks; each type's
    // records are written as that type's, for each of the four servers.
    [Fact]
    public void AForcedCopyAsksForEveryDateAndWritesEveryEntry()
    {
        Seed(isForced: true);

        Assert.Equal(
            new ContentTypesSystem()
                .AllInfo.SelectMany(info => Enumerable.Repeat(info.ContentArrayType.Name, 4))
                .Order(),
            _cache.Pushed.Select(type => type.Name).Order()
        );

        Assert.Equal(344, _scratch.Folder.GetFiles("*.kestrum").Length);
        Assert.Equal(
            172,
            _scratch.Host.Logged.Count(entry =>
                entry.Severity == LogSeverity.Warning && entry.Message.Contains("_dt.kestrum' does not exist")
            )
        );
    }

    // A type missing from the manifest, or one whose shipped text cannot be read, is cached empty for every server,
    // with an error each time; of two assets of one name, the first is the one copied. The whole copy is timed once.
    [Fact]
    public void AMissingOrUnreadableTypeIsCachedEmptyForEveryServerAndTheFirstOfTwoNamesakesIsCopied()
    {
        var charm = new ContentTypesSystem().AllInfo.Single(info => info.ContentType == typeof(Charm));
        _manifest.InauguralContent.RemoveAll(asset => asset.Name == charm.ClientLocation);
        var keyword = new ContentTypesSystem().AllInfo.Single(info => info.ContentType == typeof(ContentKeyword));
        var keywords = _manifest.InauguralContent.FindIndex(asset => asset.Name == keyword.ClientLocation);
        _manifest.InauguralContent[keywords] = new TextAsset(keyword.ClientLocation, "[{ not json");
        var levelTable = new ContentTypesSystem().AllInfo.Single(info => info.ContentType == typeof(LevelTable));
        var levels = _manifest.InauguralContent.FindIndex(asset => asset.Name == levelTable.ClientLocation);
        _manifest.InauguralContent.Insert(levels + 1, new TextAsset(levelTable.ClientLocation, "[]"));

        Seed();

        var expected =
            $"CacheInauguralContentService::GetContentFromResourceinfo: {charm} @ '{charm.ClientLocation}' failed to get "
            + $"TextAsset from InauguralContentManifest '{_manifest.Name}' (has {_manifest.InauguralContentCount} inaugural content elements)";
        Assert.Equal(4, _scratch.Host.Errors.Count(error => error.Message == expected));
        var unreadable =
            $"CacheInauguralContentService::GetContentFromResourceinfo: {keyword} failed to parse content e: ";
        Assert.Equal(
            4,
            _scratch.Host.Errors.Count(error => error.Message.StartsWith(unreadable, StringComparison.Ordinal))
        );
        Assert.Equal(8, _scratch.Host.Errors.Count);
        Assert.Matches(
            @"^CacheInauguralContentService::GetContentFromResource finished took [0-9.E-]+ seconds$",
            Assert.Single(_scratch.Host.Logged, entry => entry.Message.Contains("finished took")).Message
        );
        foreach (var server in Enum.GetValues<ServerTarget>())
        {
            Assert.Empty(_cache.PullContent(new CachedContentKey(charm, server)).Val);
            Assert.Empty(_cache.PullContent(new CachedContentKey(keyword, server)).Val);
            Assert.True(_cache.PullDate(new CachedContentKey(keyword, server)).HasVal);
            Assert.NotEmpty(_cache.PullContent(new CachedContentKey(typeof(LevelTable), server)).Val);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACutOrForeignCacheFileGivesWayToTheShippedContent(bool isCut)
    {
        Seed();
        foreach (var file in _scratch.Folder.GetFiles("prod_*.kestrum"))
            File.WriteAllText(file.FullName, isCut ? File.ReadAllText(file.FullName)[..^1] : "[]");

        Assert.Null(Pull(ContentPullProtocol.OnlyLocalCache));
        Assert.Equal(Dump(ContentFolder.Shipped.LoadRepo()), Dump(_repo));
    }

    [Theory]
    [InlineData("2025-06-02T08:00:00", "2025-06-02T08:00:00Z")]
    [InlineData("2025-05-02T08:00:00", "1066-10-14T00:00:00Z")]
    public void WhatTheServerSendsIsKeptAndABadTypeCostsOnlyItself(string lastPull, string since)
    {
        Seed();
        _lastPull = DateTime.Parse(lastPull);
        _server.Reply = new(
            JToken.Parse("""{"level_table": [{"levels": [{"xp_required": 7}]}], "item_frame": 5, "nonsense": []}""")
        );
        Assert.Null(Pull(ContentPullProtocol.TryFromServer));
        Assert.Equal($"/content/all?last_pulled_date={since}", _server.Query);

        _repo.Clear();
        Assert.Null(Pull(ContentPullProtocol.OnlyLocalCache));
        Assert.Equal(7, Assert.Single(_repo.GetTheOnly<LevelTable>().Levels).XpRequired);
        Assert.NotEmpty(_repo.GetAll<ItemFrame>());
    }

    [Fact]
    public void APullFailsWhenTheServerDoesOrWhenATypeIsNowhere()
    {
        _server.Reply = new(new VexarException("down"));
        Assert.IsType<FailedToParseHttpException<PullContentRawData>>(Pull(ContentPullProtocol.TryFromServer));
        Assert.False(_repo.Has<LevelTable>());

        _manifest.InauguralContent.RemoveAll(asset => asset.Name == "charm");
        Assert.Equal(
            "failed to get inaugural content for \"Charm\"",
            Pull(ContentPullProtocol.OnlyLocalCache)?.Message
        );
    }

    // A kind of pull that the game does not know is told of; it then asks the server for everything, whatever time is
    // stored, and lets the cache stand in for what the reply leaves out.
    [Fact]
    public void AnUnknownKindOfPullIsToldOfAndAsksForEverythingWithTheCacheToFallBackOn()
    {
        Seed();
        _lastPull = new DateTime(2025, 6, 2, 8, 0, 0);
        _server.Reply = new(JToken.Parse("""{"level_table": [{"levels": [{"xp_required": 7}]}]}"""));
        Assert.Null(Pull(ContentPullProtocol.TryFromServer));
        Assert.Equal("/content/all?last_pulled_date=2025-06-02T08:00:00Z", _server.Query);
        _server.Reply = new(JToken.Parse("{}"));

        Assert.Null(Pull((ContentPullProtocol)7));

        Assert.Equal("/content/all?last_pulled_date=1066-10-14T00:00:00Z", _server.Query);
        Assert.Equal(7, Assert.Single(_repo.GetTheOnly<LevelTable>().Levels).XpRequired);
        Assert.Contains(
            _scratch.Host.Logged,
            entry =>
                entry.Severity == LogSeverity.Error
                && entry.Message == "PullContentSystem::PullAllContent could not handle ContentPullProtocol '7'"
        );
    }

    // A type that the server leaves out of its reply comes from the cache, unless the pull asks the server alone, when
    // it comes from what was shipped, whatever the cache holds.
    [Fact]
    public void APullOfTheServerAloneTakesWhatItLeavesOutFromTheShippedContent()
    {
        Seed();
        _server.Reply = new(JToken.Parse("""{"level_table": [{"levels": [{"xp_required": 7}]}]}"""));
        Assert.Null(Pull(ContentPullProtocol.TryFromServer));
        _server.Reply = new(JToken.Parse("{}"));

        Assert.Null(Pull(ContentPullProtocol.OnlyFromServer));
        Assert.NotEqual(7, _repo.GetTheOnly<LevelTable>().Levels[0].XpRequired);
        Assert.Null(Pull(ContentPullProtocol.TryFromServer));
        Assert.Equal(7, Assert.Single(_repo.GetTheOnly<LevelTable>().Levels).XpRequired);
    }

    // A type that the server sends as an empty list is taken from what was shipped, and the cache keeps what it held.
    [Fact]
    public void AnEmptyTypeFromTheServerGivesWayToTheShippedContentAndLeavesTheCacheAlone()
    {
        Seed();
        _server.Reply = new(JToken.Parse("""{"level_table": [{"levels": [{"xp_required": 7}]}]}"""));
        Assert.Null(Pull(ContentPullProtocol.TryFromServer));
        _server.Reply = new(JToken.Parse("""{"level_table": []}"""));

        Assert.Null(Pull(ContentPullProtocol.TryFromServer));
        Assert.NotEqual(7, _repo.GetTheOnly<LevelTable>().Levels[0].XpRequired);
        _repo.Clear();
        Assert.Null(Pull(ContentPullProtocol.OnlyLocalCache));
        Assert.Equal(7, Assert.Single(_repo.GetTheOnly<LevelTable>().Levels).XpRequired);
    }

    // An empty list in the cache is what the cache holds of that type: the type is filed empty, and what was shipped
    // does not stand in for it.
    [Fact]
    public void AnEmptyListInTheCacheIsFiledEmptyRatherThanFilledFromTheShippedContent()
    {
        Seed();
        _cache.PushContent(new CachedContentKey(typeof(LevelTable), ServerTarget.Production), [], DateTime.UtcNow);

        Assert.Null(Pull(ContentPullProtocol.OnlyLocalCache));
        Assert.True(_repo.Has<LevelTable>());
        Assert.Empty(_repo.GetAll<LevelTable>());
        Assert.NotEmpty(_repo.GetAll<Charm>());
    }

    // The shipped content of the types that the cache lacks is filed in turn; one that cannot be read ends the pull by
    // its name, and what was filed before it stays, while what comes after it is not filed.
    [Fact]
    public void AShippedTypeThatCannotBeReadEndsThePullWhereItStands()
    {
        var charm = _manifest.InauguralContent.FindIndex(asset => asset.Name == "charm");
        _manifest.InauguralContent[charm] = new TextAsset("charm", "[{ not json");

        Assert.Equal("failed to build inaugural repo for \"Charm\"", Pull(ContentPullProtocol.OnlyLocalCache)?.Message);
        Assert.True(_repo.Has<ContentKeyword>());
        Assert.False(_repo.Has<Charm>());
        Assert.False(_repo.Has<LevelDefinition>());
    }

    // A pull answers once with the count of every type, and tells its progress in types built: of all of them, then,
    // when some must come from what was shipped, from none of those up to all of them.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pull_counts_every_type_and_tells_its_progress_in_types_built(bool isCached)
    {
        var count = new ContentTypesSystem().ContentTypeCount;
        if (isCached)
            Seed();
        var (answers, progress) = (new List<object>(), new List<WorkProgress>());

        _pull.PullAllContent(
            ServerTarget.Production,
            ContentPullProtocol.OnlyLocalCache,
            Option<Action<WorkProgress>>.None,
            progress.Add,
            new FailableRequest<PullContentSummary>(summary => answers.Add(summary), answers.Add)
        );
        _scratch.Host.StepUntil(() => answers.Count > 0);
        _scratch.Host.Step(2);

        var built = Enumerable.Range(1, count).Select(done => new WorkProgress(done, count)).ToArray();
        Assert.Equal(new PullContentSummary(count), Assert.Single(answers));
        Assert.Equal(isCached ? built : [.. built, new(0, count), .. built], progress);
    }

    // The download's progress goes to the caller's callback when one is given; a pull without one still ends.
    [Fact]
    public void A_pull_from_the_server_hands_the_download_s_progress_to_the_callback_it_is_given()
    {
        Seed();
        _server.Reply = new(JToken.Parse("{}"));
        var (answers, downloaded) = (new List<object>(), new List<WorkProgress>());

        _pull.PullAllContent(
            ServerTarget.Production,
            ContentPullProtocol.TryFromServer,
            new Option<Action<WorkProgress>>(downloaded.Add),
            _ => { },
            new FailableRequest<PullContentSummary>(summary => answers.Add(summary), answers.Add)
        );
        _server.Token.Progress.Set(new(5, 10));
        _scratch.Host.StepUntil(() => answers.Count > 0);

        Assert.Equal([new WorkProgress(5, 10)], downloaded);
        Assert.IsType<PullContentSummary>(Assert.Single(answers));
        Assert.Null(Pull(ContentPullProtocol.TryFromServer));
    }

    private static IEnumerable<string> Dump(IContentRepo repo) =>
        new ContentTypesSystem().AllInfo.Select(info =>
            JsonConvert.SerializeObject(repo.GetAll(info.ContentType), AppConsts.DefaultJsonSettings)
        );

    private void Seed(bool isForced = false)
    {
        var isDone = false;
        _seeder.CacheInauguralContent(_manifest, isForced, () => isDone = true);
        _scratch.Host.StepUntil(() => isDone);
    }

    private VexarException? Pull(ContentPullProtocol protocol, PullContentSystem? pull = null)
    {
        var answers = new List<VexarException?>();
        (pull ?? _pull).PullAllContent(
            ServerTarget.Production,
            protocol,
            Option<Action<WorkProgress>>.None,
            _ => { },
            new FailableRequest<PullContentSummary>(_ => answers.Add(null), answers.Add)
        );
        _scratch.Host.StepUntil(() => answers.Count > 0);
        return Assert.Single(answers);
    }

    // A copy made from this one tells of what it could not copy, and of its time, under its own class's name.
    [Fact]
    public void A_copy_made_from_this_one_tells_under_its_own_name()
    {
        var charm = new ContentTypesSystem().AllInfo.Single(info => info.ContentType == typeof(Charm));
        _manifest.InauguralContent.RemoveAll(asset => asset.Name == charm.ClientLocation);
        var named = new NamedSeeder();
        named.SystemInit();
        var isDone = false;

        named.CacheInauguralContent(_manifest, false, () => isDone = true);
        _scratch.Host.StepUntil(() => isDone);

        Assert.Equal(4, _scratch.Host.Errors.Count);
        Assert.All(
            _scratch.Host.Errors,
            error => Assert.StartsWith($"NamedSeeder::GetContentFromResourceinfo: {charm} @ ", error.Message)
        );
        Assert.StartsWith(
            "NamedSeeder::GetContentFromResource finished took ",
            Assert.Single(_scratch.Host.Logged, entry => entry.Message.Contains("finished took")).Message
        );
    }

    private sealed class NamedSeeder : CacheInauguralContentService;

    // A pull made from this one tells of the types it found nowhere, and of its day and its time, under its own name.
    [Fact]
    public void A_pull_made_from_this_one_tells_under_its_own_name()
    {
        var named = new NamedPull();
        named.SystemInit();
        _lastPull = new DateTime(2025, 5, 2);
        _server.Reply = new(JToken.Parse("{}"));

        Assert.Null(Pull(ContentPullProtocol.TryFromServer, named));

        var told = _scratch.Host.Logged.Select(entry => entry.Message).ToArray();
        Assert.Contains(
            told,
            line => line.StartsWith("NamedPull::BuildRepoFromLocalCache cachePull @ \"", StringComparison.Ordinal)
        );
        Assert.Contains(
            told,
            line => line.StartsWith("NamedPull::PullAllContent last pull was on a diff day", StringComparison.Ordinal)
        );
        Assert.Contains(
            told,
            line => line.StartsWith("NamedPull::PullAllContent finished took ", StringComparison.Ordinal)
        );
        Assert.DoesNotContain(told, line => line.StartsWith(nameof(PullContentSystem), StringComparison.Ordinal));
    }

    private sealed class NamedPull : PullContentSystem;

    // The cache that the game writes to, watched for the form in which each type's records are written.
    private sealed class WatchedCache()
        : BinaryFileLocalContentCacheSystem(new PlayModePathResolver(), new LocalCacheAccess())
    {
        public List<Type> Pushed { get; } = [];

        public override void PushContent<T>(CachedContentKey key, T value, DateTime date)
        {
            lock (Pushed)
                Pushed.Add(typeof(T));
            base.PushContent(key, value, date);
        }
    }
}
