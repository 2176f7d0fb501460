namespace Vexar.Core.Encounter;

/// <summary>Holds nothing.</summary>
public sealed class DummyPawnEquip : IPawnEquip
{
    public static readonly DummyPawnEquip Empty = new();

    public IEnumerable<Renderer> EquippedRenderers => [];
    public IEnumerable<ZazInstanceBlock> EquippedZaz => [];
    public SubEvent<PropNodeItemEquipState> OnEquipStateChanged { get; } = new();

    public void UnequipTempItem(PropNodeItemEquipState e) { }

    public Option<PropNodeItemEquipState> EquipItemToNode(
        Option<AssetId<InventoryItemAnatomy>> itemIdO,
        string propLabel,
        float scale,
        bool isTemp
    ) => default;
}
