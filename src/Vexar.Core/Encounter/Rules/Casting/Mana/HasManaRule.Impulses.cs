/*
 * Handles the impulses that spend, collect, destroy and transform crystals in the pool; the
 * HasManaRule constructor registers each handler through Apply. A handler works out a new crystal
 * array and writes it back through Pool or Store, and the stat's change event then leads to
 * OnManaChanged. Index 0 is the end that is spent first and where collected crystals join. Arrays
 * already stored in the stat are replaced, not edited, because OnManaChanged compares the old one
 * with the new.
 */
namespace Vexar.Core.Encounter;

// What others can do to the pool. A crystal's payload may change the pool too, so none is sent between a read and its write.
public sealed partial class HasManaRule
{
    private void ApplyAsReceiver_SpendMana(SpendManaImpulse spend, IImpulsePipeHandle handle)
    {
        var amount = spend.Amount;
        var pool = Pool;
        // Clamped so that the slices stay inside the array when the amount exceeds the pool.
        var count = Math.Clamp(amount, 0, pool.CollectedCount);
        var spent = pool.Collected[..count];
        // Spent crystals move to the back in their old order. [A, B, C] with charge 2.5 and amount
        // 2 becomes [C, A, B] with charge 0.5; Store stops the charge at 0 if the amount is
        // larger.
        Store([.. pool.Collected[count..], .. spent], pool.CurrentCharge - amount);

        foreach (var (index, id) in spent.Index())
        {
            if (!_contentRepo.TryGetOut(id, out var crystal))
            {
                Log.Error(
                    $"{nameof(HasManaRule)}::{nameof(ApplyAsReceiver_SpendMana)} "
                        + string.Format("could not find spend mana #{0} @ '{1}'", index, id)
                );
                // One unknown id costs just its own effect and payload; it has already moved to
                // the back with the others.
                continue;
            }
            if (crystal.SpendFxiId.IsValid)
            {
                var overhead = Chassis.Anatomy.Top.GetStaticSnapshot(Vector3.Up * 0.5f + VectorMore.Random(0.5f));
                _fxFactory.Do(
                    _encounterWorld,
                    crystal.SpendFxiId,
                    new ImpulseFx.Model(overhead, HexStyle.Default, ScalingMode.Override, 0.3f)
                );
            }
            SendPayload(crystal.OnSpendPayload);
        }
    }

    private void ApplyAsReceiver_CollectManaCrystal(CollectManaCrystalImpulse collect, IImpulsePipeHandle handle)
    {
        var id = collect.Subject;
        if (!HasPool())
            return;
        // Checked before the pool is touched, so an id that the content lacks never joins it by
        // collection.
        if (!_contentRepo.TryGetOut(id, out var crystal))
        {
            LogError($"could not find collected mana @ '{id}'");
            return;
        }
        ShowTutorial(crystal, TutorialVisibilityProtocol.ShowOncePerCharacter);
        SendPayload(crystal.OnCollectPayload);

        var pool = Pool;
        // With room, the new crystal joins charged: [A, B] at charge 1 becomes [N, A, B] at charge
        // 2. In a full pool it replaces the front crystal, giving [N, B] at charge 2 for a
        // capacity of 2, and ManaCollected is not raised. A pool that is empty with no capacity
        // stays empty.
        if (pool.CollectedCount < Capacity)
        {
            Store([id, .. pool.Collected], pool.CurrentCharge + 1);
            Stats.GetEvent(RuntimeStat.ManaPool, CommonEvent.ManaCollected).Invoke(id);
        }
        else
            Store(pool.CollectedCount > 0 ? [id, .. pool.Collected[1..]] : [], pool.CurrentCharge + 1);
    }

    private void ApplyAsReceiver_DestroyMana(DestroyManaImpulse destroy, IImpulsePipeHandle handle)
    {
        if (destroy.DestroyCount < 1 || !HasPool())
            return;
        // Refused here because the choice of range below would treat an undefined value like
        // FromFront.
        if (!Enum.IsDefined(destroy.Direction))
        {
            Unhandled.Report(nameof(HasManaRule), destroy.Direction);
            return;
        }
        // An empty pool leaves nothing to take; any other pool gives a range of at least one crystal.
        var crystals = Pool.Collected;
        if (crystals.Length == 0)
            return;

        // Here "from the front" counts from the last entry, the opposite of what it means to a transformation.
        var (last, extra) = (crystals.Length - 1, destroy.DestroyCount - 1);
        // Gives the lowest index of the range. With five crystals and a count of 2, FromBack at
        // start 1 takes indexes 1 and 2, while FromFront at start 0 gives 4 - 0 - 1 = 3 and takes
        // 3 and 4.
        var wanted =
            destroy.Direction == ManaPoolDirection.FromBack
                ? destroy.ManaPoolStartIndex
                : last - destroy.ManaPoolStartIndex - extra;
        var start = Math.Clamp(wanted, 0, last);
        // Measured from the unclamped value, so a range that overhangs an end is cut short, not
        // shifted. With five crystals, FromFront at start 4 and count 2 wants -1 and 0, and takes
        // index 0 alone.
        var end = Math.Clamp(wanted + extra, start, last) + 1;
        Pool = Pool with { Collected = [.. crystals[..start], .. crystals[end..]] };
        SendPayloads(crystals[start..end], static crystal => crystal.OnDestroyPayload);
    }

    private void ApplyAsReceiver_TransformManaInPool(TransformManaInPoolImpulse transform, IImpulsePipeHandle handle) =>
        TransformManaInPool(
            transform.NewManaId,
            GetSpendAmount(transform.Protocol, transform.StaticManaQuantity, handle),
            transform.Direction
        );

    private void ApplyAsReceiver_TransformManaInPoolRandom(
        TransformManaInPoolRandomImpulse transform,
        IImpulsePipeHandle handle
    )
    {
        if (transform.ValidNewManaIds.Length == 0)
            Log.Error(
                $"{nameof(HasManaRule)}::{nameof(ApplyAsReceiver_TransformManaInPoolRandom)} ValidNewManaIds is empty"
            );
        else
            TransformManaInPool(
                transform.ValidNewManaIds.Random(),
                GetSpendAmount(transform.Protocol, transform.StaticManaQuantity, handle),
                transform.Direction
            );
    }

    /// <summary>
    /// SpentMana takes the number of crystals in the cost of the impulse being handled. An unknown
    /// protocol falls back to 0, for which TransformManaInPool does nothing.
    /// </summary>
    private static int GetSpendAmount(TransformManaProtocol protocol, int quantity, IImpulsePipeHandle handle) =>
        protocol switch
        {
            TransformManaProtocol.StaticQuality => quantity,
            TransformManaProtocol.SpentMana => handle.Context.Cost.Mana.Length,
            _ => Unhandled.Case(nameof(HasManaRule), protocol, 0),
        };

    /// <summary>Changes one crystal more than the amount, as long as the amount is at least one.</summary>
    private void TransformManaInPool(Id<ManaCrystal> newId, int amount, ManaPoolDirection direction)
    {
        if (amount < 1)
            return;
        if (_contentRepo.TryGetOut(newId, out var crystal))
            ShowTutorial(crystal, TutorialVisibilityProtocol.ShowOncePerCharacter);

        // A copy, because Fill writes in place: editing the stored array would also alter the old
        // value, and OnManaChanged would see no difference.
        Id<ManaCrystal>[] crystals = [.. Pool.Collected];
        // With five crystals, an amount of 2 changes 3 and an amount of 9 changes 5. An empty pool
        // gives -1 + 1 = 0, so nothing is filled.
        var count = Math.Min(amount, crystals.Length - 1) + 1;
        // FromFront starts at index 0 here. An unknown direction falls back to an empty range.
        var changed = direction switch
        {
            ManaPoolDirection.FromFront => ..count,
            ManaPoolDirection.FromBack => ^count..,
            _ => Unhandled.Case(nameof(HasManaRule), direction, ..0),
        };
        crystals.AsSpan(changed).Fill(newId);
        Pool = Pool with { Collected = crystals };
    }
}
