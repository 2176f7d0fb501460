/*
 * Follows the chunk that its pawn stands in and lends a bundle to pawns that enter the pawn's own
 * cell. The constructor has BundleLending.WatchPlace report the current place and later moves to
 * OnBtChanged, which subscribes to the enter and leave events of a newly reached chunk. An entry
 * adds an AppendRuleBundleRuleModel carrier and notes it in _appendedRules; leaving the cell, or
 * the end of this rule, takes the noted carriers off again.
 */
namespace Vexar.Core.Encounter;

/// <summary>Lends a bundle of rules to whoever steps onto a pawn's cell, until they step off.</summary>
public sealed class AppendRuleBundleToPawnsInTileRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;

    public Id<PawnRuleBundle> RuleBundleId { get; set; }
    public bool ShowInMandala { get; set; } = true;
    public AssetId<Sprite> MandalaIconId { get; set; } = MissingAssetId.Sprite;
    public AssetId<ImpulseFx> RuleBundleAddedFxiId { get; set; } = MissingAssetId.ImpulseFx;
    public AssetId<ImpulseFx> RuleBundleRemovedFxiId { get; set; } = MissingAssetId.ImpulseFx;
}

[BoundToRuleModel(typeof(AppendRuleBundleToPawnsInTileRuleModel))]
internal sealed class AppendRuleBundleToPawnsInTileRule : PawnRuleController<AppendRuleBundleToPawnsInTileRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IPawnRuleFactory _pawnRuleFactory = null!;

    /// <summary>
    /// Stays false until a known chunk is found, so that first chunk is followed even when the
    /// change names the same chunk as old and new.
    /// </summary>
    private bool _isInitializedForChunk;
    private readonly Dictionary<PawnInstanceRef, List<IPawnRule>> _appendedRules = [];
    private CancelBundle _cancels = new();
    private CancelBundle _chunkCancels = new();
    private readonly PawnRuleWiring _wiring;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    public AppendRuleBundleToPawnsInTileRule(IPawnChassis chassis, AppendRuleBundleToPawnsInTileRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        BundleLending.WatchPlace(_wiring, OnBtChanged);
    }

    public override void Dispose()
    {
        _wiring.End();
        // Chunk events are let go before the carriers are taken back, so that no entry can lend
        // another one in between.
        _chunkCancels.Clear();
        BundleLending.TakeBackAll(_encounterWorld, _appendedRules);
        base.Dispose();
    }

    private void OnBtChanged(ValChange<BoardTransformStatValue> change)
    {
        if (BundleLending.NextChunk(_encounterWorld, change, ref _isInitializedForChunk, _chunkCancels) is { } chunk)
            _chunkCancels +=
                chunk.Pawns.OnPawnEnterPos.Subscribe(OnPawnEnterBsPos)
                + chunk.Pawns.OnPawnLeavePos.Subscribe(OnPawnLeaveBsPos);
    }

    private bool LendTo(IPawnChassis pawn) =>
        BundleLending.LendTo(
            _pawnRuleFactory,
            Chassis,
            (M.RuleBundleId, M.ShowInMandala, M.MandalaIconId),
            _appendedRules,
            pawn
        );

    private bool TakeBackFrom(IPawnChassis pawn) => BundleLending.TakeBackFrom(_appendedRules, pawn);

    /// <summary>
    /// False while the pawn has no recorded place. The place is read afresh for each event, so a
    /// pawn that has moved is compared by its present cell.
    /// </summary>
    private bool IsOwnCell(BoardPos cell) =>
        _wiring.Stats.Get(CommonStat.BoardTransform, out var place) && place.Pos == cell;

    private void OnPawnEnterBsPos(PawnEnterBoardPos e)
    {
        if (!e.Pawn.IsValid || !IsOwnCell(e.Pos))
            return;
        if (LendTo(e.Pawn))
            Play(M.RuleBundleAddedFxiId);
        else
            Log.Warning(_wiring.Line($"i: '{e}', failed to append rule for model {M.RuleBundleId}"));
    }

    private void OnPawnLeaveBsPos(PawnLeaveBoardPos e)
    {
        // TakeBackFrom changes state and therefore stands last: it runs only for a valid pawn
        // leaving this cell, and the effect plays only if that pawn held a carrier.
        if (e.Pawn.IsValid && IsOwnCell(e.Pos) && TakeBackFrom(e.Pawn))
            Play(M.RuleBundleRemovedFxiId);
    }

    private void Play(AssetId<ImpulseFx> effect) =>
        _fxFactory.Do(effect, new ImpulseFx.Model(Chassis.Anatomy.Top, HexStyle.Default));
}
