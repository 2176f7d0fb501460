using Newtonsoft.Json;

namespace Vexar.Server;

/// <summary>
/// Writes the sessions of a player's document as the serializer would, and notes each by its number, as the pins are:
/// a new session, which comes last, takes the next number after the one before it, and so does any whose number would
/// not rise.
/// </summary>
internal sealed class SessionListWriter : JsonConverter<List<SavedSession>>
{
    public override bool CanRead => false;

    public override void WriteJson(JsonWriter writer, List<SavedSession>? sessions, JsonSerializer serializer)
    {
        if (sessions is null)
        {
            writer.WriteNull();
            return;
        }
        var parted = writer as PartedJsonWriter;
        // Of a document written in part, only the sessions that the call named, whose numbers already rise.
        var only = parted is null ? null : PartFilter.Current?.SessionsToWrite(sessions);
        parted?.BeginEntries(sessions.Count);
        writer.WriteStartArray();
        var last = 0;
        foreach (var each in sessions)
        {
            if (only is not null && !only.Contains(each.Number))
                continue;
            if (parted is not null)
                last = each.NextEntryIn(parted, last);
            serializer.Serialize(writer, each);
        }
        writer.WriteEndArray();
    }

    public override List<SavedSession> ReadJson(
        JsonReader reader,
        Type objectType,
        List<SavedSession>? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) => throw new NotSupportedException();
}
