namespace Vexar.Core.Encounter;

/// <summary>The key of a hex stat, whatever the type of its value.</summary>
[HasClientDefinition([typeof(HexStat)])]
public interface IHexStatKey
{
    string Label { get; }
    int Id { get; }
    int CreatedEventId { get; }
    int ChangedEventId { get; }
}
