using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Encounter;

/// <summary>The pawns of one world.</summary>
public interface IPawnRegistry
{
    SubEvent<IPawnChassis> OnPawnAdded { get; }
    SubEvent<IPawnChassis> OnPawnRemoved { get; }
    SubEvent<PawnChangeData<bool>> OnPawnIsAliveChanged { get; }

    PawnInstanceId GetFreshId();

    /// <summary>Takes over a loan from the pool. Lookups find the pawn once the pool has handed it out.</summary>
    void Register(PawnInstanceId instanceId, AssetPoolResult<PawnChassis> pawn);

    /// <summary>Declares a registered pawn fully built.</summary>
    void AnnounceInitializedPawn(PawnChassis pawn);

    /// <summary>Forgets a pawn and gives it back to its pool.</summary>
    void Remove(PawnInstanceId instanceId);
    IEnumerable<IPawnChassis> GetAllWithLabel(string localLabel);
    IEnumerable<IPawnChassis> GetAll();

    /// <summary>
    /// Adds the pawns that <see cref="GetAll"/> walks to the caller's list, for a rule that looks in every few frames:
    /// it allocates nothing, and the caller may add and remove pawns as it goes through the list.
    /// </summary>
    void CopyAllTo(List<IPawnChassis> into);
    Option<IPawnChassis> TryGetWithLabel(string localLabel);
    Option<IPawnChassis> TryGetWithLabel(string localLabel, string fallbackLabel);
    Option<IPawnChassis> TryGet(PawnInstanceRef pawnRef);
    Option<IPawnChassis> TryGet(Option<PawnInstanceRef> pawnRef);
    bool TryGet(PawnInstanceRef pawnRef, [NotNullWhen(true)] out IPawnChassis? chassis);
    bool TryGet(Option<PawnInstanceRef> pawnRef, [NotNullWhen(true)] out IPawnChassis? chassis);
}

/// <summary>A pawn registry as its world sees it.</summary>
public interface IPawnRegistryCanClear : IPawnRegistry
{
    /// <summary>Gives every pawn back without announcing it, and starts numbering afresh.</summary>
    void Clear();
}
