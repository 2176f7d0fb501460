/*
 * Lets PawnAnatomyController reach worn items for fades and visibility through one contract, met
 * by its equipment block or, before that exists, by DummyPawnEquip.
 */
namespace Vexar.Core.Encounter;

/// <summary>The items that a body holds and wears.</summary>
public interface IPawnEquip
{
    IEnumerable<Renderer> EquippedRenderers { get; }
    IEnumerable<ZazInstanceBlock> EquippedZaz { get; }
    SubEvent<PropNodeItemEquipState> OnEquipStateChanged { get; }

    void UnequipTempItem(PropNodeItemEquipState e);
    Option<PropNodeItemEquipState> EquipItemToNode(
        Option<AssetId<InventoryItemAnatomy>> itemIdO,
        string propLabel,
        float scale,
        bool isTemp
    );
}
