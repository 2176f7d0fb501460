/*
 * Borrows one ley line object from a pool and sets its six lines from the local character's
 * ascension. The constructor draws once, then listens for places seen, places claimed and edges
 * allocated, and redraws when an event touches this waystone's Pos. RefreshLeylinesState decides
 * whether to borrow, update or give back, and SetStates works out the lines.
 */
namespace Vexar.Core.Map;

/// <summary>A waystone of the character's ascension tree, whose ley lines run to its neighbours.</summary>
public sealed class WaystoneRuleModel : PinRuleModel
{
    public override int PinRulePriority => 5;

    public AscensionPos Pos { get; set; }

    public override string ToString() => $"{nameof(WaystoneRuleModel)} pos: '{Pos}'";
}

/// <summary>Draws the waystone's six ley lines from the character's ascension, once its place has been seen.</summary>
[BoundToRuleModel(typeof(WaystoneRuleModel))]
public sealed class WaystonePinRule : PinRuleController<WaystoneRuleModel>
{
    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    private CancelBundle _cancels = new();
    /// <summary>
    /// Empty until the place has been seen. Keeping the loan lets later refreshes update the same
    /// lines instead of borrowing a second set.
    /// </summary>
    private Option<AssetPoolResult<MapWaystoneLeylinesBehaviour>> _fromPool;

    public WaystonePinRule(IPinChassis chassis, WaystoneRuleModel m)
        : base(chassis, m)
    {
        RefreshLeylinesState();
        if (_userPresence.CurrentLocalCharacter?.Ascension is not { } ascension)
            return;
        _cancels += ascension.OnPosSeen.Subscribe(pos => RefreshIf(pos == m.Pos));
        _cancels += ascension.OnPosClaimed.Subscribe(pos => RefreshIf(pos == m.Pos));
        // An edge belongs to both its ends, so a match on either one changes a line here.
        _cancels += ascension.OnEdgeAllocated.Subscribe(edge => RefreshIf(edge.PosA == m.Pos || edge.PosB == m.Pos));
    }

    public override void Dispose()
    {
        _fromPool = _fromPool.Consume();
        _cancels.Clear();
        base.Dispose();
    }

    private void RefreshIf(bool concernsThis)
    {
        if (concernsThis)
            RefreshLeylinesState();
    }

    private void RefreshLeylinesState()
    {
        if (_userPresence.CurrentLocalCharacter?.Ascension is not { } ascension)
            return;
        if (!ascension.HasSeenPos(M.Pos))
        {
            _fromPool = _fromPool.Consume();
            return;
        }
        if (_fromPool.HasValOut(out var held))
        {
            // If the loan holds no lines yet there is nothing to update; the pool's callback sets
            // the states itself when it delivers them.
            if (held.Fab.HasValOut(out var lines))
                SetStates(lines, ascension);
            return;
        }
        var id = _appResourceRepo.Prefabs.MapWaystoneLeylines.Id;
        _fromPool = new(
            _pools.GetForScene(
                id,
                null,
                response =>
                {
                    if (!response.HasFabOut(out var lines, out var e))
                    {
                        Log.Error(
                            $"{nameof(WaystonePinRule)}::RefreshLeylinesState failed to get {id} from pool poolE: {e}"
                        );
                        response.Fp.Dispose();
                        return;
                    }
                    // The lines are borrowed without a parent, so they are placed by hand, 5 units
                    // above the pin.
                    lines.Transform.Position = Chassis.AsTref.Position + Vector3.Up * 5;
                    SetStates(lines, ascension);
                }
            )
        );
    }

    private void SetStates(MapWaystoneLeylinesBehaviour lines, ICharacterAscension ascension)
    {
        // Belongs to this waystone and not to an edge, so the six lines share it, while the built
        // and allocated flags are looked up for each neighbour.
        var claimed = ascension.HasClaimedPos(M.Pos);
        var states = M
            .Pos.GetAllAdjacent()
            .Select(neighbour =>
            {
                var edge = new AscensionLocationEdge(M.Pos, neighbour);
                return new LeylineState(
                    true,
                    ascension.BuiltTree.Edges.Contains(edge),
                    ascension.HasAllocationEdge(edge),
                    claimed
                );
            })
            .ToArray();
        // Needs at least six neighbours, or the indexing throws. The order from GetAllAdjacent
        // decides which line gets which state, so it must agree with the order SetLeylineStates
        // expects.
        lines.SetLeylineStates(states[0], states[1], states[2], states[3], states[4], states[5]);
    }
}
