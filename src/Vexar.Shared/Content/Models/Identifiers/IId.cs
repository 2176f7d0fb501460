namespace Vexar.Core.Content;

/// <summary>A content identifier, whatever kind of record it is declared for.</summary>
public interface IId
{
    /// <summary>The record's class: none when the identifier is unset.</summary>
    Option<Type> Type { get; }

    int Value { get; }
}

/// <summary>
/// An identifier that may name a class that this program lacks, as the server reads the battle's records. The game
/// links every class it reads, so none of its identifiers ever names one.
/// </summary>
internal interface IForeignId
{
    /// <summary>The JSON name of a class that this program lacks, for an identifier that names one.</summary>
    string? ForeignName { get; }
}
