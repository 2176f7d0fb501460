using Newtonsoft.Json;

namespace Vexar.Server;

/// <summary>
/// Writes a character's record in a player's document as the serializer would on its own, without boxing its count
/// or looking up a contract for each of its words: a played character keeps hundreds, written again on each record.
/// </summary>
internal sealed class CharacterRecordWriter : DocumentPartWriter<CharacterRecordModel>
{
    protected override void Write(JsonWriter writer, CharacterRecordModel record)
    {
        writer.WriteStartObject();
        // As the serializer leaves out a null member.
        if (record.Phrase is { } phrase)
        {
            writer.WritePropertyName("phrases");
            writer.WriteStartArray();
            foreach (var word in phrase)
                IdJsonConverter.Write(writer, word);
            writer.WriteEndArray();
        }
        writer.WritePropertyName("progress");
        writer.WriteValue(record.Progress);
        writer.WriteEndObject();
    }
}
