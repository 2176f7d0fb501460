/*
 * Maps each team's key to its TeamInChunk and owns what it stores: Dispose disposes those teams
 * before emptying the table. The enemy lookup swaps Player and Baddy and repeats the plain lookup,
 * while Neutral has no enemy.
 */
namespace Vexar.Core.Encounter;

/// <summary>Owns each team's presence in a chunk.</summary>
public sealed class ChunkTeamRegistry(BoardChunkId chunkId) : IChunkTeamRegistry, IDisposable
{
    private readonly Dictionary<EncounterTeam, TeamInChunk> _teams = [];

    public BoardChunkId ChunkId { get; } = chunkId;

    public void Dispose()
    {
        foreach (var team in _teams.Values)
            team.Dispose();
        _teams.Clear();
    }

    public void Add(TeamInChunk teamInChunk)
    {
        var key = teamInChunk.Team.Key;
        // The first entry for a key stays. A refused one is not stored, so Dispose here will not
        // reach it.
        if (!_teams.TryAdd(key, teamInChunk))
            Log.Error($"{nameof(ChunkTeamRegistry)}::Add already has {key} team, cannot add {teamInChunk}");
    }

    public Option<TeamInChunk> TryGet(EncounterTeam key) => new(_teams.GetValueOrDefault(key));

    public Option<TeamInChunk> TryGetEnemy(EncounterTeam key) =>
        key switch
        {
            EncounterTeam.Player => TryGet(EncounterTeam.Baddy),
            EncounterTeam.Baddy => TryGet(EncounterTeam.Player),
            EncounterTeam.Neutral => Option<TeamInChunk>.None,
            _ => Unhandled.Case(nameof(ChunkTeamRegistry), key, Option<TeamInChunk>.None, quoted: false),
        };
}
