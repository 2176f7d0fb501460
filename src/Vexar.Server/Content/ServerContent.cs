using System.Collections.Concurrent;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vexar.Server;

/// <summary>All content, shared and the server's own, read once and never changed.</summary>
internal sealed class ServerContent
{
    private readonly ConcurrentDictionary<Type, Dictionary<int, IContentModel>> _records = [];
    private readonly Func<Type, IContentModel[]> _parse;
    private readonly Dictionary<int, HashSet<int>> _playablesOfQuest;
    private readonly Dictionary<int, HashSet<int>> _outcomesOfPlayable;
    private readonly Dictionary<int, HashSet<int>> _outcomesOfNpc;
    private readonly Dictionary<int, HashSet<int>> _outcomesOfContact;
    private readonly Dictionary<int, Id<ContentKeyword>[]> _keywordsOfPawn;
    private readonly Lazy<Dictionary<int, PinSpawnSchema>> _pinLooks;

    // What the start reads it reads once, in a dialect of its own that is let go once the start is over; a type read
    // later, if ever, is read as the calls read.
    private JsonSerializerSettings _dialect = JsonDialect.RelayOnce();
    private readonly HashSet<int> _risingBattles;

    public ServerContent(ContentFolder folder)
    {
        // The folders are read side by side, and the types parsed so, on a start that the game's window may be waiting
        // for. A fault is told of the first of them in the order that one reading after another would meet it,
        // whichever thread happened to meet its own first. The classes that records may name are looked for at once, as
        // most of the rest waits on them.
        var naming = Task.Run(() => JsonTypeNames.Content);
        // Two at a time, beside this thread and that look: more wait on one another for the same code to compile, and
        // take from the game's window, which opens beside the start, processor time that brings the start no sooner.
        var readers = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, maxConcurrencyLevel: 2);
        Task<T> Beside<T>(Func<T> work) =>
            Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.None, readers.ConcurrentScheduler);
        var once = JsonSerializer.Create(
            new JsonSerializerSettings(_dialect)
            {
                NullValueHandling = NullValueHandling.Ignore,
                DateTimeZoneHandling = DateTimeZoneHandling.Utc,
                CheckAdditionalContent = true,
            }
        );
        var sharedTypes = folder.SharedTypes();
        var reading = sharedTypes.Select(type => Beside(() => folder.Read(type))).ToArray();
        var playing = Beside(() =>
        {
            var records = folder.ReadRecords("server/playable");
            return (
                Records: records,
                ById: records.ToDictionary(
                    json => (int)json["id"]!["value"]!,
                    json => ReadOnce<IPlayable>(once, json.ToString())
                )
            );
        });
        var starting = Beside(() =>
        {
            var initial = new JObject();
            foreach (var piece in folder.ReadRecords("server/initial_character_model"))
                initial.Merge(piece);
            return ReadOnce<InitialCharacterModel>(once, initial.ToString());
        });
        var refusing = Beside(() =>
            folder
                .ReadServer<RefusedNameWord>("refused_name_word")
                .Select(word => Lookalikes.OfRefused(word.Word))
                .ToArray()
        );
        FirstFault([naming, .. reading, playing, starting, refusing]);

        // The shared content is served by its folders, whatever classes this program has.
        var shared = sharedTypes.Zip(reading, (type, records) => (type, records.Result)).ToDictionary();
        Served = shared.ToDictionary(type => type.Key, type => new JRaw(type.Value.ToString(Formatting.None)));

        // Every type of the content that the server knows is parsed as it starts, the shared ones included: a quest, a
        // currency or an item that a call may name. A file damaged or mistyped then refuses the start by name, where it
        // would otherwise fail each call that reads its type, and only once the first was made.
        _parse = type =>
        {
            var name = JsonTypeNames.Of(type);
            var served = Served.TryGetValue(name, out var json) ? json.Value!.ToString()! : null;
            var side = served is null ? "server" : "client";
            try
            {
                return Parse(served ?? folder.ReadRecords($"server/{name}").ToString(), type, _dialect);
            }
            catch (Exception e) when (IsMistyped(e))
            {
                throw FileThatFails(folder, $"{side}/{name}", type)
                    ?? new InvalidDataException($"The records of {name}: {e.Message}", e);
            }
        };

        _pinLooks = new(() =>
            All<PinSpawnSchema>()
                .GroupBy(spawn => spawn.PlayableId.Value)
                .ToDictionary(looks => looks.Key, looks => looks.First())
        );

        var parsing = folder
            .ServerTypes()
            .Except(ReadWhole)
            .Concat(sharedTypes)
            .Select(own => JsonTypeNames.Content.GetValueOrDefault(own))
            .OfType<Type>()
            .Where(IsKnownToServer)
            .Select(type => Beside(() => RecordsOf(type)))
            .ToArray();

        var playables = playing.Result.Records;
        Playables = playing.Result.ById;
        Initial = starting.Result;
        RefusedNameWords = refusing.Result;

        // A quest's own reward is paid by the quest log alone.
        foreach (var quest in shared.GetValueOrDefault(JsonTypeNames.Of(typeof(QuestModel)), []).Cast<JObject>())
            quest.Remove("outcome");
        _playablesOfQuest = shared
            .GetValueOrDefault(JsonTypeNames.Of(typeof(QuestModel)), [])
            .OfType<JObject>()
            .Where(quest => quest["id"]?["value"]?.Type == JTokenType.Integer)
            .ToDictionary(quest => (int)quest["id"]!["value"]!, quest => IdsIn([quest], IsPlayable));
        _outcomesOfPlayable = playables.ToDictionary(
            json => (int)json["id"]!["value"]!,
            json => IdsIn([json], IsOutcome)
        );
        var npcs = shared.GetValueOrDefault(NpcDefinition, []).OfType<JObject>().ToList();
        _outcomesOfNpc = npcs.ToDictionary(npc => (int)npc["id"]!["value"]!, npc => IdsIn([npc], IsOutcome));
        _outcomesOfContact = npcs.Where(npc => npc["contact_id"]?["value"]?.Type == JTokenType.Integer)
            .GroupBy(npc => (int)npc["contact_id"]!["value"]!)
            .ToDictionary(calls => calls.Key, calls => IdsIn(calls, IsOutcome));
        _keywordsOfPawn = shared
            .GetValueOrDefault(PawnDefinition, [])
            .OfType<JObject>()
            .Where(pawn => pawn["id"]?["value"]?.Type == JTokenType.Integer)
            .ToDictionary(
                pawn => (int)pawn["id"]!["value"]!,
                pawn => pawn["keywords"]?.ToObject<Id<ContentKeyword>[]>(JsonSerializer.Create(JsonDialect.Relay)) ?? []
            );
        _risingBattles = RisingFoes.In(Playables, shared.GetValueOrDefault(PawnDefinition, []));
        var manifest = shared.GetValueOrDefault(GameManifest, []).OfType<JObject>().FirstOrDefault() ?? [];
        FirstPlayable = (int?)manifest["first_playable_id"]?["value"] ?? -1;
        FirstChoices = IdsIn(
            [
                new JArray(
                    manifest
                        .Properties()
                        .Where(member => member.Name.StartsWith("tutorial_mask_"))
                        .Select(member => member.Value)
                ),
            ],
            IsOutcome
        );
        FirstFault(parsing);
        _dialect = JsonDialect.Relay;

        // A rule names the stat that it changes as { "label": ... }.
        MostLuck = LootLuck.MostIn(
            shared
                .Values.SelectMany(records => records.DescendantsAndSelf())
                .OfType<JObject>()
                .Select(json => json["label"])
                .OfType<JValue>()
                .Select(label => label.Value)
                .OfType<string>()
                .ToHashSet()
        );
    }

    // The server's own folders that are read whole as the content is, rather than as records of a type.
    private static readonly string[] ReadWhole = ["playable", "initial_character_model", "refused_name_word"];

    private const string GameManifest = "content_item_manifest";
    private const string NpcDefinition = "npc_definition";
    private const string PawnDefinition = "pawn_definition";
    private const string OutcomeType = "outcome_blueprint_bundle_schema";

    /// <summary>The battle that a new player fights first.</summary>
    public int FirstPlayable { get; }

    /// <summary>The outcomes of which a new player keeps one in the first battle: the masks.</summary>
    public IReadOnlySet<int> FirstChoices { get; }

    /// <summary>The most that the game can claim of each multiplier of a kill's loot.</summary>
    public LootLuck MostLuck { get; }

    /// <summary>Words that no word of a character's name may show, as they look.</summary>
    public IReadOnlyList<Lookalikes> RefusedNameWords { get; }

    /// <summary>The shared content as it travels, by the types' JSON names.</summary>
    public IReadOnlyDictionary<string, JRaw> Served { get; }
    public IReadOnlyDictionary<int, IPlayable> Playables { get; }
    public InitialCharacterModel Initial { get; }

    public IEnumerable<T> All<T>()
        where T : IContentModel => RecordsOf(typeof(T)).Values.Cast<T>();

    public T Only<T>()
        where T : IContentModel, ISingularContent => All<T>().Single();

    public T? Find<T>(Id<T> id)
        where T : class, IContentModel =>
        id.Type.HasValOut(out var type) ? RecordsOf(type).GetValueOrDefault(id.Value) as T : null;

    /// <summary>Refuses the request if there is no such record.</summary>
    public T Get<T>(Id<T> id)
        where T : class, IContentModel =>
        Find(id) ?? throw Refusal.NoSuch(JsonTypeNames.Of(typeof(T)).Replace('_', ' '));

    public IPlayable Playable(int id) => Playables.GetValueOrDefault(id) ?? throw Refusal.NoSuch("playable");

    /// <summary>
    /// The entry of the spawn table that gives a playable's pins their body and title, if any does: the first, when
    /// several offer it.
    /// </summary>
    public PinSpawnSchema? PinLookOf(int playable) => _pinLooks.Value.GetValueOrDefault(playable);

    /// <summary>The playables that a quest leads to, such as the battle that its pin on the map opens.</summary>
    public IReadOnlySet<int> PlayablesOf(Id<QuestModel> quest) => _playablesOfQuest.GetValueOrDefault(quest.Value, []);

    /// <summary>
    /// The outcomes that a playable's own record names, such as those of a conversation's lines; for a person on the
    /// map, those of the person's calls too.
    /// </summary>
    public IReadOnlySet<int> OutcomesOf(IPlayable playable, int id)
    {
        var own = _outcomesOfPlayable.GetValueOrDefault(id, []);
        return playable is NpcPlayableModel { NpcId.Value: var npc } && _outcomesOfNpc.TryGetValue(npc, out var calls)
            ? own.Union(calls).ToHashSet()
            : own;
    }

    /// <summary>The words that a creature of the battle's records is known by, such as the kind that its kills count as.</summary>
    public IReadOnlyList<Id<ContentKeyword>> KeywordsOfPawn(int definition) =>
        _keywordsOfPawn.GetValueOrDefault(definition, []);

    /// <summary>Whether a foe of this battle rises again after its first fall, so that its win needs the game's record.</summary>
    public bool RisesAgain(int playable) => _risingBattles.Contains(playable);

    /// <summary>The outcomes that a call to the person behind this contact names.</summary>
    public IReadOnlySet<int> OutcomesOfCalls(Id<ZedozContact> contact) =>
        _outcomesOfContact.GetValueOrDefault(contact.Value, []);

    // Inside the game's process the game's own classes are known too, such as a battle's rules, which the server never
    // reads: only a name that a caller sends could reach them, and they are parsed then, if ever.
    private static bool IsKnownToServer(Type type) => type.Assembly == typeof(IContentModel).Assembly;

    /// <summary>Waits for every task, then throws the fault of the first that failed, if any did.</summary>
    private static void FirstFault(Task[] tasks)
    {
        try
        {
            Task.WaitAll(tasks);
        }
        catch (AggregateException)
        {
            // Each is told in its turn below, unwrapped as it would have come from a reading on this thread.
        }
        foreach (var task in tasks)
            task.GetAwaiter().GetResult();
    }

    private static bool IsPlayable(string type) => type.Contains("playable");

    private static bool IsOutcome(string type) => type == OutcomeType;

    /// <summary>The numbers of what the records name, of the kinds asked for; a number alone is no grant of another kind.</summary>
    private static HashSet<int> IdsIn(IEnumerable<JToken> roots, Func<string, bool> isKind) =>
        [
            .. from json in roots.OfType<JContainer>().SelectMany(root => root.DescendantsAndSelf()).OfType<JObject>()
            where
                json is { Count: 2, Parent: not JProperty { Name: "id" } } && json["value"]?.Type == JTokenType.Integer
            where json["type"] is JValue { Value: string type } && isKind(type)
            select (int)json["value"]!,
        ];

    // As the server reads what it stores and is sent, but through the dialect for what is read once, and so without
    // waiting for the serializers of the players' documents, which are made beside the content as the server starts.
    private static T ReadOnce<T>(JsonSerializer serializer, string json)
    {
        using var reader = new JsonTextReader(new StringReader(json));
        return serializer.Deserialize<T>(reader)!;
    }

    private static IContentModel[] Parse(string records, Type type, JsonSerializerSettings dialect) =>
        (IContentModel[])JsonConvert.DeserializeObject(records, type.MakeArrayType(), dialect)!;

    private static bool IsMistyped(Exception e) =>
        e is JsonException or FormatException or InvalidCastException or ArgumentException or OverflowException;

    /// <summary>
    /// The first file of a type's folder whose records cannot be read even alone, named with what is wrong in it for
    /// whoever mends it; null when each is read alone and only their whole fails. A text's languages are only whole with
    /// their texts.
    /// </summary>
    private static InvalidDataException? FileThatFails(ContentFolder folder, string types, Type type)
    {
        if (type == typeof(LanguageLocalizationSet))
            return null;
        foreach (var (file, records) in folder.RecordsByFile(types))
        {
            try
            {
                Parse(records.ToString(), type, JsonDialect.Relay);
            }
            catch (Exception e) when (IsMistyped(e))
            {
                return new InvalidDataException($"{file}: {e.Message}", e);
            }
        }
        return null;
    }

    // Asked for many times in every call, so the parser is passed in rather than caught in a new closure each time.
    private Dictionary<int, IContentModel> RecordsOf(Type type) =>
        _records.GetOrAdd(type, static (type, parse) => ById(parse(type)), _parse);

    // A number given to two records is the first one's, as the game's own content has it.
    private static Dictionary<int, IContentModel> ById(IContentModel[] records)
    {
        var byId = new Dictionary<int, IContentModel>(records.Length);
        foreach (var record in records)
            byId.TryAdd(record.GetIdVal(), record);
        return byId;
    }
}

/// <summary>
/// A file of the content is damaged, or holds a record of another form than its type's; the message names it. The server
/// will not start on it.
/// </summary>
public sealed class ContentUnusableException(string message, Exception? inner = null) : Exception(message, inner)
{
    /// <summary>The refusal of the start, for a fault found as the content was read.</summary>
    internal static ContentUnusableException Of(InvalidDataException fault) =>
        new(
            $"The server's content cannot be read: {fault.Message.TrimEnd('.')}. Mend or remove that file, or install the "
                + "game again.",
            fault
        );
}
