/*
 * Keeps a world's pawns in a lease table and passes their coming, going and changes of life on as
 * events. A pawn gets an id from GetFreshId, is registered under it with its loan, is announced
 * once built, and is later removed by the same id. The sequences and CopyAllTo leave out destroyed
 * components, while the lookups by id or label do not test for them.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Encounter;

/// <summary>Numbers the pawns of a world, finds them, and returns them to their pool when they go.</summary>
public sealed class PawnRegistry : IPawnRegistryCanClear
{
    private readonly LeaseTable<IPawnChassis> _pawns = new();
    /// <summary>
    /// Gathers a subscription for each announced pawn; Clear cancels them together.
    /// </summary>
    private CancelBundle _cancels = new();

    public SubEvent<IPawnChassis> OnPawnAdded { get; } = new();
    public SubEvent<IPawnChassis> OnPawnRemoved { get; } = new();
    public SubEvent<PawnChangeData<bool>> OnPawnIsAliveChanged { get; } = new();

    public PawnInstanceId GetFreshId() => new(_pawns.GetFreshId());

    public void Register(PawnInstanceId instanceId, AssetPoolResult<PawnChassis> pawn) =>
        _pawns.Add(instanceId.Value, pawn);

    /// <summary>
    /// Call it once for each pawn: a second call would subscribe again and pass on every change of
    /// life twice.
    /// </summary>
    public void AnnounceInitializedPawn(PawnChassis pawn)
    {
        // Not the change's own value: an earlier listener may have raised the pawn again within its death.
        _cancels += pawn
            .Stats.GetChangeEvent(CommonStat.IsAlive)
            .Subscribe(
                (bool isAlive) =>
                    OnPawnIsAliveChanged.Invoke(
                        new(pawn, CommonStat.IsAlive.Changed, pawn.Stats.Get(CommonStat.IsAlive, isAlive))
                    )
            );
        // Comes after the subscription, so that a change of life caused by a listener here is
        // passed on too.
        OnPawnAdded.Invoke(pawn);
    }

    /// <summary>
    /// The lease leaves the table before OnPawnRemoved runs, so listeners get the pawn but can no
    /// longer look it up. The loan goes back after them. A pawn that never arrived goes without the
    /// event.
    /// </summary>
    public void Remove(PawnInstanceId instanceId)
    {
        if (!_pawns.Release(instanceId.Value, OnPawnRemoved.Invoke))
            Log.Error($"{nameof(PawnRegistry)}::Remove could not find pawn '{instanceId}'");
    }

    public void Clear()
    {
        // Cancelled first, so that pawns going back to the pool pass on no change of life. Ids
        // start over afterwards, so one kept from before may name another pawn.
        _cancels.Clear();
        _pawns.Clear();
    }

    /// <summary>
    /// The table is copied at the call, but existence is tested as the caller walks, so a pawn
    /// destroyed midway is left out.
    /// </summary>
    public IEnumerable<IPawnChassis> GetAll() =>
        _pawns.Arrived.Where(pawn => pawn is not Component component || component.Exists());

    public void CopyAllTo(List<IPawnChassis> into)
    {
        var first = into.Count;
        _pawns.CopyArrivedTo(into);
        // Goes backwards so that a removal shifts only entries already tested, and stops at first
        // to spare what the caller had in the list. With 2 entries before and 3 pawns added, it
        // tests 4, 3 and 2.
        for (var i = into.Count - 1; i >= first; i--)
        {
            if (into[i] is Component component && !component.Exists())
                into.RemoveAt(i);
        }
    }

    public IEnumerable<IPawnChassis> GetAllWithLabel(string localLabel) =>
        GetAll().Where(pawn => IsLabelled(pawn, localLabel));

    /// <summary>Unlike the sequences, finds a pawn whose object has been destroyed too.</summary>
    public Option<IPawnChassis> TryGetWithLabel(string localLabel) =>
        _pawns.Arrived.FirstOrDefault(pawn => IsLabelled(pawn, localLabel)).Some();

    /// <summary>
    /// Both labels are searched even when the first one matches, since this operator evaluates both
    /// sides.
    /// </summary>
    public Option<IPawnChassis> TryGetWithLabel(string localLabel, string fallbackLabel) =>
        TryGetWithLabel(localLabel) | TryGetWithLabel(fallbackLabel);

    /// <summary>
    /// Compares ordinally, so case counts: "boss" does not match "Boss".
    /// </summary>
    private static bool IsLabelled(IPawnChassis pawn, string label) =>
        string.Equals(pawn.LocalLabel, label, StringComparison.Ordinal);

    public Option<IPawnChassis> TryGet(PawnInstanceRef pawnRef) => _pawns.TryGet(pawnRef.Id.Value);

    public Option<IPawnChassis> TryGet(Option<PawnInstanceRef> pawnRef) =>
        pawnRef.HasVal ? TryGet(pawnRef.Val) : default;

    public bool TryGet(PawnInstanceRef pawnRef, [NotNullWhen(true)] out IPawnChassis? chassis) =>
        TryGet(pawnRef).HasValOut(out chassis);

    public bool TryGet(Option<PawnInstanceRef> pawnRef, [NotNullWhen(true)] out IPawnChassis? chassis) =>
        TryGet(pawnRef).HasValOut(out chassis);
}
