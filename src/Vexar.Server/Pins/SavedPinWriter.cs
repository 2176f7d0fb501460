using Newtonsoft.Json;

namespace Vexar.Server;

/// <summary>
/// Writes a pin in a player's document as the serializer would on its own, member by member, without boxing each of
/// its values: a played character holds some two hundred pins, written again whenever one comes or goes.
/// </summary>
internal sealed class SavedPinWriter : DocumentPartWriter<SavedPin>
{
    protected override void Write(JsonWriter writer, SavedPin pin)
    {
        writer.WriteStartObject();
        // As the serializer leaves out a null member.
        if (pin.Id is { } id)
        {
            writer.WritePropertyName("id");
            writer.WriteValue(id);
        }
        writer.WritePropertyName("playable");
        writer.WriteValue(pin.Playable);
        if (pin.Spawn is { } spawn)
        {
            writer.WritePropertyName("spawn");
            writer.WriteValue(spawn);
        }
        writer.WritePropertyName("place");
        writer.WriteStartObject();
        writer.WritePropertyName("latitude");
        writer.WriteValue(pin.Place.Latitude);
        writer.WritePropertyName("longitude");
        writer.WriteValue(pin.Place.Longitude);
        writer.WriteEndObject();
        writer.WritePropertyName("created");
        writer.WriteValue(pin.Created);
        writer.WritePropertyName("expiry");
        writer.WriteValue(pin.Expiry);
        writer.WritePropertyName("is_used");
        writer.WriteValue(pin.IsUsed);
        writer.WriteEndObject();
    }
}
