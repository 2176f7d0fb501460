namespace Vexar.Core.Content;

/// <summary>A content identifier, whatever kind of record it is declared for.</summary>
public interface IId
{
    /// <summary>The record's class: none when the identifier is unset.</summary>
    Option<Type> Type { get; }

    /// <summary>The JSON name of a class that this program lacks, for an identifier that names one.</summary>
    string? ForeignName { get; }
    int Value { get; }
}
