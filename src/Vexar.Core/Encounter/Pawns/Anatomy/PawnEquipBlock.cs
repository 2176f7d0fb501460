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

    /// <summary>Without an item, a temporary equip takes the node's own default, and any other empties the nodes.</summary>
    public Option<PropNodeItemEquipState> EquipItemToNode(
        Option<AssetId<InventoryItemAnatomy>> itemIdO,
        string propLabel,
        float scale,
        bool isTemp
    )
    {
        var hasNode = false;
        foreach (var node in propNodes.Get(propLabel))
        {
            hasNode = true;
            var state = ClearAndGetPropNode(node, propLabel);
            if (!(isTemp ? itemIdO | state.DefaultId : itemIdO).HasValOut(out var itemId))
                continue;
            if (!isTemp)
                state = state with { DefaultId = itemIdO, DefaultTemplateScale = scale };
            return Publish(state with { CurrentFromPool = Borrow(itemId, state, scale) }).Some();
        }
        // Emptying a node that exists is no failure.
        if (!hasNode)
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
            state = state with { CurrentFromPool = Borrow(itemId, state, state.DefaultTemplateScale) };
        Publish(state);
    }

    public void Dispose()
    {
        foreach (var state in _nodeEquips.Values.ToArray())
            Empty(state);
        _nodeEquips.Clear();
    }

    private static InventoryItemAnatomy? ItemOf(PropNodeItemEquipState state) =>
        state.CurrentFromPool.ValOr(null)?.Fab.ValOr(null);

    /// <summary>Takes whatever a node holds off it, and gives the node's entry.</summary>
    private PropNodeItemEquipState ClearAndGetPropNode(IPropNode node, string propLabel)
    {
        var key = HashCode.Combine(node.T, propLabel);
        return Empty(_nodeEquips.GetValueOrDefault(key, new(node, key)));
    }

    private PropNodeItemEquipState Empty(PropNodeItemEquipState state)
    {
        if (ItemOf(state) is { } item)
            propOverlay.RemoveChildProp(item);
        if (state.CurrentFromPool.ValOr(null) is { State: not AssetPoolResultState.Invalid } loan)
            loan.Dispose();
        return _nodeEquips[state.PropNodeId] = state with { CurrentFromPool = default };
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
                    Log.Error(
                        $"{nameof(PawnEquipBlock)}::EquipItemToNode failed to get {itemId} from pool poolE: {failure}"
                    );
            }
        );
        return loan.SomeIf(loan.State != AssetPoolResultState.Invalid);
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
