namespace Vexar.Core.Encounter;

/// <summary>The arc of a piece of loot. Its peak scatters by <paramref name="RandomVarianceMult"/> of half the height.</summary>
public readonly record struct LootYankMotion(ITref From, ITref To, float Height, float RandomVarianceMult, bool DoSpin);

/// <summary>One flight of one item.</summary>
public readonly record struct EncounterLootRequest(
    LootYankMotion Motion,
    LootYankTiming Timing,
    AssetId<InventoryItemAnatomy> AnatomyId,
    ScalingSpace Space,
    FxSpace FxSpace,
    int Layer,
    Option<Id<InventoryItem>> Item,
    ItemFrame Frame,
    bool PlayDefaultAudioAndFx,
    int Quantity,
    float Scale,
    Action<EncounterLootYank>? OnStarted = null,
    Action<EncounterLootYank>? OnMidpointReached = null,
    Action<EncounterLootYank>? OnToReached = null
)
{
    public override string ToString() => $"loot '{AnatomyId}' x{Quantity} @ {Motion.From} -> {Motion.To}";
}
