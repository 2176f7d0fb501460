namespace Vexar.Core.Content;

/// <summary>Names content that lives only on the game server, such as a playable or an outcome bundle.</summary>
public sealed class ServerContentId<T>
{
    public static readonly ServerContentId<T> Invalid = new(-1, typeof(T).Name.ToSnakeCase());

    public ServerContentId() { }

    public ServerContentId(int value, string? type) => (Value, Type) = (value, type);

    public readonly int Value;
    public readonly string? Type;

    public bool IsValid => Value >= 0;
    public string ValAsString => Value.ToInvariantString();

    public override string ToString() => $"{Type} {Value}";
}
