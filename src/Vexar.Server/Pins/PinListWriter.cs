using Newtonsoft.Json;

namespace Vexar.Server;

/// <summary>
/// Writes the pins of a player's document as the serializer would, and notes each by its number, so that a pin keeps
/// its part as those before it come and go. The numbers rise in the order of the list, which is how it is read back: a
/// new pin, which comes last, takes the next after the one before it, and so does any pin whose number would not rise.
/// </summary>
internal sealed class PinListWriter(SavedPinWriter pin) : DocumentPartWriter<List<SavedPin>>
{
    protected override void Write(JsonWriter writer, List<SavedPin> pins)
    {
        var parted = writer as PartedJsonWriter;
        parted?.BeginEntries(pins.Count);
        writer.WriteStartArray();
        var last = 0;
        foreach (var each in pins)
        {
            if (parted is not null)
                last = each.NextEntryIn(parted, last);
            pin.WriteJson(writer, each, null!);
        }
        writer.WriteEndArray();
    }
}
