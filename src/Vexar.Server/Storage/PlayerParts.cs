using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Newtonsoft.Json.Linq;

namespace Vexar.Server;

/// <summary>
/// A player's document kept as parts, so that a change writes only the parts that it changed: each member of the
/// document, and each member of its character, which hold the long lists, is a part of its own. The document as it was
/// first stored lies beneath them, and each part stored since stands in the place of its member; a part stored as null
/// is a member that the document no longer has. Each part is JSON as the document holds it, so the file stays readable.
/// A long list that a call changes a little of is kept entry by entry: its part is stored with the list empty, and each
/// entry as a part of its own, named by the part and the entry's place (<c>character.records/12</c>), laid over the
/// list in the order of their places.
/// </summary>
internal static class PlayerParts
{
    /// <summary>The member whose own members are parts, each on its own.</summary>
    public const string Inner = "character";

    private const string Character = Inner;

    /// <summary>How often each of the player's dice has been picked up.</summary>
    public const string Rolls = "rolls";

    /// <summary>The character's records, hundreds of them after an evening, of which a call changes one or two.</summary>
    public const string Records = $"{Character}.records";

    /// <summary>The parts whose list is kept entry by entry, each with the member of the part that holds the list.</summary>
    public static readonly FrozenDictionary<string, string> Lists = new Dictionary<string, string>
    {
        [Records] = "records",
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>
    /// The pins on the player's map, some two hundred, of which a call adds or takes a few, and the oldest go first. A
    /// pin's part is named by a number of its own rather than its place, which would change as those before it go;
    /// the numbers rise in the order of the list.
    /// </summary>
    public const string Pins = "pins";

    /// <summary>
    /// The player's sessions, a couple of hundred after an evening, each with what it paid; a call opens, pays or ends
    /// one or two, and the oldest go first. Each is named by a number of its own, as a pin is.
    /// </summary>
    public const string Sessions = "sessions";

    /// <summary>Whether the part's list is kept entry by entry.</summary>
    public static bool IsListed(string part) => Lists.ContainsKey(part) || IsNumbered(part);

    /// <summary>Whether the part is a list whose entries are named by numbers of their own rather than by place.</summary>
    public static bool IsNumbered(string part) => part is Pins or Sessions;

    private const char EntryMark = '/';

    // The same few hundred names on every change.
    private static readonly ConcurrentDictionary<string, string[]> EntryNames = new(StringComparer.Ordinal);

    /// <summary>The name of an entry of a part's list, by its place in the list or its number.</summary>
    public static string EntryName(string part, int index)
    {
        // Numbers rise for as long as a character plays; only places are few enough to keep.
        if (IsNumbered(part))
            return $"{part}{EntryMark}{index.ToString(CultureInfo.InvariantCulture)}";
        var names = EntryNames.GetOrAdd(part, static _ => []);
        if (index < names.Length && names[index] is { } known)
            return known;
        lock (EntryNames)
        {
            names = EntryNames[part];
            if (index >= names.Length)
            {
                Array.Resize(ref names, Math.Max(index + 1, names.Length * 2));
                EntryNames[part] = names;
            }
            return names[index] ??= $"{part}{EntryMark}{index.ToString(CultureInfo.InvariantCulture)}";
        }
    }

    /// <summary>Whether the name is an entry's rather than a member's.</summary>
    public static bool IsEntry(string name) => name.Contains(EntryMark, StringComparison.Ordinal);

    /// <summary>
    /// The part and the place or number of an entry's name, if it names one of a list kept entry by entry. Numbers
    /// begin at 1.
    /// </summary>
    public static bool TryEntry(string name, out string part, out int index)
    {
        (part, index) = (name, -1);
        var mark = name.LastIndexOf(EntryMark);
        if (mark < 0)
            return false;
        // Asked of every stored name as a player's pins change, so no name is cut apart to be looked up.
        var owner = name.AsSpan(0, mark);
        var list =
            owner.SequenceEqual(Pins) ? Pins
            : owner.SequenceEqual(Sessions) ? Sessions
            : owner.SequenceEqual(Records) ? Records
            : null;
        var place = name.AsSpan(mark + 1);
        // One way only of writing each place, so that no two names stand for one entry.
        if (list is null || place is not ['0'] && (place.IsEmpty || place[0] == '0'))
            return false;
        if (!int.TryParse(place, NumberStyles.None, CultureInfo.InvariantCulture, out index))
            return false;
        if (index == 0 && IsNumbered(list))
            return false;
        part = list;
        return true;
    }

    // The server writes each member once, so one found twice has had its name damaged into another's; the parser would
    // keep the last of them without a word.
    private static readonly JsonLoadSettings AsStored = new()
    {
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
    };

    /// <summary>The names of the parts of a document.</summary>
    /// <exception cref="JsonException">It is not a JSON object.</exception>
    public static List<string> NamesIn(string document)
    {
        var names = new List<string>();
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(document), new JsonReaderOptions { MaxDepth = 256 });
        Expect(ref reader, JsonTokenType.StartObject);
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            Next(ref reader);
            if (name == Character && reader.TokenType == JsonTokenType.StartObject)
            {
                while (Next(ref reader) == JsonTokenType.PropertyName)
                {
                    var part = $"{Character}.{reader.GetString()}";
                    names.Add(part);
                    Next(ref reader);
                    if (Lists.TryGetValue(part, out var list) && reader.TokenType == JsonTokenType.StartObject)
                        AddEntries(ref reader, part, list, names);
                    else
                        reader.Skip();
                }
                continue;
            }
            names.Add(name);
            reader.Skip();
        }
        return names;
    }

    // The names of the entries of the part's list, the part's object having just begun.
    private static void AddEntries(ref Utf8JsonReader reader, string part, string list, List<string> names)
    {
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            var member = reader.GetString();
            Next(ref reader);
            if (member != list || reader.TokenType != JsonTokenType.StartArray)
            {
                reader.Skip();
                continue;
            }
            for (var index = 0; Next(ref reader) != JsonTokenType.EndArray; index++)
            {
                names.Add(EntryName(part, index));
                reader.Skip();
            }
        }
    }

    /// <summary>The document that the parts make, laid over the one first stored.</summary>
    /// <exception cref="Newtonsoft.Json.JsonException">The first document or a part is not JSON.</exception>
    public static string Assemble(string first, IReadOnlyList<(string Name, string Value)> parts) =>
        Assemble(first, parts, out _);

    /// <summary>
    /// As the other, with the numbers of the entries of each list named by number, in the order of the list; those
    /// of a list still stored whole are numbered from 1.
    /// </summary>
    public static string Assemble(
        string first,
        IReadOnlyList<(string Name, string Value)> parts,
        out Dictionary<string, List<int>> numbers
    )
    {
        numbers = [];
        if (parts.Count == 0)
        {
            NumberWholeLists(JObject.Parse(first, AsStored), numbers);
            return first;
        }
        var document = JObject.Parse(first, AsStored);
        var entries = new List<(string Part, int Index, string Value)>();
        foreach (var (name, value) in parts)
        {
            if (TryEntry(name, out var part, out var index))
            {
                entries.Add((part, index, value));
                continue;
            }
            if (IsEntry(name))
                throw new FormatException($"The stored part '{name}' is of no list that is kept entry by entry.");
            var (owner, member) = name.StartsWith($"{Character}.", StringComparison.Ordinal)
                ? (
                    document[Character] as JObject ?? throw new FormatException("The document has no character."),
                    name[(Character.Length + 1)..]
                )
                : (document, name);
            var token = JToken.Parse(value, AsStored);
            if (token.Type == JTokenType.Null)
                owner.Remove(member);
            else
                owner[member] = token;
        }
        LayEntries(document, entries, numbers);
        NumberWholeLists(document, numbers);
        return document.ToString(Newtonsoft.Json.Formatting.None);
    }

    private static void NumberWholeLists(JObject document, Dictionary<string, List<int>> numbers)
    {
        foreach (var part in (ReadOnlySpan<string>)[Pins, Sessions])
            if (!numbers.ContainsKey(part) && document[part] is JArray { Count: > 0 } list)
                numbers[part] = [.. Enumerable.Range(1, list.Count)];
    }

    /// <summary>
    /// Lays each entry over its list in the order of their places: one in the list takes the place of what was there,
    /// and the next after the last adds to it. An entry beyond that, or one of a list that the document lacks, is the
    /// sign of a damaged document.
    /// </summary>
    private static void LayEntries(
        JObject document,
        List<(string Part, int Index, string Value)> entries,
        Dictionary<string, List<int>>? numbers = null
    )
    {
        // Those named by number follow one another in the order of their numbers, in a list stored empty.
        foreach (var group in entries.Where(entry => IsNumbered(entry.Part)).GroupBy(entry => entry.Part))
        {
            var list =
                document[group.Key] as JArray
                ?? throw new FormatException($"The entries of '{group.Key}' are stored, but not their list.");
            if (list.Count > 0)
                throw new FormatException($"The list '{group.Key}' is stored both whole and entry by entry.");
            var order = new List<int>();
            // A pin is made once and kept under one number; one found under two is a sign of damaged rows. A session
            // shares its pin's name, and is looked at once the document is read, whether kept whole or alone.
            var seen = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var (_, number, value) in group.OrderBy(entry => entry.Index))
            {
                var entry = EntryOf(group.Key, number, value);
                if (
                    group.Key == Pins
                    && entry["id"] is JValue { Type: JTokenType.String } id
                    && !seen.TryAdd((string)id!, number)
                )
                    throw new FormatException(
                        $"The entries '{group.Key}{EntryMark}{seen[(string)id!]}' and '{group.Key}{EntryMark}{number}' are one and the same '{id}'."
                    );
                list.Add(entry);
                order.Add(number);
            }
            if (numbers is not null)
                numbers[group.Key] = order;
        }
        foreach (
            var (part, index, value) in entries
                .Where(entry => !IsNumbered(entry.Part))
                .OrderBy(entry => entry.Part, StringComparer.Ordinal)
                .ThenBy(entry => entry.Index)
        )
        {
            var list =
                (document[Character]?[part[(Character.Length + 1)..]] as JObject)?[Lists[part]] as JArray
                ?? throw new FormatException($"The entry '{part}{EntryMark}{index}' is stored, but not its list.");
            var token = EntryOf(part, index, value);
            if (index < list.Count)
                list[index] = token;
            else if (index == list.Count)
                list.Add(token);
            else
                throw new FormatException($"The entry '{part}{EntryMark}{index}' is stored without the one before it.");
        }
    }

    private static JToken EntryOf(string part, int index, string value) =>
        JToken.Parse(value, AsStored) is { Type: JTokenType.Object } token
            ? token
            : throw new FormatException($"The entry '{part}{EntryMark}{index}' is not an object.");

    /// <summary>
    /// The document that its parts make, each part the whole of its member, or with its list empty where its entries are
    /// parts of their own.
    /// </summary>
    public static string Join(IEnumerable<(string Name, string Value)> parts)
    {
        var (outer, inner) = (new List<string>(), new List<string>());
        var entries = new List<(string Part, int Index, string Value)>();
        foreach (var (name, value) in parts)
            if (TryEntry(name, out var part, out var index))
                entries.Add((part, index, value));
            else if (name.StartsWith($"{Character}.", StringComparison.Ordinal))
                inner.Add($"{Newtonsoft.Json.JsonConvert.ToString(name[(Character.Length + 1)..])}:{value}");
            else
                outer.Add($"{Newtonsoft.Json.JsonConvert.ToString(name)}:{value}");
        if (inner.Count > 0)
            outer.Add($"\"{Character}\":{{{string.Join(',', inner)}}}");
        var joined = $"{{{string.Join(',', outer)}}}";
        if (entries.Count == 0)
            return joined;
        var document = JObject.Parse(joined);
        LayEntries(document, entries);
        return document.ToString(Newtonsoft.Json.Formatting.None);
    }

    /// <summary>The text that stands for a part that the document no longer has.</summary>
    public static ReadOnlySpan<char> Gone => "null";

    private static JsonTokenType Next(ref Utf8JsonReader reader) =>
        reader.Read() ? reader.TokenType : throw new FormatException("The document ends too soon.");

    private static void Expect(ref Utf8JsonReader reader, JsonTokenType type)
    {
        if (Next(ref reader) != type)
            throw new FormatException($"The document does not begin with {type}.");
    }
}
