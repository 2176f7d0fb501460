/*
 * Drops the teams it is given and returns the default option for each look-up, be it a team or its
 * enemy.
 */
namespace Vexar.Core.Encounter;

/// <summary>Knows no teams.</summary>
public sealed class DummyChunkTeamRegistry : IChunkTeamRegistry, IDisposable
{
    public static readonly DummyChunkTeamRegistry Dummy = new();

    public void Add(TeamInChunk teamInChunk) { }

    public Option<TeamInChunk> TryGet(EncounterTeam key) => default;

    public Option<TeamInChunk> TryGetEnemy(EncounterTeam key) => default;

    public void Dispose() { }
}
