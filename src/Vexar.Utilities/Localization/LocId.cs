namespace Vexar.Utilities;

/// <summary>Names a text that the player sees. Two ids with the same code are equal, whatever their kinds.</summary>
public readonly record struct LocId(string? Code, LocIdType Type)
{
    /// <summary>The key or the text itself; may be null or empty.</summary>
    public readonly string? Code = Code;

    public readonly LocIdType Type = Type;

    /// <summary>A key into the language's table.</summary>
    public LocId(string? code)
        : this(code, LocIdType.UseAsCode) { }

    /// <summary>The text that is shown in place of one that is missing.</summary>
    public static readonly LocId Missing = new("missing_localization");

    public static readonly LocId Empty = new("", LocIdType.Invalid);

    public bool Equals(LocId other) => Code == other.Code;

    public override int GetHashCode() => Code?.GetHashCode() ?? 0;

    public override string ToString() => $"{Type} '{Code}'";
}
