namespace Vexar.Core.Encounter;

/// <summary>The key of a pawn stat, whatever the type of its value.</summary>
[HasClientDefinition([typeof(CommonStat), typeof(PlayerStat), typeof(StagedStat), typeof(AiStat)])]
public interface IStatKey
{
    string Label { get; }
    int Id { get; }
    int CreatedEventId { get; }
    int ChangedEventId { get; }
}
