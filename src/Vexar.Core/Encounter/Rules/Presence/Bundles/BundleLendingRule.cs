namespace Vexar.Core.Encounter;

/// <summary>What rules that lend a bundle to other pawns have in common.</summary>
public abstract class BundleLendingRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;

    public Id<PawnRuleBundle> RuleBundleId { get; set; }
    public bool ShowInMandala { get; set; }
    public AssetId<Sprite> MandalaIconId { get; set; } = MissingAssetId.Sprite;
}

/// <summary>Watches the chunk that its pawn stands in, and takes back whatever it has lent when it ends.</summary>
internal abstract class BundleLendingRule<TModel> : BattleRule<TModel>
    where TModel : BundleLendingRuleModel
{
    [ResolveStatic]
    private readonly IPawnRuleFactory _pawnRuleFactory = null!;

    // A pawn can hold more than one carrier: one that steps onto a tile again after the tile has moved takes another.
    private readonly Dictionary<PawnInstanceRef, List<IPawnRule>> _appendedRules = [];
    private CancelToken? _chunkSubscription;

    protected BundleLendingRule(IPawnChassis chassis, TModel m)
        : base(chassis, m)
    {
        Watch(CommonStat.BoardTransform, OnBtChanged);
        if (Stats.Get(CommonStat.BoardTransform, out var place))
            OnBtChanged(new(place));
    }

    public override void Dispose()
    {
        _chunkSubscription?.Cancel();
        OnDisposing();
        foreach (var (borrower, lent) in _appendedRules)
            if (World.Pawns.TryGet(borrower, out var pawn))
                pawn.TakeBack(lent);
        _appendedRules.Clear();
        base.Dispose();
    }

    protected abstract CancelToken Subscribe(IBoardChunk chunk);

    /// <summary>Runs as the rule is disposed, after its chunk is let go and before its carriers are taken back.</summary>
    protected virtual void OnDisposing() { }

    /// <summary>Puts one more carrier of the bundle on the pawn; false when the pawn took none.</summary>
    protected bool LendTo(IPawnChassis pawn)
    {
        var carrier = new AppendRuleBundleRuleModel(
            M.RuleBundleId,
            M.ShowInMandala,
            Chassis.LocalizedTitle.ToPreResolvedLocId(),
            M.MandalaIconId
        );
        if (!_pawnRuleFactory.AddRuleToPawn(pawn, carrier).HasValOut(out var rule))
            return false;
        if (!_appendedRules.TryGetValue(pawn.GetRef(), out var lent))
            _appendedRules[pawn.GetRef()] = lent = [];
        lent.Add(rule);
        return true;
    }

    /// <summary>Takes every carrier lent to the pawn off it; false when it holds none of this rule's.</summary>
    protected bool TakeBackFrom(IPawnChassis pawn)
    {
        if (!_appendedRules.Remove(pawn.GetRef(), out var lent))
            return false;
        pawn.TakeBack(lent);
        return true;
    }

    private void OnBtChanged(ValChange<BoardTransformStatValue> change)
    {
        var isNewChunk = _chunkSubscription is null || change.Old.ChunkId != change.New.ChunkId;
        if (!isNewChunk || !World.BoardSpace.TryGetChunk(change.New.ChunkId, out var chunk))
            return;
        _chunkSubscription?.Cancel();
        _chunkSubscription = Subscribe(chunk);
    }
}
