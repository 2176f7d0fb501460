/*
 * Answers who holds a row of a chunk. A row is looked up by walking the turfs in the order they
 * were added, and the first that contains it wins. The friendly and enemy tests ask one particular
 * team's turf instead, so where turfs overlap a row can be friendly to a team although TryGet
 * names another. Add also subscribes to the turf, whose changes then go out through OnTurfChanged
 * until Dispose clears the listeners.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Vexar.Core.Encounter;

/// <summary>Holds one turf for each team, and passes on their changes.</summary>
public sealed class ChunkTurfRegistry(BoardChunkId id) : IChunkTurfRegistry, IDisposable
{
    private readonly OrderedDictionary<EncounterTeam, Turf> _teamTurfs = [];

    // Kept, not cancelled on disposal: the turfs go with the chunk, and this registry with them.
    private CancelBundle _turfCancels = new();

    public BoardChunkId Id { get; } = id;
    public SubEvent<Turf> OnTurfChanged { get; } = new();

    public void Dispose() => OnTurfChanged.Clear();

    public void Add(Turf turf)
    {
        // A second turf for the same team is turned away before anything is raised or subscribed,
        // and the first one stays.
        if (!_teamTurfs.TryAdd(turf.TeamKey, turf))
        {
            Log.Error($"{nameof(ChunkTurfRegistry)}::Add already has turf '{turf.TeamKey}'");
            return;
        }

        // The turf is already in the table at this point, so a listener can look it up.
        OnTurfChanged.Invoke(turf);
        _turfCancels += turf.OnChanged.Subscribe(() => OnTurfChanged.Invoke(turf));
    }

    public bool Has(EncounterTeam team) => _teamTurfs.ContainsKey(team);

    public bool IsFreeTurf(BoardPos pos) => IsFreeTurf(pos.Row);

    /// <summary>
    /// Free means that no stored turf contains the row, Neutral's included.
    /// </summary>
    public bool IsFreeTurf(int row) => TryGet(row).IsNone;

    public bool IsFriendlyTurf(int row, EncounterTeam team) => TryGetOut(team, out var turf) && turf.ContainsRow(row);

    /// <summary>
    /// False for Neutral, which has no enemy, and also when the enemy holds no turf in this chunk.
    /// </summary>
    public bool IsEnemyTurf(int row, EncounterTeam team) =>
        EnemyTurf(team).HasValOut(out var turf) && turf.ContainsRow(row);

    public Option<Turf> TryGet(BoardPos pos) => TryGet(pos.Row);

    public Option<Turf> TryGet(int row)
    {
        foreach (var turf in _teamTurfs.Values)
        {
            if (turf.ContainsRow(row))
                return new(turf);
        }
        return Option<Turf>.None;
    }

    public bool TryGetOut(BoardPos pos, [MaybeNullWhen(false)] out Turf turf) => TryGetOut(pos.Row, out turf);

    public bool TryGetOut(int row, [MaybeNullWhen(false)] out Turf turf) => TryGet(row).HasValOut(out turf);

    /// <summary>
    /// For a team, TryGetOut does the search and this wraps it; for a row it is the other way
    /// round. One of each pair must keep its own loop, or the two would call each other without
    /// end.
    /// </summary>
    public Option<Turf> TryGet(EncounterTeam team) => TryGetOut(team, out var turf) ? new(turf) : Option<Turf>.None;

    // The camera asks in every frame. With an enum for its key, the table's lookup boxes the key in code compiled
    // ahead; with a turf or two to look through, a plain search costs nothing.
    public bool TryGetOut(EncounterTeam team, [MaybeNullWhen(false)] out Turf turf)
    {
        for (var i = 0; i < _teamTurfs.Count; i++)
        {
            if (_teamTurfs.GetAt(i).Key == team)
            {
                turf = _teamTurfs.GetAt(i).Value;
                return true;
            }
        }
        turf = null;
        return false;
    }

    public Option<Turf> TryGetEnemyTurf(EncounterTeam team) => EnemyTurf(team);

    public bool TryGetEnemyTurfOut(EncounterTeam team, [MaybeNullWhen(false)] out Turf turf) =>
        EnemyTurf(team).HasValOut(out turf);

    public bool IsValidMove(IBoardChunk chunk, BoardPos targetPos, EncounterTeam team)
    {
        // Tested before any distance, so a team's own row stays valid however close another turf
        // lies.
        if (IsFriendlyTurf(targetPos.Row, team))
            return true;

        foreach (var turf in _teamTurfs.Values)
        {
            // The limit itself is refused: with a buffer of 2, a distance of 2 fails and 3 passes.
            // Neutral's turf keeps other teams away too, since every key but the team's own
            // counts.
            if (turf.TeamKey != team && turf.DistanceFromRow(targetPos.Row) <= chunk.NoMansLandTileBuffer)
                return false;
        }
        return true;
    }

    public IEnumerable<Turf> GetAll() => _teamTurfs.Values;

    /// <summary>
    /// The compiler fills in operation with the calling member's name, so an unknown team is
    /// reported under, say, IsEnemyTurf and not under this helper.
    /// </summary>
    private Option<Turf> EnemyTurf(EncounterTeam team, [CallerMemberName] string operation = "") =>
        team switch
        {
            EncounterTeam.Player => TryGet(EncounterTeam.Baddy),
            EncounterTeam.Baddy => TryGet(EncounterTeam.Player),
            EncounterTeam.Neutral => Option<Turf>.None,
            _ => Unhandled.Case(nameof(ChunkTurfRegistry), team, Option<Turf>.None, operation: operation),
        };
}
