namespace Vexar.Core.Encounter;

/// <summary>Holds nothing.</summary>
public sealed class DummyPawnEquip : IPawnEquip
{
    public static readonly DummyPawnEquip Empty = new();

    public IEnumerable<Renderer> EquippedRenderers => [];
    public IEnumerable<ZazInstanceBlock> EquippedZaz => [];

    // Shared by all that have none, and never raised: each listener is handed an event of its own, which goes when the
    // listener does, rather than one that would hold every listener that was never let go, and the game behind it.
    public SubEvent<PropNodeItemEquipState> OnEquipStateChanged => new();

    public void UnequipTempItem(PropNodeItemEquipState e) { }

    public Option<PropNodeItemEquipState> EquipItemToNode(
        Option<AssetId<InventoryItemAnatomy>> itemIdO,
        string propLabel,
        float scale,
        bool isTemp
    ) => default;
}
