namespace Vexar.Core.Encounter;

/// <summary>Borrows item visuals from the pools and hangs them on the labelled nodes of a body.</summary>
public sealed class PawnEquipBlock(
    string debugName,
    IPools pools,
    IPropNodeLibrary propNodes,
    IPropOverlays propOverlay,
    SkinRootBlock? skinRoot
) : IPawnEquip, IDisposable
{
    private readonly Dictionary<int, PropNodeItemEquipState> _nodeEquips = [];

    public ScalingSpace Space { get; set; }
    public SubEvent<PropNodeItemEquipState> OnEquipStateChanged { get; } = new();
    public IEnumerable<Renderer> EquippedRenderers => Items.SelectMany(item => item.Renderers);
    public IEnumerable<ZazInstanceBlock> EquippedZaz => Items.SelectMany(item => item.ZazInstances);

    private IEnumerable<InventoryItemAnatomy> Items => _nodeEquips.Values.Select(ItemOf).OfType<InventoryItemAnatomy>();

    /// <summary>
    /// Without an item, a temporary equip takes the node's own default, and any other empties the nodes and warns that
    /// nothing was put on.
    /// </summary>
    public Option<PropNodeItemEquipState> EquipItemToNode(
        Option<AssetId<InventoryItemAnatomy>> itemIdO,
        string propLabel,
        float scale,
        bool isTemp
    )
    {
        foreach (var node in propNodes.Get(propLabel))
        {
            var state = ClearAndGetPropNode(node, propLabel);
            if (!(isTemp ? itemIdO | state.DefaultId : itemIdO).HasValOut(out var itemId))
                continue;
            if (!isTemp)
                state = state with { DefaultId = itemIdO, DefaultPrefabScale = scale };
            return Publish(state with { CurrentFromPool = Borrow(itemId, state, scale) }).Some();
        }
        // Every node under the label has been emptied by now, which is what a caller with no item asked for.
        Log.Warning(
            $"{debugName} {nameof(PawnEquipBlock)} could not find valid equip parent for prop label '{propLabel}'"
        );
        return default;
    }

    /// <summary>Puts the node's default back, unless something else has been equipped there since.</summary>
    public void UnequipTempItem(PropNodeItemEquipState e)
    {
        if (
            e.CurrentFromPool.IsNone
            || !_nodeEquips.TryGetValue(e.PropNodeId, out var state)
            || state.CurrentFromPool.ValOr(null) != e.CurrentFromPool.Val
        )
            return;
        state = Empty(state);
        if (state.DefaultId.HasValOut(out var itemId))
            state = state with { CurrentFromPool = Borrow(itemId, state, state.DefaultPrefabScale) };
        Publish(state);
    }

    /// <summary>Gives every item back to its pool. The body's overlays go with the body, so they are left alone.</summary>
    public void Dispose()
    {
        foreach (var state in _nodeEquips.Values)
            Release(state);
        _nodeEquips.Clear();
    }

    private static InventoryItemAnatomy? ItemOf(PropNodeItemEquipState state) =>
        state.CurrentFromPool.ValOr(null)?.Fab.ValOr(null);

    /// <summary>Takes whatever a node holds off it, and gives the node's entry.</summary>
    private PropNodeItemEquipState ClearAndGetPropNode(IPropNode node, string propLabel)
    {
        // The node's transform by its identity and the label by its text: a node may carry several labels.
        var key = MathMore.HashTwo(node.T.GetHashCode(), propLabel.GetStableHash());
        return Empty(_nodeEquips.GetValueOrDefault(key, new(node, key)));
    }

    private PropNodeItemEquipState Empty(PropNodeItemEquipState state)
    {
        if (ItemOf(state) is { } item)
            propOverlay.RemoveChildProp(item);
        Release(state);
        return _nodeEquips[state.PropNodeId] = state with { CurrentFromPool = default };
    }

    private static void Release(PropNodeItemEquipState state)
    {
        if (state.CurrentFromPool.ValOr(null) is { State: not AssetPoolResultState.Invalid } loan)
            loan.Dispose();
    }

    private PropNodeItemEquipState Publish(PropNodeItemEquipState state)
    {
        _nodeEquips[state.PropNodeId] = state;
        OnEquipStateChanged.Invoke(state);
        return state;
    }

    private Option<AssetPoolResult<InventoryItemAnatomy>> Borrow(
        AssetId<InventoryItemAnatomy> itemId,
        PropNodeItemEquipState state,
        float scale
    )
    {
        var loan = pools.Get(
            Space == ScalingSpace.Ui ? PoolSpace.Ui : PoolSpace.ActiveScene,
            itemId,
            state.PropNode.T,
            response =>
            {
                if (response.HasFabOut(out var item, out var failure))
                    Attach(item, scale);
                else
                    // A pool answers with an instance or with the exception that kept it from one.
                    Fail(itemId, state.PropNodeId, response.Fp, failure!);
            }
        );
        return loan.SomeIf(loan.State != AssetPoolResultState.Invalid);
    }

    private void Fail(
        AssetId<InventoryItemAnatomy> itemId,
        int propNodeId,
        AssetPoolResult<InventoryItemAnatomy> loan,
        Exception failure
    )
    {
        Log.Error($"{nameof(PawnEquipBlock)}::EquipItemToNode failed to get {itemId} from pool poolE: {failure}");
        // The pool has already let the loan go. A failure inside the get leaves nothing stored; a later one empties
        // the node, unless something else has been put there since.
        if (_nodeEquips.TryGetValue(propNodeId, out var entry) && entry.CurrentFromPool.ValOr(null) == loan)
            _nodeEquips[propNodeId] = entry with { CurrentFromPool = default };
    }

    private void Attach(InventoryItemAnatomy item, float scale)
    {
        if (item.UseEquipLabelOverride && propNodes.GetOne(item.EquipPropLabelOverride).HasValOut(out var node))
            item.SetParent(node.T);
        if (skinRoot is not null)
            item.MatchSkinsToRoot(skinRoot);
        item.SetContext(Space, scale, InventoryItemAnatomyState.Active, InventoryItemAnatomyRefNode.Equip);
        propOverlay.AddChildProp(item);
    }
}
