using System.Text;
using System.Text.Json;
using Newtonsoft.Json.Linq;

namespace Vexar.Server;

/// <summary>
/// A player's document kept as parts, so that a change writes only the parts that it changed: each member of the
/// document, and each member of its character, which hold the long lists, is a part of its own. The document as it was
/// first stored lies beneath them, and each part stored since stands in the place of its member; a part stored as null
/// is a member that the document no longer has. Each part is JSON as the document holds it, so the file stays readable.
/// </summary>
internal static class PlayerParts
{
    /// <summary>The member whose own members are parts, each on its own.</summary>
    public const string Inner = "character";

    private const string Character = Inner;

    /// <summary>How often each of the player's dice has been picked up.</summary>
    public const string Rolls = "rolls";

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
                    names.Add($"{Character}.{reader.GetString()}");
                    Next(ref reader);
                    reader.Skip();
                }
                continue;
            }
            names.Add(name);
            reader.Skip();
        }
        return names;
    }

    /// <summary>The document that the parts make, laid over the one first stored.</summary>
    /// <exception cref="Newtonsoft.Json.JsonException">The first document or a part is not JSON.</exception>
    public static string Assemble(string first, IReadOnlyList<(string Name, string Value)> parts)
    {
        if (parts.Count == 0)
            return first;
        var document = JObject.Parse(first);
        foreach (var (name, value) in parts)
        {
            var (owner, member) = name.StartsWith($"{Character}.", StringComparison.Ordinal)
                ? (
                    document[Character] as JObject ?? throw new FormatException("The document has no character."),
                    name[(Character.Length + 1)..]
                )
                : (document, name);
            var token = JToken.Parse(value);
            if (token.Type == JTokenType.Null)
                owner.Remove(member);
            else
                owner[member] = token;
        }
        return document.ToString(Newtonsoft.Json.Formatting.None);
    }

    /// <summary>The document that its parts make, each part the whole of its member.</summary>
    public static string Join(IEnumerable<(string Name, string Value)> parts)
    {
        var (outer, inner) = (new List<string>(), new List<string>());
        foreach (var (name, value) in parts)
            if (name.StartsWith($"{Character}.", StringComparison.Ordinal))
                inner.Add($"{Newtonsoft.Json.JsonConvert.ToString(name[(Character.Length + 1)..])}:{value}");
            else
                outer.Add($"{Newtonsoft.Json.JsonConvert.ToString(name)}:{value}");
        if (inner.Count > 0)
            outer.Add($"\"{Character}\":{{{string.Join(',', inner)}}}");
        return $"{{{string.Join(',', outer)}}}";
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
