namespace Vexar.Core.Content;

/// <summary>Names a content record by its sealed class, which may derive from <typeparamref name="TContent"/>, and its number.</summary>
public readonly struct Id<TContent> : IId, IEquatable<Id<TContent>>
    where TContent : IContentModel
{
    public Id(int value)
    {
        if (!typeof(TContent).IsSealed)
            throw new ArgumentException($"actual type {typeof(TContent).GetFormattedName()} is unsealed");
        Type = typeof(TContent);
        Value = value;
    }

    public Id(Type? type, int value)
    {
        if (type is null)
            throw new ArgumentException("null actual type");
        if (!typeof(TContent).IsAssignableFrom(type))
            throw new ArgumentException(
                $"actual type '{type.GetFormattedName()}' must be assignable from T {typeof(TContent).Name}"
            );
        if (!type.IsSealed)
            throw new ArgumentException($"actual type '{type.GetFormattedName()}' is unsealed");
        Type = type;
        Value = value;
    }

    public Type? Type { get; }
    public int Value { get; }
    public bool IsValid => Type is not null;

    /// <summary>The same identifier, declared for another class of its family. An unset one stays unset.</summary>
    public static Id<TContent> CastFrom<TFrom>(Id<TFrom> from)
        where TFrom : IContentModel => from.IsValid ? new(from.Type, from.Value) : default;

    public static Option<Id<TContent>> CastFrom<TFrom>(Option<Id<TFrom>> from)
        where TFrom : IContentModel => from.HasVal ? CastFrom(from.Val).Some() : default;

    public static bool operator ==(Id<TContent> a, Id<TContent> b) => a.Equals(b);

    public static bool operator !=(Id<TContent> a, Id<TContent> b) => !a.Equals(b);

    public static explicit operator int(Id<TContent> id) => id.Value;

    /// <summary>Compares the numbers alone, for identifiers known to be of one class.</summary>
    public bool FastEquals(Id<TContent> other) => Value == other.Value;

    public bool Equals(Id<TContent> other) => Value == other.Value && Type == other.Type;

    public override bool Equals(object? obj) => obj is IId other && Value == other.Value && Type == other.Type;

    public override int GetHashCode() => Value;

    public override string ToString() => $"{Type?.Name ?? "NULL"} {Value}";
}
