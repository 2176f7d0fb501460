namespace Vexar.Core.Character;

/// <summary>Shows the items that were placed by hand under it, all in the same way.</summary>
public sealed class ItemAnatomyHost : Behaviour, IBaked
{
    internal InventoryItemAnatomy[] _anatomies = [];
    internal bool _collectsOnStart;
    internal bool _appliesOnStart = true;

    public ScalingSpace ScalingSpace { get; set; }
    public float Scale { get; set; } = 1;
    public InventoryItemAnatomyState State { get; set; } = InventoryItemAnatomyState.Active;
    public InventoryItemAnatomyRefNode RefNode { get; set; } = InventoryItemAnatomyRefNode.Slot;

    public void Bake() => _anatomies = Transform.BakeParts<InventoryItemAnatomy>();

    public void RefreshItems() => Array.ForEach(_anatomies, RefreshItem);

    public void RefreshItem(InventoryItemAnatomy item) => item.SetContext(ScalingSpace, Scale, State, RefNode);

    // Not on waking, when the items below have yet to wake.
    protected override void OnStart()
    {
        if (_collectsOnStart)
            Bake();
        if (_appliesOnStart)
            RefreshItems();
    }
}
