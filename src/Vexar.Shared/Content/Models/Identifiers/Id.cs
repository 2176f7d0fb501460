namespace Vexar.Core.Content;

/// <summary>
/// Names a content record by its sealed class, which may derive from <typeparamref name="TContent"/>, and its number.
/// Declared for a kind, it may instead hold the name of a class that this program lacks (see
/// <see cref="IContentKind"/>).
/// </summary>
public readonly struct Id<TContent> : IId, IForeignId
    where TContent : IContentModel
{
    /// <summary>The record's class: none when the identifier is unset, or when it names a class that this program lacks.</summary>
    public readonly Option<Type> Type;

    /// <summary>The record's number within its class.</summary>
    public readonly int Value;

    // The JSON name of a class that this program lacks; only the server's relay reads identifiers that hold one.
    private readonly string? _foreign;

    public Id(int value)
    {
        if (!typeof(TContent).IsSealed)
            throw new ArgumentException($"actual type {typeof(TContent).GetFormattedName()} is unsealed");
        Type = typeof(TContent).Some();
        Value = value;
    }

    public Id(Option<Type> actualType, int value)
    {
        if (!actualType.HasValOut(out var type))
            throw new ArgumentException("null actual type");
        if (!typeof(TContent).IsAssignableFrom(type))
            throw new ArgumentException(
                $"actual type '{type.GetFormattedName()}' must be assignable from T {typeof(TContent).Name}"
            );
        if (!type.IsSealed)
            throw new ArgumentException($"actual type '{type.GetFormattedName()}' is unsealed");
        Type = type.Some();
        Value = value;
    }

    private Id(string foreignName, int value) => (_foreign, Value) = (foreignName, value);

    /// <summary>The JSON name of a class that this program lacks, for an identifier that names one.</summary>
    internal string? ForeignName => _foreign;

    string? IForeignId.ForeignName => ForeignName;

    Option<Type> IId.Type => Type;

    int IId.Value => Value;

    public bool IsValid => Type.HasVal || _foreign is not null;

    /// <summary>
    /// An identifier of a record whose class this program lacks, named as the JSON names it. Only a kind may hold one,
    /// since nothing else is ever named by a class that is not linked.
    /// </summary>
    internal static Id<TContent> OfForeign(string name, int value) =>
        typeof(TContent).IsAssignableTo(typeof(IContentKind)) && typeof(TContent).IsInterface
            ? new(name, value)
            : throw new ArgumentException($"{typeof(TContent).GetFormattedName()} is not a kind of content");

    /// <summary>
    /// The same identifier, declared for another class of its family. An unset one has no class to re-type, and is
    /// refused as the constructor refuses no class.
    /// </summary>
    public static Id<TContent> CastFrom<TFrom>(Id<TFrom> from)
        where TFrom : IContentModel =>
        from.ForeignName is { } name ? OfForeign(name, from.Value) : new(from.Type, from.Value);

    public static Option<Id<TContent>> CastFrom<TFrom>(Option<Id<TFrom>> from)
        where TFrom : IContentModel => from.HasVal ? CastFrom(from.Val).Some() : default;

    public static bool operator ==(Id<TContent> a, Id<TContent> b) => Same(a, b);

    public static bool operator !=(Id<TContent> a, Id<TContent> b) => !Same(a, b);

    public static explicit operator int(Id<TContent> id) => id.Value;

    /// <summary>Compares the numbers alone, for identifiers known to be of one class.</summary>
    public bool FastEquals(Id<TContent> other) => Value == other.Value;

    public override bool Equals(object? obj) =>
        obj is IId other
        && Value == other.Value
        && (other as IForeignId)?.ForeignName == ForeignName
        && Type == other.Type;

    public override int GetHashCode() => Value;

    // The number in invariant digits, whatever the culture: logs and copied debug text read the same on every device.
    public override string ToString() =>
        $"{(Type.HasValOut(out var type) ? type.Name : ForeignName ?? "NULL")} {Value.ToInvariantString()}";

    private static bool Same(Id<TContent> a, Id<TContent> b) =>
        a.Value == b.Value && a.Type == b.Type && a._foreign == b._foreign;
}
