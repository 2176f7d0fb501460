namespace Vexar.Utilities;

/// <summary>Names a text that the player sees. Two ids with the same code are equal, whatever their kinds.</summary>
public readonly struct LocId
{
    /// <summary>The key or the text itself; may be null or empty.</summary>
    public readonly string? Code;

    public readonly LocIdType Type;

    /// <summary>A key into the language's table.</summary>
    public LocId(string? code)
        : this(code, LocIdType.UseAsCode) { }

    public LocId(string? code, LocIdType type)
    {
        Code = code;
        Type = type;
    }

    /// <summary>The text that is shown in place of one that is missing.</summary>
    public static readonly LocId Missing = new("missing_localization");

    public static readonly LocId Empty = new("", LocIdType.Invalid);

    public bool Equals(LocId other) => string.Equals(Code, other.Code, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is LocId other && Equals(other);

    public override int GetHashCode() => Code?.GetHashCode() ?? 0;

    public static bool operator ==(LocId left, LocId right) => left.Equals(right);

    public static bool operator !=(LocId left, LocId right) => !left.Equals(right);

    public override string ToString() => $"{Type} '{Code}'";
}
