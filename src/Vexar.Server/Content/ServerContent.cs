using System.Collections.Concurrent;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vexar.Server;

/// <summary>All content, shared and the server's own, read once and never changed.</summary>
internal sealed class ServerContent
{
    private readonly ConcurrentDictionary<Type, Dictionary<int, IContentModel>> _records = [];
    private readonly Func<Type, IContentModel[]> _parse;
    private readonly HashSet<int> _namedByGame;
    private readonly HashSet<int> _namedByTalk;
    private readonly HashSet<int> _linked;

    public ServerContent(ContentFolder folder)
    {
        // The shared content is served by its folders, whatever classes this program has.
        var shared = folder.SharedTypes().ToDictionary(type => type, folder.Read);
        Served = shared.ToDictionary(type => type.Key, type => new JRaw(type.Value.ToString(Formatting.None)));

        // The server has no use for the bulk of it, the rules of battle, so each type is parsed when first wanted.
        _parse = type =>
            (IContentModel[])
                JsonConvert.DeserializeObject(
                    Served.TryGetValue(JsonTypeNames.Of(type), out var served)
                        ? $"{served.Value}"
                        : folder.ReadRecords($"server/{JsonTypeNames.Of(type)}").ToString(),
                    type.MakeArrayType(),
                    JsonDialect.Relay
                )!;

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
        _namedByGame = IdsIn(shared.Values);
        _namedByTalk = IdsIn(
            playables
                .Where(json => Playables[(int)json["id"]!["value"]!] is ConversationPlayableModel or NpcPlayableModel)
                .Concat(shared.Where(type => type.Key != GameManifest).Select(type => type.Value))
        );
        _linked = IdsIn([folder.ReadRecords("server/outcome_blueprint_bundle_schema")]);
        RefusedNameWords =
        [
            .. folder.ReadServer<RefusedNameWord>("refused_name_word").Select(word => Lookalikes.Skeleton(word.Word)),
        ];
    }

    // The game's manifest names playables and outcomes for the game's own use, not for a conversation to ask for.
    private const string GameManifest = "content_item_manifest";

    /// <summary>Words that no word of a character's name may hold, as they look: in Latin capitals, without marks.</summary>
    public IReadOnlyList<string> RefusedNameWords { get; }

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

    /// <summary>Whether the game can come to this playable without a pin from the server.</summary>
    public bool IsReachable(int playable) => _namedByGame.Contains(playable) || _linked.Contains(playable);

    /// <summary>Whether a conversation can ask for this outcome.</summary>
    public bool IsSpokenOf(int outcome) => _namedByTalk.Contains(outcome);

    /// <summary>Whether the game can ask for this outcome in a session whose playable does not name it.</summary>
    public bool IsFreeStanding(int outcome) => IsSpokenOf(outcome) || _namedByGame.Contains(outcome);

    private static HashSet<int> IdsIn(IEnumerable<JToken> roots) =>
        [
            .. from json in roots.Cast<JContainer>().SelectMany(root => root.Descendants()).OfType<JObject>()
            where
                json is { Count: 2, Parent: not JProperty { Name: "id" } } && json["value"]?.Type == JTokenType.Integer
            where
                json["type"] is JValue { Value: string type } && (type.Contains("playable") || type.Contains("outcome"))
            select (int)json["value"]!,
        ];

    // Asked for many times in every call, so the parser is passed in rather than caught in a new closure each time.
    private Dictionary<int, IContentModel> RecordsOf(Type type) =>
        _records.GetOrAdd(type, static (type, parse) => parse(type).ToDictionary(record => record.GetIdVal()), _parse);
}
