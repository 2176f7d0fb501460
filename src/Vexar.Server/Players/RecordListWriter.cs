using Newtonsoft.Json;

namespace Vexar.Server;

/// <summary>
/// Writes a character's records as the serializer would; and of a document written in part, only the records that the
/// call changed, each noted by its place in the list, since a played character keeps hundreds and a call changes a few.
/// </summary>
internal sealed class RecordListWriter(CharacterRecordWriter record) : DocumentPartWriter<CharacterRecordModel[]>
{
    protected override void Write(JsonWriter writer, CharacterRecordModel[] records)
    {
        var only = PartFilter.Current?.RecordsToWrite(records);
        var parted = writer as PartedJsonWriter;
        parted?.BeginEntries(records.Length);
        writer.WriteStartArray();
        for (var place = 0; place < records.Length; place++)
        {
            if (only is not null && !only.Contains(place))
                continue;
            parted?.NextEntry(place);
            record.WriteJson(writer, records[place], null!);
        }
        writer.WriteEndArray();
    }
}
