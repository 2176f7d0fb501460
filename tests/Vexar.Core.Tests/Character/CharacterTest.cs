/*
 * Builds a signed-in character on real game systems, with the server, clock, address lookup and
 * device storage replaced by doubles, as the base for tests of character behaviour. The
 * constructor seeds content, starts the systems, picks a language and only then hands the
 * character to the presence system. Requests made afterwards are recorded in Calls and stay open
 * until a test ends the newest one with Accept or Refuse, or sets AnswerAtOnce to handle it during
 * the send. Dispose shuts the headless host down.
 */
namespace Vexar.Core.Tests;

/// <summary>A signed-in character on the real systems, whose calls to the server wait until the test answers them.</summary>
public abstract class CharacterTest : IDisposable
{
    private protected CharacterTest()
    {
        // Of each pair, record 1 carries the Subject keyword and record 2 does not, so a test can
        // tell a match from a miss.
        Add(new Equipment { Id = new(1), Keywords = [Subject] }, new Equipment { Id = new(2) });
        Add(new Ingredient { Id = new(1), Keywords = [Subject] }, new Ingredient { Id = new(2) });
        Add(
            new QuestModel
            {
                Id = Quest,
                Title = Content.Get(Subject).Title,
                Requirements =
                [
                    new()
                    {
                        Verb = Words.VerbGet,
                        Subjects = [Subject],
                        Requirement = 5,
                    },
                ],
            }
        );

        // Sending only records the call. Nothing is answered here, so a test can look at the state
        // while a request is still pending.
        var http = Stub.Of<IHttp>(
            (
                "Send",
                // A call without a body passes its request third.
                (HttpMethod _, Uri uri, object body, object? request) =>
                {
                    // With a body the arguments are (body, request). Without one the request
                    // arrives in the body position and the last argument is null, so the entry is
                    // stored with a null Body and the third argument as its Request.
                    Calls.Add(request is null ? (uri.AbsolutePath, null!, body) : (uri.AbsolutePath, body, request));
                    // The call is added first, so that Accept or Refuse run from this callback
                    // finds it as the last entry.
                    AnswerAtOnce?.Invoke(Calls[^1]);
                }
            )
        );
        var game = Stub.Of<IUriFactory>(("GetUri", (string path) => new Uri($"http://game/{path}")));
        var channel = Stub.Of<IReraririConnection>(("Register", () => (CancelToken?)null));
        SystemSet.Start([
            Content,
            new LocRepoSystem(),
            new MinimalConfigSystem(Settings),
            http,
            channel,
            Stub.Of<IUriDirectory>(("VexarGame", game)),
            Stub.Of<IDeviceLocalTime>(("UtcNow", new DateTime(2025, 6, 2, 12, 0, 0, DateTimeKind.Utc))),
            Stub.Of<IAnalyticsReporter>(("Report", (IVexarAnalyticsEvent reported) => Reported.Add(reported))),
            Device,
            new CharacterRecordsApiService(),
            new CharacterQuestLogApiService(),
            new CharacterMannequinApiService(),
            new CharacterZedozApiService(),
            new CharacterAscensionApiService(),
            new CraftApiService(),
            new CharacterInventoryApiService(),
            new StoreApiService(),
            new CharacterWalletApiService(),
            new DailyQuestListenerService(),
            new CharacterMailboxListener(),
            new VexarNotificationsSystem(),
            .. StockSystems.LocalPawn(),
            Presence,
        ]);
        // The repository can be resolved only once the systems have started, so the language is
        // chosen after Start and before the character exists.
        Resolve.Find<ILocRepo>()!.SetLanguage(Content.GetAll<LanguageLocalizationSet>().First().Id);
        Presence.SetUserAndInitCharacter(
            new UserBlock(new()),
            new CharacterModel
            {
                Id = new("c"),
                Level = 1,
                Mannequin = new() { Slots = CharacterDocuments.EmptySlots() },
                QuestLog = new() { QuestCollections = [new() { Quests = [new(Content.Get(Quest))] }] },
            }.Whole()
        );
    }

    private protected static Id<QuestModel> Quest => new(1);
    private protected HeadlessHost Host { get; } = new();
    private protected ContentRepo Content { get; } = ContentFolder.Shipped.LoadRepo();
    private protected UserPresenceSystem Presence { get; } = new();
    private protected DeviceKeepingATree Device { get; } = new();

    /// <summary>The configuration, at the baseline's values until a test sets one.</summary>
    private protected DynamicConfigMutator Settings { get; } =
        new("test", 0, [.. BaselineMutatorDefinition.Baseline.GetAllRecords()]);
    private protected List<(string Path, object Body, object Request)> Calls { get; } = [];
    private protected List<IVexarAnalyticsEvent> Reported { get; } = [];

    /// <summary>Answers each call inside the call itself, as a server that is not there at all would.</summary>
    private protected Action<(string Path, object Body, object Request)>? AnswerAtOnce { get; set; }
    private protected ICharacter Me => Presence.CurrentLocalCharacter!;
    /// <summary>
    /// Read from the content on each use, which works inside the constructor because property
    /// initialisers, Content's among them, run before its body.
    /// </summary>
    private protected ContentKeywordManifest Words => Content.GetTheOnly<ContentKeywordManifest>();
    private protected Id<ContentKeyword> Subject => Words.NounHexAttack;
    /// <summary>
    /// The same verb and subject as the one requirement of the seeded quest, which asks for 5.
    /// </summary>
    private protected RecordKey Gathered => new(Words.VerbGet, Subject);

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The id pairs the record type with its number: Item&lt;Equipment&gt;(2) names the seeded
    /// equipment that has no keyword.
    /// </summary>
    private protected static Id<InventoryItem> Item<T>(int value) => new(typeof(T).Some(), value);

    /// <summary>
    /// Records are filed under the compile-time T, not their runtime type, so a derived record
    /// passed as its base lands under the base.
    /// </summary>
    private protected void Add<T>(params T[] records)
        where T : class, IContentModel => Content.AppendToRepository(typeof(T), records);

    /// <summary>
    /// Looks at the newest call only and needs the exact type: a derived body fails, and so does a
    /// call sent without one.
    /// </summary>
    private protected T LastBody<T>() => Assert.IsType<T>(Calls[^1].Body);

    /// <summary>
    /// Ends the newest call with success and no result. An older call has to be answered through
    /// its own entry in Calls.
    /// </summary>
    private protected void Accept() => ((IFailableRequest)Calls[^1].Request).Respond();

    private protected void Refuse() => ((IFailableRequest)Calls[^1].Request).Respond(new VexarException("refused"));

    /// <summary>A device on which a character has played before: it keeps an ascension tree, and what is set on it.</summary>
    private protected sealed class DeviceKeepingATree : IDevicePlayerPrefs
    {
        /// <summary>
        /// Keyed by the key's string alone, so a value must be read back as the type it was stored
        /// with, or the cast throws.
        /// </summary>
        private readonly Dictionary<string, object?> _kept = [];

        /// <summary>
        /// A stored value wins. Failing that, the ascension tree key gives a new empty block on
        /// each read, and other keys give none. Clearing the tree key therefore brings back an
        /// empty tree, not an absent one.
        /// </summary>
        public Option<T> Get<T>(DeviceStorageKey<T> key) =>
            _kept.TryGetValue(key.StrVal, out var kept) ? ((T)kept!).Some()
            : key.Equals(StorageKey.AscensionTreeStorageKey) ? ((T)(object)new CharacterAscensionBlockModel()).Some()
            : default;

        public T Get<T>(DeviceStorageKey<T> key, T fallback) => Get(key).HasValOut(out var kept) ? kept : fallback;

        public void Set<T>(DeviceStorageKey<T> key, T value) => _kept[key.StrVal] = value;

        public void Clear<T>(DeviceStorageKey<T> key) => _kept.Remove(key.StrVal);
    }
}
