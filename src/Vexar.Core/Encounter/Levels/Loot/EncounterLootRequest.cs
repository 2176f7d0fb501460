/*
 * Carries the settings of one loot flight as read-only values, from whoever wants the drop to
 * LootsplosionFactory, which queues it, and on to LootFlight, which reads it until the item lands.
 * The constructor turns nullable callbacks into options, so a reader asks HasValOut and never
 * compares with null.
 */
namespace Vexar.Core.Encounter;

/// <summary>The arc of a piece of loot. Its peak scatters by <paramref name="RandomVarianceMult"/> of half the height.</summary>
public readonly record struct LootYankMotion(ITref From, ITref To, float Height, float RandomVarianceMult, bool DoSpin);

/// <summary>One flight of one item. A callback that is given is held; one that is not is none.</summary>
public readonly record struct EncounterLootRequest
{
    /// <summary>
    /// A default value of this struct skips the constructor, which leaves Motion.From and Motion.To
    /// null, so build requests here.
    /// </summary>
    public EncounterLootRequest(
        LootYankMotion motion,
        LootYankTiming timing,
        AssetId<InventoryItemAnatomy> anatomyId,
        ScalingSpace space,
        FxSpace fxSpace,
        int layer,
        Option<Id<InventoryItem>> item,
        ItemFrame frame,
        bool playDefaultAudioAndFx,
        int quantity,
        float scale,
        Action<EncounterLootYank>? onStarted = null,
        Action<EncounterLootYank>? onMidpointReached = null,
        Action<EncounterLootYank>? onToReached = null
    )
    {
        (Motion, Timing, AnatomyId, Space, FxSpace, Layer) = (motion, timing, anatomyId, space, fxSpace, layer);
        (Item, Frame, PlayDefaultAudioAndFx, Quantity, Scale) = (item, frame, playDefaultAudioAndFx, quantity, scale);
        OnStarted = onStarted is null ? default : onStarted.Some();
        OnMidpointReached = onMidpointReached is null ? default : onMidpointReached.Some();
        OnToReached = onToReached is null ? default : onToReached.Some();
    }

    public LootYankMotion Motion { get; }
    public LootYankTiming Timing { get; }
    public AssetId<InventoryItemAnatomy> AnatomyId { get; }
    public ScalingSpace Space { get; }
    public FxSpace FxSpace { get; }
    public int Layer { get; }
    /// <summary>
    /// LootsplosionFactory looks up the pick-up and impact material through this; when the lookup
    /// fails it logs a warning and takes the manifest's default.
    /// </summary>
    public Option<Id<InventoryItem>> Item { get; }
    public ItemFrame Frame { get; }
    public bool PlayDefaultAudioAndFx { get; }
    /// <summary>
    /// LootFlight borrows a single model whatever this number is, so a celebration sends one
    /// request per unit, each with 1.
    /// </summary>
    public int Quantity { get; }
    public float Scale { get; }
    public Option<Action<EncounterLootYank>> OnStarted { get; }
    public Option<Action<EncounterLootYank>> OnMidpointReached { get; }
    public Option<Action<EncounterLootYank>> OnToReached { get; }

    public override string ToString() => $"loot '{AnatomyId}' x{Quantity} @ {Motion.From} -> {Motion.To}";
}
