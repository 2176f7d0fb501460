namespace Vexar.Core.Character;

/// <summary>An item's model, which can stand in a slot of the interface, lie in the world or be worn.</summary>
public interface IInventoryItemAnatomy : IProp
{
    void SetItem(Option<InventoryItem> item);
    void SetParent(Transform parent);
    void SetContext(
        ScalingSpace space,
        float desiredScale,
        InventoryItemAnatomyState state,
        InventoryItemAnatomyRefNode refNode
    );
    void SetState(InventoryItemAnatomyState state, AnimProtocol p);
    void ResetSkinRoot();
    void MatchSkinsToRoot(SkinRootBlock root);
}

/// <summary>Whether an item looks ready for use.</summary>
public enum InventoryItemAnatomyState
{
    Inert,
    Active,
}

/// <summary>Which of an item's nodes sits at its parent's origin.</summary>
public enum InventoryItemAnatomyRefNode
{
    None,
    Equip,
    Slot,
}
