namespace Vexar.Core.Encounter;

/// <summary>The key of an event of a pawn stat, whatever the event carries.</summary>
public interface IStatEventKey
{
    int Id { get; }
}
