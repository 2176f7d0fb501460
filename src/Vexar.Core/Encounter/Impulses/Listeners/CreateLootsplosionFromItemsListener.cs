namespace Vexar.Core.Encounter;

/// <summary>Throws items out of the hit's origin.</summary>
public sealed class CreateLootsplosionFromItemsListener()
    : ApplyingListener<CreateLootsplosionFromItemsImpulse>("creates loot from items")
{
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILootsplosionFactory _lootsplosionFactory = null!;

    protected override Action<CreateLootsplosionFromItemsImpulse, IImpulsePipeHandle> Applier =>
        Apply_CreateLootsplosionFromItems;

    private void Apply_CreateLootsplosionFromItems(CreateLootsplosionFromItemsImpulse imp, IImpulsePipeHandle handle)
    {
        var motion = new LootYankMotion(
            handle.Context.OriginTref,
            handle.Context.ToTref,
            Height: 2,
            RandomVarianceMult: 1,
            DoSpin: true
        );
        foreach (var id in imp.Items)
        {
            if (_contentRepo.TryGetOut(id, out var item))
                _lootsplosionFactory.RequestDrop(
                    new(
                        motion,
                        Timing.DefaultLootYankTiming,
                        item.AnatomyId.As<InventoryItemAnatomy>(),
                        ScalingSpace.World,
                        FxSpace.World,
                        Layers.Fx,
                        id.Some(),
                        _contentRepo.Get(item.FrameId, ItemFrame.Default),
                        PlayDefaultAudioAndFx: true,
                        Quantity: 1,
                        Scale: 1
                    )
                );
        }
    }
}
