namespace Vexar.Core.Encounter;

/// <summary>The teams that are present in a chunk.</summary>
public interface IChunkTeamRegistry
{
    void Add(TeamInChunk teamInChunk);
    Option<TeamInChunk> TryGet(EncounterTeam key);
    Option<TeamInChunk> TryGetEnemy(EncounterTeam key);
}
