namespace Vexar.Core.Encounter;

/// <summary>Lends a bundle of rules to whoever steps onto a pawn's cell, until they step off.</summary>
public sealed class AppendRuleBundleToPawnsInTileRuleModel : BundleLendingRuleModel
{
    public AppendRuleBundleToPawnsInTileRuleModel() => ShowInMandala = true;

    public AssetId<ImpulseFx> RuleBundleAddedFxiId { get; set; } = MissingAssetId.ImpulseFx;
    public AssetId<ImpulseFx> RuleBundleRemovedFxiId { get; set; } = MissingAssetId.ImpulseFx;
}

[BoundToRuleModel(typeof(AppendRuleBundleToPawnsInTileRuleModel))]
internal sealed class AppendRuleBundleToPawnsInTileRule(IPawnChassis chassis, AppendRuleBundleToPawnsInTileRuleModel m)
    : BundleLendingRule<AppendRuleBundleToPawnsInTileRuleModel>(chassis, m)
{
    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    protected override CancelToken Subscribe(IBoardChunk chunk) =>
        chunk.Pawns.OnPawnEnterPos.Subscribe(OnPawnEnterBsPos) + chunk.Pawns.OnPawnLeavePos.Subscribe(OnPawnLeaveBsPos);

    private bool IsOwnCell(BoardPos cell) => Stats.Get(CommonStat.BoardTransform, out var place) && place.Pos == cell;

    private void OnPawnEnterBsPos(PawnEnterBoardPos e)
    {
        // The stand-in that holds a cell for a pawn still being made can carry no rules.
        if (!e.Pawn.IsValid || e.Pawn is DummyPawnChassis || !IsOwnCell(e.Pos))
            return;
        if (LendTo(e.Pawn))
            Play(M.RuleBundleAddedFxiId);
        else
            Log.Warning(Line($"i: '{e}', failed to append rule for model {M.RuleBundleId}"));
    }

    private void OnPawnLeaveBsPos(PawnLeaveBoardPos e)
    {
        if (e.Pawn.IsValid && IsOwnCell(e.Pos) && TakeBackFrom(e.Pawn))
            Play(M.RuleBundleRemovedFxiId);
    }

    private void Play(AssetId<ImpulseFx> effect)
    {
        if (effect.IsValid)
            _fxFactory.Do(effect, new ImpulseFx.Model(Chassis.Anatomy.Top, HexStyle.Default));
    }
}
