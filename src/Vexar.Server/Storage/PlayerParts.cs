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
    private const string Character = "character";

    /// <summary>Where one part lies in a document written whole.</summary>
    public readonly record struct Span(int Start, int Length);

    /// <summary>The parts of a document as the server writes it, by name, with where each one lies in it.</summary>
    public static Dictionary<string, Span> Split(ReadOnlySpan<byte> document)
    {
        var parts = new Dictionary<string, Span>();
        var reader = new Utf8JsonReader(document, new JsonReaderOptions { MaxDepth = 256 });
        Expect(ref reader, JsonTokenType.StartObject);
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            Next(ref reader);
            if (name == Character && reader.TokenType == JsonTokenType.StartObject)
            {
                while (Next(ref reader) == JsonTokenType.PropertyName)
                {
                    var member = $"{Character}.{reader.GetString()}";
                    Next(ref reader);
                    parts[member] = Take(ref reader);
                }
                continue;
            }
            parts[name] = Take(ref reader);
        }
        return parts;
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

    /// <summary>The parts that differ between two documents, each with its new place, or null where it is gone.</summary>
    public static List<(string Name, Span? Now)> Changed(
        ReadOnlySpan<byte> before,
        Dictionary<string, Span> beforeParts,
        ReadOnlySpan<byte> after,
        Dictionary<string, Span> afterParts
    )
    {
        var changed = new List<(string, Span?)>();
        foreach (var (name, now) in afterParts)
            if (
                !beforeParts.TryGetValue(name, out var was)
                || !before.Slice(was.Start, was.Length).SequenceEqual(after.Slice(now.Start, now.Length))
            )
                changed.Add((name, now));
        foreach (var name in beforeParts.Keys)
            if (!afterParts.ContainsKey(name))
                changed.Add((name, null));
        return changed;
    }

    /// <summary>The text that stands for a part that the document no longer has.</summary>
    public static ReadOnlySpan<byte> Gone => "null"u8;

    private static Span Take(ref Utf8JsonReader reader)
    {
        var start = (int)reader.TokenStartIndex;
        reader.Skip();
        var end = (int)reader.BytesConsumed;
        return new(start, end - start);
    }

    private static JsonTokenType Next(ref Utf8JsonReader reader) =>
        reader.Read() ? reader.TokenType : throw new FormatException("The document ends too soon.");

    private static void Expect(ref Utf8JsonReader reader, JsonTokenType type)
    {
        if (Next(ref reader) != type)
            throw new FormatException($"The document does not begin with {type}.");
    }
}
