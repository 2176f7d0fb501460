using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Encounter;

/// <summary>The turf that each team holds in a chunk. Where two overlap, the row belongs to the one added first.</summary>
public interface IChunkTurfRegistry
{
    /// <summary>Raised when a turf is added, and whenever one moves.</summary>
    SubEvent<Turf> OnTurfChanged { get; }

    void Add(Turf turf);
    bool Has(EncounterTeam team);
    bool IsFreeTurf(BoardPos pos);
    bool IsFreeTurf(int row);
    bool IsFriendlyTurf(int row, EncounterTeam team);
    bool IsEnemyTurf(int row, EncounterTeam team);
    Option<Turf> TryGet(BoardPos pos);
    Option<Turf> TryGet(int row);
    bool TryGetOut(BoardPos pos, [MaybeNullWhen(false)] out Turf turf);
    bool TryGetOut(int row, [MaybeNullWhen(false)] out Turf turf);
    Option<Turf> TryGet(EncounterTeam team);
    bool TryGetOut(EncounterTeam team, [MaybeNullWhen(false)] out Turf turf);
    Option<Turf> TryGetEnemyTurf(EncounterTeam team);
    bool TryGetEnemyTurfOut(EncounterTeam team, [MaybeNullWhen(false)] out Turf turf);

    /// <summary>Whether the row is the team's own, or else clear of the edges of every other turf.</summary>
    bool IsValidMove(IBoardChunk chunk, BoardPos targetPos, EncounterTeam team);

    IEnumerable<Turf> GetAll();
}
