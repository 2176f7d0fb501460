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
    private readonly HashSet<int> _risingBattles;

    public ServerContent(ContentFolder folder)
    {
        // The shared content is served by its folders, whatever classes this program has.
        var shared = folder.SharedTypes().ToDictionary(type => type, folder.Read);
        Served = shared.ToDictionary(type => type.Key, type => new JRaw(type.Value.ToString(Formatting.None)));

        // Every type of the content is parsed as the server starts, the shared ones included: a quest, a currency or an
        // item that a call may name. A file damaged or mistyped then refuses the start by name, where it would
        // otherwise fail each call that reads its type, and only once the first was made.
        _parse = type =>
        {
            var name = JsonTypeNames.Of(type);
            var served = Served.TryGetValue(name, out var json) ? json.Value!.ToString()! : null;
            var side = served is null ? "server" : "client";
            try
            {
                return Parse(served ?? folder.ReadRecords($"server/{name}").ToString(), type);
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

        var playables = folder.ReadRecords("server/playable");
        Playables = playables.ToDictionary(
            json => (int)json["id"]!["value"]!,
            json => Wire.Read<IPlayable>(json.ToString())
        );

        var initial = new JObject();
        foreach (var piece in folder.ReadRecords("server/initial_character_model"))
            initial.Merge(piece);
        Initial = Wire.Read<InitialCharacterModel>(initial.ToString());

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
        RefusedNameWords =
        [
            .. folder.ReadServer<RefusedNameWord>("refused_name_word").Select(word => Lookalikes.OfRefused(word.Word)),
        ];
        foreach (var own in folder.ServerTypes().Except(ReadWhole).Concat(shared.Keys))
            if (JsonTypeNames.Content.TryGetValue(own, out var type))
                RecordsOf(type);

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
        where T : class, IContentModel => id.Type is { } type ? RecordsOf(type).GetValueOrDefault(id.Value) as T : null;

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

    private static IContentModel[] Parse(string records, Type type) =>
        (IContentModel[])JsonConvert.DeserializeObject(records, type.MakeArrayType(), JsonDialect.Relay)!;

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
                Parse(records.ToString(), type);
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
