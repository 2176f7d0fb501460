/*
 * Lets loot out at a limited pace. The RequestDrop methods add to one queue, from which Update
 * takes a single request whenever enough time has gathered; ImmediateYank skips the queue, finds
 * the item's material and starts a LootFlight. The UiLootCelebration overloads narrow stacks, ids
 * and items down to one item, for which the last overload queues a UI-space request. SystemInit
 * has to run before any of this, as it fills the services.
 */
namespace Vexar.Core.Encounter;

/// <summary>Queues loot, so that a burst of drops comes out as a stream.</summary>
public sealed class LootsplosionFactory : ILootsplosionFactory, ISystemHasInit, ISystemHasUpdate
{
    /// <summary>
    /// An interval and not a rate: a larger value makes a slower stream. Ten waiting requests need
    /// more than nine intervals, 2.88, from first to last.
    /// </summary>
    public const float LootSpawnFrequency = 0.32f;

    /// <summary>The trace is off; the warnings and errors are written whatever it says.</summary>
    public const bool ShowLog = false;

    private static readonly LootYankTiming CelebrationTiming = new(0.7f, 0, 0.2f, 0.6f, 0, 1.6f);
    /// <summary>
    /// Added to both ends of the flight, so it moves the whole path in z without bending it.
    /// </summary>
    private static readonly Vector3 CelebrationDepth = new(0, 0, 5);

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IUiCamRig _uiCamRig = null!;

    private readonly Queue<EncounterLootRequest> _pendingRequests = new();
    /// <summary>
    /// Goes on growing while the queue is empty, so the first request after a pause starts at the
    /// next Update.
    /// </summary>
    private float _timeSinceLastLootSpawn;

    public void SystemInit() => Resolve.Auto(this);

    public void Update(float tickScale)
    {
        _timeSinceLastLootSpawn += tickScale;
        // The time is tested first, because TryDequeue removes the request and one taken too early
        // would be lost.
        if (_timeSinceLastLootSpawn > LootSpawnFrequency && _pendingRequests.TryDequeue(out var request))
        {
            // Set to zero without carrying over the excess, so a long tick never releases a burst.
            // With ticks of 0.1, a piece leaves at every fourth, 0.4 apart.
            _timeSinceLastLootSpawn = 0;
            ImmediateYank(request);
        }
    }

    /// <summary>Starts one piece of loot on its way at once.</summary>
    public void ImmediateYank(EncounterLootRequest r) => new LootFlight(r, FindMaterial(r.Item)).Start();

    /// <summary>
    /// The timer is left as it is, so a request made right after a clear still keeps its distance
    /// from the last piece.
    /// </summary>
    public void Clear() => _pendingRequests.Clear();

    public void RequestDrop(EncounterLootRequest r) => _pendingRequests.Enqueue(r);

    public void RequestDrops(EncounterLootRequest[] r)
    {
        foreach (var request in r)
            RequestDrop(request);
    }

    public void RequestDrops(IEnumerable<EncounterLootRequest> r)
    {
        foreach (var request in r)
            RequestDrop(request);
    }

    /// <summary>
    /// Centred, and a twentieth of the viewport outside the edge where y is 0, so that pieces start
    /// out of view; the default goal lies on that edge.
    /// </summary>
    public Vector3 GetDefaultUiFromPos() => _uiCamRig.ViewportPosToWorld(new(0.5f, -0.05f));

    public Vector3 GetDefaultUiToPos() => _uiCamRig.ViewportPosToWorld(new(0.5f, 0));

    /// <summary>
    /// Measured between opposite corners of the viewport, so the arc grows with what the camera
    /// shows.
    /// </summary>
    public float GetDefaultUiHeight() =>
        2 * (_uiCamRig.ViewportPosToWorld(Vector2.One) - _uiCamRig.ViewportPosToWorld(Vector2.Zero)).Flat().Length();

    public float GetDefaultUiScale() => 1.5f;

    public void UiLootCelebration(IEnumerable<ItemAndQuantity> items, int quantity) =>
        UiLootCelebration(
            items,
            quantity,
            GetDefaultUiFromPos(),
            GetDefaultUiHeight(),
            GetDefaultUiToPos(),
            GetDefaultUiScale()
        );

    public void UiLootCelebration(
        IEnumerable<ItemAndQuantity> items,
        int quantity,
        Vector3 fromPos,
        float height,
        Vector3 toPos,
        float scale
    )
    {
        foreach (var stack in items)
        {
            // Needed because the loop multiplies: a stack of -2 with a quantity of -1 would
            // otherwise toss two.
            if (stack.Quantity < 1)
                continue;

            // A stack of 3 with a quantity of 2 queues six requests; a quantity of zero queues
            // none.
            for (var i = 0; i < stack.Quantity * quantity; i++)
                UiLootCelebration(stack.InventoryItemId, fromPos, height, toPos, scale);
        }
    }

    /// <summary>Tosses every unit of the stacks once.</summary>
    public void UiLootCelebration(
        IEnumerable<ItemAndQuantity> items,
        Vector3 fromPos,
        float height,
        Vector3 toPos,
        float scale
    )
    {
        // A stack of zero or less simply never enters the loop.
        foreach (var stack in items)
            for (var i = 0; i < stack.Quantity; i++)
                UiLootCelebration(stack.InventoryItemId, fromPos, height, toPos, scale);
    }

    public void UiLootCelebration(
        IEnumerable<Id<InventoryItem>> itemIds,
        Vector3 fromPos,
        float height,
        Vector3 toPos,
        float scale
    )
    {
        foreach (var itemId in itemIds)
            UiLootCelebration(itemId, fromPos, height, toPos, scale);
    }

    public void UiLootCelebration(
        IEnumerable<InventoryItem> items,
        Vector3 fromPos,
        float height,
        Vector3 toPos,
        float scale
    )
    {
        foreach (var item in items)
            UiLootCelebration(item, fromPos, height, toPos, scale);
    }

    /// <summary>Tosses one item; one that content does not know is not tossed.</summary>
    public void UiLootCelebration(Id<InventoryItem> itemId, Vector3 fromPos, float height, Vector3 toPos, float scale)
    {
        if (_contentRepo.TryGetOut(itemId, out var item))
            UiLootCelebration(item, fromPos, height, toPos, scale);
    }

    /// <summary>
    /// The ends are fixed points taken now, so a camera that moves while the request waits in the
    /// queue does not shift them. The variance of 0.3 spreads the peaks, so that pieces tossed from
    /// the same place part ways. An InnateHexItem flies without spinning.
    /// </summary>
    public void UiLootCelebration(InventoryItem item, Vector3 fromPos, float height, Vector3 toPos, float scale) =>
        RequestDrop(
            new(
                new(
                    new StaticTref(fromPos + CelebrationDepth),
                    new StaticTref(toPos + CelebrationDepth),
                    height,
                    0.3f,
                    DoSpin: item is not InnateHexItem
                ),
                CelebrationTiming,
                item.AnatomyId.As<InventoryItemAnatomy>(),
                ScalingSpace.Ui,
                FxSpace.Ui,
                Layers.Ui3d,
                item.IdAsInventoryItem.Some(),
                _contentRepo.Get(item.FrameId, ItemFrame.Default),
                playDefaultAudioAndFx: true,
                quantity: 1,
                scale
            )
        );

    /// <summary>
    /// Both lookups must succeed, the item and then its material. If either fails, the flight still
    /// goes ahead with the manifest's default material, and the warning is the only sign of it.
    /// </summary>
    private ItemMaterialArchetype FindMaterial(Option<Id<InventoryItem>> itemId)
    {
        if (
            _contentRepo.TryGetOut(itemId, out var item)
            && _contentRepo.TryGetOut(item.MaterialArchetypeId, out var material)
        )
            return material;

        Log.Warning(
            $"{nameof(LootsplosionFactory)}::ImmediateYank "
                + string.Format("could not resolve material for '{0}'", itemId)
        );
        return _contentRepo.Get(_contentRepo.GetTheOnly<ContentItemManifest>().DefaultItemMaterialArchetype);
    }
}
