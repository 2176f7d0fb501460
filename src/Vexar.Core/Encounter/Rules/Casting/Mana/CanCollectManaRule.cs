/*
 * Watches its pawn's board transform and, when the cell changes, tries each pawn listed on the new
 * cell. A pawn that holds a live crystal is sent a CollectPawnImpulse with the walking pawn as
 * sender. The rule touches neither the crystal nor the mana pool: IsManaCrystalRule answers the
 * impulse and passes the mana to its sender.
 */
namespace Vexar.Core.Encounter;

/// <summary>Makes a pawn pick up the mana crystals on each cell that it steps onto.</summary>
public sealed class CanCollectManaRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;
}

[BoundToRuleModel(typeof(CanCollectManaRuleModel))]
public sealed class CanCollectManaRule : PawnRuleController<CanCollectManaRuleModel>
{
    private CancelBundle _cancels = new();

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    public CanCollectManaRule(IPawnChassis chassis, CanCollectManaRuleModel m)
        : base(chassis, m) =>
        _cancels += chassis.Stats.GetChangeEvent(CommonStat.BoardTransform).Subscribe(OnBoardTransformChanged);

    private void OnBoardTransformChanged(ValChange<BoardTransformStatValue> move)
    {
        // A change that leaves Pos equal is ignored, so a crystal that appears under a standing
        // pawn is not taken by this rule until the pawn moves.
        if (
            !Chassis.IsValid
            || move.Old.Pos == move.New.Pos
            || !_encounterWorld.BoardSpace.TryGetChunk(move.New.ChunkId, out var chunk)
        )
            return;

        // A copy, because a collected crystal leaves the cell at once.
        foreach (var pawn in chunk.Pawns.Get(move.New.Pos).ToArray())
            TryCollect(pawn);
    }

    private CollectResult TryCollect(IPawnChassis pawn)
    {
        if (!pawn.Stats.Get(RuntimeStat.ContainsManaCrystal, out var contained))
            return CollectResult.NothingToCollect;
        // HasMana turns false at pick-up, so a crystal that has been taken sends no second impulse
        // from here.
        if (!contained.HasMana)
            return CollectResult.CollectFailed;
        // An id that the content lacks costs just the colour here: the impulse still goes out, in
        // the default style.
        Collect(pawn, _contentRepo.TryGetOut(contained.ManaId, out var crystal) ? crystal.Style : HexStyle.Default);
        return CollectResult.CollectSuccess;
    }

    private void Collect(IPawnChassis crystal, HexStyle style) =>
        _encounterRerariri.Do(
            EncounterHitContext.FromAndTo(Chassis, ImpulseCause.ImportantGameMechanic) with
            {
                OriginTref = Chassis.AsTref,
                ToTref = crystal.AsTref,
                HitT = HitTransform.FromOriginAndTarget(Chassis.AsTref, crystal.AsTref),
                Style = style,
                Receiver = crystal.GetRefSome(),
            },
            CollectPawnImpulse.Default
        );
}
