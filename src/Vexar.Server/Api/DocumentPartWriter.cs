using Newtonsoft.Json;

namespace Vexar.Server;

/// <summary>
/// A writer of one kind of the player's document by hand, member by member, as the serializer would on its own; the
/// document is never read back through it. A null is written as the serializer writes one.
/// </summary>
internal abstract class DocumentPartWriter<T> : JsonConverter<T>
    where T : class
{
    public override bool CanRead => false;

    public sealed override void WriteJson(JsonWriter writer, T? value, JsonSerializer serializer)
    {
        if (value is null)
            writer.WriteNull();
        else
            Write(writer, value);
    }

    public sealed override T ReadJson(
        JsonReader reader,
        Type objectType,
        T? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) => throw new NotSupportedException();

    protected abstract void Write(JsonWriter writer, T value);
}
