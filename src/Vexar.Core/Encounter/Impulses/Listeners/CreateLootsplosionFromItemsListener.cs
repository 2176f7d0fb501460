/*
 * Turns the item ids of an impulse into loot requests that share one motion, and passes them to
 * the lootsplosion factory. SystemInit must run before the second pass, which needs the resolved
 * pipeline to register the handler; Dispose ends that registration.
 */
namespace Vexar.Core.Encounter;

/// <summary>Throws items out of the hit's origin.</summary>
public class CreateLootsplosionFromItemsListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    /// <summary>
    /// Keeps the registration's handle for Dispose.
    /// </summary>
    private CancelBundle _cancels = new();

    public virtual void SystemInit_SecondPass() =>
        _cancels += _encounterRerariri.RegisterApply<CreateLootsplosionFromItemsImpulse>(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "creates loot from items"),
            default,
            default,
            Apply_CreateLootsplosionFromItems
        );

    public virtual void SystemInit() => Resolve.Auto(this);

    public virtual void Dispose()
    {
        _cancels.Clear();
        GC.SuppressFinalize(this);
    }

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILootsplosionFactory _lootsplosionFactory = null!;

    private void Apply_CreateLootsplosionFromItems(CreateLootsplosionFromItemsImpulse imp, IImpulsePipeHandle handle)
    {
        // Built once from the hit's origin and target, since it is the same for all the items of
        // the impulse.
        var motion = new LootYankMotion(
            handle.Context.OriginTref,
            handle.Context.ToTref,
            Height: 2,
            RandomVarianceMult: 1,
            DoSpin: true
        );
        // RequestsFor is an iterator, so no item is looked up until the factory walks the
        // sequence. An empty item list still reaches the factory, as an empty sequence.
        _lootsplosionFactory.RequestDrops(RequestsFor(imp.Items, motion));
    }

    /// <summary>
    /// Yields one request of quantity 1 per id found, in list order. Duplicates are not merged: an
    /// id listed three times gives three drops. A frame id that is not found does not drop the
    /// item, as ItemFrame.Default is passed along for that lookup.
    /// </summary>
    private IEnumerable<EncounterLootRequest> RequestsFor(IEnumerable<Id<InventoryItem>> items, LootYankMotion motion)
    {
        // An item the content does not hold is left out without a word.
        foreach (var id in items)
            if (_contentRepo.TryGetOut(id, out var item))
                yield return new(
                    motion,
                    Timing.DefaultLootYankTiming,
                    item.AnatomyId.As<InventoryItemAnatomy>(),
                    ScalingSpace.World,
                    FxSpace.World,
                    Layers.Fx,
                    id.Some(),
                    _contentRepo.Get(item.FrameId, ItemFrame.Default),
                    playDefaultAudioAndFx: true,
                    quantity: 1,
                    scale: 1
                );
    }
}
