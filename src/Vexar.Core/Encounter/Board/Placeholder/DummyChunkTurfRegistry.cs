/*
 * Ignores added turf and reports each row as free, neither friendly nor hostile to any team.
 * Look-ups by position, row or team find nothing, in the option form and the out form alike. Its
 * one piece of state is the change event, held on the shared instance.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Encounter;

/// <summary>Reports every row as free.</summary>
public sealed class DummyChunkTurfRegistry : IChunkTurfRegistry, IDisposable
{
    public static readonly DummyChunkTurfRegistry Dummy = new();

    /// <summary>
    /// Adding turf does not raise this, so a subscriber hears nothing from the registry itself.
    /// </summary>
    public SubEvent<Turf> OnTurfChanged { get; } = new();

    public void Add(Turf turf) { }

    public bool Has(EncounterTeam team) => false;

    /// <summary>
    /// Free means unowned here: the same position yields no turf from the look-ups below.
    /// </summary>
    public bool IsFreeTurf(BoardPos pos) => true;

    public bool IsFreeTurf(int row) => true;

    public bool IsFriendlyTurf(int row, EncounterTeam team) => false;

    public bool IsEnemyTurf(int row, EncounterTeam team) => false;

    public Option<Turf> TryGet(BoardPos pos) => default;

    public Option<Turf> TryGet(int row) => default;

    /// <summary>
    /// An empty option supplies both the result and the out value, which keeps the two in step for
    /// the nullability attribute.
    /// </summary>
    public bool TryGetOut(BoardPos pos, [NotNullWhen(true)] out Turf? turf) => Option<Turf>.None.HasValOut(out turf);

    public bool TryGetOut(int row, [NotNullWhen(true)] out Turf? turf) => Option<Turf>.None.HasValOut(out turf);

    /// <summary>No turf, like every other look-up here.</summary>
    public bool DummyTryGetTurf([NotNullWhen(true)] out Turf? turf) => Option<Turf>.None.HasValOut(out turf);

    public Option<Turf> TryGet(EncounterTeam team) => default;

    public bool TryGetOut(EncounterTeam team, [NotNullWhen(true)] out Turf? turf) =>
        Option<Turf>.None.HasValOut(out turf);

    public Option<Turf> TryGetEnemyTurf(EncounterTeam team) => default;

    public bool TryGetEnemyTurfOut(EncounterTeam team, [NotNullWhen(true)] out Turf? turf) =>
        Option<Turf>.None.HasValOut(out turf);

    /// <summary>
    /// Does not ask the chunk passed in, so the answer holds for any board and team.
    /// </summary>
    public bool IsValidMove(IBoardChunk chunk, BoardPos targetPos, EncounterTeam team) => true;

    public IEnumerable<Turf> GetAll() => [];

    /// <summary>
    /// Clears the event for all who share this instance.
    /// </summary>
    public void Dispose() => OnTurfChanged.Clear();
}
