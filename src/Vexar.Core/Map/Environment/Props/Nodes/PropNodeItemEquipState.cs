namespace Vexar.Core.Map;

/// <summary>The item now on a part of a body, and the one it goes back to.</summary>
public readonly record struct PropNodeItemEquipState(IPropNode PropNode, int PropNodeId)
{
    public float DefaultPrefabScale { get; init; } = 1;
    public Option<AssetId<InventoryItemAnatomy>> DefaultId { get; init; }
    public Option<AssetPoolResult<InventoryItemAnatomy>> CurrentFromPool { get; init; }

    public override string ToString() => $"{CurrentFromPool} @ node: {PropNode} - {PropNodeId}";
}
