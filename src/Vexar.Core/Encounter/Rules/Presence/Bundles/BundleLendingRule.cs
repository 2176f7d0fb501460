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

    private readonly Dictionary<PawnInstanceRef, IPawnRule> _appendedRules = [];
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
        base.Dispose();
        _chunkSubscription?.Cancel();
        foreach (var borrower in _appendedRules.Keys.ToArray())
            TakeBackFrom(borrower);
    }

    protected abstract CancelToken Subscribe(IBoardChunk chunk);

    protected bool LendTo(IPawnChassis pawn)
    {
        if (_appendedRules.ContainsKey(pawn.GetRef()))
            return true;
        var carrier = new AppendRuleBundleRuleModel(
            M.RuleBundleId,
            M.ShowInMandala,
            Chassis.LocalizedTitle.ToPreResolvedLocId(),
            M.MandalaIconId
        );
        return _pawnRuleFactory.AddRuleToPawn(pawn, carrier).HasValOut(out var rule)
            && _appendedRules.TryAdd(pawn.GetRef(), rule);
    }

    protected bool TakeBackFrom(PawnInstanceRef borrower)
    {
        if (
            !_appendedRules.Remove(borrower, out var rule)
            || !World.Pawns.TryGet(borrower, out var pawn)
            || !pawn.IsValid
        )
            return false;
        pawn.TakeBack([rule]);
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
