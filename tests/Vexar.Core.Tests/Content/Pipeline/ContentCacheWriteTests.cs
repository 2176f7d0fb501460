using System.Globalization;

namespace Vexar.Core.Tests;

public sealed class ContentCacheWriteTests : IDisposable
{
    private static readonly DateTime Long = new(2001, 2, 3, 4, 5, 6, DateTimeKind.Utc);
    private static readonly DateTime First = new(2026, 5, 1, 8, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime Later = First.AddHours(3);
    private static readonly CachedContentKey Levels = new(typeof(LevelTable), ServerTarget.Staging);

    private readonly ScratchDataFolder _scratch = new("vexar-cache-write");
    private readonly LocalCacheAccess _access = new();
    private readonly BinaryFileLocalContentCacheSystem _cache;

    public ContentCacheWriteTests()
    {
        _cache = new(new EditorPathResolver(), _access);
        _cache.SystemInit();
    }

    public void Dispose() => _scratch.Dispose();

    // A push writes both files, even when the records it brought are those the file held; the date is the last push's.
    [Fact]
    public void Records_the_cache_already_holds_are_written_again_with_the_new_date()
    {
        _cache.PushContent(Levels, Table(1, 2), First);
        var files = CacheFiles();
        Assert.Equal(2, files.Length);
        foreach (var file in files)
            file.LastWriteTimeUtc = Long;

        _cache.PushContent(Levels, Table(1, 2), Later);

        Assert.All(CacheFiles(), file => Assert.NotEqual(Long, file.LastWriteTimeUtc));
        Assert.Equal(Later, _cache.PullDate(Levels).Val);
        Assert.Equal([1, 2], Steps(_cache.PullContent(Levels).Val));
        Assert.Empty(_scratch.Host.Errors);
    }

    [Theory]
    [InlineData("other records", false)]
    [InlineData("a cut copy of the same records", true)]
    public void Records_that_differ_from_the_file_are_written_whole_with_their_date(string held, bool isCut)
    {
        _cache.PushContent(Levels, isCut ? Table(5, 6) : Table(1, 2), First);
        var content = CacheFiles().Single(file => !file.Name.EndsWith("_dt.kestrum", StringComparison.Ordinal));
        if (isCut)
            File.WriteAllBytes(content.FullName, File.ReadAllBytes(content.FullName)[..^3]);

        _cache.PushContent(Levels, Table(5, 6), Later);

        Assert.Equal([5, 6], Steps(_cache.PullContent(Levels).Val));
        Assert.Equal(Later, _cache.PullDate(Levels).Val);
        Assert.Equal(2, CacheFiles().Length);
        Assert.Empty(_scratch.Folder.GetFiles("*.tmp", SearchOption.AllDirectories));
        Assert.True(_scratch.Host.Errors.Count == 0, held);
    }

    [Fact]
    public void A_date_file_gone_missing_is_written_even_when_the_records_are_held()
    {
        _cache.PushContent(Levels, Table(1, 2), First);
        File.Delete(CacheFiles().Single(file => file.Name.EndsWith("_dt.kestrum", StringComparison.Ordinal)).FullName);

        _cache.PushContent(Levels, Table(1, 2), Later);

        Assert.Equal(Later, _cache.PullDate(Levels).Val);
    }

    // Each step of a write that fails says which it was, and the file already there stays as it was.
    [Theory]
    [InlineData("json")]
    [InlineData("binary")]
    [InlineData("filestream")]
    public void A_write_that_fails_part_way_leaves_the_old_file_whole_and_names_the_step(string step)
    {
        var folder = _scratch.Folder.FullName;
        var path = Path.Combine(folder, "records.kestrum");
        _access.TryWrite(path, new[] { "toad", "newt" });
        var before = File.ReadAllBytes(path);
        // A file where the folder of the written file should be: the file cannot be made.
        File.WriteAllText(Path.Combine(folder, "blocker"), "");
        var written = step == "filestream" ? Path.Combine(folder, "blocker", "records.kestrum") : path;

        switch (step)
        {
            case "json":
                _access.TryWrite(written, new[] { new Failing() }, typeof(Failing[]));
                break;
            case "binary":
                _access.TryWrite(written, new[] { "half \uD800 a pair" });
                break;
            default:
                _access.TryWrite(written, new[] { "bat" });
                break;
        }

        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal(["toad", "newt"], _access.TryRead<string[]>(path).Val);
        Assert.Single(_scratch.Folder.GetFiles("records.kestrum*"));
        var told = Assert.Single(_scratch.Host.Errors).Message;
        var head = step switch
        {
            "json" => $"LocalCacheAccess::TryWrite<Failing[]> failed to serialize json data @ '{written}'\nvalue: ",
            "binary" => $"LocalCacheAccess::TryWrite<String[]> failed to serialize binary data @ '{written}'\nvalue: '"
                + "System.String[]'\nserializedValue: '[\"half \uD800 a pair\"]'\ne: '",
            _ => $"LocalCacheAccess::TryWrite<String[]> failed to create filestream @ '{written}'\ne: '",
        };
        Assert.StartsWith(head, told);
        Assert.Contains("Exception: ", told);
        Assert.EndsWith("'", told);
    }

    // A push without records keeps the records held and still takes its date; a key of a server the game has no word
    // for is kept under a name of its own, and each of its files says so; no records at all are records still.
    [Theory]
    [InlineData("no records")]
    [InlineData("an unknown server")]
    [InlineData("an empty array")]
    public void A_push_of_nothing_or_for_an_unknown_server_is_kept_as_far_as_it_can_be(string push)
    {
        _cache.PushContent(Levels, Table(1, 2), First);
        var key = push == "an unknown server" ? new CachedContentKey(typeof(LevelTable), (ServerTarget)9) : Levels;

        _cache.PushContent(
            key,
            push switch
            {
                "no records" => null,
                "an unknown server" => Table(3),
                _ => (object[])Array.Empty<LevelTable>(),
            },
            Later
        );

        Assert.Equal(Later, _cache.PullDate(key).Val);
        switch (push)
        {
            case "no records":
                Assert.Equal([1, 2], Steps(_cache.PullContent(Levels).Val));
                Assert.Equal(
                    "LocalCacheAccess::TryWrite<LevelTable[]> cannot push null value",
                    Assert.Single(_scratch.Host.Errors).Message
                );
                break;
            case "an unknown server":
                Assert.Equal([3], Steps(_cache.PullContent(key).Val));
                Assert.Single(_scratch.Folder.GetFiles("keter_sun_92075212.kestrum", SearchOption.AllDirectories));
                Assert.Single(_scratch.Folder.GetFiles("keter_sun_92075212_dt.kestrum", SearchOption.AllDirectories));
                Assert.All(
                    _scratch.Host.Errors,
                    entry =>
                        Assert.Equal(
                            "BinaryFileLocalContentCacheSystem::GetServerFolder could not handle ServerTarget \"9\"",
                            entry.Message
                        )
                );
                Assert.NotEmpty(_scratch.Host.Errors);
                break;
            default:
                Assert.Empty(_cache.PullContent(Levels).Val);
                Assert.Empty(_scratch.Host.Errors);
                break;
        }
    }

    [Fact]
    public void A_key_reads_as_its_server_and_its_type_in_snake_case()
    {
        Assert.Equal(
            "production_pawn_definition",
            new CachedContentKey(typeof(PawnDefinition), ServerTarget.Production).ToString()
        );
        Assert.Equal(
            typeof(PawnDefinition[]),
            new CachedContentKey(typeof(PawnDefinition), ServerTarget.Dev).ContentArrayType
        );
        Assert.Equal(
            [("ContentType", true), ("ContentArrayType", true), ("Server", true)],
            OpenFields.Of(typeof(CachedContentKey))
        );
    }

    // The records go first and their date after them, each through the file access's own write: the typed form
    // declares each value's own type, the array form the records' array type for both. Both files lie in the folder
    // itself, after a "/".
    [Fact]
    public void A_push_writes_the_records_then_their_date_through_the_access()
    {
        var access = new WriteLog();
        var cache = new BinaryFileLocalContentCacheSystem(
            Stub.Of<IPathResolver>(("Initialize", () => { }), ("GetPersistentDataPath", "kept")),
            access
        );
        cache.SystemInit();

        cache.PushContent<LevelTable[]>(Levels, Table(1), First);
        cache.PushContent(Levels, (object[])Table(2), Later);

        Assert.Equal(
            [
                "typed LevelTable[] kept/staging_sun_92075212.kestrum",
                "typed DateTime kept/staging_sun_92075212_dt.kestrum",
                "LevelTable[] LevelTable[] kept/staging_sun_92075212.kestrum",
                "DateTime LevelTable[] kept/staging_sun_92075212_dt.kestrum",
            ],
            access.Writes
        );
    }

    // The sign word and the number come from the hash of the class's name: a hash of nothing counts as the moon's, and
    // the one hash that has no positive twin keeps its sign. The two classes below are named for those hashes. The names
    // outlive the device's settings, so a culture that writes its minus sign otherwise names the same files.
    [Theory]
    [InlineData(typeof(LevelTable), ServerTarget.Production, "prod_sun_92075212")]
    [InlineData(typeof(PawnDefinition), ServerTarget.Dev, "dev_moon_121140451")]
    [InlineData(typeof(销AP剫), ServerTarget.Custom, "custom_moon_0")]
    [InlineData(typeof(将AT肑), ServerTarget.Staging, "staging_moon_-2147483648")]
    public void A_key_s_files_are_named_by_its_server_and_the_sign_and_size_of_its_class_s_hash(
        Type type,
        ServerTarget server,
        string stem
    )
    {
        var access = new WriteLog();
        var cache = new BinaryFileLocalContentCacheSystem(
            Stub.Of<IPathResolver>(("Initialize", () => { }), ("GetPersistentDataPath", "kept")),
            access
        );
        cache.SystemInit();
        var otherMinus = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        otherMinus.NumberFormat.NegativeSign = "\u2212";

        cache.PushContent<int>(new(type, server), 1, First);
        var held = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = otherMinus;
        try
        {
            cache.PushContent<int>(new(type, server), 1, First);
        }
        finally
        {
            CultureInfo.CurrentCulture = held;
        }

        string[] named = [$"typed Int32 kept/{stem}.kestrum", $"typed DateTime kept/{stem}_dt.kestrum"];
        Assert.Equal([.. named, .. named], access.Writes);
    }

    // A cache made from this one tells of a server it has no word for under its own class's name.
    [Fact]
    public void A_cache_made_from_this_one_tells_an_unknown_server_under_its_own_name()
    {
        var cache = new NamedCache(
            Stub.Of<IPathResolver>(("Initialize", () => { }), ("GetPersistentDataPath", "kept")),
            new WriteLog()
        );
        cache.SystemInit();

        cache.PushContent<int>(new(typeof(LevelTable), (ServerTarget)9), 1, First);

        Assert.Equal(
            ["NamedCache::GetServerFolder could not handle ServerTarget \"9\""],
            _scratch.Host.Errors.Select(error => error.Message).Distinct()
        );
    }

    private sealed class NamedCache(IPathResolver path, ILocalCacheAccess access)
        : BinaryFileLocalContentCacheSystem(path, access);

    private sealed class 销AP剫;

    private sealed class 将AT肑;

    private sealed class WriteLog : ILocalCacheAccess
    {
        public List<string> Writes { get; } = [];

        public bool DoesExist(string filePath) => false;

        public Option<object> TryRead(string filePath, Type type) => default;

        public Option<T> TryRead<T>(string filePath) => default;

        public void TryWrite(string filePath, object? value, Type type) =>
            Writes.Add($"{value?.GetType().Name} {type.Name} {filePath}");

        public void TryWrite<T>(string filePath, T value) => Writes.Add($"typed {typeof(T).Name} {filePath}");
    }

    private FileInfo[] CacheFiles() =>
        new DirectoryInfo(GameFolders.Current.Cache.FullPath).GetFiles("staging_*.kestrum");

    private static LevelTable[] Table(params int[] steps) =>
        [.. steps.Select(step => new LevelTable { KestrumName = $"levels {step}" })];

    private static int[] Steps(object[] records) =>
        [
            .. records
                .Cast<LevelTable>()
                .Select(table => int.Parse(table.KestrumName[7..], CultureInfo.InvariantCulture)),
        ];

    // A record whose text cannot be made: its write stops after some of the value has been turned to text.
    private sealed class Failing
    {
        [Newtonsoft.Json.JsonProperty]
        public string Name => "half";

        [Newtonsoft.Json.JsonProperty]
        public string Rest => throw new InvalidOperationException("no text for this");
    }
}
