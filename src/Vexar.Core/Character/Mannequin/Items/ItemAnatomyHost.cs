/*
 * Keeps the item visuals found under its transform, collected at bake or at start, and gives them
 * all the same scaling, state and reference node on each refresh.
 */
namespace Vexar.Core.Character;

/// <summary>Shows the items that were placed by hand under it, all in the same way.</summary>
[UniversalEditorIcon(EditorIcon.ItemAnatomy, false)]
public sealed class ItemAnatomyHost : Behaviour, IBaked
{
    [BakeLocal]
    internal Transform _t = null!;

    internal InventoryItemAnatomy[] _anatomies = [];
    internal bool _collectsOnStart;
    internal bool _appliesOnStart = true;

    /// <summary>
    /// Setting these four only stores them; the items change at the next RefreshItems or
    /// RefreshItem.
    /// </summary>
    public ScalingSpace ScalingSpace { get; set; }
    public float Scale { get; set; } = 1;
    public InventoryItemAnatomyState State { get; set; } = InventoryItemAnatomyState.Active;
    public InventoryItemAnatomyRefNode RefNode { get; set; } = InventoryItemAnatomyRefNode.Slot;

    public void Bake()
    {
        // This must come first: it fills _t, which the next line reads, and leaves a value that is
        // already set.
        BakeUtilities.BakeAllAttr(this, overwriteExisting: false);
        _anatomies = _t.BakeParts<InventoryItemAnatomy>();
    }

    public void RefreshItems() => Array.ForEach(_anatomies, RefreshItem);

    public void RefreshItem(InventoryItemAnatomy item)
    {
        item.SetContext(ScalingSpace, Scale, State, RefNode);
        item.RefreshForRefNode();
    }

    // Not on waking, when the items below have yet to wake.
    protected override void OnStart()
    {
        if (_collectsOnStart && _t is null)
            Log.Error($"{nameof(ItemAnatomyHost)} has no transform to collect its items under (_t is missing)");
        else if (_collectsOnStart)
            _anatomies = _t.BakeParts<InventoryItemAnatomy>();
        // This runs after any collecting, so that newly found items are refreshed too.
        if (_appliesOnStart)
            RefreshItems();
    }
}
