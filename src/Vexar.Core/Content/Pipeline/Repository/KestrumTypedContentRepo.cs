using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>Holds the records of one content type in the order in which they were first added.</summary>
public class KestrumTypedContentRepo : ITypedContentRepo, IHasJsonableContents
{
    /// <summary>The records by the numbers of their identifiers. Readers share the records and change none of them.</summary>
    public readonly OrderedDictionary<int, object> Content = [];

    // Each store draws from a generator of its own, made with it and seeded from the machine: nothing in play draws a
    // random record, and making the generator takes nothing from the game's shared source.
#pragma warning disable RS0030
    private readonly Random _rand = new();
#pragma warning restore RS0030

    public KestrumTypedContentRepo(Type contentType, IEnumerable<(int Key, object Value)> contents)
    {
        ContentType = contentType;
        foreach (var (key, value) in contents)
            Insert(key, value);
    }

    public override string ToString() => $"{GetType().Name} type: '{ContentType}' #{Count} contents";

    public virtual Type ContentType { get; }
    public virtual int Count => Content.Count;

    public virtual bool Has(int id) => Content.ContainsKey(id);

    public virtual Option<object> Get(int id) =>
        Content.TryGetValue(id, out var record) ? new(record) : Fail($"Get failed missing @ {ContentType.Name} {id}");

    public virtual IEnumerable<object> GetAll() => Content.Values;

    public virtual Option<object> GetTheOnly() =>
        Count switch
        {
            0 => Fail($"GetTheOnly failed 0 {ContentType.Name} content exists"),
            1 => new(Content.GetAt(0).Value),
            _ => Fail($"GetTheOnly failed {Count} (>1) {ContentType.Name} content exists"),
        };

    public virtual Option<object> Random() =>
        Count > 0
            ? new(Content.GetAt(_rand.Next(Count)).Value)
            : Fail($"Random failed 0 {ContentType.Name} content exists");

    public virtual void Insert(int key, object? value)
    {
        if (value is null)
            Fail($"Insert failed null {ContentType.GetFormattedName()} content @ id: {key}");
        else if (!Content.TryAdd(key, value))
            Fail(
                $"Insert failed duplicate {ContentType.GetFormattedName()} content @ id: {key}\nexisting content: '{Content[key]}'\nnew content: '{value}'"
            );
    }

    public virtual void AddOrReplace(IContentModel? m)
    {
        if (m is null)
            Fail($"AddOrReplace @ '{ContentType.Name}' could not handle null m");
        else
            Content[m.GetIdVal()] = m;
    }

    public virtual void Dispose() { }

    public virtual JArray GetContentAsJson() =>
        new(
            GetAll()
                .Select(record =>
                    JObject.Parse(
                        JsonConvert.SerializeObject(
                            record,
                            Formatting.Indented,
                            AppConsts.ContentSeedingDefaultJsonSettings
                        )
                    )
                )
        );

    // Told under the name of the store's own class, so that a store made from this one is told apart.
    private Option<object> Fail(string message)
    {
        Log.Error($"{GetType().Name}::{message}");
        return default;
    }
}
