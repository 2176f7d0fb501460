namespace Vexar.Core.Content;

/// <summary>A content identifier, whatever kind of record it is declared for.</summary>
public interface IId
{
    Type? Type { get; }
    int Value { get; }
}
